namespace Tadwick.Bogwarden;

/// <summary>
/// The wave table of every map, as the loaded content holds them. The application puts it in its world's states,
/// so the spawner and the hub's map chooser find a map's table without reaching up to the content readers.
/// </summary>
public interface IMapWaveTables
{
    /// <summary>The table of <paramref name="a_mapType"/>, or null when the content has none.</summary>
    EnemyWavesProps? Get(MapType a_mapType);
}
