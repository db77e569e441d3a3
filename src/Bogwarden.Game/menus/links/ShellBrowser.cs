using System.Diagnostics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>The desktop's browser: the page is handed to the system's default handler for web addresses.</summary>
public sealed class ShellBrowser : ISystemBrowser
{
    public void Open(Uri a_page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(a_page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {a_page.AbsoluteUri} in the browser: {e.Message}");
        }
    }
}
