namespace Tadwick.Bogwarden;

/// <summary>The achievements file as written: every achievement, in menu order.</summary>
public sealed class AchievementFileModel
{
    public List<AchievementEntryModel?>? Achievements { get; set; }
}
