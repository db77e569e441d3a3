namespace Tadwick.Bogwarden;

/// <summary>
/// Carries the map chosen in the hub into its gameplay scene, so it lives on the object kept across loads. The
/// gems of a run are scaled by the chosen map's multiplier (1 before a map is chosen).
/// </summary>
public sealed class MapSelectionHolder : Singleton<MapSelectionHolder>, IMetaCurrencyMultiplierSource
{
    /// <summary>The chosen map's wave table; null until a map has been chosen.</summary>
    public EnemyWavesProps? mapWaves;

    /// <summary>The map of the run: read by the wave spawner, and by whatever else needs to know which map is played.</summary>
    public EnemyWavesProps? MapWaves
    {
        get => mapWaves;
        set => mapWaves = value;
    }

    public float MetaCurrencyMultiplier => mapWaves?.metaCurrencyMultiplier ?? 1f;
}
