namespace Bogwarden.Engine;

/// <summary>
/// A piece of world state that belongs to the loaded scenes (registries, counters, cached lookups). Kept in
/// <see cref="WorldStates"/>, it is told to start over just before a non-additive scene load builds the next
/// scene: after the old scenes' objects were destroyed, before any new object wakes.
/// </summary>
public interface ISceneLoadReset
{
    void ResetOnSceneLoad();
}
