using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The part of a weapon that touches enemies: a trigger area placed next to the player when its weapon attacks,
/// alive for the attack's duration, moving by its own rule, and reporting each confirmed hit through
/// <see cref="onHit"/>. This base places, sizes and times the hitbox, filters hits and moves in a straight line;
/// the pattern kinds replace <see cref="SetMovement"/> and <see cref="Move"/>.
/// </summary>
public class PlayerAttackHitbox : Behaviour
{
    /// <summary>A piercing this high never ends the hitbox by hits; only its duration does.</summary>
    public const int INFINITE_PIERCE_THRESHOLD = 999;

    /// <summary>Raised with the hit enemy's object for every confirmed hit; the owning weapon deals the damage.</summary>
    public GameEvent<GameObject> onHit { get; } = new();

    /// <summary>Take <see cref="staticStartRotation"/> instead of the weapon's rotation when placed.</summary>
    public bool useStaticStartRotation;

    /// <summary>World rotation in degrees used with <see cref="useStaticStartRotation"/>.</summary>
    public float staticStartRotation;

    /// <summary>Turn to face the velocity whenever it is set.</summary>
    public bool faceMoveDirection;

    /// <summary>Seconds before the same enemy can be hit again within one activation; the default means once.</summary>
    public float sameTargetHitCooldown = 999f;

    /// <summary>The point the hitbox grows about; the hitbox itself when unset.</summary>
    public Transform? scalePivot;

    /// <summary>Keep testing enemies that stay inside, not only those that enter.</summary>
    public bool triggerOnStay = true;

    /// <summary>Played at every activation; may be unset.</summary>
    public FeedbackPlayer? hitboxActivateFeedbacks;

    // This hitbox's chain in the shared table: each hit enemy object's instance id with the game time of its last
    // hit by this hitbox. The table is taken on first use, so the hitbox always talks to the same one.
    private HitRecordTable? m_hitRecords;
    private int m_hitRecordHead = HitRecordTable.EMPTY;
    private int m_hitEnemyCount;
    private Vector2 m_initialScale = Vector2.One;
    private Vector2 m_initialOffset;
    protected float m_lastSizeMultiplier = 1f;
    protected float m_duration;
    protected int m_piercing;
    protected int m_hitboxNumber;
    private bool m_canHit = true;
    private bool m_didInit;
    protected SpriteRenderer? m_spriteRenderer;
    protected PlayerWeapon? m_owner;
    private PoolableObject? m_poolable;
    private Vector2 m_velocity;
    // The activation's end, counted here rather than by a routine so an attack allocates nothing. It is checked
    // from the frame after the activation on, at the end of this hitbox's update.
    private bool m_isTimingDuration;
    private double m_deactivateAt;
    private int m_activationFrame;

    /// <summary>World units per second. Setting it also applies the facing rule.</summary>
    public Vector2 Velocity
    {
        get => m_velocity;
        set
        {
            m_velocity = value;
            TryVelocityBasedRotationUpdate();
        }
    }

    /// <summary>1-based number within its weapon; 0 for turret bullets.</summary>
    public int HitboxNumber => m_hitboxNumber;

    public PlayerWeapon? Owner => m_owner;

    /// <summary>Seconds of the current activation.</summary>
    public float Duration => m_duration;

    /// <summary>The current activation's piercing.</summary>
    public int Piercing => m_piercing;

    /// <summary>False once piercing has ended the activation.</summary>
    public bool CanHit => m_canHit;

    /// <summary>Distinct enemies hit since the hit record was last emptied.</summary>
    public int HitEnemyCount => m_hitEnemyCount;

    /// <summary>True once <see cref="Init"/> has run.</summary>
    public bool IsInitialised => m_didInit;

    /// <summary>Local scale taken from the template at initialisation.</summary>
    public Vector2 InitialScale => m_initialScale;

    /// <summary>Size factor of the last placement.</summary>
    public float LastSizeMultiplier => m_lastSizeMultiplier;

    /// <summary>
    /// Readies the hitbox for its weapon; only the first call does anything. Pooled hitboxes are handed this on
    /// every reuse, so the guard keeps them from re-parenting and subscribing twice.
    /// </summary>
    public virtual void Init(int a_hitboxNumber, PlayerWeapon? a_owner)
    {
        if (m_didInit) return;
        m_didInit = true;

        m_spriteRenderer = GetComponent<SpriteRenderer>();
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.IsTrigger = true;
        scalePivot ??= Transform;
        m_poolable = GetComponent<PoolableObject>();

        m_initialScale = Transform.LocalScale;
        m_initialOffset = Transform.LocalPosition;

        // Once placed, a hitbox flies on its own: under the weapon it would swing with every turn of the aim.
        Transform.SetParent(PlayerComponents.Instance.HitboxesRoot, true);

        m_owner = a_owner;
        m_hitboxNumber = a_hitboxNumber;
        if (a_owner == null) Log.Error($"Hitbox {Name} was initialised without a weapon; its hits deal no damage", this);
        else a_owner.RegisterHitboxHits(this);
    }

