using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>What a <see cref="WorldText"/> draws besides its object's pose; the text's properties are its fields (see there).</summary>
public struct WorldTextLook : IDrawLook
{
    public string Content;
    public Color Color;
    public Color ShadowColor;
    public float WorldFontSize;
    public float ShadowOffset;
    public bool Bold;

    public static WorldTextLook Default => new()
    {
        Content = "",
        Color = Color.White,
        ShadowColor = new Color(0.08f, 0.06f, 0.1f, 0.85f),
        WorldFontSize = 0.5f,
        ShadowOffset = 0.07f,
        Bold = true,
    };

    public readonly void Emit(DrawList a_list, in WorldPose a_pose, in CameraView a_view, RenderQuality a_quality)
    {
        if (Content.Length == 0 || Color.A <= 0f) return;
        float worldSize = WorldFontSize * MathF.Abs(a_pose.Scale.Y);
        if (worldSize <= 0f || !a_view.Overlaps(a_pose.Position, worldSize * Content.Length)) return;

        // Screen commands are in reference pixels: screen pixels over the height's share of 1080.
        float toReference = Canvas.HostReferenceHeight / a_view.ScreenSize.Y;
        float fontSize = worldSize * a_view.PixelsPerUnit * toReference;
        var metrics = Canvas.DefaultFontMetrics;
        float width = 0f;
        for (int i = 0; i < Content.Length; i++) width += metrics.GetAdvance(Content[i], fontSize, Bold);
        var centre = a_view.WorldToScreenPoint(a_pose.Position) * toReference;
        var topLeft = new Vector2(centre.X - width * 0.5f, centre.Y - metrics.GetLineHeight(fontSize) * 0.5f);
        float shadowAlpha = ShadowColor.A * Color.A;
        // Thousands of numbers float in a big fight, so each run is written straight into the list.
        if (shadowAlpha > 0f) Fill(ref a_list.AddScreen(WorldText.WORLD_TEXT_SORT_ORDER), topLeft + new Vector2(ShadowOffset * fontSize), fontSize, ShadowColor.WithAlpha(shadowAlpha));
        Fill(ref a_list.AddScreen(WorldText.WORLD_TEXT_SORT_ORDER), topLeft, fontSize, Color);
    }

    private readonly void Fill(ref DrawCommand a_command, Vector2 a_topLeft, float a_fontSize, Color a_color)
    {
        a_command.Kind = DrawKind.Text;
        a_command.Position = a_topLeft;
        a_command.Text = Content;
        a_command.FontSize = a_fontSize;
        a_command.Bold = Bold;
        a_command.Color = a_color;
    }
}
