using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's achievements menu: one button per achievement the menu shows, in list order, rebuilt at every
/// opening so it shows what is complete now; hovering or selecting one describes it in the info panel. The first
/// button is selected on opening.
/// </summary>
public sealed class AchievementsMenu : HubMenuPanel
{
    public AchievementInfoDisplay? displayInfo;

    /// <summary>Built once per achievement shown, under <see cref="buttonParent"/>; its root carries an <see cref="AchievementDisplayButton"/>.</summary>
    public Template? buttonTemplate;

    public Transform? buttonParent;

    /// <summary>Shows how many achievements are complete.</summary>
    public UiText? countDisplay;

    public override HubMenuOrder HubMenuOrder => HubMenuOrder.Achievements;

    protected override void OnOpened() => SpawnButtons();

    /// <summary>Replaces the buttons with one per shown achievement; the first takes the selection.</summary>
    public void SpawnButtons()
    {
        if (buttonParent == null || buttonTemplate == null) return;
        for (int i = buttonParent.ChildCount - 1; i >= 0; i--) Destroy(buttonParent.GetChild(i).GameObject);
        var tracker = AchievementTracker.Instance;
        firstSelected = null;
        int shown = 0, complete = 0;
        foreach (var instance in tracker.AchievementInstances)
        {
            if (instance.isHiddenFromMenu) continue;
            var button = World.Instantiate(buttonTemplate, buttonParent).GetComponent<AchievementDisplayButton>();
            if (button == null) continue;
            button.LinkAchievement(instance);
            if (displayInfo != null) button.onHover.AddListener(displayInfo.UpdateDisplayedAchievement);
            if (firstSelected == null)
            {
                firstSelected = button.button;
                displayInfo?.UpdateDisplayedAchievement(instance);
            }
            shown++;
            if (instance.isComplete) complete++;
        }
        if (countDisplay != null) countDisplay.Content = Invariant.Format(complete) + " / " + Invariant.Format(shown);
    }
}