    /// <summary>
    /// Places and sizes the hitbox relative to the weapon's transform. A weapon pointing into the left half
    /// mirrors its hitboxes, so slashes are never drawn upside down and their offset swaps sides.
    /// </summary>
    public virtual void UpdateTransform(Transform a_base, float a_sizeMultiplier)
    {
        float angle = WrapDegrees(a_base.Rotation);
        float rotation = useStaticStartRotation ? staticStartRotation : a_base.Rotation;
        var scale = m_initialScale * a_sizeMultiplier;
        var pivot = scalePivot ?? Transform;

        if (angle > 90f && angle < 270f)
        {
            Transform.Rotation = useStaticStartRotation ? rotation : rotation + 180f;
            var mirroredOffset = new Vector2(-m_initialOffset.X, m_initialOffset.Y);
            Transform.Position = a_base.Position + VectorMath.Rotate(mirroredOffset, angle + 180f);
            ScaleAroundPivot(Transform, pivot.Position, scale);
            var local = Transform.LocalScale;
            Transform.LocalScale = new Vector2(-MathF.Abs(local.X), local.Y);
        }
        else
        {
            Transform.Rotation = rotation;
            Transform.Position = a_base.Position + VectorMath.Rotate(m_initialOffset, angle);
            ScaleAroundPivot(Transform, pivot.Position, scale);
        }
        m_lastSizeMultiplier = a_sizeMultiplier;
    }

    /// <summary>Switches the hitbox on for <paramref name="a_duration"/> seconds of game time.</summary>
    public void Activate(float a_duration, int a_piercing)
    {
        m_duration = a_duration;
        m_piercing = a_piercing;
        m_canHit = true;
        GameObject.SetActive(true);
        if (hitboxActivateFeedbacks != null) hitboxActivateFeedbacks.Play();
        // A pooled hitbox arrives already active; a duration left over from its last use must not cut this one short.
        m_isTimingDuration = GameObject.ActiveInHierarchy;
        m_deactivateAt = World.Time.Time + a_duration;
        m_activationFrame = World.Time.FrameCount;
    }

    /// <summary>
    /// Switches the hitbox off and restores its template scale. A pooled hitbox goes back to its pool here, once,
    /// however it ended; otherwise every bullet and mine that timed out would stay out of its pool for the run.
    /// </summary>
    public void Deactivate()
    {
        GameObject.SetActive(false);
        Transform.LocalScale = m_initialScale;
        if (m_poolable != null && m_poolable.PoolId != 0 && !m_poolable.IsWaitingInPool) m_poolable.ReturnToPool();
    }

