using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Lights a run's lamps: <see cref="lightingObject"/> shows while it is night and goes out when the night (or the last day) ends.</summary>
public sealed class NightLighting : Behaviour
{
    /// <summary>The lamps' light; hidden by day.</summary>
    public GameObject? lightingObject;

    protected override void Start()
    {
        var clock = TimeKeeper.Instance;
        clock.onNightStarted.AddListener(LightUp);
        clock.onNightEnded.AddListener(PutOut);
        clock.onLastDayEnded.AddListener(PutOut);
        lightingObject?.SetActive(clock.IsNightTime && !clock.IsPastLastDay);
    }

    private void LightUp() => lightingObject?.SetActive(true);

    private void PutOut() => lightingObject?.SetActive(false);
}
