using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>A health as a bar reads it; the health component implements it.</summary>
public interface IHealthBarSource
{
    float CurrentHealth { get; }

    float MaxHealth { get; }

    /// <summary>Raised with the amount healed.</summary>
    GameEvent<float> onHealthAdded { get; }

    /// <summary>Raised with the damage taken.</summary>
    GameEvent<float> onDamaged { get; }
}
