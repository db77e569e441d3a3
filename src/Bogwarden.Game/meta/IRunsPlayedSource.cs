namespace Tadwick.Bogwarden;

/// <summary>
/// How many runs have been played, as the house's rooms ask when they open; the permanent upgrades implement it.
/// With none in the loaded scenes, the saved count is read.
/// </summary>
public interface IRunsPlayedSource
{
    int RunsPlayed { get; }
}
