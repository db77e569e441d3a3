namespace Tadwick.Bogwarden;

/// <summary>One bag of the seed inventory: a seed and how many of it the player carries.</summary>
public sealed class InventoryEntry(Seed a_seed, int a_amount)
{
    public Seed seed = a_seed;
    public int amount = a_amount;
}
