namespace Tadwick.Bogwarden;

/// <summary>
/// The analytics service the game reports to, one per game thread. None is set by default: with none, or one not
/// initialised, no event goes anywhere.
/// </summary>
public static class AnalyticsServices
{
    [ThreadStatic] private static IAnalyticsService? s_current;

    public static IAnalyticsService? Current
    {
        get => s_current;
        set => s_current = value;
    }

    /// <summary>
    /// Keeps analytics in the data folder (<see cref="LocalAnalyticsService"/>); it records only while the player
    /// has opted in, which <paramref name="a_optedInForLaunch"/> does for this launch.
    /// </summary>
    public static void InstallLocal(string a_dataDirectory, bool a_optedInForLaunch)
    {
        s_current = new LocalAnalyticsService(Path.Combine(a_dataDirectory, LocalAnalyticsService.FILE_NAME));
        DataOptIn.OptedInForLaunch = a_optedInForLaunch;
    }
}
