using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A combat pet's bite: a trigger child shown for one attack on the side the pet faces. Each enemy it touches is
/// reported once per attack, however many contacts it makes.
/// <para>
/// The enemies bitten go into the hit table the weapons' hitboxes share, whose size follows all the hits in the
/// fight together: a list of its own would grow each time one bite met a thicker crowd than any before.
/// </para>
/// </summary>
public sealed class PlayerPetAttackHitbox : Behaviour
{
    public SpriteRenderer? spriteRenderer;

    private HitRecordTable? m_hitRecords;
    private int m_hitRecordHead = HitRecordTable.EMPTY;
    private float m_offsetX;
    private float m_hideCountdown;

    /// <summary>Raised with each enemy object the bite reaches.</summary>
    public GameEvent<GameObject> onHit { get; } = new();

    public void Init()
    {
        m_offsetX = Transform.LocalPosition.X;
        GameObject.SetActive(false);
    }

    /// <summary>Shows the bite for <paramref name="a_duration"/> seconds of game time, facing left when <paramref name="a_isFlipped"/>.</summary>
    public void StartAttack(bool a_isFlipped, float a_duration)
    {
        ClearHits();
        if (spriteRenderer != null) spriteRenderer.FlipX = a_isFlipped;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new(a_isFlipped ? -m_offsetX : m_offsetX, position.Y);
        m_hideCountdown = a_duration;
        GameObject.SetActive(true);
    }

    // Counted here rather than in a routine, so a bite costs no allocation.
    protected override void Update()
    {
        m_hideCountdown -= World.Time.DeltaTime;
        if (m_hideCountdown <= 0f) GameObject.SetActive(false);
    }

    // A bite over is forgotten at once, so the shared table holds only the bites under way.
    protected override void OnDisable() => ClearHits();

    protected override void OnDestroy() => ClearHits();

    // An enemy that leaves and comes back, or touches with a second collider, still counts once per attack.
    protected override void OnTriggerEnter2D(Collider2D a_collider)
    {
        var other = a_collider.GameObject;
        if (other.Layer != Constants.enemyLayer) return;
        m_hitRecords ??= HitRecordTable.Shared;
        if (!m_hitRecords.Record(InstanceId, ref m_hitRecordHead, other.InstanceId, (float)World.Time.Time)) return;
        onHit.Invoke(other);
    }

    private void ClearHits() => m_hitRecords?.Clear(ref m_hitRecordHead);
}
