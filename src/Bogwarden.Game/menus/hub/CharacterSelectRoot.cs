/*
 * Connects the character buttons to the info panel, the selection holder and the walker. Awake
 * gathers the options below this object and listens to their events, so the options must be its
 * children by then. A hover only updates the display, while a click stores the choice and ends in
 * CloseMenu of the base class, which also calls OnOpened on each opening.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The character menu: every character, locked ones included. Hovering shows a character in the info panel;
/// choosing an unlocked one makes it the selected character (saved at once), dresses the walker and closes.
/// </summary>
public sealed class CharacterSelectRoot : HubChooserPanel
{
    public const string SELECTED_PREFIX = "当前选择: ";

    public CharacterInfoDisplay? infoDisplay;
    public UiText? selectedDisplay;
    public MenuSounds? sounds;

    private readonly List<CharacterSelectOption> m_characterOptions = new();

    public GameEvent<CharacterProps> onCharacterSelected { get; } = new();

    public GameEvent<CharacterProps> onCharacterHovered { get; } = new();

    public override HubMenuOrder HubMenuOrder => HubMenuOrder.CharacterSelect;

    public IReadOnlyList<CharacterSelectOption> CharacterOptions => m_characterOptions;

    protected override void Awake()
    {
        base.Awake();
        GetComponentsInChildren(m_characterOptions, includeInactive: true);
        foreach (var option in m_characterOptions)
        {
            option.onSelected.AddListener(OnCharacterSelected);
            option.onHover.AddListener(OnCharacterHovered);
        }
    }

    public void OnCharacterSelected(CharacterProps a_props)
    {
        sounds?.PlayClickSound();
        CharacterSelectionHolder.Instance.SelectedCharacterProps = a_props;
        World.FindFirstObjectOfType<HubWalker>()?.Dress(a_props);
        onCharacterSelected.Invoke(a_props);
        // Closes last, so the choice is stored and its listeners have run before onMenuClose is
        // raised.
        CloseMenu();
    }

    public void OnCharacterHovered(CharacterProps a_props)
    {
        sounds?.PlayHoverSound();
        infoDisplay?.UpdateCharacter(a_props);
        onCharacterHovered.Invoke(a_props);
    }

    protected override void OnOpened()
    {
        var selected = CharacterSelectionHolder.InstanceIfPresent?.SelectedCharacterProps;
        if (selected == null) return;
        if (selectedDisplay != null) selectedDisplay.Content = GameTexts.Get(World, GameTexts.SCREENS_TABLE, "selectedPrefix", SELECTED_PREFIX) + selected.GetCharacterName();
        infoDisplay?.UpdateCharacter(selected);
        // OpenMenu selects firstSelection right after this method, so the cursor starts on the
        // current character; without a match the earlier value stays.
        foreach (var option in m_characterOptions)
            if (option.characterProps == selected) firstSelection = option.GetComponent<Selectable>();
    }
}
