namespace Bogwarden.Engine.UI;

/// <summary>Where a <see cref="Text"/> puts its block of lines inside its rect.</summary>
public enum TextVerticalAlignment { Top, Middle, Bottom }
