/*
 * Checks that preferences survive on disk and that damage to the files costs as little as
 * possible. There is no explicit save: each change is written at once, through a temp file, with
 * the previous main file kept as a backup. Tests therefore change one store and open another on
 * the same folder to see what really reached the disk. Where something goes wrong, they also check
 * what is logged, at which level and how often.
 */
using Bogwarden.Engine.Storage;

namespace Bogwarden.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string MainFile => _dir.File(FilePreferenceStore.FileName);
    private string BackupFile => MainFile + ".bak";
    private string TempFile => MainFile + ".tmp";

    [Fact]
    public void ValuesSurviveReopeningWithTheirKind()
    {
        // Quotes, a backslash, line breaks and a control character all need escaping in JSON, so a
        // slip in writing or reading would change this text.
        const string tricky = "say \"hi\"\\ \n\t\u0001 end";
        var store = new FilePreferenceStore(_dir.Path);
        store.SetString("selpet0", "黄金猎犬");
        store.SetString("713", "true");
        store.SetString("tricky", tricky);
        store.SetString("猫键", "");
        store.SetInt("currency", 250);
        store.SetInt("min", int.MinValue);
        store.SetInt("flip", 5);
        // A key has one kind at a time: storing a string drops the integer, so the later GetInt
        // for this key returns its default of -7.
        store.SetString("flip", "now a string");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        var reopened = new FilePreferenceStore(_dir.Path);

        Assert.Equal("黄金猎犬", reopened.GetString("selpet0"));
        Assert.Equal("true", reopened.GetString("713"));
        Assert.Equal(tricky, reopened.GetString("tricky"));
        Assert.True(reopened.HasKey("猫键"));
        // An empty string is a stored value and must not be mistaken for a missing key, which
        // would return the default.
        Assert.Equal("", reopened.GetString("猫键", "default"));
        Assert.Equal(250, reopened.GetInt("currency"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal("now a string", reopened.GetString("flip"));
        Assert.Equal(-7, reopened.GetInt("flip", -7));
        Assert.Equal("fallback", reopened.GetString("currency", "fallback"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Contains("黄金猎犬", File.ReadAllText(MainFile));
    }

    [Fact]
    public void DeleteAllEmptiesTheFile()
    {
        var store = new FilePreferenceStore(_dir.Path);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.DeleteAll();

        var reopened = new FilePreferenceStore(_dir.Path);
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileAsBackup()
    {
        var store = new FilePreferenceStore(_dir.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        var backup = OpenCopyOf(BackupFile);
        // The second save turned the file written by the first into the backup, so it knows a but
        // not b.
        Assert.Equal(1, backup.GetInt("a"));
        Assert.False(backup.HasKey("b"));
    }

    [Fact]
    public void TruncatedMainFileIsMovedAsideAndTheBackupRestored()
    {
        var store = new FilePreferenceStore(_dir.Path);
        store.SetInt("currency", 90);
        store.SetString("phouse", "水豚");
        // This third save leaves a backup with the first two values only, which is why "char" is
        // missing after recovery.
        store.SetInt("char", 3);
        byte[] full = File.ReadAllBytes(MainFile);
        byte[] truncated = full[..(full.Length / 2)];
        File.WriteAllBytes(MainFile, truncated);
        // A half-written temp file, as an interrupted save would leave; opening the store must
        // remove it and not read it.
        File.WriteAllText(TempFile, "{\"ints\":{\"cur");

        FilePreferenceStore recovered;
        using (var log = Log.Capture())
        {
            recovered = new FilePreferenceStore(_dir.Path);
            // One line tells the whole story: which file was bad, where it went, what the store starts from.
            var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
            Assert.Contains(MainFile, line.Message);
            Assert.Contains(BackupFile, line.Message);
        }

        // The backup holds everything but the very last change.
        Assert.Equal(90, recovered.GetInt("currency"));
        Assert.Equal("水豚", recovered.GetString("phouse"));
        Assert.False(recovered.HasKey("char"));
        string aside = Assert.Single(Directory.GetFiles(_dir.Path, FilePreferenceStore.FileName + ".corrupt-*"));
        // The damaged file is kept byte for byte, so its contents can still be examined or rescued
        // by hand.
        Assert.Equal(truncated, File.ReadAllBytes(aside));
        Assert.False(File.Exists(TempFile));

        // The main file was rewritten from the backup, so the next launch is quiet.
        using (var log = Log.Capture())
        {
            var next = new FilePreferenceStore(_dir.Path);
            Assert.Empty(log.Lines);
            Assert.Equal("水豚", next.GetString("phouse"));
        }
    }

    [Fact]
    public void UnreadableMainAndBackupStartEmptyAndKeepBothFiles()
    {
        File.WriteAllText(MainFile, "not json");
        // This is valid JSON of the wrong shape, so parsing alone isn't enough to accept a file.
        File.WriteAllText(BackupFile, "[\"an array\"]");

        using var log = Log.Capture();
        var store = new FilePreferenceStore(_dir.Path);

        Assert.False(store.HasKey("a"));
        // The pattern doesn't match the backup's copy, whose name has ".bak" before ".corrupt-",
        // so each file is counted separately.
        Assert.Single(Directory.GetFiles(_dir.Path, FilePreferenceStore.FileName + ".corrupt-*"));
        Assert.Single(Directory.GetFiles(_dir.Path, FilePreferenceStore.FileName + ".bak.corrupt-*"));
        Assert.True(log.Contains(LogLevel.Error, BackupFile));

        store.SetInt("fresh", 1);
        // After losing both files the store still has to save normally.
        Assert.Equal(1, new FilePreferenceStore(_dir.Path).GetInt("fresh"));
    }

    [Fact]
    public void MissingMainFileNextToABackupIsRecovered()
    {
        var store = new FilePreferenceStore(_dir.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        File.Delete(MainFile);

        using var log = Log.Capture();
        var recovered = new FilePreferenceStore(_dir.Path);

        // The backup is one save behind, so a is back while b, the last change, is lost.
        Assert.Equal(1, recovered.GetInt("a"));
        // A missing main file is only a warning, unlike a damaged one, which is logged as an
        // error.
        Assert.True(log.Contains(LogLevel.Warning, MainFile));
    }

    [Fact]
    public void HandEditedOdditiesLoadWithWarnings()
    {
        // The comment and the trailing comma aren't strict JSON but must be accepted. The key
        // "both" has two kinds, where the string wins, and the null entry is skipped; each oddity
        // is reported by its key.
        File.WriteAllText(MainFile, """
            // edited by hand
            { "ints": { "a": 1, "both": 2, }, "strings": { "both": "text", "nothing": null } }
            """);

        using var log = Log.Capture();
        var store = new FilePreferenceStore(_dir.Path);

        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal("text", store.GetString("both"));
        Assert.False(store.HasKey("nothing"));
        Assert.True(log.Contains(LogLevel.Warning, "'both'"));
        Assert.True(log.Contains(LogLevel.Warning, "'nothing'"));
    }

    [Fact]
    public void FailedWritesKeepValuesLogOnceAndCatchUpLater()
    {
        var store = new FilePreferenceStore(_dir.Path);
        // A folder where the temp file should go makes every write fail, even for a user who may write anywhere.
        Directory.CreateDirectory(TempFile);

        using (var log = Log.Capture())
        {
            store.SetInt("gems", 10);
            store.SetString("name", "猫");
            Assert.Equal(10, store.GetInt("gems"));
            Assert.Equal("猫", store.GetString("name"));
            // Two saves failed but only one error is logged, so a lasting fault doesn't flood the
            // log. The values are still served from memory.
            Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(MainFile));
        }

        Directory.Delete(TempFile);
        // The value is the one already held, yet the call must write: a store that skipped
        // unchanged values would leave the failed saves off the disk. The write covers the whole
        // store, so "name" is saved too.
        store.SetInt("gems", 10);

        var reopened = new FilePreferenceStore(_dir.Path);
        Assert.Equal(10, reopened.GetInt("gems"));
        Assert.Equal("猫", reopened.GetString("name"));
    }

    [Fact]
    public void UncreatableFolderStillGivesAWorkingStore()
    {
        File.WriteAllText(_dir.File("blocker"), "");
        using var log = Log.Capture();

        // The parent is a file, so this folder can't exist. The constructor must not throw, and
        // the store goes on in memory.
        var store = new FilePreferenceStore(Path.Combine(_dir.File("blocker"), "data"));
        store.SetInt("a", 4);

        Assert.Equal(4, store.GetInt("a"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>Reads any preference file on its own, by opening a copy of it in a fresh folder.</summary>
    private static FilePreferenceStore OpenCopyOf(string path)
    {
        using var dir = new TempDirectory();
        // The copy gets the main file's name because the store opens no other, and the tested
        // folder stays untouched. Values are loaded in the constructor, so they can be read after
        // the copy's folder is deleted on return.
        File.Copy(path, dir.File(FilePreferenceStore.FileName));
        return new FilePreferenceStore(dir.Path);
    }
}
