namespace Tadwick.Bogwarden;

/// <summary>
/// The one problems list every content reader writes to. A reader adds each root problem it finds and marks the
/// names it had to leave out (an enemy kind, a weapon, a sheet) as broken; a later reference to a broken name is
/// a follow-on: counted, not shown, since mending the root mends it too. A new content kind plugs in the same
/// way: read with <see cref="ContentJson"/>, add problems, mark what it drops, check references with
/// <see cref="CheckReference"/>.
/// </summary>
public sealed class ContentProblems
{
    private readonly List<ContentProblem> m_problems = new();
    private readonly HashSet<(string Kind, string Name)> m_broken = new();

    /// <summary>The root problems, in the order they were found.</summary>
    public IReadOnlyList<ContentProblem> Problems => m_problems;

    /// <summary>How many root problems there are; content with any is never played.</summary>
    public int Count => m_problems.Count;

    /// <summary>How many problems were only the consequence of a root problem and are left out of <see cref="ToLines"/>.</summary>
    public int FollowOnCount { get; private set; }

    public void Add(string a_file, string? a_entry, string? a_field, string a_text) => m_problems.Add(new ContentProblem(a_file, a_entry, a_field, a_text));

    /// <summary>Records that the <paramref name="a_kind"/> named <paramref name="a_name"/> was left out because of its own problems.</summary>
    public void MarkBroken(string a_kind, string? a_name)
    {
        if (!string.IsNullOrEmpty(a_name)) m_broken.Add((a_kind, a_name));
    }

    /// <summary>Counts a problem that <paramref name="a_kind"/> <paramref name="a_name"/> being broken explains; true when it was one.</summary>
    public bool TryAddFollowOn(string a_kind, string? a_name)
    {
        if (a_name == null || !m_broken.Contains((a_kind, a_name))) return false;
        FollowOnCount++;
        return true;
    }

    /// <summary>
    /// Reports each member of <paramref name="a_missing"/> (the names a list must cover and does not) as having no
    /// entry. A member left out for its own problems is a follow-on; so is one for each entry whose name did not
    /// read (<paramref name="a_misnamedEntries"/>), taken as that member misspelt.
    /// </summary>
    public void AddMissingEntries(string a_file, string a_listField, string a_kind, IEnumerable<string> a_missing, int a_misnamedEntries)
    {
        int misnamed = a_misnamedEntries;
        foreach (string name in a_missing)
        {
            if (TryAddFollowOn(a_kind, name)) continue;
            if (misnamed > 0)
            {
                // Taken as misspelt: what names it later is a follow-on too.
                misnamed--;
                FollowOnCount++;
                MarkBroken(a_kind, name);
                continue;
            }
            Add(a_file, null, a_listField, $"has no entry for {name}");
        }
    }

    /// <summary>
    /// Checks that a field names a <paramref name="a_kind"/> that exists. A name that is missing altogether is a
    /// root problem; one that was left out for its own problems is a follow-on. True when the name is good.
    /// </summary>
    public bool CheckReference(string a_file, string? a_entry, string a_field, string a_kind, string a_name, bool a_exists)
    {
        if (a_exists) return true;
        if (!TryAddFollowOn(a_kind, a_name)) Add(a_file, a_entry, a_field, $"\"{a_name}\" is not a known {a_kind}");
        return false;
    }

    /// <summary>Every root problem as one line, then one line saying how many follow-on problems are not shown.</summary>
    public List<string> ToLines()
    {
        var lines = new List<string>(m_problems.Count + 1);
        foreach (var problem in m_problems) lines.Add(problem.ToString());
        if (FollowOnCount > 0) lines.Add($"… and {FollowOnCount} follow-on problem{(FollowOnCount == 1 ? "" : "s")} not shown");
        return lines;
    }

    /// <summary>The label of the entry at <paramref name="a_index"/> of a list: <c>kind "name"</c>, or <c>kind N</c> (from 1) when it has no name.</summary>
    public static string EntryLabel(string a_kind, int a_index, string? a_name) =>
        string.IsNullOrWhiteSpace(a_name) ? $"{a_kind} {a_index + 1}" : $"{a_kind} \"{a_name}\"";
}
