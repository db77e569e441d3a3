using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The compendium's panel: the entry's picture, name, rarity, season and description; "???" throughout while it is unfilled.</summary>
public sealed class CompendiumInfoDisplay : Behaviour
{
    public const string LOCKED_TEXT = "???";

    public UiImage? entrySprite;
    public UiText? entryNameDisplay;
    public UiText? entryRarityDisplay;
    public UiText? entrySeasonDisplay;
    public UiText? entryDescriptionDisplay;

    public void UpdateEntryInfo(CompendiumEntryProps a_props)
    {
        bool locked = a_props.IsAchievementLocked();
        if (entrySprite != null)
        {
            entrySprite.Sprite = a_props.EntrySprite;
            entrySprite.Color = locked ? Color.Black : Color.White;
        }
        SetText(entryNameDisplay, locked ? LOCKED_TEXT : a_props.EntryName);
        SetText(entryRarityDisplay, locked ? LOCKED_TEXT : a_props.EntryRarity);
        SetText(entrySeasonDisplay, locked ? LOCKED_TEXT : a_props.EntrySeason);
        SetText(entryDescriptionDisplay, locked ? LOCKED_TEXT : a_props.EntryDescription);
    }

    private static void SetText(UiText? a_text, string a_content)
    {
        if (a_text != null) a_text.Content = a_content;
    }
}
