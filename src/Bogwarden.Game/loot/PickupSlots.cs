using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// What the pickups of one scene share: the next range-check slot to deal out and the pet manager they found.
/// Both start over on every scene load, so a run plays the same whatever ran before it.
/// </summary>
public sealed class PickupSlots : ISceneLoadReset
{
    /// <summary>The check slot the next pickup to wake takes, 0 to <see cref="RangedLootDrop.MAX_FRAME_CHECK_FREQUENCY"/> − 1.</summary>
    public int nextFrameCheckSlot;

    /// <summary>The scene's pet manager once searched for; null before the first search or when there is none.</summary>
    public ICollectorPetRange? petRange;

    /// <summary>True once this scene searched for its pet manager.</summary>
    public bool searchedPetRange;

    public void ResetOnSceneLoad()
    {
        nextFrameCheckSlot = 0;
        petRange = null;
        searchedPetRange = false;
    }
}
