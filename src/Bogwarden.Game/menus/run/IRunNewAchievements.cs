namespace Tadwick.Bogwarden;

/// <summary>The achievements completed during the present run, by their shown names; the achievement records implement it.</summary>
public interface IRunNewAchievements
{
    IReadOnlyList<string> NewThisRun { get; }
}
