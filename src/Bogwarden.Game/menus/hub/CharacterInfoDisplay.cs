/*
 * Fills a panel's image and text slots from a CharacterProps. UpdateCharacter writes a character:
 * it asks HubUnlocks whether the character is locked, then writes either the locked set or the
 * real portrait, weapon icon, name and stats. Start runs Init, which supplies a first character
 * unless UpdateCharacter was called earlier; m_didInit is the flag they share. Slots left null are
 * skipped.
 */
using System.Text;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The panel that describes a character: portrait, name, start weapon and what the character brings. A locked
/// character reads "???" with the achievement that unlocks it.
/// </summary>
public sealed class CharacterInfoDisplay : Behaviour
{
    public const string LOCKED_NAME = "???";
    public const string PLAYER_SPRITE_TAG = "PlayerSprite";

    public bool useSelectedCharacter = true;
    public CharacterProps? characterData;
    public UiImage? characterImage;
    public UiImage? startWeaponImage;
    public UiText? characterNameDisplay;
    public UiText? characterStatsDisplay;
    public Sprite? achievementBlockedSprite;
    public WeaponCatalogue? weapons;

    private bool m_didInit;

    protected override void Start() => Init();

    public void UpdateCharacter(CharacterProps a_props)
    {
        // Raised here too, so a Start that runs after this call does not replace the character
        // with the initial one.
        m_didInit = true;
        if (HubUnlocks.IsLocked(World, a_props.unlockCondition))
        {
            if (characterImage != null) characterImage.Sprite = achievementBlockedSprite;
            if (startWeaponImage != null) startWeaponImage.Sprite = achievementBlockedSprite;
            if (characterNameDisplay != null) characterNameDisplay.Content = LOCKED_NAME;
            if (characterStatsDisplay != null) characterStatsDisplay.Content = HubUnlocks.UnlockText(World, a_props.unlockCondition);
            return;
        }
        if (characterImage != null) characterImage.Sprite = PortraitOf(a_props);
        if (startWeaponImage != null) startWeaponImage.Sprite = StartWeaponIcon(a_props);
        if (characterNameDisplay != null) characterNameDisplay.Content = a_props.GetCharacterName();
        if (characterStatsDisplay != null) characterStatsDisplay.Content = GetStatChangesString(a_props);
    }

    /// <summary>Each special behaviour's text, then each stat change's line, one a line.</summary>
    public static string GetStatChangesString(CharacterProps a_props)
    {
        var text = new StringBuilder();
        foreach (var template in a_props.customFunctionalityTemplates)
        {
            // Inactive children count, but only one reward per template is read; a template
            // without one adds no line.
            var reward = template.Prototype.GetComponentInChildren<CustomLevelReward>(includeInactive: true);
            if (reward != null) text.Append(reward.rewardText).Append('\n');
        }
        foreach (var stat in a_props.characterStats) text.Append(stat.GetStatChangeLine()).Append('\n');
        return text.ToString();
    }

    /// <summary>The body sprite of the character's player template (the last sprite tagged "PlayerSprite").</summary>
    public static Sprite? PortraitOf(CharacterProps a_props)
    {
        Sprite? portrait = null;
        var renderers = new List<SpriteRenderer>();
        a_props.characterTemplate.Prototype.GetComponentsInChildren(renderers, includeInactive: true);
        // There is no early exit, so a later tagged renderer overrides an earlier one; with none
        // tagged the result stays null.
        foreach (var renderer in renderers)
            if (renderer.GameObject.Tag == PLAYER_SPRITE_TAG) portrait = renderer.Sprite;
        return portrait;
    }

    /// <summary>
    /// The weapon is stored as text and must parse as a WeaponType, case included. A failed parse,
    /// a missing catalogue or missing data gives null, which empties the icon slot.
    /// </summary>
    private Sprite? StartWeaponIcon(CharacterProps a_props) =>
        weapons != null && Enum.TryParse<WeaponType>(a_props.startWeapon, out var type) ? weapons.GetData(type)?.Icon : null;

    private void Init()
    {
        if (m_didInit) return;
        m_didInit = true;
        // Reads the holder only if it exists, without creating one; no holder or no selection
        // leaves null and leads to the blank texts below.
        var shown = useSelectedCharacter ? CharacterSelectionHolder.InstanceIfPresent?.SelectedCharacterProps : characterData;
        if (shown != null)
        {
            UpdateCharacter(shown);
            return;
        }
        if (characterNameDisplay != null) characterNameDisplay.Content = "";
        if (characterStatsDisplay != null) characterStatsDisplay.Content = "";
    }
}
