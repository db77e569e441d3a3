namespace Tadwick.Bogwarden;

/// <summary>The minerals file: every ore of the game.</summary>
public sealed class MineralFileModel
{
    public List<MineralEntryModel?>? Minerals { get; set; }
}
