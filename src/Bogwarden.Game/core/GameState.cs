namespace Tadwick.Bogwarden;

/// <summary>What the game is doing as a whole; <see cref="GameStateManager"/> is its one owner.</summary>
public enum GameState
{
    Menu = 0,
    Playing = 1,
    Paused = 2,
}
