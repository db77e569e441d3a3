namespace Tadwick.Bogwarden;

/// <summary>
/// A hub menu that closes on Escape. Implementing it is all a menu needs to plug into
/// <see cref="GameMenuInputHandler"/>: the handler finds every active one in the loaded scenes when Escape is
/// pressed in the hub and hands the press to the open one of lowest <see cref="HubMenuOrder"/>.
/// </summary>
public interface IHubMenuInput
{
    /// <summary>The menu's place in the escape order.</summary>
    HubMenuOrder HubMenuOrder { get; }

    bool IsOpened { get; }

    /// <summary>Handles an Escape press that reached this menu (a menu whose escape is its back does that here).</summary>
    void ExecuteEscapeInput();
}
