using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>The experience seed box: besides the shared lines, bars for growth time, thirst and yield.</summary>
public sealed class ExpSeedInfoDisplay : SeedInfoBox
{
    public UiImage? growthTimeFillBar;
    public UiImage? waterFillBar;
    public UiImage? yieldFillBar;

    /// <summary>(value − start) ÷ (end − start).</summary>
    public static float RemapRange01(float a_value, float a_start, float a_end) => (a_value - a_start) / (a_end - a_start);

    public override void UpdateQuantityDisplayAndButtons(SeedBuyOption a_option)
    {
        Log.Debug("222");
        Log.Debug(Invariant.Format(a_option.AvailableQuantity));
        base.UpdateQuantityDisplayAndButtons(a_option);
    }

    protected override void FillDetails(Seed a_seed)
    {
        if (growthTimeFillBar != null) growthTimeFillBar.FillAmount = a_seed.growthTime / Seed.MAX_GROWTH_TIME;
        // A thirstier seed (shorter interval) shows a fuller bar.
        if (waterFillBar != null) waterFillBar.FillAmount = RemapRange01(a_seed.waterFrequency, Seed.MAX_WATER_FREQ, Seed.MIN_WATER_FREQ);
        if (yieldFillBar != null) yieldFillBar.FillAmount = a_seed.cropYield / Seed.MAX_YIELD;
    }
}
