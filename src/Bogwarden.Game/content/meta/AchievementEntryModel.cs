namespace Tadwick.Bogwarden;

/// <summary>One achievement as written: its name, icons, texts, gems and whether the menu hides it.</summary>
public sealed class AchievementEntryModel
{
    public string? Achievement { get; set; }
    public string? Icon { get; set; }
    public string? BlockedIcon { get; set; }
    public string? Condition { get; set; }
    public string? UnlockReward { get; set; }
    public int? MetaCurrencyReward { get; set; }
    public bool Hidden { get; set; }
}
