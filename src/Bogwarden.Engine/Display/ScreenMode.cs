namespace Bogwarden.Engine.Display;

/// <summary>A display mode: a size in pixels and a refresh rate in hertz.</summary>
public readonly record struct ScreenMode(int Width, int Height, int RefreshRate);
