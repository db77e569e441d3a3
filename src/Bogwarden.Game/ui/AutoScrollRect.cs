using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps the selected item of a vertical list in view, easing the scroll on real time. The item is kept out of
/// the outer 15% of the viewport at each end, so the next item is always peeking in. When the player scrolls
/// by hand, the list stays where they put it until another item is selected.
/// </summary>
public sealed class AutoScrollRect : Behaviour
{
    private const float EDGE_MARGIN = 0.15f;
    private const int MAX_PARENT_STEPS = 5;

    public float scrollSpeed = 10f;
    public ScrollRect? scrollRect;
    public RectTransform? viewportRectTransform;
    public RectTransform? contentRectTransform;

    private float m_target = 1f;
    private float m_lastPosition = float.NaN;
    private GameObject? m_ignoredSelection;

    /// <summary>The vertical normalised position the list is easing to.</summary>
    public float Target => m_target;

    protected override void Update()
    {
        if (!scrollRect.IsAlive()) return;
        var eventSystem = World.FindFirstObjectOfType<EventSystem>();
        var selected = eventSystem?.CurrentSelected;
        float position = scrollRect!.VerticalNormalizedPosition;
        if (!float.IsNaN(m_lastPosition) && MathF.Abs(position - m_lastPosition) > 1e-4f)
        {
            m_target = position;
            m_ignoredSelection = selected;
        }
        else
        {
            float step = Math.Clamp(scrollSpeed * World.Time.UnscaledDeltaTime, 0f, 1f);
            scrollRect.VerticalNormalizedPosition = position + (m_target - position) * step;
        }
        m_lastPosition = scrollRect.VerticalNormalizedPosition;

        if (selected != m_ignoredSelection) m_ignoredSelection = null;
        if (selected == null || m_ignoredSelection != null) return;
        var item = FindItem(selected);
        if (item != null) KeepInView(item);
    }

    /// <summary>The content's child that holds <paramref name="a_selected"/>, walking at most five parents up; null when it is not in the list.</summary>
    private RectTransform? FindItem(GameObject a_selected)
    {
        var content = Content;
        if (content == null) return null;
        var t = a_selected.Transform;
        for (int i = 0; i <= MAX_PARENT_STEPS && t != null; i++, t = t.Parent)
            if (t.Parent == content.Transform) return t.GameObject.GetComponent<RectTransform>();
        return null;
    }

    private void KeepInView(RectTransform a_item)
    {
        var content = Content!.CanvasRect;
        var view = (viewportRectTransform.IsAlive() ? viewportRectTransform! : scrollRect!.Viewport).CanvasRect;
        float range = content.Height - view.Height;
        if (range <= 0f) return;
        var item = a_item.CanvasRect;
        float margin = view.Height * EDGE_MARGIN;
        float itemTop = item.Y - content.Y;
        float itemBottom = item.Bottom - content.Y;
        // Scrolled distance s relates to the normalised position as 1 − s / range (canvas y grows downwards).
        if (item.Y < view.Y + margin) m_target = Math.Clamp(1f - (itemTop - margin) / range, 0f, 1f);
        else if (item.Bottom > view.Bottom - margin) m_target = Math.Clamp(1f - (itemBottom - (view.Height - margin)) / range, 0f, 1f);
    }

    private RectTransform? Content => contentRectTransform.IsAlive() ? contentRectTransform : scrollRect?.Content;
}
