namespace Tadwick.Bogwarden;

/// <summary>
/// Carries the map chosen in the hub into its gameplay scene, so it lives on the object kept across loads.
/// </summary>
public sealed class MapSelectionHolder : Singleton<MapSelectionHolder>
{
    /// <summary>Name of the chosen map's gameplay scene; null until a map has been chosen.</summary>
    public string? selectedMapScene;
}
