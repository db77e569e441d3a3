namespace Tadwick.Bogwarden;

/// <summary>Which of the player's angles a weapon turns with each frame.</summary>
public enum RotationType
{
    /// <summary>The weapon keeps its own rotation.</summary>
    None = 0,
    /// <summary>The player's facing: 0 degrees facing right, 180 facing left.</summary>
    Horizontal = 1,
    /// <summary>The player's aim angle.</summary>
    AllDirections = 2,
}
