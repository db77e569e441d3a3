namespace Tadwick.Bogwarden;

/// <summary>The game's looping tunes: the menu theme and one per season.</summary>
public enum MusicId
{
    Menu,
    Spring,
    Summer,
    Autumn,
    Winter,
}
