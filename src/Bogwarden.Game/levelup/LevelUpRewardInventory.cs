namespace Tadwick.Bogwarden;

/// <summary>
/// One world's rewards taken at least once this run, in order of their first selection. It outlasts scene loads:
/// the level-up menu empties it when it sets up for a new run.
/// </summary>
public sealed class LevelUpRewardInventory
{
    private const int INVENTORY_CAPACITY = 50;

    public readonly List<LevelUpRewardInstance> rewards = new(INVENTORY_CAPACITY);
}
