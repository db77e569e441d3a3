namespace Tadwick.Bogwarden;

/// <summary>A permanent upgrade's stat option with the tier bought: it applies tier × the option's value.</summary>
public readonly record struct UpgradeStatOption(CustomStatOption Option, int Tier);
