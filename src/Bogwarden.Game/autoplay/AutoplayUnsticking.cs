using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Notices when the bot walks into something it cannot pass (a tree, a rock, a corner of the stall) and has it step
/// sideways for a moment: every <see cref="CHECK_FRAMES"/> frames of walking it compares where the player is with
/// where it was; having got less than <see cref="MIN_PROGRESS"/> further, it leans across its heading for
/// <see cref="SIDESTEP_FRAMES"/> frames, to the other side each time.
/// </summary>
internal sealed class AutoplayUnsticking
{
    public const int CHECK_FRAMES = 60;
    public const float MIN_PROGRESS = 0.8f;
    public const int SIDESTEP_FRAMES = 40;

    private Vector2 m_lastPosition;
    private int m_framesWalked;
    private int m_sidestepFrames;
    private float m_side = 1f;

    /// <summary>The way to lean while stepping aside (a unit vector), or zero.</summary>
    public Vector2 Sidestep { get; private set; }

    /// <summary>Takes this frame's position; <paramref name="a_walking"/> is false while the bot stands still on purpose.</summary>
    public void Watch(Vector2 a_position, bool a_walking, Vector2 a_heading)
    {
        if (m_sidestepFrames > 0 && --m_sidestepFrames == 0) Sidestep = Vector2.Zero;
        if (!a_walking)
        {
            m_framesWalked = 0;
            m_lastPosition = a_position;
            return;
        }
        if (++m_framesWalked < CHECK_FRAMES) return;
        bool stuck = Vector2.DistanceSquared(a_position, m_lastPosition) < MIN_PROGRESS * MIN_PROGRESS;
        m_framesWalked = 0;
        m_lastPosition = a_position;
        if (!stuck || m_sidestepFrames > 0) return;
        m_side = -m_side;
        Sidestep = m_side * new Vector2(-a_heading.Y, a_heading.X);
        m_sidestepFrames = SIDESTEP_FRAMES;
    }
}
