namespace Tadwick.Bogwarden;

/// <summary>Which scale animation a <see cref="UIButtonJuice"/> is playing.</summary>
public enum ButtonState
{
    None = 0,
    Hovering = 1,
    ResettingHover = 2,
    ClickDown = 3,
    ClickRelease = 4,
}
