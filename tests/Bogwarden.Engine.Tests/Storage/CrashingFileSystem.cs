using Bogwarden.Engine.Storage;

namespace Bogwarden.Engine.Tests.Storage;

/// <summary>
/// The real disk until step <c>crashAt</c> (counting every write and rename from 0), which is cut short: a write
/// leaves half its bytes, a rename doesn't happen. That step and every later one throw, as a killed process does
/// nothing more.
/// </summary>
internal sealed class CrashingFileSystem(int crashAt) : IPreferenceFileSystem
{
    private int _step;

    public bool Crashed => _step > crashAt;

    public void WriteFlushed(string path, byte[] bytes)
    {
        if (Next() == crashAt) File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        if (Crashed) throw new IOException("killed");
        PreferenceFileSystem.Instance.WriteFlushed(path, bytes);
    }

    public void Rename(string source, string target)
    {
        Next();
        if (Crashed) throw new IOException("killed");
        PreferenceFileSystem.Instance.Rename(source, target);
    }

    private int Next() => _step++;
}
