using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The map menu: all sixteen maps, locked ones included. Hovering shows a map in the info panel; choosing an
/// unlocked one stores its waves in <see cref="MapSelectionHolder"/> and starts the transition to its scene once.
/// </summary>
public sealed class MapSelectMenu : HubChooserPanel
{
    public MapInfoDisplay? infoDisplay;
    public MenuSounds? sounds;

    public GameEvent<EnemyWavesProps> onMapSelected { get; } = new();

    public GameEvent<EnemyWavesProps> onMapHovered { get; } = new();

    public override HubMenuOrder HubMenuOrder => HubMenuOrder.MapSelect;

    public void OnMapSelected(EnemyWavesProps a_map)
    {
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        // A second pick while the cover closes would load a scene twice.
        if (transition is { IsTransitioning: true }) return;
        sounds?.PlayClickSound();
        MapSelectionHolder.Instance.MapWaves = a_map;
        onMapSelected.Invoke(a_map);
        if (transition == null)
        {
            Log.Warning($"The map menu found no scene transition player; cannot go to '{a_map.SceneToLoad}'", this);
            return;
        }
        transition.StartTransition(a_map.SceneToLoad);
    }

    public void OnMapHovered(EnemyWavesProps a_map)
    {
        sounds?.PlayHoverSound();
        onMapHovered.Invoke(a_map);
        infoDisplay?.UpdateMap(a_map);
    }
}
