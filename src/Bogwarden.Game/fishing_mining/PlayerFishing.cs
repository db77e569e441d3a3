using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's side of fishing: standing strictly within the body radius plus <see cref="fishingStartRange"/> of
/// the nearest available fish starts fishing it, and stepping strictly beyond that plus
/// <see cref="fishingCancelRangeBuffer"/> stops. In between, fishing carries on but no other fish is started.
/// </summary>
public sealed class PlayerFishing : Behaviour
{
    public float fishingStartRange = 1.25f;
    public float fishingCancelRangeBuffer = 0.25f;

    private PlayerComponents? m_playerComponents;
    private FishingManager? m_fishingManager;
    private Fish? m_fishBeingCaught;

    /// <summary>The fish being fished, or null.</summary>
    public Fish? FishBeingCaught => m_fishBeingCaught;

    protected override void Awake()
    {
        m_playerComponents = PlayerComponents.Instance;
        m_fishingManager = FishingManager.Instance;
    }

    protected override void Update()
    {
        if (m_playerComponents == null || m_fishingManager == null) return;
        var position = m_playerComponents.PlayerPosition2D;
        float radius = m_playerComponents.PlayerRadius;
        if (m_fishBeingCaught == null)
        {
            if (GameStateManager.Instance.IsPaused) return;
            var fish = m_fishingManager.GetClosestFish(position);
            float start = radius + fishingStartRange;
            if (fish == null || !(DistanceSquared(fish, position) < start * start)) return;
            m_fishBeingCaught = fish;
            fish.StartFishing();
            return;
        }
        // A fish no longer being fished is done with: caught, or taken away and perhaps already handed out
        // again by its pool as a new fish the player never started on.
        if (!m_fishBeingCaught.IsBeingFished || !m_fishBeingCaught.GameObject.ActiveInHierarchy)
        {
            m_fishBeingCaught = null;
            return;
        }
        float cancel = radius + fishingStartRange + fishingCancelRangeBuffer;
        if (DistanceSquared(m_fishBeingCaught, position) > cancel * cancel)
        {
            m_fishBeingCaught.CancelFishing();
            m_fishBeingCaught = null;
        }
    }

    private static float DistanceSquared(Fish a_fish, Vector2 a_position) => Vector2.DistanceSquared(a_fish.Transform.Position, a_position);
}
