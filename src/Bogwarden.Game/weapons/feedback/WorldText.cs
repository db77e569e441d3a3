using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A short line of text that floats in the world: centred on its object's position and sized by its scale, but
/// drawn as screen text over the world and under every canvas, so numbers stay crisp at any zoom.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>Screen commands below the canvases' orders, so menus always cover floating text.</summary>
    public const int WORLD_TEXT_SORT_ORDER = -1000;

    /// <summary>Font size in world units at a scale of 1.</summary>
    public float worldFontSize = 0.5f;

    public bool bold = true;

    public string Content { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public override void Emit(DrawList list)
    {
        if (Content.Length == 0 || Color.A <= 0f) return;
        var view = World.Rendering.View;
        var position = Transform.Position;
        float worldSize = worldFontSize * MathF.Abs(Transform.LossyScale.Y);
        if (worldSize <= 0f || !view.Overlaps(position, worldSize * Content.Length)) return;

        // Screen commands are in reference pixels: screen pixels over the height's share of 1080.
        float toReference = Canvas.HostReferenceHeight / view.ScreenSize.Y;
        float fontSize = worldSize * view.PixelsPerUnit * toReference;
        var metrics = Canvas.DefaultFontMetrics;
        float width = 0f;
        for (int i = 0; i < Content.Length; i++) width += metrics.GetAdvance(Content[i], fontSize, bold);
        var centre = view.WorldToScreenPoint(position) * toReference;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Space = DrawSpace.Screen,
            SortOrder = WORLD_TEXT_SORT_ORDER,
            Position = new Vector2(centre.X - width * 0.5f, centre.Y - metrics.GetLineHeight(fontSize) * 0.5f),
            Text = Content,
            FontSize = fontSize,
            Bold = bold,
            Color = Color,
        });
    }
}
