using System.Globalization;
using System.Text.Json;

namespace Bogwarden.Engine.Storage;

/// <summary>
/// The preference store kept as one JSON file, <see cref="FileName"/>, in a data directory
/// (<c>{"ints":{…},"strings":{…}}</c>, keys sorted, non-ASCII text written as it is; see
/// <see cref="PreferenceFileFormat"/>).
/// </summary>
/// <remarks>
/// <para>Every change is written through at once, in three steps: the whole file goes to <c>prefs.json.tmp</c> and
/// is flushed to disk; the current <c>prefs.json</c> is renamed to <c>prefs.json.bak</c>; the temp file is renamed to
/// <c>prefs.json</c>. Nothing is ever copied or rewritten in place, so a kill at any instant leaves a main file or a
/// backup that holds the last or the previous completed save. Setting a value a key already holds writes nothing.</para>
/// <para>On opening, a leftover temp file (a save cut short) is discarded with a warning, and both files are read:
/// the newer one that reads wins, the main file on a tie. Each file is read only when it is a regular file (links
/// followed) of at most <see cref="PreferenceFileReader.MaxBytes"/>; a bad value inside it reads as its default
/// with a warning and the rest is kept. A file that can't be used at all is moved aside to
/// <c>&lt;name&gt;.corrupt-&lt;UTC timestamp&gt;</c>, and the outcome is told in one line. Starting from the backup,
/// or with a bad backup, writes the files anew at once.</para>
/// <para>A failed write (disk full, no permission) is logged as an error once per run of failures, the values stay
/// in memory, and the next change tries to write everything again. No member throws.</para>
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The name of the store's file inside its directory.</summary>
    public const string FileName = "prefs.json";

    private readonly IPreferenceFileSystem _files;
    private PreferenceValues _values = new();
    private List<KeyValuePair<string, JsonElement>> _otherMembers = new();
    private bool _mainFileTrusted;
    private bool _unsaved;
    private bool _writeFailing;
    private bool _backupFailing;

    /// <summary>Opens (or starts) the store in <paramref name="directory"/>, creating the directory when needed.</summary>
    public FilePreferenceStore(string directory) : this(directory, PreferenceFileSystem.Instance) { }

    internal FilePreferenceStore(string directory, IPreferenceFileSystem files)
    {
        _files = files;
        FilePath = Path.Combine(directory, FileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create the preferences folder '{directory}': {e.Message}");
        }
        DiscardUnfinishedSave();
        Open();
    }

    /// <summary>Full path of the main file.</summary>
    public string FilePath { get; }

    /// <summary>Full path of the file the previous save left.</summary>
    public string BackupPath { get; }

    internal string TempPath { get; }

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.HasKey(key);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value) => SaveIf(_values.SetString(key, value));

    /// <inheritdoc/>
    public void SetInt(string key, int value) => SaveIf(_values.SetInt(key, value));

    /// <inheritdoc/>
    public void DeleteKey(string key) => SaveIf(_values.Delete(key));

    /// <inheritdoc/>
    public void DeleteAll() => SaveIf(_values.Clear());

    private void SaveIf(bool changed)
    {
        if (changed || _unsaved) Save();
    }

    private void DiscardUnfinishedSave()
    {
        if (!File.Exists(TempPath)) return;
        Log.Warning($"Discarding '{TempPath}', left by a save that did not finish; the files beside it hold the saves before it.");
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete '{TempPath}': {e.Message}");
        }
    }

    private void Open()
    {
        var main = PreferenceFileSnapshot.Take(FilePath);
        var backup = PreferenceFileSnapshot.Take(BackupPath);
        if (main.IsUsable && (!backup.IsUsable || main.WrittenAtUtc >= backup.WrittenAtUtc))
        {
            Use(main);
            _mainFileTrusted = true;
            if (!backup.Exists || backup.IsUsable) return;
            Log.Warning($"Preferences backup '{BackupPath}' could not be read ({backup.Problem}){MovedAside(BackupPath)}; it was made anew from '{FilePath}'.");
            Save();
            return;
        }
        if (!backup.IsUsable)
        {
            if (!main.Exists && !backup.Exists) return;
            Log.Error(Unreadable(main) + Unreadable(backup) + "Starting with no saved values.");
            return;
        }
        Use(backup);
        string why = !main.Exists ? $"Preferences file '{FilePath}' is missing. "
            : main.IsUsable ? $"Preferences file '{FilePath}' is older than its backup. "
            : Unreadable(main);
        string line = why + $"Starting from the backup '{BackupPath}' ({_values.Count} saved values).";
        if (main.IsUsable || !main.Exists) Log.Warning(line);
        else Log.Error(line);
        Save();
    }

    private void Use(PreferenceFileSnapshot snapshot)
    {
        _values = snapshot.Values;
        _otherMembers = snapshot.OtherMembers;
    }

    private static string Unreadable(PreferenceFileSnapshot file) =>
        file.Exists ? $"Preferences file '{file.Path}' could not be read ({file.Problem}){MovedAside(file.Path)}. " : "";

    /// <summary>Renames a bad file out of the way, keeping it for inspection; says where it went, or that it couldn't.</summary>
    private static string MovedAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 1; Path.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return $"; it was moved to '{target}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; it could not be moved aside ({e.Message})";
        }
    }

    private void Save()
    {
        byte[] bytes = PreferenceFileFormat.Write(_values, _otherMembers);
        try
        {
            _files.WriteFlushed(TempPath, bytes);
            // Only a file this store read or wrote itself becomes the backup: never a bad file over a good one.
            if (_mainFileTrusted && File.Exists(FilePath)) KeepAsBackup();
            _files.Rename(TempPath, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unsaved = true;
            // A slider dragged on a full disk would otherwise log every step.
            if (!_writeFailing) Log.Error($"Could not save preferences to '{FilePath}': {e.Message} The values are kept for this session.");
            _writeFailing = true;
            return;
        }
        _mainFileTrusted = true;
        _unsaved = false;
        if (_writeFailing) Log.Info($"Preferences saved to '{FilePath}' again.");
        _writeFailing = false;
    }

    // A backup that can't be made (its name taken by a folder, say) must not stop the save: the rename that follows
    // still replaces the main file whole.
    private void KeepAsBackup()
    {
        try
        {
            _files.Rename(FilePath, BackupPath);
            _backupFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_backupFailing) Log.Warning($"Could not keep the previous preferences as '{BackupPath}': {e.Message}");
            _backupFailing = true;
        }
    }
}
