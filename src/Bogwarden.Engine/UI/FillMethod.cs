namespace Bogwarden.Engine.UI;

/// <summary>How a filled <see cref="Image"/> grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From one side: origin 0 is the left edge, 1 the right edge.</summary>
    Horizontal,

    /// <summary>From one side: origin 0 is the bottom edge, 1 the top edge.</summary>
    Vertical,

    /// <summary>
    /// A sweep about the centre: origin 0 starts at the bottom, 1 at the right, 2 at the top, 3 at the left; the sweep
    /// turns clockwise on screen unless <see cref="Image.FillClockwise"/> is false.
    /// </summary>
    Radial360,
}
