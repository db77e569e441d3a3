using System.Numerics;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// Simple particles as data the host draws: squares (or a sprite) that fly from an emitter shape, fall with
/// gravity and fade out. Simulated in Update on scaled time, so a pause freezes them. Particles sit in a
/// preallocated array of <see cref="MaxParticles"/>; emission beyond it is dropped. Randomness comes from the
/// system's own seeded source, never the gameplay one, so effects do not change a seeded run. Every emission
/// keeps the render quality's share of its particles (<see cref="RenderQuality.ParticleShare"/>), carrying the
/// fractions over, so lower qualities draw and simulate fewer.
/// <para>
/// A cycle lasts <see cref="Duration"/> seconds: <see cref="RateOverTime"/> emits continuously and each burst
/// fires once per cycle when the cycle time passes it. A looping system starts the next cycle at once; a
/// non-looping one stops emitting at the end of its cycle and its particles live out their lifetimes.
/// </para>
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const int MaximumWrapsPerFrame = 8;

    private Particle[] _particles = new Particle[256];
    private int _count;
    private GameRandom? _random;
    private float _duration = 1f;
    private float _time;
    private float _emitCarry;
    // Starts at a half so thinned emissions round rather than floor: a burst of 12 at a quarter share gives 3.
    private float _shareCarry = 0.5f;
    private bool _playPending;

    /// <summary>Seconds in one emission cycle (at least 0.01; smaller values are refused with a warning).</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value >= 0.01f) || float.IsInfinity(value)) { Log.Warning($"Refused particle duration {value} on {Name}", this); return; }
            _duration = value;
        }
    }

    /// <summary>Start a new cycle when one ends.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds each new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second each new particle starts with, away from the emitter.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>Side length, in world units, of each new particle.</summary>
    public FloatRange StartSize { get; set; } = 0.125f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in world units per second squared, applied in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>
    /// True (the default): particles stay where they were emitted as the object moves. False: they move with the
    /// object (positions are local to its transform).
    /// </summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    /// <summary>Capacity of the particle array (at least 1). Changing it clears live particles.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int capacity = Math.Max(1, value);
            if (capacity == _particles.Length) return;
            _particles = new Particle[capacity];
            _count = 0;
        }
    }

    /// <summary>Particles per second emitted while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of the cycle; a burst at or after <see cref="Duration"/> never fires.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Particles start at a uniform point inside a circle of this radius around the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>
    /// Spread of start directions in degrees, centred on the transform's up (local +y). 360 or more (the default)
    /// emits in every direction.
    /// </summary>
    public float ConeAngle { get; set; } = 360f;

    /// <summary>Alpha falls linearly from the start colour's to 0 over each particle's life.</summary>
    public bool FadeOverLifetime { get; set; } = true;

    /// <summary>When set, multiplies the size by this curve at the particle's normalised age (0 at birth, 1 at death).</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Drawn for each particle when set; otherwise a solid square.</summary>
    public Sprite? Sprite { get; set; }

    public BlendMode Blend { get; set; }

    /// <summary>Starts playing on the first Update after each enable.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the system emits (between <see cref="Play"/> and <see cref="Stop"/> or the end of a non-looping cycle).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>Restarts the seeded random source (for effects that must look the same every time).</summary>
    public void Reseed(int seed) => _random = new GameRandom(seed);

    /// <summary>Starts a cycle from time 0 (a playing system restarts its cycle, bursts included). Live particles stay.</summary>
    public void Play()
    {
        _playPending = false;
        IsPlaying = true;
        _time = 0f;
        _emitCarry = 0f;
    }

    /// <summary>Stops emitting; live particles live out their lifetimes.</summary>
    public void Stop()
    {
        _playPending = false;
        IsPlaying = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>
    /// Emits <paramref name="count"/> particles now, playing or not: the quality's share of them, as many as there
    /// is room for.
    /// </summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        _shareCarry += count * Quality.ParticleShare;
        int kept = (int)_shareCarry;
        _shareCarry -= kept;
        var transform = Transform;
        var random = Random;
        for (int i = 0; i < kept && _count < _particles.Length; i++)
        {
            var offset = random.InsideUnitCircle * ShapeRadius;
            var direction = ConeAngle >= 360f ? random.OnUnitCircle : VectorMath.Rotate(Vector2.UnitY, random.Range(-ConeAngle * 0.5f, ConeAngle * 0.5f));
            float speed = StartSpeed.Sample(random);
            ref var p = ref _particles[_count++];
            if (SimulateInWorldSpace)
            {
                p.Position = transform.TransformPoint(offset);
                p.Velocity = transform.TransformDirection(direction) * speed;
            }
            else
            {
                p.Position = offset;
                p.Velocity = direction * speed;
            }
            p.Age = 0f;
            p.Lifetime = StartLifetime.Sample(random);
            p.Size = StartSize.Sample(random);
            p.Color = StartColor;
        }
    }

    protected internal override void Update()
    {
        if (_playPending)
        {
            _playPending = false;
            if (PlayOnAwake) Play();
        }
        float dt = World.Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (IsPlaying) AdvanceCycle(dt);
    }

    public override void Emit(DrawList list)
    {
        if (_count == 0) return;
        var transform = Transform;
        float sortY = transform.Position.Y;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            float size = p.Size * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            var color = FadeOverLifetime ? p.Color.WithAlpha(p.Color.A * (1f - t)) : p.Color;
            if (size <= 0f || color.A <= 0f) continue;
            list.Add(new DrawCommand
            {
                Kind = Sprite != null ? DrawKind.Sprite : DrawKind.Quad,
                Space = DrawSpace.World,
                SortOrder = SortingOrder,
                SortY = sortY,
                Sprite = Sprite,
                Position = SimulateInWorldSpace ? p.Position : transform.TransformPoint(p.Position),
                Size = new Vector2(size, size),
                Pivot = new Vector2(0.5f, 0.5f),
                Color = color,
                Blend = Blend,
            });
        }
    }

    internal override void OnEnableInternal()
    {
        base.OnEnableInternal();
        _playPending = true;
    }

    private GameRandom Random => _random ??= new GameRandom(InstanceId);

    private void Simulate(float dt)
    {
        var gravity = Gravity * dt;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in; it is simulated when the loop comes back to this index.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
    }

    private void AdvanceCycle(float dt)
    {
        float start = _time;
        float end = _time + dt;
        for (int wraps = 0; wraps <= MaximumWrapsPerFrame; wraps++)
        {
            float segmentEnd = MathF.Min(end, _duration);
            for (int i = 0; i < Bursts.Count; i++)
            {
                var burst = Bursts[i];
                if (burst.Time >= start && burst.Time < segmentEnd) Emit(burst.Count);
            }
            _emitCarry += RateOverTime * (segmentEnd - start);
            int due = (int)_emitCarry;
            _emitCarry -= due;
            if (due > 0) Emit(due);

            if (end < _duration) { _time = end; return; }
            if (!Looping) { _time = _duration; IsPlaying = false; return; }
            start = 0f;
            end -= _duration;
        }
        // A frame longer than many cycles (a tiny duration) drops the cycles it could not run.
        _time = 0f;
    }
}
