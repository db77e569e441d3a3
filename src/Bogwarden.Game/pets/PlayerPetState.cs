using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>
/// One state of a pet's little machine, a component on the pet. The pet switches states; entering plays the
/// state's main animation. Every switch goes through <see cref="PlayerPet.CurrentState"/>, so a state may switch
/// again from inside its own entry and the last switch wins.
/// </summary>
public abstract class PlayerPetState : Behaviour
{
    /// <summary>The animator state played on entry; none leaves the current one playing.</summary>
    public string? mainAnimation;

    protected PlayerPet? m_owner;
    protected Rigidbody2D? m_rigidBody;
    protected bool m_isActiveState;

    public string? MainAnimation => mainAnimation;

    protected PlayerPet Owner => m_owner ??= GetComponent<PlayerPet>()!;

    public virtual void OnSwitchedTo()
    {
        m_owner ??= GetComponent<PlayerPet>();
        m_rigidBody ??= GetComponent<Rigidbody2D>();
        if (mainAnimation != null) m_owner?.PlayAnimation(mainAnimation);
        m_isActiveState = true;
    }

    public virtual void OnSwitchedFrom() => m_isActiveState = false;

    public virtual void UpdateState() { }

    public virtual bool CanBeSwitchedFrom() => true;

    protected void SetVelocity(System.Numerics.Vector2 a_velocity)
    {
        if (m_rigidBody != null) m_rigidBody.Velocity = a_velocity;
    }
}
