/*
 * Checks that a sound repeated in quick succession climbs in pitch, falls back to 1 after a rest
 * and does not pass its ceiling.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class RisingPitchSoundTests
{
    [Fact]
    public void QuickRepeatsRiseByAStepAndARestResetsThePitch()
    {
        RisingPitchSound? sound = null;
        var host = TestScenes.Host(_ => sound = new GameObject("Coins").AddComponent<RisingPitchSound>());
        host.Step();
        var pitches = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            sound!.PlaySound();
            pitches.Add(sound.CurrentPitch);
            host.RunSeconds(0.1f);
        }
        Assert.Equal([1f, 1.1f, 1.2f, 1.3f, 1.4f], pitches.Select(p => MathF.Round(p, 4)));

        // Together with the 0.1 s at the end of the loop this makes a rest of 0.3 s.
        host.RunSeconds(0.2f);
        sound!.PlaySound();
        Assert.Equal(1f, sound.CurrentPitch);
    }

    [Fact]
    public void ThePitchStopsAtItsCeiling()
    {
        RisingPitchSound? sound = null;
        var host = TestScenes.Host(_ => sound = new GameObject("Coins").AddComponent<RisingPitchSound>());
        // Without a ceiling the fifth play would reach 1 + 4 × 0.4 = 2.6.
        sound!.pitchRisePerRep = 0.4f;
        for (int i = 0; i < 5; i++) sound.PlaySound();
        Assert.Equal(2f, sound.CurrentPitch);
        host.Step();
    }
}
