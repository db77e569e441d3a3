using System.Text.Json;

namespace Bogwarden.Engine.Storage;

/// <summary>One preference file as it was found on opening: missing, unusable (with the reason), or read.</summary>
internal sealed class PreferenceFileSnapshot
{
    private PreferenceFileSnapshot(string path) => Path = path;

    public string Path { get; }
    public bool Exists { get; private init; }

    /// <summary>Why the file could not be used; null when it was read (or is missing).</summary>
    public string? Problem { get; private init; }

    public PreferenceValues Values { get; } = new();
    public List<KeyValuePair<string, JsonElement>> OtherMembers { get; } = new();
    public DateTime WrittenAtUtc { get; private init; }

    public bool IsUsable => Exists && Problem == null;

    /// <summary>Reads <paramref name="path"/>; value-level problems are logged as warnings against it.</summary>
    public static PreferenceFileSnapshot Take(string path)
    {
        if (!System.IO.Path.Exists(path)) return new PreferenceFileSnapshot(path);
        var written = File.GetLastWriteTimeUtc(path);
        var read = new PreferenceFileSnapshot(path) { Exists = true, WrittenAtUtc = written };
        if (PreferenceFileReader.TryRead(path, out byte[] bytes, out string? problem)
            && PreferenceFileFormat.TryRead(bytes, path, read.Values, read.OtherMembers, out problem))
            return read;
        return new PreferenceFileSnapshot(path) { Exists = true, WrittenAtUtc = written, Problem = problem };
    }
}
