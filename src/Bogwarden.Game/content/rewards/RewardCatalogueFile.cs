namespace Tadwick.Bogwarden;

/// <summary>The level-up reward catalogue as written in its JSON file.</summary>
public sealed class RewardCatalogueFile
{
    public List<RewardEntry?>? rewards { get; set; }
}
