namespace Tadwick.Bogwarden;

/// <summary>
/// The player's health as the per-missing-health bonus reads it; the player's health component implements it
/// (enemies' health must not, since the bonus takes the first implementer in the loaded scenes).
/// </summary>
public interface IPlayerHealthReadout : IHealthBarSource;
