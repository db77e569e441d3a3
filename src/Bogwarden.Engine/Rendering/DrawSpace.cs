namespace Bogwarden.Engine.Rendering;

/// <summary>The coordinate space of a draw command.</summary>
public enum DrawSpace : byte
{
    /// <summary>World units, y up, seen through the camera.</summary>
    World,
    /// <summary>
    /// Reference pixels, y down, from the window's top-left: one reference pixel is screen height ÷ 1080 screen
    /// pixels, font sizes included. Canvases have already applied their scale mode, letterbox offset and UI scale.
    /// </summary>
    Screen,
}
