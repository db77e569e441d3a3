using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The arm of the run clock on the HUD: a bar from the centre of <see cref="face"/> towards its rim, turned by this
/// object's rotation (the run clock writes it: 0° at the top, a full clockwise turn per day). Canvas images don't
/// turn, so the arm draws itself over the HUD canvas in screen space.
/// </summary>
public sealed class HudClockArm : Renderer
{
    /// <summary>The clock face the arm stands on.</summary>
    public RectTransform? face;

    /// <summary>Arm length as a fraction of the face's half height.</summary>
    public float lengthFraction = 0.7f;

    /// <summary>Thickness in reference pixels.</summary>
    public float thickness = 8f;

    public Color color = new(0.55f, 0.12f, 0.1f);

    /// <summary>The arm's rotation in degrees as the run clock set it (negative turns clockwise).</summary>
    public float Rotation => Transform.Rotation;

    public override void Emit(DrawList a_list)
    {
        if (!face.IsAlive()) return;
        var canvas = face!.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var rect = face.CanvasRect;
        // Canvas points reach the screen's reference pixels through the canvas scale and the host's 1080 lines.
        float host = canvas.ScreenSize.Y / Canvas.HostReferenceHeight;
        var centre = canvas.CanvasToScreen(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f)) / host;
        float length = rect.Height * 0.5f * lengthFraction * canvas.ScaleFactor / host;
        // The clock turns clockwise for negative angles with y up; on screen y points down.
        float radians = Transform.Rotation * MathUtil.Deg2Rad;
        var tip = centre + new Vector2(-MathF.Sin(radians), -MathF.Cos(radians)) * length;
        a_list.Add(new DrawCommand
        {
            Kind = DrawKind.Line,
            Space = DrawSpace.Screen,
            // Just over its own canvas, under any screen stacked above the HUD.
            SortOrder = canvas.SortOrder + 1,
            Position = centre,
            End = tip,
            Thickness = thickness,
            Color = color,
        });
    }
}
