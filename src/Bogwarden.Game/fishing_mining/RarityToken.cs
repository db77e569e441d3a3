namespace Tadwick.Bogwarden;

/// <summary>One entry of a rarity draw: <see cref="Rarity"/> comes up with the weight <see cref="DropProbability"/>.</summary>
public sealed record RarityToken<TRarity>(TRarity Rarity, int DropProbability) where TRarity : struct, Enum;
