using System.Text.RegularExpressions;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// Checks that managers are reached only through their singleton base: nothing but the base searches the scenes
/// with the engine's singleton lookup, and no file looks a manager up as a plain component.
/// </summary>
public static partial class ManagerAccessChecker
{
    /// <summary>The file the singleton base lives in, the one place that may call the engine's lookup.</summary>
    public const string SINGLETON_FILE = "core/Singleton.cs";

    /// <summary>One line per lookup that goes around the rule.</summary>
    public static List<string> Check(IEnumerable<(string path, string source)> a_files)
    {
        var files = a_files.Select(f => (f.path, code: CodeText.CodeOnly(f.source))).ToList();
        var managers = new HashSet<string>();
        foreach (var (_, code) in files)
            foreach (Match match in ManagerPattern().Matches(code)) managers.Add(match.Groups[1].Value);

        var faults = new List<string>();
        foreach (var (path, code) in files)
        {
            if (path != SINGLETON_FILE)
                foreach (Match match in EngineLookupPattern().Matches(code))
                    faults.Add($"{path}: FindSingleton<{match.Groups[1].Value}> (use {match.Groups[1].Value}.Instance or InstanceIfPresent)");
            foreach (Match match in ComponentLookupPattern().Matches(code))
            {
                string type = match.Groups[1].Value;
                if (managers.Contains(type)) faults.Add($"{path}: {type} is a manager; use {type}.Instance or InstanceIfPresent");
            }
        }
        return faults;
    }

    [GeneratedRegex(@"\bclass\s+(\w+)\s*:\s*Singleton<")]
    private static partial Regex ManagerPattern();

    [GeneratedRegex(@"\bFindSingleton<(\w+)>")]
    private static partial Regex EngineLookupPattern();

    [GeneratedRegex(@"\bFind(?:FirstObject|Objects)OfType<(\w+)>")]
    private static partial Regex ComponentLookupPattern();
}
