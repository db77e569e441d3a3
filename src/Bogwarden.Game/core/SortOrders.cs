namespace Tadwick.Bogwarden;

/// <summary>Drawing orders that more than one part of the game has to agree on.</summary>
public static class SortOrders
{
    /// <summary>Sorting order of drops on the ground; their icons and the level-up sparks draw just above.</summary>
    public const int DROPS = 5;

    /// <summary>Canvas of the level-up cards, and of the chest screen that takes its place for a chest.</summary>
    public const int REWARD_CANVAS = 60;
}
