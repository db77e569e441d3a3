/*
 * Keeps a pet standing still for a random time before handing it to wander; entering resets the
 * timer, and each update advances it.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>The pet stands still for a while, then wanders.</summary>
public sealed class PetIdleState : PlayerPetState
{
    public float minTimeInState = 0.5f;
    public float minIdleDuration = 1f;
    public float maxIdleDuration = 4f;

    private float m_idleTimeElapsed;
    private float m_idleDuration;

    public override void OnSwitchedTo()
    {
        base.OnSwitchedTo();
        m_idleTimeElapsed = 0f;
        m_idleDuration = GameRandom.Shared.Range(minIdleDuration, maxIdleDuration);
        SetVelocity(Vector2.Zero);
    }

    public override void UpdateState()
    {
        m_idleTimeElapsed += World.Time.DeltaTime;
        if (m_idleTimeElapsed > m_idleDuration) Owner.SwapToWander();
    }

    /// <summary>
    /// Other states may take over only after more than 0.5 s by default, well before the shortest
    /// idle of 1 s ends.
    /// </summary>
    public override bool CanBeSwitchedFrom() => m_idleTimeElapsed > minTimeInState;
}
