using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Sizes its own rect to the preferred size of the layout elements on the same object (a layout group or a text;
/// the largest preference when there are several), per axis, keeping the anchors. Fitters run before the layout groups of each pass, deepest first, so a list's
/// items are sized before the list measures them.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return;
        var rect = RectTransform.Of(GameObject);
        var current = rect.LocalRect;
        var preferred = LayoutGroup.PreferredSize(rect);
        float width = HorizontalFit == FitMode.PreferredSize ? preferred.X : current.Width;
        float height = VerticalFit == FitMode.PreferredSize ? preferred.Y : current.Height;
        if (width != current.Width || height != current.Height) rect.SetSizeWithCurrentAnchors(new Vector2(width, height));
    }
}
