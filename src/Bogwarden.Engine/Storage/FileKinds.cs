using System.Runtime.InteropServices;

namespace Bogwarden.Engine.Storage;

/// <summary>
/// Tells what a path is once links are followed, so the store never opens a named pipe (which blocks until someone
/// writes to it) or a device (which may never end). On Unix it asks the runtime's own native layer, whose file
/// status record is the same on every Unix; Windows keeps pipes and devices out of the file namespace.
/// </summary>
internal static class FileKinds
{
    // The runtime's portable file-type bits (its S_IFMT family).
    private const int TypeMask = 0xF000;
    private const int NamedPipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int RegularFile = 0x8000;
    private const int Socket = 0xC000;

    // Room for the runtime's file status record, which is well under this; the mode is its second field.
    private const int StatusBytes = 512;
    private const int ModeOffset = 4;

    /// <summary>
    /// Null when <paramref name="path"/> (links followed) is a regular file, is missing, or can't be told; otherwise
    /// a few words saying what it is instead, e.g. "a named pipe".
    /// </summary>
    public static string? DescribeIfNotRegular(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (OperatingSystem.IsWindows()) return null;
        var status = new byte[StatusBytes];
        try
        {
            if (Stat(path, status) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            RegularFile => null,
            NamedPipe => "a named pipe",
            CharacterDevice or BlockDevice => "a device",
            Folder => "a folder",
            Socket => "a socket",
            _ => "not a regular file",
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
