namespace Tadwick.Bogwarden;

/// <summary>One shelf of the upgrade tree as written: its title, its nodes by name and its grid place.</summary>
public sealed class UpgradeShelfModel
{
    public string? Title { get; set; }
    public List<string?>? Nodes { get; set; }
    public int? Column { get; set; }
    public int? Row { get; set; }
}
