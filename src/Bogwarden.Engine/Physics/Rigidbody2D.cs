using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// Makes an object move under the physics step, and lets its colliders (on it or its descendants) make trigger
/// contacts. At each physics step, while the body is <see cref="Simulated"/> on an active object:
/// <list type="number">
/// <item>a target given to <see cref="MovePosition"/> since the last step is applied instead of the velocity
/// (any body type);</item>
/// <item>otherwise a dynamic or kinematic body first loses velocity to <see cref="Drag"/>
/// (<c>v *= 1 / (1 + drag · dt)</c>), then moves by <c>velocity · dt</c>;</item>
/// <item>a dynamic body with <see cref="SoftSeparation"/> is eased apart from other such bodies it overlaps;</item>
/// <item>a dynamic body's solid colliders are pushed out of solid static colliders (those without a body or with
/// a static one) along the shortest way out, and the velocity loses its part going into the surface.</item>
/// </list>
/// Kinematic bodies are never pushed, and kinematic solids do not block. Static bodies ignore their velocity.
/// The step keeps what <see cref="BodyType"/>, <see cref="Simulated"/>, <see cref="SoftSeparation"/> and
/// <see cref="SeparationStrength"/> make of the body's colliders between steps; their setters tell it, so a change
/// made between two steps counts at the next.
/// </summary>
public sealed class Rigidbody2D : Component
{
    // While listed, the world's copy by slot is the one that counts; this one is kept for when the body is not.
    private BodyMotion _unlisted = BodyMotion.Default;
    private float _separationStrength = 0.5f;
    private bool _softSeparation;

    public BodyType BodyType
    {
        get => Motion.Type;
        set
        {
            ref var motion = ref Motion;
            if (motion.Type == value) return;
            motion.Type = value;
            RoleChanged();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Motion.Velocity;
        set => Motion.Velocity = value;
    }

    /// <summary>When false the body does not move and its colliders take part in nothing (no contacts, no queries).</summary>
    public bool Simulated
    {
        get => Motion.Simulated;
        set
        {
            ref var motion = ref Motion;
            if (motion.Simulated == value) return;
            motion.Simulated = value;
            RoleChanged();
        }
    }

    /// <summary>Linear damping per second (0, the default, keeps the velocity). Negative values are refused.</summary>
    public float Drag
    {
        get => Motion.Drag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Log.Warning($"Refused drag {value} on {Name}; keeping {Drag}", this); return; }
            Motion.Drag = value;
        }
    }

    /// <summary>
    /// When set on two overlapping dynamic bodies with solid colliders on colliding layers, each moves away from
    /// the other by <see cref="SeparationStrength"/> times half the overlap per step, so crowds spread out
    /// instead of stacking. It is no hard solve: a dense crowd may keep overlapping a little.
    /// </summary>
    public bool SoftSeparation
    {
        get => _softSeparation;
        set { if (_softSeparation != value) { _softSeparation = value; RoleChanged(); } }
    }

    /// <summary>Share (0 to 1, default 0.5) of this body's half of an overlap removed per step by <see cref="SoftSeparation"/>.</summary>
    public float SeparationStrength
    {
        get => _separationStrength;
        set
        {
            float strength = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _separationStrength;
            if (strength == _separationStrength) return;
            _separationStrength = strength;
            RoleChanged();
        }
    }

    /// <summary>The object's world position.</summary>
    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Moves the body to <paramref name="target"/> (world) at the next physics step; the last call before the step wins.</summary>
    public void MovePosition(Vector2 target)
    {
        ref var motion = ref Motion;
        motion.MoveTarget = target;
        motion.HasMoveTarget = true;
    }

    /// <summary>Index in the world's body table, or -1 while not registered.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>What the body moves by: the world's copy while listed, its own otherwise.</summary>
    private ref BodyMotion Motion => ref Slot >= 0 ? ref World.Physics.MotionAt(Slot) : ref _unlisted;

    /// <summary>The body's own motion, which the world copies in when it lists the body and back when it lets it go.</summary>
    internal ref BodyMotion UnlistedMotion => ref _unlisted;

    /// <summary>Tells the physics that what its colliders are to the step changed, so the next step reads them again.</summary>
    private void RoleChanged()
    {
        if (Slot >= 0) World.Physics.BodyChanged(Slot);
    }

    internal override void EngineActivated() => World.Physics.AddBody(this);

    internal override void EngineDeactivated() => World.Physics.RemoveBody(this);
}
