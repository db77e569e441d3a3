namespace Tadwick.Bogwarden;

/// <summary>The fish file: every fish of the game.</summary>
public sealed class FishFileModel
{
    public List<FishEntryModel?>? Fish { get; set; }
}
