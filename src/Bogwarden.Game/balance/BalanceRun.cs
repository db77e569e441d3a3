namespace Tadwick.Bogwarden;

/// <summary>One cell of the balance grid: a map played by a character (by its <see cref="Character"/> name) from a seed.</summary>
public readonly record struct BalanceRun(MapInfo Map, string Character, int Seed);
