using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A short line of text that floats in the world: centred on its object's position and sized by its scale, but
/// drawn as screen text over the world and under every canvas, so numbers stay crisp at any zoom. A dark copy
/// drawn a little down and to the right keeps light text readable on snow and sand; it fades with the text.
/// Its properties are a <see cref="WorldTextLook"/> its render system draws from while it is registered, so the
/// thousands of numbers of a big fight are drawn without visiting their objects.
/// </summary>
public sealed class WorldText : LookRenderer<WorldTextLook>
{
    /// <summary>Screen commands below the canvases' orders, so menus always cover floating text.</summary>
    public const int WORLD_TEXT_SORT_ORDER = -1000;

    public WorldText() : base(WorldTextLook.Default) { }

    /// <summary>Font size in world units at a scale of 1.</summary>
    public float WorldFontSize { get => Look.WorldFontSize; set => Look.WorldFontSize = value; }

    public bool Bold { get => Look.Bold; set => Look.Bold = value; }

    /// <summary>The drop shadow's colour; its alpha is multiplied by the text's. Transparent draws no shadow.</summary>
    public Color ShadowColor { get => Look.ShadowColor; set => Look.ShadowColor = value; }

    /// <summary>How far the shadow sits down and right, as a share of the font size.</summary>
    public float ShadowOffset { get => Look.ShadowOffset; set => Look.ShadowOffset = value; }

    /// <summary>The text drawn; null draws nothing, as an empty text does.</summary>
    public string Content { get => Look.Content; set => Look.Content = value ?? ""; }

    public Color Color { get => Look.Color; set => Look.Color = value; }
}
