/*
 * Shows a map's picture according to its lock state and passes clicks and hovers to the
 * MapSelectMenu, which it looks up and keeps.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>One map's button in the map menu: its picture, or the locked picture while its unlock achievement is incomplete.</summary>
public sealed class MapSelectOption : Behaviour
{
    public EnemyWavesProps? mapProps;
    public UiImage? mapImage;
    public Sprite? mapSprite;
    public Sprite? achievementBlockedSprite;

    private MapSelectMenu? m_mapSelect;

    public bool IsLocked => mapProps != null && HubUnlocks.IsLocked(World, mapProps.unlockCondition);

    protected override void Awake() => m_mapSelect = GetComponentInParent<MapSelectMenu>(includeInactive: true);

    protected override void OnEnable()
    {
        // The picture is refreshed only on enabling, while OnSelected checks the lock again at
        // each click.
        if (mapImage != null) mapImage.Sprite = IsLocked ? achievementBlockedSprite : mapSprite;
    }

    public void OnSelected()
    {
        if (mapProps == null || IsLocked) return;
        m_mapSelect?.OnMapSelected(mapProps);
    }

    public void OnHover()
    {
        if (mapProps == null) return;
        // Searches the whole scene when Awake found no menu among the parents, and keeps the
        // result for later clicks too.
        m_mapSelect ??= World.FindFirstObjectOfType<MapSelectMenu>(includeInactive: true);
        m_mapSelect?.OnMapHovered(mapProps);
    }
}
