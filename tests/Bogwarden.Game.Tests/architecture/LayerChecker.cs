namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// Checks that source folders refer only to their own tier and the tiers below it. A folder is the first part of a
/// file's path (files at the top sit in the folder ""); a reference is a use of a type name that another folder
/// declares.
/// </summary>
public sealed class LayerChecker
{
    private readonly IReadOnlyDictionary<string, int> m_tiers;
    private readonly IReadOnlySet<(string folder, string type)> m_allowed;

    /// <param name="a_tiers">Each folder's tier, lowest first.</param>
    /// <param name="a_allowed">Upward uses that are known and may stand for now: a folder and the type it names.</param>
    public LayerChecker(IReadOnlyDictionary<string, int> a_tiers, IReadOnlySet<(string folder, string type)> a_allowed)
    {
        m_tiers = a_tiers;
        m_allowed = a_allowed;
    }

    /// <summary>
    /// Every fault in the source set, one line each: a folder without a tier, a type name declared in two folders,
    /// a use of a higher tier's type, and an allowance no file needs any more.
    /// </summary>
    /// <param name="a_files">Each file's path (with '/' between folders) and text.</param>
    public List<string> Check(IEnumerable<(string path, string source)> a_files)
    {
        var faults = new List<string>();
        var files = new List<(string path, string folder, string code)>();
        foreach (var (path, source) in a_files)
        {
            string folder = FolderOf(path);
            if (!m_tiers.ContainsKey(folder)) faults.Add($"{path}: folder \"{folder}\" has no tier");
            else files.Add((path, folder, CodeText.CodeOnly(source)));
        }

        var owners = new Dictionary<string, string>();
        foreach (var (path, folder, code) in files)
        {
            foreach (string type in CodeText.DeclaredTypes(code))
            {
                if (owners.TryGetValue(type, out var owner) && owner != folder)
                    faults.Add($"{path}: {type} is declared in both {owner}/ and {folder}/");
                else owners[type] = folder;
            }
        }

        var allowanceUsed = new HashSet<(string, string)>();
        foreach (var (path, folder, code) in files)
        {
            foreach (string name in CodeText.UsedNames(code).Order(StringComparer.Ordinal))
            {
                if (!owners.TryGetValue(name, out var owner) || m_tiers[owner] <= m_tiers[folder]) continue;
                if (m_allowed.Contains((folder, name))) allowanceUsed.Add((folder, name));
                else faults.Add($"{path} (tier {m_tiers[folder]}) uses {name} of {owner}/ (tier {m_tiers[owner]})");
            }
        }
        foreach (var allowance in m_allowed)
        {
            if (!allowanceUsed.Contains(allowance))
                faults.Add($"{allowance.folder}/ no longer needs {allowance.type}: drop the allowance");
        }
        return faults;
    }

    private static string FolderOf(string a_path)
    {
        int slash = a_path.IndexOf('/');
        return slash < 0 ? "" : a_path[..slash];
    }
}
