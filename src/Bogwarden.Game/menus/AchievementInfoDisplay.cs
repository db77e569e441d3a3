/*
 * Redraws one icon and one text from the achievement passed in and keeps no reference to it, so a
 * later change to that achievement shows only after another call.
 */
using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The achievements menu's panel that describes the achievement last hovered or selected.</summary>
public sealed class AchievementInfoDisplay : Behaviour
{
    public ArtLibrary? art;
    public UiImage? icon;
    public UiText? achievementText;

    public void UpdateDisplayedAchievement(AchievementInstance a_instance)
    {
        if (icon != null && art != null) icon.Sprite = art.GetSprite(AchievementTexts.IconOf(a_instance));
        if (achievementText != null) achievementText.Content = AchievementTexts.Describe(a_instance);
    }
}
