using Bogwarden.Engine;

/// <summary>
/// The game's side of the host's adverts, one per process: each request goes to the host by name, and the host's
/// reward report runs <see cref="rewardCallback"/>. Every request answers whether the host took it.
/// </summary>
public sealed class ADSS : Behaviour
{
    /// <summary>Run when the host reports that a rewarded video was watched.</summary>
    public Action? rewardCallback;

    /// <summary>The one instance, made and kept across scene loads on first use.</summary>
    public static ADSS Ins => MyHelper.Create<ADSS>();

    public bool ShowCustomAd() => HostBridge.TryCall(HostMethods.SHOW_NATIVE_AD);

    public bool ShowAD_JL() => HostBridge.TryCall(HostMethods.SHOW_REWARD_AD);

    public bool ShowRewardVideoAd() => HostBridge.TryCall(HostMethods.SHOW_REWARD_AD);

    public bool ShowJLVideo() => HostBridge.TryCall(HostMethods.SHOW_VIDEO);

    public bool StartGame() => HostBridge.TryCall(HostMethods.START_GAME_AD);

    public bool ShowAD_Panel() => HostBridge.TryCall(HostMethods.SHOW_AD_PANEL);

    public bool GameExit() => HostBridge.TryCall(HostMethods.GAME_EXIT);

    /// <summary>Asks the host to clear the app's data (account deletion); false when it did not.</summary>
    public bool CleanPackageData() => HostBridge.TryCall(HostMethods.CLEAN_PACKAGE_DATA);

    /// <summary>The host's reward report.</summary>
    public void RVCallBack() => rewardCallback?.Invoke();
}
