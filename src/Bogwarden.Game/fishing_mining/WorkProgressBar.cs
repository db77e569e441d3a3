using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A little bar over a fish or an ore showing how far the work has come: <see cref="fill"/> grows from the bar's
/// left end to <see cref="fullWidth"/>. Its owner shows it while the work goes on.
/// </summary>
public sealed class WorkProgressBar : Behaviour
{
    /// <summary>The filling part; its sprite is one world unit wide at scale 1 and its pivot is its centre.</summary>
    public Transform? fill;

    /// <summary>World width of a full bar.</summary>
    public float fullWidth = 1f;

    private float m_progress = -1f;

    public float Progress => m_progress;

    /// <summary>Shows <paramref name="a_progress"/> (clamped to 0…1) of the bar filled.</summary>
    public void SetProgress(float a_progress)
    {
        float progress = MathUtil.Clamp01(a_progress);
        if (progress == m_progress || fill == null) return;
        m_progress = progress;
        float width = fullWidth * progress;
        fill.LocalScale = new Vector2(width, fill.LocalScale.Y);
        fill.LocalPosition = new Vector2((width - fullWidth) * 0.5f, fill.LocalPosition.Y);
    }
}
