namespace Tadwick.Bogwarden;

/// <summary>
/// The pause menu as <see cref="GameMenuInputHandler"/> and <see cref="SetAimingStyle"/> reach it: it hears every
/// Escape and Back no other menu took, and it carries the settings menu of its settings panel.
/// </summary>
public interface IPauseMenuInput
{
    /// <summary>Opens the menu when closed, else acts as Back.</summary>
    void HandleEscapeInput();

    void HandleBackInput();

    /// <summary>The settings menu on the settings panel, or null when the panel has none.</summary>
    IManualAimSetting? PauseSettings { get; }
}
