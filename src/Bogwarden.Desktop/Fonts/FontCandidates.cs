using System.ComponentModel;
using System.Diagnostics;

namespace Bogwarden.Desktop.Fonts;

/// <summary>
/// Where fonts usually live on each desktop platform, most wanted first. Paths that do not exist are left for
/// the locator to skip, so the lists stay plain data.
/// </summary>
public static class FontCandidates
{
    /// <summary>The font the build copies next to the executable, relative to its folder.</summary>
    public const string BUNDLED_RELATIVE_PATH = "fonts/NotoSansSC-Regular.ttf";

    private static readonly string[] s_unixChinese =
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSerifCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-zenhei/wqy-zenhei.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/google-droid/DroidSansFallback.ttf",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
    };

    private static readonly string[] s_unixLatin =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    };

    private static readonly string[] s_windowsChinese = { "msyh.ttc", "msyh.ttf", "simhei.ttf", "simsun.ttc" };
    private static readonly string[] s_windowsLatin = { "segoeui.ttf", "arial.ttf" };

    /// <summary>Fonts that can draw Simplified Chinese: the bundled one, fontconfig's choice, then known paths.</summary>
    public static IEnumerable<string> Chinese(string baseDirectory)
    {
        yield return Path.Combine(baseDirectory, BUNDLED_RELATIVE_PATH);
        if (OperatingSystem.IsWindows())
        {
            foreach (string name in s_windowsChinese) yield return Path.Combine(WindowsFontsFolder(), name);
            yield break;
        }
        string? matched = ChineseFromFontconfig(RunFcMatch("-f", "%{file}|%{lang}", "sans-serif:lang=zh-cn"));
        if (matched != null) yield return matched;
        foreach (string path in s_unixChinese) yield return path;
    }

    /// <summary>Fonts that at least draw Latin text, for a machine with no Chinese font at all.</summary>
    public static IEnumerable<string> Latin()
    {
        if (OperatingSystem.IsWindows())
        {
            foreach (string name in s_windowsLatin) yield return Path.Combine(WindowsFontsFolder(), name);
            yield break;
        }
        string? matched = RunFcMatch("-f", "%{file}", "sans-serif");
        if (!string.IsNullOrWhiteSpace(matched)) yield return matched.Trim();
        foreach (string path in s_unixLatin) yield return path;
    }

    /// <summary>
    /// Reads fontconfig's answer printed as "file|lang|lang|...". Fontconfig always answers with its best match,
    /// even a font with no Chinese glyphs at all, so the file counts only when its languages include zh-cn.
    /// </summary>
    public static string? ChineseFromFontconfig(string? output)
    {
        if (string.IsNullOrWhiteSpace(output)) return null;
        string[] parts = output.Trim().Split('|');
        if (parts[0].Length == 0) return null;
        for (int i = 1; i < parts.Length; i++)
            if (string.Equals(parts[i], "zh-cn", StringComparison.OrdinalIgnoreCase)) return parts[0];
        return null;
    }

    private static string WindowsFontsFolder()
    {
        string folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        return folder.Length > 0 ? folder : @"C:\Windows\Fonts";
    }

    // fc-match is optional: a machine without fontconfig simply has one source fewer.
    private static string? RunFcMatch(params string[] arguments)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
