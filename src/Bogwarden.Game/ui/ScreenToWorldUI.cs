using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Pins a piece of UI over a point of the world (a label over a crop, a bar over an enemy), each frame after
/// everything has moved. The rect should be anchored at the canvas centre: its anchored position is the target's
/// viewport position scaled to the canvas and centred. The world offset counts double on screens whose height
/// is not a multiple of 540, where the art is drawn at half the pixel scale.
/// </summary>
public sealed class ScreenToWorldUI : Behaviour
{
    public Transform? targetTransform;
    public RectTransform? canvasTransform;
    public Vector2 offsetFromTarget;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (!targetTransform.IsAlive() || !canvasTransform.IsAlive() || camera == null) return;
        var screen = World.Rendering.ScreenSize;
        if (screen.X <= 0f || screen.Y <= 0f) return;
        float k = MathF.Round(screen.Y) % 540f == 0f ? 1f : 2f;
        var viewport = camera.WorldToScreenPoint(targetTransform!.Position + k * offsetFromTarget) / screen;
        var canvas = canvasTransform!.LocalRect;
        RectTransform.Of(GameObject).AnchoredPosition = new Vector2(
            viewport.X * canvas.Width - canvas.Width * 0.5f,
            viewport.Y * canvas.Height - canvas.Height * 0.5f);
    }
}
