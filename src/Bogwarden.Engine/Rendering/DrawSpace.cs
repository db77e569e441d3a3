namespace Bogwarden.Engine.Rendering;

/// <summary>The coordinate space of a draw command.</summary>
public enum DrawSpace
{
    /// <summary>World units, y up, seen through the camera.</summary>
    World,
    /// <summary>Canvas reference pixels (1920×1080), y down, scaled to the window by the host.</summary>
    Screen,
}
