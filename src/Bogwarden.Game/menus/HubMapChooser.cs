using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's map chooser: a panel listing every map by name. Choosing a map stores its wave table in
/// <see cref="MapSelectionHolder"/> and starts the transition there.
/// </summary>
public sealed class HubMapChooser : HubChooserPanel
{
    public override HubMenuOrder HubMenuOrder => HubMenuOrder.MapSelect;

    /// <summary>Stores <paramref name="a_map"/> as the chosen map and heads for its scene. The hub stays paused under the cover.</summary>
    public void Choose(MapInfo a_map)
    {
        MapSelectionHolder.Instance.MapWaves = World.States.Find<IMapWaveTables>()?.Get(a_map.MapType);
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        if (transition == null)
        {
            Log.Warning($"Map chooser found no scene transition player; cannot go to '{a_map.SceneName}'", this);
            return;
        }
        transition.StartTransition(a_map.SceneName);
    }
}
