namespace Bogwarden.Engine;

/// <summary>Null-safe liveness checks.</summary>
public static class EngineObjectExtensions
{
    /// <summary>
    /// False for null and for destroyed objects. Use this instead of a null check wherever a reference may
    /// outlive its object (a destroyed enemy kept in a list, a listener whose owner is gone).
    /// </summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
