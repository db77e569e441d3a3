using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The autoplay player, for now a stroller: it walks the figure at half pace in a wide slow circle, so a run
/// exercises movement, the walls and the camera without anyone at the keys.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Radians per second around the circle.</summary>
    public const float TURN_RATE = 0.5f;
    public const float PACE = 0.5f;

    private readonly HubWalker? m_walker;
    private float m_angle;

    public AutoplayBot(HubWalker? a_walker) => m_walker = a_walker;

    /// <summary>Steers for the next <paramref name="a_deltaSeconds"/>.</summary>
    public void Think(float a_deltaSeconds)
    {
        if (!m_walker.IsAlive()) return;
        m_angle += TURN_RATE * a_deltaSeconds;
        m_walker!.Steer(new Vector2(MathF.Cos(m_angle), MathF.Sin(m_angle)) * PACE);
    }
}
