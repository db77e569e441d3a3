namespace Tadwick.Bogwarden;

/// <summary>An enemies file: a list of enemy kinds.</summary>
public sealed class EnemyFileModel
{
    public List<EnemyEntryModel?>? Enemies { get; set; }
}
