using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Makes a character's body walk on the spot and stop for a breath in turn, turning round each time it sets off,
/// so both its walk and its idle frames (and both facings) are seen. Each body starts at its own point of the
/// cycle so a row of them never steps in lockstep.
/// </summary>
public sealed class WalkInPlace : Behaviour
{
    public Animator? animator;
    public SpriteRenderer? spriteRenderer;
    public float walkSeconds = 2.4f;
    public float idleSeconds = 1.2f;

    /// <summary>Seconds into the cycle the body starts at.</summary>
    public float startOffset;

    private float m_elapsed;
    private bool m_isWalking;

    /// <summary>True while the body is in the walking part of its cycle.</summary>
    public bool IsWalking => m_isWalking;

    protected override void Start()
    {
        m_elapsed = startOffset;
        Apply(IsInWalkPhase());
    }

    protected override void Update()
    {
        m_elapsed += World.Time.DeltaTime;
        bool walking = IsInWalkPhase();
        if (walking == m_isWalking) return;
        if (walking && spriteRenderer != null) spriteRenderer.FlipX = !spriteRenderer.FlipX;
        Apply(walking);
    }

    private bool IsInWalkPhase()
    {
        float cycle = walkSeconds + idleSeconds;
        return cycle <= 0f || m_elapsed % cycle < walkSeconds;
    }

    private void Apply(bool a_walking)
    {
        m_isWalking = a_walking;
        animator?.SetBool(PlayerMovement.IS_MOVING_PARAMETER, a_walking);
    }
}
