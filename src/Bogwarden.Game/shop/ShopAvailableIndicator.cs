using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The arrow at the screen's edge that points at the shop while its entry is open and the building is off screen.
/// It sits where the line from the screen's centre to the building meets the edge, kept inside by its padding, and
/// faces right in the right half of the screen and left in the left half.
/// </summary>
public sealed class ShopAvailableIndicator : Behaviour
{
    public bool overwriteBorderPadding;

    /// <summary>Screen pixels kept clear of the edge when <see cref="overwriteBorderPadding"/> is set.</summary>
    public Vector2 manualBorderPadding;

    private Vector2 m_borderPadding;
    private Camera? m_mainCamera;

    public Vector2 BorderPadding => m_borderPadding;

    protected override void Start() => m_mainCamera = Camera.Main;

    /// <summary>Takes the padding (the manual one, else half the arrow's own size) and the main camera.</summary>
    public void Initialise()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        m_borderPadding = overwriteBorderPadding || rect == null ? manualBorderPadding : rect.SizeDelta * 0.5f;
        m_mainCamera = Camera.Main;
    }

    /// <summary>Places the arrow on the screen's edge towards <paramref name="a_shopPosition"/>.</summary>
    public void UpdatePosition(Vector2 a_shopPosition)
    {
        m_mainCamera ??= Camera.Main;
        var rect = GameObject.GetComponent<RectTransform>();
        if (m_mainCamera == null || rect == null) return;
        var screen = World.Rendering.ScreenSize;
        var target = m_mainCamera.View.WorldToScreenPoint(a_shopPosition);
        var canvas = GameObject.GetComponentInParent<Canvas>(includeInactive: true);
        float scale = canvas?.ScaleFactor ?? 1f;
        var centre = screen * 0.5f;
        var at = GetIndicatorPosition(target, centre, m_borderPadding * scale);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = at / scale;
        float width = MathF.Abs(Transform.LocalScale.X);
        Transform.LocalScale = new Vector2(at.X >= centre.X ? width : -width, Transform.LocalScale.Y);
    }

    /// <summary>
    /// Where the line from <paramref name="a_centre"/> to <paramref name="a_target"/> meets the screen's edge, kept
    /// <paramref name="a_padding"/> inside. A target straight above or below the centre (no horizontal distance)
    /// lands on the middle of that edge; one at the centre itself stays there.
    /// </summary>
    public static Vector2 GetIndicatorPosition(Vector2 a_target, Vector2 a_centre, Vector2 a_padding)
    {
        var d = a_target - a_centre;
        float limitX = a_centre.X - a_padding.X;
        float limitY = a_centre.Y - a_padding.Y;
        if (d.X == 0f) return d.Y == 0f ? a_centre : a_centre + new Vector2(0f, MathF.Sign(d.Y) * limitY);
        float slope = d.Y / d.X;
        float y = slope * (d.X > 0f ? a_centre.X : -a_centre.X);
        float x;
        if (y > a_centre.Y)
        {
            y = limitY;
            x = a_centre.Y / slope;
        }
        else if (y < -a_centre.Y)
        {
            y = -limitY;
            x = -a_centre.Y / slope;
        }
        else x = d.X > 0f ? limitX : -limitX;
        return a_centre + new Vector2(Math.Clamp(x, -limitX, limitX), Math.Clamp(y, -limitY, limitY));
    }
}
