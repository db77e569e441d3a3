namespace Tadwick.Bogwarden;

/// <summary>
/// The selected character as the stat block needs it when it applies the starting stats; the character
/// selection holder implements it. The stat block takes the first implementer in the loaded scenes, so an
/// implementation reads its state through its own singleton instance (which loads it first if it has not).
/// </summary>
public interface ICharacterStartingStats
{
    /// <summary>The character's starting stat changes, in content order.</summary>
    IReadOnlyList<CustomStatOption?> CharacterStats { get; }

    /// <summary>
    /// Creates a copy of each of the character's special behaviours under the scene's reward holder. Called once
    /// per scene, in gameplay scenes only, before any stat option is applied.
    /// </summary>
    void SpawnCharacterRewards();
}
