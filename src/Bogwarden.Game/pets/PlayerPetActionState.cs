using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of the six action states. An action lasts at most <see cref="maxStateDuration"/> seconds (then the pet
/// wanders off), and every exit starts a cooldown of <see cref="minCooldownDuration"/> to
/// <see cref="maxCooldownDuration"/> seconds of game time before the action may be entered again.
/// </summary>
public abstract class PlayerPetActionState : PlayerPetState
{
    /// <summary>Waiting pets that search do so on one frame in this many.</summary>
    public const int MAX_FRAME_CHECK_FREQUENCY = 10;

    public float maxStateDuration = 10f;
    public float stoppingDistance = 0.2f;
    public float minCooldownDuration = 1.5f;
    public float maxCooldownDuration = 3f;

    private float m_cooldownDuration;
    private float m_stateChangeCountdown;
    private double m_lastTimeFinished = double.NegativeInfinity;
    private int m_frameCheckFreqency = -1;

    /// <summary>True once the cooldown of the last exit has run out (and always before the first).</summary>
    public bool IsCooldownOver => !m_isActiveState && World.Time.Time > m_lastTimeFinished + m_cooldownDuration;

    /// <summary>Whether the pet should leave idle or wander for this action now.</summary>
    public abstract bool ShouldSwitchTo();

    public override void OnSwitchedTo()
    {
        base.OnSwitchedTo();
        m_stateChangeCountdown = maxStateDuration;
    }

    public override void OnSwitchedFrom()
    {
        m_isActiveState = false;
        m_cooldownDuration = GameRandom.Shared.Range(minCooldownDuration, maxCooldownDuration);
        m_lastTimeFinished = World.Time.Time;
    }

    /// <summary>Runs the time limit, then the state's own step unless the limit switched the pet away.</summary>
    public sealed override void UpdateState()
    {
        m_stateChangeCountdown -= World.Time.DeltaTime;
        if (m_stateChangeCountdown < 0f)
        {
            OnStateTimeLimitReached();
            if (!m_isActiveState) return;
        }
        UpdateAction();
    }

    protected abstract void UpdateAction();

    /// <summary>This pet's search phase, taken from its state class's shared counter at creation.</summary>
    public int FrameCheckPhase => m_frameCheckFreqency;

    /// <summary>Takes this pet's phase; called at creation by the states whose waiting searches are staggered.</summary>
    protected void TakeSearchPhase() => m_frameCheckFreqency = World.States.Get<PetSearchPhases>().Take(GetType());

    /// <summary>True when a search may run now: always when forced, else only on this pet's frames.</summary>
    protected bool MaySearch(bool a_forced) => a_forced || FrameFrequencyCheck.ShouldRun(MAX_FRAME_CHECK_FREQUENCY, m_frameCheckFreqency);

    public virtual void OnStateTimeLimitReached() => Owner.SwapToWander();

    /// <summary>
    /// Walks towards <paramref name="a_target"/>; true (with the pet stopped) once within
    /// <see cref="stoppingDistance"/>.
    /// </summary>
    protected bool MoveTowards(Vector2 a_target)
    {
        var offset = a_target - Transform.Position;
        if (offset.LengthSquared() <= stoppingDistance * stoppingDistance)
        {
            SetVelocity(Vector2.Zero);
            return true;
        }
        SetVelocity(VectorMath.SafeNormalize(offset) * Owner.MoveSpeed);
        return false;
    }
}
