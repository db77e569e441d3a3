using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Every fish caught and every ore mined ripens the youngest growing crop at once; nothing when none grows.</summary>
public sealed class CropMatureOnFishOrMineReward : CustomLevelReward
{
    public override StatChangeType? RequiredTrigger => StatChangeType.OnFishCaught;

    protected override void Start()
    {
        bool fish = StatChangeTriggers.Hook(World, StatChangeType.OnFishCaught, MatureYoungestCrop);
        bool ore = StatChangeTriggers.Hook(World, StatChangeType.OnOreMined, MatureYoungestCrop);
        if (!fish && !ore) Log.Warning("No fish or ore in this scene, so no crop ever ripens early", this);
    }

    private void MatureYoungestCrop() => FarmingPlotManager.InstanceIfPresent?.GetYoungestCrop()?.MatureInstantly();
}
