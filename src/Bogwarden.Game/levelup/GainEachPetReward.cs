namespace Tadwick.Bogwarden;

/// <summary>One pet of every kind, in kind order, without the spawn event (so no extra copies come with them).</summary>
public sealed class GainEachPetReward : CustomLevelReward
{
    protected override void Start()
    {
        var manager = PlayerPetManager.InstanceIfPresent;
        if (manager == null) return;
        foreach (var kind in PlayerPetManager.KINDS_IN_ORDER) manager.SpawnPet(kind, false);
    }
}
