namespace Tadwick.Bogwarden;

/// <summary>The run shop as <see cref="GameMenuInputHandler"/> routes Escape and Back to it.</summary>
public interface IRunShopInput
{
    bool IsOpen { get; }

    /// <summary>Whether the overlay with the player's own information is showing over the shop.</summary>
    bool IsPlayerInfoOpen { get; }

    /// <summary>Hides the player's information overlay.</summary>
    void ClosePlayerInfo();

    void HandleEscapeInput();

    void HandleBackInput();
}
