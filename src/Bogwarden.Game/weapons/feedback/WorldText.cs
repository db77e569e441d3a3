using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A short line of text that floats in the world: centred on its object's position and sized by its scale, but
/// drawn as screen text over the world and under every canvas, so numbers stay crisp at any zoom. A dark copy
/// drawn a little down and to the right keeps light text readable on snow and sand; it fades with the text.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>Screen commands below the canvases' orders, so menus always cover floating text.</summary>
    public const int WORLD_TEXT_SORT_ORDER = -1000;

    /// <summary>Font size in world units at a scale of 1.</summary>
    public float worldFontSize = 0.5f;

    public bool bold = true;

    /// <summary>The drop shadow's colour; its alpha is multiplied by the text's. Transparent draws no shadow.</summary>
    public Color shadowColor = new(0.08f, 0.06f, 0.1f, 0.85f);

    /// <summary>How far the shadow sits down and right, as a share of the font size.</summary>
    public float shadowOffset = 0.07f;

    public string Content { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public override void Emit(DrawList list)
    {
        if (Content.Length == 0 || Color.A <= 0f) return;
        var view = DrawnView;
        Transform.GetWorldPose(out var position, out _, out var scale);
        float worldSize = worldFontSize * MathF.Abs(scale.Y);
        if (worldSize <= 0f || !view.Overlaps(position, worldSize * Content.Length)) return;

        // Screen commands are in reference pixels: screen pixels over the height's share of 1080.
        float toReference = Canvas.HostReferenceHeight / view.ScreenSize.Y;
        float fontSize = worldSize * view.PixelsPerUnit * toReference;
        var metrics = Canvas.DefaultFontMetrics;
        float width = 0f;
        for (int i = 0; i < Content.Length; i++) width += metrics.GetAdvance(Content[i], fontSize, bold);
        var centre = view.WorldToScreenPoint(position) * toReference;
        var topLeft = new Vector2(centre.X - width * 0.5f, centre.Y - metrics.GetLineHeight(fontSize) * 0.5f);
        float shadowAlpha = shadowColor.A * Color.A;
        // Thousands of numbers float in a big fight, so each run is written straight into the list.
        if (shadowAlpha > 0f) Fill(ref list.AddScreen(WORLD_TEXT_SORT_ORDER), topLeft + new Vector2(shadowOffset * fontSize), fontSize, shadowColor.WithAlpha(shadowAlpha));
        Fill(ref list.AddScreen(WORLD_TEXT_SORT_ORDER), topLeft, fontSize, Color);
    }

    private void Fill(ref DrawCommand a_command, Vector2 a_topLeft, float a_fontSize, Color a_color)
    {
        a_command.Kind = DrawKind.Text;
        a_command.Position = a_topLeft;
        a_command.Text = Content;
        a_command.FontSize = a_fontSize;
        a_command.Bold = bold;
        a_command.Color = a_color;
    }
}
