namespace Tadwick.Bogwarden;

/// <summary>Marks the farm's home point, where wandering pets go back to.</summary>
public sealed class PlayerFarm : Singleton<PlayerFarm>
{
}
