/*
 * Checks how the saved data folder is chosen and prepared. Resolve picks a path from an override,
 * the environment and the platform, and returns it even when the folder can't be made; TryPrepare
 * instead reports failure with a message. The environment is passed in as a function, so the tests
 * don't depend on the machine's own variables.
 */
using Bogwarden.Engine.Storage;

namespace Bogwarden.Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and disposes it afterwards, so no two tests share
    /// this folder.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// An empty, missing or relative XDG value falls back to the home folder, and macOS ignores the
    /// variable altogether.
    /// </summary>
    [Theory]
    [InlineData("Unix", "xdg", "xdg/bogwarden")]
    [InlineData("Unix", "", "home/.local/share/bogwarden")]
    [InlineData("Unix", null, "home/.local/share/bogwarden")]
    [InlineData("Unix", "relative/xdg", "home/.local/share/bogwarden")]
    [InlineData("MacOS", "xdg", "home/Library/Application Support/Bogwarden")]
    public void DefaultFolderFollowsThePlatformRules(string platform, string? xdg, string expected)
    {
        // "xdg" stands for an absolute folder; any other value is passed as it is.
        string? xdgValue = xdg == "xdg" ? _dir.File("xdg") : xdg;
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdgValue,
            "HOME" => _dir.File("home"),
            _ => null,
        };

        string path = DataDirectory.Resolve(null, Environment, Enum.Parse<DataPlatform>(platform));

        Assert.Equal(Path.GetFullPath(_dir.File(expected)), path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void OverrideWinsAndIsMadeAbsolute()
    {
        string relative = Path.GetRelativePath(Directory.GetCurrentDirectory(), _dir.File("custom/data"));

        // The lookup answers each name with a usable folder, so the override has to win over a
        // valid choice and not just fill a gap.
        string path = DataDirectory.Resolve(relative, _ => _dir.File("ignored"), DataPlatform.Unix);

        Assert.Equal(_dir.File("custom/data"), path);
        Assert.True(Directory.Exists(path));
        Assert.False(Directory.Exists(_dir.File("ignored")));
    }

    [Fact]
    public void UncreatableFolderIsReportedAndStillReturned()
    {
        File.WriteAllText(_dir.File("file"), "");
        using var log = Log.Capture();

        // The parent is an ordinary file, so creating the folder fails whatever rights the user
        // has.
        string path = DataDirectory.Resolve(_dir.File("file/data"));

        Assert.Equal(_dir.File("file/data"), path);
        Assert.True(log.Contains(LogLevel.Error, path));
    }

    [Theory]
    [InlineData("a file", "is not a folder")]
    [InlineData("/dev/null", "is not a folder")]
    [InlineData("a file/below it", "cannot hold saved data")]
    public void AFolderThatCannotHoldSavedDataIsRefusedInOneSentence(string given, string expected)
    {
        // That device path exists only on Unix-like systems, so on Windows the case ends here and
        // counts as passed.
        if (OperatingSystem.IsWindows() && given.StartsWith('/')) return;
        File.WriteAllText(_dir.File("a file"), "");
        string path = given.StartsWith('/') ? given : _dir.File(given);

        Assert.False(DataDirectory.TryPrepare(path, out string? problem));
        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem!);
    }

    [Fact]
    public void AMissingFolderIsMadeAndLeftEmpty()
    {
        string path = _dir.File("new/nested");

        // The out argument is filled before the second argument is read, so a failure shows the
        // reported problem.
        Assert.True(DataDirectory.TryPrepare(path, out string? problem), problem);
        // Whatever is done to check the folder must leave no file behind.
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }
}
