/*
 * Runs a two-state timer, idle or wandering, on one shared countdown: when it drops below zero,
 * Update switches state, and the state entered draws its own random duration and sets the body's
 * velocity once. Awake caches the components and the starting position, which SetPetData needs
 * later to put the pet back. Walk frames advance only while wandering and only with a look that
 * has frames; movement goes on without one.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The pet that lives in the hub, wearing the look chosen for it: it stands a while, then wanders a short way in
/// a random direction, facing where it goes, and stands again.
/// </summary>
public sealed class HousePet : Behaviour
{
    /// <summary>
    /// Horizontal speed needed to change facing. At wanderSpeed 1, a direction of X = -0.08 keeps
    /// the previous facing, so near-vertical walks don't turn the sprite.
    /// </summary>
    private const float FLIP_SPEED = 0.1f;
    private const float MIN_DIRECTION_LENGTH = 0.00001f;

    public float minIdleDuration = 2.2f;
    public float maxIdleDuration = 3f;
    public float minWanderDuration = 0.6f;
    public float maxWanderDuration = 1.2f;
    public float wanderSpeed = 1f;

    /// <summary>Seconds each walk frame shows while wandering.</summary>
    public float walkFrameSeconds = 0.15f;

    private PetLookProps? m_linkedPet;
    private Rigidbody2D? m_body;
    private SpriteRenderer? m_spriteRenderer;
    private Vector2 m_spawnPosition;
    private bool m_isIdle;
    private float m_stateCountdown;
    private float m_frameTime;
    private int m_frame;

    public bool IsIdle => m_isIdle;

    public PetLookProps? LinkedPet => m_linkedPet;

    protected override void Awake()
    {
        m_body = GetComponent<Rigidbody2D>();
        m_spriteRenderer = GetComponent<SpriteRenderer>();
        m_spawnPosition = Transform.Position;
    }

    protected override void Start()
    {
        var holder = SelectedPetCosmeticsHolder.Instance;
        holder.HousePetEnabled();
        if (holder.HousePet != null) SetPetData(holder.HousePet);
    }

    /// <summary>Wears <paramref name="a_look"/>: back to where it first stood, and idle. The look it wears already changes nothing.</summary>
    public void SetPetData(PetLookProps a_look)
    {
        // Looks are compared by name, so another object with the same petName is ignored and the
        // current one stays linked.
        if (m_linkedPet != null && m_linkedPet.petName == a_look.petName) return;
        m_linkedPet = a_look;
        Transform.Position = m_spawnPosition;
        StartIdle();
    }

    public void StartIdle()
    {
        m_isIdle = true;
        m_stateCountdown = World.Random.Range(minIdleDuration, maxIdleDuration);
        if (m_body != null) m_body.Velocity = Vector2.Zero;
        ShowFrame(0);
    }

    public void StartWander()
    {
        m_isIdle = false;
        m_stateCountdown = World.Random.Range(minWanderDuration, maxWanderDuration);
        var direction = World.Random.InsideUnitCircle;
        // Normalizing a zero-length vector would give NaN, so a tiny draw becomes a wander without
        // movement.
        direction = direction.Length() > MIN_DIRECTION_LENGTH ? Vector2.Normalize(direction) : Vector2.Zero;
        var velocity = direction * wanderSpeed;
        if (m_body != null) m_body.Velocity = velocity;
        if (m_spriteRenderer != null && MathF.Abs(velocity.X) > FLIP_SPEED) m_spriteRenderer.FlipX = velocity.X < 0f;
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        m_stateCountdown -= dt;
        // With no look set in Start, the countdown begins at 0 and m_isIdle is false, so the first
        // switch goes to idle.
        if (m_stateCountdown < 0f)
        {
            if (m_isIdle) StartWander();
            else StartIdle();
        }
        if (m_isIdle || m_linkedPet == null || m_linkedPet.frames.Length == 0) return;
        m_frameTime += dt;
        if (m_frameTime < walkFrameSeconds) return;
        // Subtracting keeps the remainder: at 0.15 s per frame, 0.17 s leaves 0.02 s for the next
        // one. At most one frame advances per update.
        m_frameTime -= walkFrameSeconds;
        ShowFrame(m_frame + 1);
    }

    private void ShowFrame(int a_frame)
    {
        if (m_linkedPet == null || m_linkedPet.frames.Length == 0 || m_spriteRenderer == null) return;
        // Wraps past the end: with four frames, 4 becomes 0.
        m_frame = a_frame % m_linkedPet.frames.Length;
        m_spriteRenderer.Sprite = m_linkedPet.frames[m_frame];
    }
}
