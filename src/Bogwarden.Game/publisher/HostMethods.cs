/// <summary>The names of the host app's methods the game calls.</summary>
public static class HostMethods
{
    /// <summary>
    /// Sent to the host exactly as spelled, so a name the host lacks surfaces only at run time, as
    /// TryCall's warning and false.
    /// </summary>
    public const string SHOW_NATIVE_AD = "ShowAD_YS";
    public const string SHOW_REWARD_AD = "ShowAD_JL";
    public const string SHOW_VIDEO = "ShowJLVideo";
    public const string START_GAME_AD = "StartGame";
    public const string SHOW_AD_PANEL = "ShowAD_Panel";
    public const string GAME_EXIT = "GameExit";
    public const string CLEAN_PACKAGE_DATA = "CleanPackageData";
    /// <summary>
    /// The Set names go through HostBridge.Register with an object and callback; Policy and
    /// MoreGame are called bare, on a click.
    /// </summary>
    public const string SET_GAME_EVENT = "SetGameEvent";
    public const string SET_POLICY = "SetPolicy";
    public const string POLICY = "Policy";
    public const string SET_MORE_GAME = "SetMoreGame";
    public const string MORE_GAME = "MoreGame";
    public const string SET_EMAIL = "SetEmail";
    public const string SET_ZHU_XIAO = "SetZhuXiao";
}
