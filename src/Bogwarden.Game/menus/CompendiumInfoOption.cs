using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// One cell of the compendium's grid: the entry's picture, in its colours once filled and black until then
/// (redrawn each time the grid opens). Pointing at it or selecting it shows the entry in the menu's panel.
/// </summary>
public sealed class CompendiumInfoOption : Behaviour
{
    public CompendiumEntryProps? entryProps;
    public UiImage? entryImage;
    public Selectable? selectable;

    private CompendiumMenu? m_compendiumMenu;

    protected override void Awake()
    {
        m_compendiumMenu = World.FindFirstObjectOfType<CompendiumMenu>(includeInactive: true);
        selectable?.onPointerEnter.AddListener(OnHover);
        selectable?.onSelect.AddListener(OnHover);
    }

    protected override void OnEnable()
    {
        if (entryImage == null || entryProps == null) return;
        entryImage.Sprite = entryProps.EntrySprite;
        entryImage.Color = entryProps.IsAchievementLocked() ? Color.Black : Color.White;
    }

    public void OnHover()
    {
        if (entryProps == null) return;
        if (!m_compendiumMenu.IsAlive()) m_compendiumMenu = World.FindFirstObjectOfType<CompendiumMenu>(includeInactive: true);
        m_compendiumMenu?.OnEntryHovered(entryProps);
    }
}