    /// <summary>Starts the movement; <paramref name="a_lookDirection"/> is the weapon's right axis.</summary>
    public virtual void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        Velocity = a_lookDirection * a_speed;
    }

    /// <summary>One frame of movement: a straight line at <see cref="Velocity"/>.</summary>
    public virtual void Move()
    {
        Transform.Position += m_velocity * World.Time.DeltaTime;
    }

    /// <summary>
    /// Runs the hit filter on <paramref name="a_hitObject"/>: a live enemy on the enemy layer, not on hit cooldown,
    /// while the hitbox can still hit, becomes a confirmed hit.
    /// </summary>
    public void HitTest(GameObject a_hitObject)
    {
        if (!m_canHit) return;
        if (a_hitObject.Layer != Constants.enemyLayer) return;
        if (IsEnemyOnHitCooldown(a_hitObject)) return;
        var enemy = a_hitObject.GetComponent<Enemy>();
        if (enemy == null || !enemy.IsAlive) return;
        OnConfirmedHit(a_hitObject);
    }

    /// <summary>
    /// True while the same object was hit less than <see cref="sameTargetHitCooldown"/> seconds ago. A pooled
    /// enemy handed out again since its last hit is a new target and is never on cooldown.
    /// </summary>
    public bool IsEnemyOnHitCooldown(GameObject a_hitObject)
    {
        if (!HitRecords.TryGetTime(InstanceId, a_hitObject.InstanceId, out float lastHit)) return false;
        var poolable = a_hitObject.GetComponent<PoolableObject>();
        if (poolable != null && poolable.LastResetTime > lastHit) return false;
        return Now() - lastHit < sameTargetHitCooldown;
    }

    /// <summary>Reports the hit, records it, and ends the hitbox once it has hit more enemies than it pierces.</summary>
    public virtual void OnConfirmedHit(GameObject a_hitObject)
    {
        onHit.Invoke(a_hitObject);
        if (HitRecords.Record(InstanceId, ref m_hitRecordHead, a_hitObject.InstanceId, Now())) m_hitEnemyCount++;
        if (m_hitEnemyCount > m_piercing && m_piercing < INFINITE_PIERCE_THRESHOLD)
        {
            m_isTimingDuration = false;
            m_canHit = false;
            Deactivate();
        }
    }

    /// <summary>Forgets every hit, so enemies already hit can be hit again.</summary>
    public void ClearHitData()
    {
        if (m_hitRecords != null) m_hitRecords.Clear(ref m_hitRecordHead);
        m_hitEnemyCount = 0;
    }

    /// <summary>
    /// Sets <paramref name="a_target"/>'s local scale to <paramref name="a_scale"/> keeping
    /// <paramref name="a_pivotPoint"/> (world) fixed; the position follows the x ratio on both axes.
    /// </summary>
    public static void ScaleAroundPivot(Transform a_target, Vector2 a_pivotPoint, Vector2 a_scale)
    {
        var parent = a_target.Parent;
        var pivot = parent == null ? a_pivotPoint : parent.InverseTransformPoint(a_pivotPoint);
        float currentX = a_target.LocalScale.X;
        // A mirrored hitbox keeps its pivot side; a zero scale has no ratio to keep.
        float ratio = currentX == 0f ? 1f : MathF.Abs(a_scale.X / currentX);
        var oldPosition = a_target.LocalPosition;
        a_target.LocalScale = a_scale;
        a_target.LocalPosition = pivot + (oldPosition - pivot) * ratio;
    }

    /// <summary>
    /// With <see cref="faceMoveDirection"/>, turns the hitbox along its velocity; one heading left is mirrored
    /// instead of turned past upright, so its sprite is never drawn upside down.
    /// </summary>
    public void TryVelocityBasedRotationUpdate()
    {
        if (!faceMoveDirection) return;
        float angle = VectorMath.AngleOf(m_velocity);
        float wrapped = WrapDegrees(angle);
        var scale = Transform.LocalScale;
        if (wrapped > 90f && wrapped < 270f)
        {
            Transform.Rotation = angle + 180f;
            Transform.LocalScale = new Vector2(-MathF.Abs(scale.X), scale.Y);
        }
        else
        {
            Transform.Rotation = angle;
            Transform.LocalScale = new Vector2(MathF.Abs(scale.X), scale.Y);
        }
    }

    /// <summary>One frame: movement unless paused, then the end of the activation once its game time is up.</summary>
    protected override void Update()
    {
        if (!GameStateManager.Instance.IsPaused) Move();
        if (m_isTimingDuration && World.Time.FrameCount > m_activationFrame && World.Time.Time >= m_deactivateAt)
        {
            m_isTimingDuration = false;
            Deactivate();
        }
    }

    protected override void OnDisable()
    {
        // Switched off by whatever means, the activation is over; a later activation starts its own duration.
        m_isTimingDuration = false;
        ClearHitData();
    }

    // Hits recorded while switched off (a direct call) would otherwise stay in the shared table for good.
    protected override void OnDestroy() => ClearHitData();

    protected override void OnTriggerEnter2D(Collider2D a_other) => HitTest(a_other.GameObject);

    protected override void OnTriggerStay2D(Collider2D a_other)
    {
        if (triggerOnStay) HitTest(a_other.GameObject);
    }

    /// <summary>Moves the hitbox by the player's movement of the last frame, so patterns ride along with the player.</summary>
    protected static void FollowPlayer(Transform a_transform)
    {
        a_transform.Position += PlayerComponents.Instance.MoveDelta;
    }

    /// <summary>Turns the hitbox about <paramref name="a_point"/> by <paramref name="a_degrees"/>, position and orientation together.</summary>
    protected static void Orbit(Transform a_transform, Vector2 a_point, float a_degrees)
    {
        a_transform.Position = a_point + VectorMath.Rotate(a_transform.Position - a_point, a_degrees);
        a_transform.Rotation += a_degrees;
    }

    /// <summary>Turns the transform so its local up axis points along <paramref name="a_direction"/> (unchanged for zero).</summary>
    protected static void PointUpAlong(Transform a_transform, Vector2 a_direction)
    {
        if (a_direction == Vector2.Zero) return;
        a_transform.Rotation = VectorMath.AngleOf(a_direction) - 90f;
    }

    /// <summary>A random direction inside the unit circle, never exactly zero.</summary>
    protected static Vector2 RandomDirection()
    {
        var direction = GameRandom.Shared.InsideUnitCircle;
        if (direction == Vector2.Zero) direction.X += 1f;
        return direction;
    }

    protected static Vector2 PlayerPosition => PlayerComponents.Instance.PlayerPosition2D;

    private HitRecordTable HitRecords => m_hitRecords ??= HitRecordTable.Shared;

    private float Now() => (float)World.Time.Time;

    private static float WrapDegrees(float a_degrees)
    {
        float wrapped = a_degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
