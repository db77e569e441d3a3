using Bogwarden.Engine;

/// <summary>
/// The host of the desktop window, which has no phone app behind it. It says what it lacks: the policy, more
/// games, account deletion and mailbox registrations are answered "-1", so those buttons hide; it never fires game
/// events; adverts show nothing and so never earn a reward; the policy, more games and account deletion themselves are
/// refused; the exit call closes the game. A method the host app
/// never had is refused, as a phone host would refuse it.
/// </summary>
public sealed class DesktopHost : IHostBridge
{
    public const string NOT_OFFERED = "-1";

    private readonly HostCallbackRouter m_router;

    public DesktopHost(HostCallbackRouter a_router) => m_router = a_router;

    public void Call(string a_method, string[] a_args)
    {
        switch (a_method)
        {
            case HostMethods.SET_POLICY:
            case HostMethods.SET_MORE_GAME:
            case HostMethods.SET_ZHU_XIAO:
            case HostMethods.SET_EMAIL:
                if (a_args.Length < 2) throw new ArgumentException($"{a_method} needs the object and the method to answer");
                m_router.Send(a_args[0], a_args[1], NOT_OFFERED);
                return;
            case HostMethods.GAME_EXIT:
                World.Current.Quit();
                return;
            case HostMethods.SET_GAME_EVENT:
            case HostMethods.SHOW_NATIVE_AD:
            case HostMethods.SHOW_REWARD_AD:
            case HostMethods.SHOW_VIDEO:
            case HostMethods.START_GAME_AD:
            case HostMethods.SHOW_AD_PANEL:
                return;
            case HostMethods.POLICY:
            case HostMethods.MORE_GAME:
            case HostMethods.CLEAN_PACKAGE_DATA:
                // Their buttons hide here; a call that gets through anyway must not look as if it worked.
                throw new NotSupportedException($"The desktop game offers no \"{a_method}\"");
            default:
                throw new MissingMethodException($"The desktop host has no method \"{a_method}\"");
        }
    }
}
