/*
 * Checks when particles are emitted, how many are kept and when they disappear. AddSystem creates
 * a system that emits nothing until the test configures it; the test then moves the world on in
 * steps of 0.1 s and compares the particle count.
 */
using System.Numerics;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private readonly HeadlessHost _host = new(0.1f);

    private ParticleSystem AddSystem(Action<ParticleSystem> configure)
    {
        var go = new GameObject(_host.World, "fx");
        var system = go.AddComponent<ParticleSystem>();
        // The rate is cleared before configure runs, so only what the test sets up can add to the
        // count.
        system.RateOverTime = 0f;
        configure(system);
        return system;
    }

    [Fact]
    public void BurstsFireOncePerCycleAndLoopingRepeatsThem()
    {
        var system = AddSystem(s =>
        {
            s.Duration = 0.5f;
            s.StartLifetime = 10f;
            s.Bursts.Add(new ParticleBurst(0f, 3));
        });
        _host.Step();
        Assert.Equal(3, system.ParticleCount);
        _host.Step(3);
        Assert.Equal(3, system.ParticleCount);
        // The time is now 0.7 s. The 10 s lifetime keeps the first three particles, so the second
        // burst makes six.
        _host.Step(3); // the second cycle began at 0.5 s
        Assert.Equal(6, system.ParticleCount);

        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    [Theory]
    [InlineData(QualityLevel.Low, 3, 5)]
    [InlineData(QualityLevel.Medium, 6, 10)]
    [InlineData(QualityLevel.High, 12, 20)]
    public void EmissionKeepsTheQualitysShareOfItsParticles(QualityLevel level, int fromBurst, int fromTwentySingles)
    {
        _host.World.Rendering.Quality.SetLevel((int)level);
        var system = AddSystem(s =>
        {
            s.Looping = false;
            s.StartLifetime = 100f;
            // Twelve divides evenly at a quarter, a half and the whole, so the burst leaves no
            // fraction to disturb the single emissions below.
            s.Bursts.Add(new ParticleBurst(0f, 12));
        });
        _host.Step();
        Assert.Equal(fromBurst, system.ParticleCount);

        // Single particles at a time carry their fractions over rather than all rounding away.
        system.Clear();
        for (int i = 0; i < 20; i++) system.Emit(1);
        Assert.Equal(fromTwentySingles, system.ParticleCount);
    }

    [Fact]
    public void ParticlesExpireAfterTheirLifetimeAndANonLoopingSystemStops()
    {
        var system = AddSystem(s =>
        {
            s.Looping = false;
            s.Duration = 0.2f;
            s.StartLifetime = new FloatRange(0.25f, 0.25f);
            s.Gravity = new Vector2(0, -10);
            s.Bursts.Add(new ParticleBurst(0f, 5));
        });
        _host.Step(); // emitted
        // The particles are now 0.2 s old, under their 0.25 s, while the system has passed its own
        // duration: it has stopped playing but is still alive. One more step takes them to 0.3 s.
        _host.Step(2);
        Assert.False(system.IsPlaying);
        Assert.Equal(5, system.ParticleCount);
        _host.Step();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void RateCapacityAndPlayOnAwake()
    {
        var idle = AddSystem(s => { s.PlayOnAwake = false; s.RateOverTime = 100f; });
        var capped = AddSystem(s => { s.MaxParticles = 4; s.RateOverTime = 100f; });
        _host.Step();
        Assert.False(idle.IsPlaying);
        Assert.Equal(0, idle.ParticleCount);
        // At 100 per second a step of 0.1 s asks for 10 particles, and the cap leaves 4.
        Assert.Equal(4, capped.ParticleCount);

        // Emitting by hand works on a system that isn't playing.
        idle.Emit(2);
        Assert.Equal(2, idle.ParticleCount);

        var list = new DrawList();
        _host.World.Rendering.Render(list);
        Assert.Equal(6, list.Count);
        Assert.All(list.ToArray(), c => Assert.Equal(DrawKind.Quad, c.Kind));
    }
}
