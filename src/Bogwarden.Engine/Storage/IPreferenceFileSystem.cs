namespace Bogwarden.Engine.Storage;

/// <summary>
/// The two writing steps a save is made of, apart so tests can cut a save short after any of them. Both throw
/// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure.
/// </summary>
internal interface IPreferenceFileSystem
{
    /// <summary>Creates or truncates <paramref name="path"/>, writes <paramref name="bytes"/> and flushes them to the disk.</summary>
    void WriteFlushed(string path, byte[] bytes);

    /// <summary>Renames <paramref name="source"/> to <paramref name="target"/>, replacing a file already there.</summary>
    void Rename(string source, string target);
}
