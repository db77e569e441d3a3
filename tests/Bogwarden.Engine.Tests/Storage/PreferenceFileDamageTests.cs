/*
 * Checks what FilePreferenceStore keeps when its main file or backup is damaged or is not a normal
 * file. Each test prepares the folder by hand, opens a store on it, then looks at the values, the
 * captured log or the files left behind. Log capture starts before the store is built, so that
 * messages from loading are not missed. Results of a save are read through a second store, which
 * has to get them from disk and not from the first one's memory.
 */
using System.Diagnostics;
using System.Text;
using Bogwarden.Engine.Storage;

namespace Bogwarden.Engine.Tests.Storage;

/// <summary>Damaged, odd or hostile preference files cost at most the values that are bad, and never hang or crash.</summary>
public sealed class PreferenceFileDamageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// files.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string MainFile => _dir.File(FilePreferenceStore.FileName);
    private string BackupFile => MainFile + ".bak";

    /// <summary>
    /// In turn: a string, a fraction, a number above the int range, one just below int.MinValue
    /// (-2147483648), a boolean and an object.
    /// </summary>
    public static TheoryData<string> BadIntegers => new() { "\"lots\"", "1.5", "99999999999", "-2147483649", "true", "{\"a\":1}" };

    [Theory]
    [MemberData(nameof(BadIntegers))]
    public void ABadIntegerFallsBackAloneWithAWarningNamingIt(string badValue)
    {
        const string key = "currency";
        // The good values stand after the bad one, so they are found only if reading goes on past
        // it.
        File.WriteAllText(MainFile, "{\"ints\":{\"" + key + "\":" + badValue + ",\"numRoundsPlayed\":7},\"strings\":{\"phouse\":\"\\\"水豚\\\"\"}}");

        using var log = Log.Capture();
        var store = new FilePreferenceStore(_dir.Path);

        Assert.False(store.HasKey(key));
        Assert.Equal(7, store.GetInt("numRoundsPlayed"));
        Assert.Equal("\"水豚\"", store.GetString("phouse"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{key}'"));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // One bad value must not get the whole file set aside as corrupt.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.corrupt-*"));
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        // The mark is written as raw bytes because File.WriteAllText puts none in front by
        // default.
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("""{"ints":{"currency":12},"strings":{"char":"3"}}""")]);

        using var log = Log.Capture();
        var store = new FilePreferenceStore(_dir.Path);

        Assert.Equal(12, store.GetInt("currency"));
        Assert.Equal("3", store.GetString("char"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AStringThatIsNotAStringFallsBackAlone()
    {
        // The number 3 is not turned into the text "3"; the key counts as absent.
        File.WriteAllText(MainFile, """{"ints":{"a":1},"strings":{"char":3,"phouse":"\"猫\""}}""");

        using var log = Log.Capture();
        var store = new FilePreferenceStore(_dir.Path);

        Assert.False(store.HasKey("char"));
        Assert.Equal("\"猫\"", store.GetString("phouse"));
        Assert.True(log.Contains(LogLevel.Warning, "'char'"));
    }

    [Fact]
    public void UnknownTopLevelMembersSurviveTheNextSave()
    {
        File.WriteAllText(MainFile, """{"version":3,"ints":{"a":1},"cloud":{"id":"x","at":[1,2]},"strings":{}}""");

        var store = new FilePreferenceStore(_dir.Path);
        store.SetInt("a", 2);

        string saved = File.ReadAllText(MainFile);
        // The space after the colon is not in the input, so this matches only a file that the save
        // has written anew.
        Assert.Contains("\"version\": 3", saved);
        Assert.Contains("\"cloud\"", saved);
        Assert.Contains("\"id\": \"x\"", saved);
        Assert.Equal(2, new FilePreferenceStore(_dir.Path).GetInt("a"));
    }

    [Fact]
    public void ABackupFolderDoesNotBlockSaving()
    {
        File.WriteAllText(MainFile, """{"ints":{"a":1},"strings":{}}""");
        // A folder now holds the very path that the backup file needs.
        Directory.CreateDirectory(BackupFile);

        var store = new FilePreferenceStore(_dir.Path);
        store.SetInt("a", 2);
        store.SetInt("a", 3);

        Assert.Equal(3, new FilePreferenceStore(_dir.Path).GetInt("a"));
        // File.Exists is false for a folder, so this passes only once a real file has taken its
        // place.
        Assert.True(File.Exists(BackupFile));
    }

    [Fact]
    public void ABadBackupIsMadeAnewAtStartSoALaterBadMainFileLosesNothing()
    {
        File.WriteAllText(MainFile, """{"ints":{"currency":40},"strings":{}}""");
        // Cut off in the middle of a key, so it cannot be parsed.
        File.WriteAllText(BackupFile, """{"ints":{"curr""");

        using (var log = Log.Capture())
        {
            Assert.Equal(40, new FilePreferenceStore(_dir.Path).GetInt("currency"));
            Assert.True(log.Contains(LogLevel.Warning, BackupFile));
        }
        // An empty main file holds no values. The 40 read next can come only from the backup,
        // which opening the first store must have rewritten, as nothing was saved in between.
        File.WriteAllText(MainFile, "");

        Assert.Equal(40, new FilePreferenceStore(_dir.Path).GetInt("currency"));
    }

    public static TheoryData<string> HostileMainFiles => new() { "named pipe", "link to an endless device", "oversized file" };

    [Theory]
    [MemberData(nameof(HostileMainFiles))]
    public void AMainFileThatIsNotASmallRegularFileIsRefusedInOneLine(string kind)
    {
        // The pipe and the device link need a Unix-like system.
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(BackupFile, """{"ints":{"currency":5},"strings":{}}""");
        switch (kind)
        {
            case "named pipe":
                Process.Start("mkfifo", MainFile).WaitForExit();
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(MainFile, "/dev/zero");
                break;
            default:
                // The padding alone is MaxBytes long, so the JSON around it takes the file over
                // the limit. It is otherwise well formed, which leaves size as the only ground for
                // refusing it.
                File.WriteAllText(MainFile, "{\"ints\":{},\"pad\":\"" + new string('x', PreferenceFileReader.MaxBytes) + "\"}");
                break;
        }

        using var log = Log.Capture();
        var store = new FilePreferenceStore(_dir.Path);

        Assert.Equal(5, store.GetInt("currency"));
        // Refusing the main file and turning to the backup must give one error that names both
        // paths, not one message for each step.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(MainFile, line.Message);
        Assert.Contains(BackupFile, line.Message);
        // Whatever stands at the main path must not stop later saves either.
        store.SetInt("currency", 6);
        Assert.Equal(6, new FilePreferenceStore(_dir.Path).GetInt("currency"));
    }
}
