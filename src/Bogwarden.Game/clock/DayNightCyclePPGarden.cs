using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The garden's look, from the garden clock: each frame the fraction of the day gone (minutes since midnight over
/// the minutes of a day) sets the night and golden-hour weights through their curves.
/// </summary>
public sealed class DayNightCyclePPGarden : Behaviour
{
    /// <summary>Weights over the fraction of the day, 0 at midnight to 1 at the next.</summary>
    public AnimationCurve goldenHourCurve = new();
    public AnimationCurve nightTimeCurve = new();

    public ScreenLook? nightPostProcessing;
    public ScreenLook? goldenHourPostProcessing;

    protected override void Start()
    {
        if (nightPostProcessing != null) nightPostProcessing.Weight = 0f;
        if (goldenHourPostProcessing != null) goldenHourPostProcessing.Weight = 0f;
        Update();
    }

    protected override void Update()
    {
        var clock = GardenTimeKeeper.Instance;
        float fraction = (clock.HourLengthMinutes * clock.CurrentHour + clock.CurrentMinute) / (clock.DayLengthHours * clock.HourLengthMinutes);
        if (nightPostProcessing != null) nightPostProcessing.Weight = nightTimeCurve.Evaluate(fraction);
        if (goldenHourPostProcessing != null) goldenHourPostProcessing.Weight = goldenHourCurve.Evaluate(fraction);
    }
}
