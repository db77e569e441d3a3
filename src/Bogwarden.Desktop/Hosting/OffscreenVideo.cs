using System.Runtime.InteropServices;
using Log = Bogwarden.Engine.Log;

namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// Lets screenshot mode run on a machine with no display server by pointing SDL at its offscreen video driver.
/// Must run before the game object is created, because that is when SDL picks its driver.
/// </summary>
public static class OffscreenVideo
{
    private const string VIDEO_DRIVER = "SDL_VIDEODRIVER";

    /// <summary>
    /// True on Linux when neither an X nor a Wayland display is set and the user chose no SDL driver: a window
    /// opened now would be invisible. <paramref name="environment"/> reads a variable (null when unset).
    /// </summary>
    public static bool LacksDisplay(Func<string, string?> environment) =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(environment("DISPLAY"))
        && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
        && string.IsNullOrEmpty(environment(VIDEO_DRIVER));

    /// <summary>True when an offscreen driver is needed: screenshot mode and <see cref="LacksDisplay"/>.</summary>
    public static bool IsNeeded(CommandLineOptions options, Func<string, string?> environment) =>
        options.Mode == HostMode.Screenshot && LacksDisplay(environment);

    /// <summary>Selects SDL's offscreen driver when <see cref="IsNeeded"/> says so.</summary>
    public static void PrepareIfNeeded(CommandLineOptions options)
    {
        if (!IsNeeded(options, Environment.GetEnvironmentVariable)) return;
        // SDL reads the C environment; the managed one is a copy, so the variable is set in both.
        Environment.SetEnvironmentVariable(VIDEO_DRIVER, "offscreen");
        try
        {
            if (NativeMethods.setenv(VIDEO_DRIVER, "offscreen", 1) != 0)
                Log.Warning("Could not select SDL's offscreen video driver; run the screenshot under xvfb-run instead.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Could not select SDL's offscreen video driver ({e.Message}); run the screenshot under xvfb-run instead.");
        }
    }

    private static class NativeMethods
    {
        [DllImport("libc.so.6", CharSet = CharSet.Ansi)]
        internal static extern int setenv(string name, string value, int overwrite);
    }
}
