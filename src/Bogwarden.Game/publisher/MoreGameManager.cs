/// <summary>The more-games button: shown only when the host has such a page.</summary>
public sealed class MoreGameManager : HostOfferedButton
{
    protected override string RegistrationMethod => HostMethods.SET_MORE_GAME;
    protected override string CallbackMethod => HostCallbackRouter.MORE_GAME_CALLBACK;

    protected override void OnClick() => MoreGame();

    /// <summary>Asks the host to show its more-games page; false when it did not.</summary>
    public bool MoreGame() => HostBridge.TryCall(HostMethods.MORE_GAME);

    public void setMoreGame(string a_value) => Answer(a_value);
}
