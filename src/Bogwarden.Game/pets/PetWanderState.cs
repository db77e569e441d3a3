/*
 * Steers a pet by choosing one velocity on entry and leaving it unchanged while a timer runs.
 * Entry looks up the home, resets the timer and picks the direction; each update then only counts
 * time until it hands over to idle. The pet's own update may cut the stroll short for an action.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The pet strolls in one direction for a while, then idles. Strayed farther than
/// <see cref="maxDistanceFromHome"/> from its home (the farm or the player), it heads back, give or take 20°.
/// </summary>
public sealed class PetWanderState : PlayerPetState
{
    public enum HomeTarget
    {
        Farm = 0,
        Player = 1,
    }

    private const float HOMEWARD_SPREAD_DEGREES = 20f;

    public float minTimeInState = 0.5f;
    public float minWanderDuration = 0.75f;
    public float maxWanderDuration = 2.5f;
    public HomeTarget homeTarget;
    public float maxDistanceFromHome = 4f;

    private float m_wanderDuration;
    private float m_wanderTimeElapsed;
    private bool m_homeSet;

    public Transform? HomeTransform { get; set; }

    public override void OnSwitchedTo()
    {
        base.OnSwitchedTo();
        // Looked up on the first entry only, even if that finds nothing; without a home the pet
        // strolls at random.
        if (!m_homeSet)
        {
            m_homeSet = true;
            HomeTransform = homeTarget == HomeTarget.Farm ? PlayerFarm.InstanceIfPresent?.Transform : PlayerComponents.InstanceIfPresent?.PlayerTransform;
        }
        m_wanderTimeElapsed = 0f;
        m_wanderDuration = GameRandom.Shared.Range(minWanderDuration, maxWanderDuration);
        SetVelocity(VectorMath.SafeNormalize(PickDirection()) * Owner.MoveSpeed);
    }

    public override void UpdateState()
    {
        m_wanderTimeElapsed += World.Time.DeltaTime;
        if (m_wanderTimeElapsed > m_wanderDuration) Owner.SwapToIdle();
    }

    /// <summary>
    /// Gates only the switch to an action; the swap to idle does not ask.
    /// </summary>
    public override bool CanBeSwitchedFrom() => m_wanderTimeElapsed > minTimeInState;

    private Vector2 PickDirection()
    {
        var home = HomeTransform;
        if (home == null || home.IsDestroyed) return GameRandom.Shared.InsideUnitCircle;
        var toHome = home.Position - Transform.Position;
        // Squared lengths avoid a root: with a limit of 4, a pet 5 away gives 25 > 16 and turns
        // homeward.
        if (toHome.LengthSquared() <= maxDistanceFromHome * maxDistanceFromHome) return GameRandom.Shared.InsideUnitCircle;
        float spread = GameRandom.Shared.Range(-HOMEWARD_SPREAD_DEGREES, HOMEWARD_SPREAD_DEGREES);
        return VectorMath.Rotate(VectorMath.SafeNormalize(toHome), spread);
    }
}
