using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A little bar over a fish or an ore showing how far the work has come: <see cref="fill"/> stretches from the
/// bar's left end to <see cref="fullWidth"/>. Its owner shows it while the work goes on.
/// </summary>
public sealed class WorkProgressBar : Behaviour
{
    /// <summary>The filling part, centred on the bar.</summary>
    public SpriteRenderer? fill;

    /// <summary>World width of a full bar.</summary>
    public float fullWidth = 1f;

    private float m_progress = -1f;

    /// <summary>Shows <paramref name="a_progress"/> (clamped to 0…1) of the bar filled.</summary>
    public void SetProgress(float a_progress)
    {
        float progress = MathUtil.Clamp01(a_progress);
        if (progress == m_progress || fill?.Sprite == null) return;
        m_progress = progress;
        float width = fullWidth * progress;
        var fillTransform = fill.Transform;
        fillTransform.LocalScale = new Vector2(width / fill.Sprite.WorldSize.X, fillTransform.LocalScale.Y);
        fillTransform.LocalPosition = new Vector2((width - fullWidth) * 0.5f, fillTransform.LocalPosition.Y);
    }
}
