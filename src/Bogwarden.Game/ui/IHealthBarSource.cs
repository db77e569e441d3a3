using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>A health as a bar reads it; the health component implements it.</summary>
public interface IHealthBarSource
{
    float CurrentHealth { get; }

    float MaxHealth { get; }

    /// <summary>Raised after every hit with the damage applied.</summary>
    GameEvent<float> onDamaged { get; }

    /// <summary>Raised after every heal or restore with the amount.</summary>
    GameEvent<float> onHealthAdded { get; }
}
