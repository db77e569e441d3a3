namespace Tadwick.Bogwarden;

/// <summary>The upgrade tree file as written: its nodes (sources first) and its shelves.</summary>
public sealed class UpgradeTreeFileModel
{
    public List<UpgradeNodeModel?>? Nodes { get; set; }
    public List<UpgradeShelfModel?>? Shelves { get; set; }
}
