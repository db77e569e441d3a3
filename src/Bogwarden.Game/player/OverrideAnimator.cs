using Bogwarden.Engine;
using Bogwarden.Engine.Animation;

namespace Tadwick.Bogwarden;

/// <summary>Keeps a walking animation going whatever the movement says (cut scenes, menus that show the player walking).</summary>
// After the movement has written its flag and before the animator reads it.
[ExecutionOrder(100)]
public sealed class OverrideAnimator : Behaviour
{
    public bool forceOverrideMovement;

    private Animator? m_animator;

    protected override void Awake() => m_animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (forceOverrideMovement) m_animator?.SetBool(PlayerMovement.IS_MOVING_PARAMETER, true);
    }
}
