using System.Globalization;
using System.Text.Json;

namespace Bogwarden.Engine.Storage;

/// <summary>
/// The preference store kept as one JSON file, <see cref="FileName"/>, in a data directory
/// (<c>{"ints":{…},"strings":{…}}</c>, keys sorted, non-ASCII text written as it is).
/// </summary>
/// <remarks>
/// <para>Every change is written through at once: the whole file goes to <c>prefs.json.tmp</c>, is flushed to disk,
/// the current file is copied to <c>prefs.json.bak</c>, and the temp file is renamed over <c>prefs.json</c>. The
/// main file is therefore always either the previous or the new complete version. Setting a value a key already
/// holds writes nothing.</para>
/// <para>On opening, a leftover temp file (a save cut short) is discarded with a warning. A main file that cannot be
/// read or parsed is moved aside to <c>prefs.json.corrupt-&lt;UTC timestamp&gt;</c> and reported as an error; the store
/// then starts from the backup when that parses (rewriting the main file from it), else empty. A missing main file
/// next to a backup is recovered the same way.</para>
/// <para>A failed write (disk full, no permission) is logged as an error once per run of failures, the values stay
/// in memory, and the next change tries to write everything again. No member throws.</para>
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>The name of the store's file inside its directory.</summary>
    public const string FileName = "prefs.json";

    private readonly PreferenceValues _values = new();
    private bool _mainFileTrusted;
    private bool _unsaved;
    private bool _writeFailing;

    /// <summary>Opens (or starts) the store in <paramref name="directory"/>, creating the directory when needed.</summary>
    public FilePreferenceStore(string directory)
    {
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

    /// <summary>Full path of the copy of the previous good file.</summary>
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
        Log.Warning($"Discarding '{TempPath}', left by a save that did not finish; '{FilePath}' holds the values saved before it.");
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
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var model, out string? problem))
            {
                _values.Load(model, FilePath);
                _mainFileTrusted = true;
                return;
            }
            string? aside = MoveAside(FilePath);
            Log.Error(aside != null
                ? $"Preferences file '{FilePath}' could not be read ({problem}); it was moved to '{aside}'."
                : $"Preferences file '{FilePath}' could not be read ({problem}).");
        }
        else if (File.Exists(BackupPath))
        {
            Log.Warning($"Preferences file '{FilePath}' is missing but its backup exists.");
        }
        else
        {
            return;
        }
        RecoverFromBackup();
    }

    private void RecoverFromBackup()
    {
        if (!File.Exists(BackupPath))
        {
            Log.Warning($"No preferences backup '{BackupPath}'; starting with no saved values.");
            return;
        }
        if (!TryRead(BackupPath, out var model, out string? problem))
        {
            string? aside = MoveAside(BackupPath);
            Log.Error($"Preferences backup '{BackupPath}' could not be read either ({problem}){(aside != null ? $"; it was moved to '{aside}'" : "")}. Starting with no saved values.");
            return;
        }
        _values.Load(model, BackupPath);
        Log.Warning($"Restored {_values.Count} saved values from the backup '{BackupPath}'.");
        Save();
    }

    private static bool TryRead(string path, out PreferenceFileModel model, out string? problem)
    {
        model = null!;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            var parsed = JsonSerializer.Deserialize(bytes, PreferenceJsonContext.ForFile.PreferenceFileModel);
            if (parsed == null)
            {
                problem = "the file holds null instead of an object";
                return false;
            }
            model = parsed;
            problem = null;
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Renames a bad file out of the way, keeping it for inspection; returns its new path, or null on failure.</summary>
    private static string? MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move '{path}' aside: {e.Message}");
            return null;
        }
    }

    private void Save()
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(_values.ToModel(), PreferenceJsonContext.ForFile.PreferenceFileModel);
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Only a file this store read or wrote itself may become the backup: never copy a bad file over a good one.
            if (_mainFileTrusted && File.Exists(FilePath)) File.Copy(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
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
}
