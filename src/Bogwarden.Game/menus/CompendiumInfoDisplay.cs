/*
 * Fills the panel from one compendium entry in a single pass: the lock state is read once, then
 * decides the picture's tint and all four texts. CompendiumMenu calls it for each hovered entry.
 * Nothing is kept between calls, so an entry filled meanwhile stays "???" until the next call.
 */
using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The compendium's panel: the entry's picture, name, rarity, season and description; "???" throughout while it is unfilled.</summary>
public sealed class CompendiumInfoDisplay : Behaviour
{
    public const string LOCKED_TEXT = "???";

    /// <summary>Entries' names and descriptions in languages other than Chinese, keyed by the entry ("Perch"); rarities and seasons by their names.</summary>
    public const string NAMES_TABLE = "Compendium";
    public const string DESCRIPTIONS_TABLE = "CompendiumDescriptions";
    public const string RARITIES_TABLE = "Rarities";
    public const string SEASONS_TABLE = "Seasons";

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
            // The real sprite is set even while locked; black tint leaves only its silhouette, and
            // white must be set back because the same image serves every entry.
            entrySprite.Color = locked ? Color.Black : Color.White;
        }
        string id = a_props.EntryID.ToString();
        SetText(entryNameDisplay, locked ? LOCKED_TEXT : GameTexts.Get(World, NAMES_TABLE, id, a_props.EntryName));
        // Locked wins over empty: a locked entry without a rarity shows "???", an unlocked one
        // shows a blank. Otherwise entryRarity's string is the lookup key.
        SetText(entryRarityDisplay, locked || a_props.EntryRarity.Length == 0 ? (locked ? LOCKED_TEXT : "") : GameTexts.Get(World, RARITIES_TABLE, a_props.entryRarity.ToString(), a_props.EntryRarity));
        SetText(entrySeasonDisplay, locked || a_props.EntrySeason.Length == 0 ? (locked ? LOCKED_TEXT : "") : GameTexts.Get(World, SEASONS_TABLE, a_props.entrySeason.ToString(), a_props.EntrySeason));
        SetText(entryDescriptionDisplay, locked ? LOCKED_TEXT : GameTexts.Get(World, DESCRIPTIONS_TABLE, id, a_props.EntryDescription));
    }

    private static void SetText(UiText? a_text, string a_content)
    {
        if (a_text != null) a_text.Content = a_content;
    }
}
