namespace Bogwarden.Engine.Storage;

/// <summary>Finds the folder the game keeps the player's saved data in.</summary>
public static class DataDirectory
{
    /// <summary>The folder name used inside the freedesktop data folder.</summary>
    public const string LinuxFolderName = "bogwarden";

    /// <summary>The folder name used inside the Windows and macOS application data folders.</summary>
    public const string FolderName = "Bogwarden";

    /// <summary>
    /// The data folder, created when missing, as a full path:
    /// <list type="number">
    /// <item><paramref name="overrideDirectory"/> (the command line's --data-dir) when not null or empty, made absolute against the current directory;</item>
    /// <item>on Linux and other Unix systems, <c>$XDG_DATA_HOME/bogwarden</c> when that variable holds an absolute path
    /// (a relative one is ignored, as the freedesktop rules ask), else <c>~/.local/share/bogwarden</c>;</item>
    /// <item>on Windows, <c>%APPDATA%\Bogwarden</c>; on macOS, <c>~/Library/Application Support/Bogwarden</c>.</item>
    /// </list>
    /// A folder that cannot be created is reported as an error and its path still returned, so the store can run
    /// in memory and report its own failed writes.
    /// </summary>
    public static string Resolve(string? overrideDirectory = null) =>
        Resolve(overrideDirectory, Environment.GetEnvironmentVariable, CurrentPlatform());

    /// <summary>The rules of <see cref="Resolve(string?)"/> with the environment and platform supplied.</summary>
    internal static string Resolve(string? overrideDirectory, Func<string, string?> environment, DataPlatform platform)
    {
        string path = Path.GetFullPath(string.IsNullOrEmpty(overrideDirectory) ? Default(environment, platform) : overrideDirectory);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create the data folder '{path}': {e.Message}");
        }
        return path;
    }

    /// <summary>
    /// Makes sure <paramref name="directory"/> (as given on the command line) can hold saved data: it is made when
    /// missing, and a file is made and removed in it. False with <paramref name="problem"/> (one sentence naming the
    /// folder) when that fails: it is a file or a device, a parent can't be made, or nothing may be written there.
    /// </summary>
    public static bool TryPrepare(string directory, out string? problem)
    {
        string path = directory;
        try
        {
            path = Path.GetFullPath(directory);
            if (Path.Exists(path) && !Directory.Exists(path))
            {
                problem = $"'{path}' is not a folder.";
                return false;
            }
            Directory.CreateDirectory(path);
            using (new FileStream(Path.Combine(path, $".write-test-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
                       FileOptions.DeleteOnClose)) { }
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"'{path}' cannot hold saved data: {e.Message}";
            return false;
        }
    }

    private static string Default(Func<string, string?> environment, DataPlatform platform)
    {
        switch (platform)
        {
            case DataPlatform.Windows:
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
            case DataPlatform.MacOS:
                return Path.Combine(Home(environment), "Library", "Application Support", FolderName);
            default:
                string? xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, LinuxFolderName);
                return Path.Combine(Home(environment), ".local", "share", LinuxFolderName);
        }
    }

    private static string Home(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    private static DataPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
        : DataPlatform.Unix;
}
