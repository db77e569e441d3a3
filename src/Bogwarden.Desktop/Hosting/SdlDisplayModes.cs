using System.Reflection;
using System.Runtime.InteropServices;
using Bogwarden.Engine.Display;

namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// The display's modes with their refresh rates, read from the SDL library MonoGame drives the window with
/// (MonoGame's own list has no rates). The library is found where MonoGame loaded it from; when it or a function
/// is missing, or SDL answers with an error, the answers are null and the caller keeps its assumption. A rate SDL
/// does not know (0) reads as the fallback rate the reader was opened with.
/// </summary>
internal sealed class SdlDisplayModes
{
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlDisplayMode
    {
        public uint format;
        public int w;
        public int h;
        public int refreshRate;
        public IntPtr driverData;
    }

    private delegate int CountModes(int displayIndex);
    private delegate int ReadMode(int displayIndex, int modeIndex, out SdlDisplayMode mode);
    private delegate int ReadCurrentMode(int displayIndex, out SdlDisplayMode mode);
    private delegate int WindowDisplay(IntPtr window);

    private static readonly string[] s_libraryNames = OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2.so"];

    private readonly CountModes m_countModes;
    private readonly ReadMode m_readMode;
    private readonly ReadCurrentMode m_readCurrentMode;
    private readonly WindowDisplay m_windowDisplay;
    private readonly int m_fallbackRate;

    private SdlDisplayModes(IntPtr library, int fallbackRate)
    {
        m_countModes = Function<CountModes>(library, "SDL_GetNumDisplayModes");
        m_readMode = Function<ReadMode>(library, "SDL_GetDisplayMode");
        m_readCurrentMode = Function<ReadCurrentMode>(library, "SDL_GetCurrentDisplayMode");
        m_windowDisplay = Function<WindowDisplay>(library, "SDL_GetWindowDisplayIndex");
        m_fallbackRate = fallbackRate;
    }

    /// <summary>The reader, or null (with the reason in <paramref name="problem"/>) when the library or one of its functions is not there.</summary>
    public static SdlDisplayModes? TryOpen(int fallbackRate, out string? problem)
    {
        problem = null;
        if (!TryLoadLibrary(out var library))
        {
            problem = $"no SDL library ({string.Join(", ", s_libraryNames)})";
            return null;
        }
        try
        {
            return new SdlDisplayModes(library, fallbackRate);
        }
        catch (EntryPointNotFoundException e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The modes of the display showing <paramref name="window"/> (an SDL window), in SDL's order; null when SDL cannot tell.</summary>
    public IReadOnlyList<ScreenMode>? Modes(IntPtr window)
    {
        int display = Display(window);
        int count = m_countModes(display);
        if (count <= 0) return null;
        var modes = new List<ScreenMode>(count);
        for (int i = 0; i < count; i++)
        {
            if (m_readMode(display, i, out var mode) == 0) modes.Add(ToScreenMode(mode.w, mode.h, mode.refreshRate, m_fallbackRate));
        }
        return modes.Count > 0 ? modes : null;
    }

    /// <summary>The refresh rate the display showing <paramref name="window"/> runs at now; null when SDL cannot tell.</summary>
    public int? CurrentRate(IntPtr window) =>
        m_readCurrentMode(Display(window), out var mode) == 0 ? ToScreenMode(mode.w, mode.h, mode.refreshRate, m_fallbackRate).RefreshRate : null;

    /// <summary>A mode as SDL tells it; an unknown or nonsensical rate reads as <paramref name="fallbackRate"/>.</summary>
    public static ScreenMode ToScreenMode(int width, int height, int refreshRate, int fallbackRate) =>
        new(width, height, refreshRate > 0 ? refreshRate : fallbackRate);

    private int Display(IntPtr window)
    {
        int display = window == IntPtr.Zero ? -1 : m_windowDisplay(window);
        return display < 0 ? 0 : display;
    }

    // MonoGame loads its copy from the runtimes folder beside the program; the system's copy will do too.
    private static bool TryLoadLibrary(out IntPtr library)
    {
        string native = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native");
        foreach (string name in s_libraryNames)
        {
            if (NativeLibrary.TryLoad(Path.Combine(native, name), out library)) return true;
        }
        foreach (string name in s_libraryNames)
        {
            if (NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), DllImportSearchPath.SafeDirectories, out library)) return true;
        }
        library = IntPtr.Zero;
        return false;
    }

    private static T Function<T>(IntPtr library, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
}
