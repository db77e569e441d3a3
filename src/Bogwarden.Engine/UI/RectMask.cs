namespace Bogwarden.Engine.UI;

/// <summary>
/// Clips everything drawn on this object and below it to this object's rect (scroll view viewports). Clipped
/// graphics are hit only inside the clip. Nested masks clip to the intersection of their rects.
/// </summary>
public sealed class RectMask : Behaviour
{
    public RectTransform RectTransform => RectTransform.Of(GameObject);
}
