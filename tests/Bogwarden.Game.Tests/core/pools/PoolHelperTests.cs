/*
 * Covers the small helpers around the pool: clamping to a range, the loot probability draw, pooled
 * particle effects and destruction on deactivation. The first three tests call the helpers
 * directly, while the last two need a PoolTestWorld and step its host to let time pass.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class PoolHelperTests
{
    [Theory]
    [InlineData(float.NaN, -1f)]
    [InlineData(5f, 2f)]
    [InlineData(-3f, -1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(float.PositiveInfinity, 2f)]
    [InlineData(float.NegativeInfinity, -1f)]
    public void Float_range_clamps_and_sends_not_a_number_to_min(float a_value, float a_expected)
    {
        Assert.Equal(a_expected, new MinMaxValue(-1f, 2f).GetClampedValue(a_value));
    }

    [Fact]
    public void Reversed_range_tests_max_first()
    {
        // With the bounds swapped, 5 is above Max and becomes 0. -5 is not above Max, so it goes
        // on to the Min test and becomes 10.
        var range = new MinMaxValue<int> { Min = 10, Max = 0 };
        Assert.Equal(0, range.GetClampedValue(5));
        Assert.Equal(10, range.GetClampedValue(-5));
    }

    private sealed class CoinEmitter : LootEmitter<CoinEmitter>;

    [Fact]
    public void Drop_probability_turns_a_zero_draw_into_the_smallest_positive_float()
    {
        // Draw 523496 of seed 49 is the source's exact 0; found once by search, checked here so the case stays real.
        const int SEED = 49;
        const int ZERO_DRAW = 523_496;
        var reference = new GameRandom(SEED);
        for (int i = 0; i < ZERO_DRAW; i++) reference.NextUInt();
        Assert.Equal(0f, reference.Value);

        // The helper draws from the shared generator, so that one gets the same seed and skips as
        // many draws as the reference, which puts the exact 0 next in line.
        GameRandom.InitState(SEED);
        for (int i = 0; i < ZERO_DRAW; i++) GameRandom.Shared.NextUInt();
        Assert.Equal(float.Epsilon, CoinEmitter.GetRandomProbability());
        for (int i = 0; i < 10_000; i++)
        {
            float roll = CoinEmitter.GetRandomProbability();
            Assert.InRange(roll, float.Epsilon, 1f);
        }
    }

    [Fact]
    public void Pooled_particles_play_where_asked_and_go_back_after_their_duration()
    {
        var world = new PoolTestWorld();
        var sparks = new Template("Sparks", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            var system = a_root.AddComponent<ParticleSystem>();
            system.Duration = 0.5f;
            system.Looping = false;
            system.PlayOnAwake = false;
        });
        var emitterObject = new GameObject("Emitter");
        emitterObject.Transform.Position = new Vector2(3f, 1f);
        var emitter = emitterObject.AddComponent<PlayPooledParticleEffect>();
        emitter.particleTemplate = sparks;
        world.Host.Step();

        emitter.SpawnParticles();
        var effect = world.Pool.Transform.Find("Sparks Pool")!.GetChild(0).GameObject;
        Assert.Equal(new Vector2(3f, 1f), effect.Transform.Position);
        Assert.True(effect.GetComponent<ParticleSystem>()!.IsPlaying);

        // The particle duration is 0.5 seconds: at 0.4 the effect must still be out, at 0.6 it
        // must be back in the pool.
        world.Host.RunSeconds(0.4f);
        Assert.True(effect.ActiveSelf);
        world.Host.RunSeconds(0.2f);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Destroy_on_deactivate_takes_its_object_at_the_end_of_the_frame()
    {
        var world = new PoolTestWorld();
        var doomed = new GameObject("Doomed");
        doomed.AddComponent<DestroyOnDeactivate>();
        doomed.SetActive(false);
        // Deactivating just schedules the destruction; the object lasts until the host finishes a
        // step.
        Assert.False(doomed.IsDestroyed);
        world.Host.Step();
        Assert.True(doomed.IsDestroyed);
    }
}
