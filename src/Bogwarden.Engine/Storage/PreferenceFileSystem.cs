/*
 * Carries out a save's disk steps, letting I/O exceptions reach the store, which logs them.
 */
namespace Bogwarden.Engine.Storage;

/// <summary>The real disk behind <see cref="FilePreferenceStore"/>.</summary>
internal sealed class PreferenceFileSystem : IPreferenceFileSystem
{
    public static PreferenceFileSystem Instance { get; } = new();

    private PreferenceFileSystem() { }

    public void WriteFlushed(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Without this, a power cut after the rename could leave prefs.json incomplete.
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Without overwrite, an existing backup would make this throw.
    /// </summary>
    public void Rename(string source, string target) => File.Move(source, target, overwrite: true);
}
