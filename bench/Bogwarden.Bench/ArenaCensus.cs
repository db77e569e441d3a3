namespace Bogwarden.Bench;

/// <summary>What lives in a <see cref="GameplayArena"/> at one moment.</summary>
/// <param name="Enemies">Regular enemies alive (the spawner's registry).</param>
/// <param name="ActiveHitboxes">Weapon hitboxes and turret bullets switched on.</param>
/// <param name="Pickups">Coin piles, gems and experience orbs lying or flying to the player.</param>
/// <param name="CoinPiles">Coin piles on the game's list of lying piles (capped by the game).</param>
public readonly record struct ArenaCensus(int Enemies, int ActiveHitboxes, int Pickups, int CoinPiles);
