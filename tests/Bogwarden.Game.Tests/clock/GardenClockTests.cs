/*
 * Checks that the garden clock takes night from the local time of day, with hours 20:00 to 8:00 as
 * night. A GardenTimeKeeper with a fixed time drives GardenLighting, which switches the lamps, and
 * DayNightCyclePPGarden, which sets the weight of the night look. The rows sit on both sides of
 * each boundary.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class GardenClockTests
{
    [Theory]
    [InlineData(19, 59, false)]
    [InlineData(20, 0, true)]
    [InlineData(7, 30, true)]
    [InlineData(8, 0, false)]
    public void The_garden_is_night_from_eight_in_the_evening_to_eight_in_the_morning_from_the_first_frame(int a_hour, int a_minute, bool a_night)
    {
        GardenTimeKeeper clock = null!;
        GameObject lamps = null!;
        ScreenLook nightLook = null!;
        var host = TestScenes.Host(_ =>
        {
            clock = new GameObject("Garden Clock").AddComponent<GardenTimeKeeper>();
            // The time is supplied by the test and never advances, so the result does not depend
            // on when the test runs.
            clock.localClock = () => new DateTime(2026, 6, 21, a_hour, a_minute, 0);
            lamps = new GameObject("Lamp Light");
            // The lamps start off, so a lit lamp at night must come from the lighting component.
            lamps.SetActive(false);
            clock.GameObject.AddComponent<GardenLighting>().lightingObject = lamps;
            var looks = new GameObject("Looks").AddComponent<ScreenLooks>();
            nightLook = looks.Set("night", Color.Black);
            var cycle = looks.GameObject.AddComponent<DayNightCyclePPGarden>();
            cycle.nightPostProcessing = nightLook;
            // Minutes since midnight over the minutes of a day.
            cycle.nightTimeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        });
        // The listeners are added before the first step, in time to catch a night that starts on
        // the first frame.
        int nights = 0, days = 0;
        clock.onNightStarted.AddListener(() => nights++);
        clock.onNightEnded.AddListener(() => days++);

        host.Step();
        Assert.Equal(a_night, clock.IsNightTime);
        Assert.Equal(a_night, lamps.ActiveSelf);
        // The curve is the identity, so the weight is the fraction of the day: 19:59 is 1199 /
        // 1440, about 0.8326.
        Assert.Equal((a_hour * 60 + a_minute) / 1440f, nightLook.Weight, 5);

        host.Step(30);
        // Starting at night raises the event once, not on each of the 31 frames, and starting by
        // day raises no nightEnded.
        Assert.Equal(a_night ? 1 : 0, nights);
        Assert.Equal(0, days);
        Assert.Equal(a_night, clock.IsNightTime);
    }
}
