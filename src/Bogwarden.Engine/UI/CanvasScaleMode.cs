namespace Bogwarden.Engine.UI;

/// <summary>How a <see cref="Canvas"/> fits its reference resolution to the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// Scale so the reference height fills the screen height; the canvas is as wide as the screen's aspect allows
    /// (wider screens show more canvas to the sides, narrower ones less).
    /// </summary>
    MatchHeight,

    /// <summary>
    /// Scale so the whole reference resolution fits and centre it; the canvas is exactly the reference size and the
    /// spare screen on one axis stays outside it (bars).
    /// </summary>
    Letterbox,

    /// <summary>
    /// Scale as <see cref="Letterbox"/> does but grow the canvas to cover the whole screen, so the reference area is
    /// always visible and extra room appears on one axis.
    /// </summary>
    Expand,
}
