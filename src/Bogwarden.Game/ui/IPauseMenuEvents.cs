using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>The pause menu's opening and closing, as the panels that must go quiet under it hear them; the pause menu implements it.</summary>
public interface IPauseMenuEvents
{
    /// <summary>True while the menu is open.</summary>
    bool IsPaused { get; }

    GameEvent onOpened { get; }

    GameEvent onClosed { get; }
}
