namespace Tadwick.Bogwarden;

/// <summary>
/// The selected map's gem multiplier, as the gem emitter asks it; the holder of the selected map implements it.
/// With no implementer in the loaded scenes the multiplier is 1.
/// </summary>
public interface IMetaCurrencyMultiplierSource
{
    float MetaCurrencyMultiplier { get; }
}
