using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Common base of the loot emitters: one live emitter per kind of loot, and the drop-chance roll they share.</summary>
public abstract class LootEmitter<T> : Singleton<T> where T : LootEmitter<T>, new()
{
    /// <summary>
    /// A uniform draw from the shared random source between the smallest positive float and 1, both included.
    /// It is never exactly 0, so a roll that succeeds when the draw is at most the chance always fails for a chance
    /// of 0.
    /// </summary>
    public static float GetRandomProbability() => GameRandom.Shared.Range(float.Epsilon, 1f);
}
