using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's health as the per-missing-health bonus reads it; the player's health component implements it
/// (enemies' health must not, since the bonus takes the first implementer in the loaded scenes).
/// </summary>
public interface IPlayerHealthReadout
{
    float CurrentHealth { get; }

    float MaxHealth { get; }

    /// <summary>Raised after every hit with the damage applied.</summary>
    GameEvent<float> onDamaged { get; }

    /// <summary>Raised after every heal or restore with the amount.</summary>
    GameEvent<float> onHealthAdded { get; }
}
