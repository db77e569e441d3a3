/*
 * Builds the pop-up panel and a feedback player whose steps show it, bounce it, sound the jingle
 * and hide it again. Both the player and the body label go to a RunAchievementHolder, which is
 * returned; nothing shows until that feedback is played. The same holder carries the run's
 * achievements that PostGameAchievementsDisplay lists afterwards.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>
/// The run's achievement pop-up: a panel at the top of the screen that shows for <see cref="SHOWN_SECONDS"/> of
/// real time with a bounce and a jingle, and the announcer that fills it.
/// </summary>
public static class RunAchievementPopupBuilder
{
    public const float SHOWN_SECONDS = 2.5f;

    public static RunAchievementHolder Build(UiBuilder a_ui, GameSounds? a_sounds, int a_sortOrder)
    {
        var canvas = a_ui.Canvas("Achievement Pop-up", a_sortOrder);
        var top = new Vector2(0.5f, 0f);
        var panel = a_ui.Panel(canvas.RectTransform, "Achievement Panel", top, new Vector2(0f, 150f), new Vector2(960f, 170f));
        UiBuilder.Localized(a_ui.Label(panel.RectTransform, "Title", "", 36f, top, new Vector2(0f, 16f), new Vector2(900f, 50f), a_color: UiBuilder.FILL_COLOR), "Meta", "achievementUnlocked");
        var body = a_ui.Label(panel.RectTransform, "Body", "", 32f, top, new Vector2(0f, 66f), new Vector2(900f, 90f));
        panel.GameObject.SetActive(false);

        // The player hangs from the canvas, not the panel, so it stays active while the panel is
        // hidden and can switch it on.
        var feedback = canvas.GameObject.AddChild("Achievement Feedback").AddComponent<FeedbackPlayer>();
        // Real time keeps the pop-up running, and closing, while the game is paused.
        feedback.UnscaledTime = true;
        feedback.Add(new ActivateFeedback { Target = panel.GameObject });
        feedback.Add(new ScalePunchFeedback { Target = panel.Transform, Amount = 0.15f, Duration = 0.3f });
        // Without sounds the step is left out and the pop-up plays silently.
        if (a_sounds != null) feedback.Add(new SoundFeedback { Clip = a_sounds.Get(SoundId.AchievementUnlocked) });
        feedback.Add(new ActivateFeedback { Target = panel.GameObject, Active = false, Delay = SHOWN_SECONDS });

        var holder = canvas.GameObject.AddComponent<RunAchievementHolder>();
        holder.achievementUnlockedFeedbacks = feedback;
        holder.achievementBodyDisplay = body;
        return holder;
    }
}
