namespace Tadwick.Bogwarden;

/// <summary>The run's stat sheet, as the level-up screen's stats button opens it; the menus implement it.</summary>
public interface IStatSheet
{
    /// <summary>Shows the sheet when hidden, hides it when shown.</summary>
    void ToggleSheet();
}
