namespace Bogwarden.Engine.Graphics;

/// <summary>
/// What one character of a sheet stands for: a colour, and the named palette key it came from (null for a
/// colour written literally). Keyed entries are the ones a season palette can re-colour.
/// </summary>
public readonly record struct PaletteEntry(Color Color, string? Key = null);
