using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The little toss a coin pile or gem can make when it lands: one frame after it starts, it picks a random
/// velocity and falls under gravity until it drops 0.1 below where it began, or until it starts flying to the
/// player. Stepped by its pickup's per-frame step, so it allocates nothing.
/// </summary>
public sealed class LootHop
{
    private Vector2 m_velocity;
    private float m_floorHeight;
    private int m_startFrame = -1;
    private bool m_isWaiting;
    private bool m_isFlying;

    public bool IsActive => m_isWaiting || m_isFlying;

    public Vector2 Velocity => m_velocity;

    public void Start(int a_frame)
    {
        m_startFrame = a_frame;
        m_isWaiting = true;
        m_isFlying = false;
    }

    public void Stop()
    {
        m_isWaiting = false;
        m_isFlying = false;
    }

    /// <summary>Advances the toss by one frame of <paramref name="a_deltaTime"/>.</summary>
    public void Step(Transform a_transform, int a_frame, float a_deltaTime, Vector2 a_minStartVelocity, Vector2 a_maxStartVelocity, float a_gravityStrength, bool a_isBeingCollected)
    {
        if (m_isWaiting)
        {
            if (a_frame <= m_startFrame) return;
            m_isWaiting = false;
            m_isFlying = true;
            m_floorHeight = a_transform.Position.Y - 0.1f;
            var random = GameRandom.Shared;
            m_velocity = new Vector2(random.Range(a_minStartVelocity.X, a_maxStartVelocity.X), random.Range(a_minStartVelocity.Y, a_maxStartVelocity.Y));
        }
        if (!m_isFlying) return;
        if (a_transform.Position.Y < m_floorHeight || a_isBeingCollected)
        {
            m_isFlying = false;
            return;
        }
        a_transform.Position += m_velocity * a_deltaTime;
        m_velocity.Y -= a_gravityStrength * a_deltaTime;
    }
}
