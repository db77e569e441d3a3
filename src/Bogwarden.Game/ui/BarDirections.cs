namespace Tadwick.Bogwarden;

/// <summary>The way a <see cref="ProgressBar"/> fills.</summary>
public enum BarDirections
{
    LeftToRight = 0,
    RightToLeft = 1,
    UpToDown = 2,
    DownToUp = 3,
}
