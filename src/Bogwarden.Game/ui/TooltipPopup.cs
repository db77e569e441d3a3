using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A tooltip that belongs to some control (its home parent) but draws from the scene's <see cref="TooltipHolder"/>,
/// so no panel or list mask clips it. While shown it keeps its offset from its home and its home's scale, and it is
/// nudged back inside <see cref="container"/> whenever it would hang off it. It hides itself once its home is
/// hidden.
/// </summary>
public sealed class TooltipPopup : Behaviour
{
    /// <summary>The rectangle to stay inside; the enclosing canvas when unset.</summary>
    public RectTransform? container;

    private RectTransform? m_homeParent;
    private Vector2 m_offset;
    private bool m_hasHome;

    /// <summary>The parent it had when first shown, which it follows.</summary>
    public RectTransform? HomeParent => m_homeParent;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public void Show()
    {
        var rect = RectTransform;
        if (!m_hasHome)
        {
            m_hasHome = true;
            m_homeParent = rect.Parent;
            container ??= GetComponentInParent<Canvas>(includeInactive: true)?.RectTransform;
        }
        if (m_homeParent.IsAlive())
        {
            m_homeParent!.GameObject.GetComponentInParent<Canvas>()?.UpdateLayout();
            m_offset = TopLeft(rect.CanvasRect) - TopLeft(m_homeParent.CanvasRect);
        }
        var holder = World.FindFirstObjectOfType<TooltipHolder>();
        if (holder == null) Log.Warning($"No tooltip holder found for \"{Name}\"; it stays under its own parent", this);
        else if (rect.Parent != RectTransform.Of(holder.GameObject)) rect.SetParent(RectTransform.Of(holder.GameObject));
        GameObject.SetActive(true);
        Follow();
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void LateUpdate()
    {
        if (m_hasHome && !(m_homeParent.IsAlive() && m_homeParent!.GameObject.ActiveInHierarchy))
        {
            Hide();
            return;
        }
        Follow();
    }

    private void Follow()
    {
        var rect = RectTransform;
        if (m_homeParent.IsAlive() && rect.Parent != m_homeParent)
        {
            var parentScale = rect.Parent?.CanvasScale ?? Vector2.One;
            var homeScale = m_homeParent!.CanvasScale;
            var scale = new Vector2(
                parentScale.X == 0f ? 1f : homeScale.X / parentScale.X,
                parentScale.Y == 0f ? 1f : homeScale.Y / parentScale.Y);
            if (scale != Transform.LocalScale)
            {
                Transform.LocalScale = scale;
                // A scale set on the transform is only seen by the next layout pass; measure with it now.
                GetComponentInParent<Canvas>()?.UpdateLayout();
            }
            rect.MoveInCanvas(TopLeft(m_homeParent.CanvasRect) + m_offset - TopLeft(rect.CanvasRect));
        }
        if (container.IsAlive()) Tooltip.KeepInside(rect, container!);
    }

    private static Vector2 TopLeft(RectF a_rect) => new(a_rect.X, a_rect.Y);
}
