namespace Bogwarden.Engine.UI;

/// <summary>A selectable's navigation: the mode and, for <see cref="NavigationMode.Explicit"/>, the four links.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? Up = null,
    Selectable? Down = null,
    Selectable? Left = null,
    Selectable? Right = null)
{
    public static Navigation Automatic => new(NavigationMode.Automatic);

    public static Navigation None => new(NavigationMode.None);

    /// <summary>Explicit links; any may be null (no move that way).</summary>
    public static Navigation Explicit(Selectable? up = null, Selectable? down = null, Selectable? left = null, Selectable? right = null) =>
        new(NavigationMode.Explicit, up, down, left, right);
}
