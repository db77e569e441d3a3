namespace Bogwarden.Engine.Storage;

/// <summary>
/// Reads a preference file's bytes with bounds: only a regular file (links followed), and at most
/// <see cref="MaxBytes"/>, so a pipe, a device or a runaway file can neither hang the game nor fill its memory.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>Far above what every key of the game together takes (a few kilobytes).</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The bytes of <paramref name="path"/>; false with <paramref name="problem"/> when it can't or mustn't be read.</summary>
    public static bool TryRead(string path, out byte[] bytes, out string? problem)
    {
        bytes = [];
        string? kind = FileKinds.DescribeIfNotRegular(path);
        if (kind != null)
        {
            problem = $"it is {kind}, not a regular file";
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[Math.Min(stream.Length, MaxBytes) + 1];
            int total = 0;
            for (int read; total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0;) total += read;
            if (total == buffer.Length)
            {
                problem = total > MaxBytes ? $"it is larger than {MaxBytes / (1024 * 1024)} MB" : "it grew while it was read";
                return false;
            }
            bytes = buffer[..total];
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
