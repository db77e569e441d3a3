using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Adds the problems of one content entry to the shared list, each naming its file and entry, and checks common number fields.</summary>
public readonly struct EntryProblems(ContentProblems a_problems, string a_file, string? a_entry)
{
    /// <summary>Every root problem so far (of all entries): compare before and after to see whether this entry added any.</summary>
    public int Count => a_problems.Count;

    /// <summary>Every follow-on problem so far, likewise.</summary>
    public int FollowOnCount => a_problems.FollowOnCount;

    public void Add(string? a_field, string a_text) => a_problems.Add(a_file, a_entry, a_field, a_text);

    /// <summary>See <see cref="BrokenArt.TryAddFollowOn"/>.</summary>
    public bool TryAddArtFollowOn(string a_name) => BrokenArt.TryAddFollowOn(a_problems, a_name);

    /// <summary>See <see cref="ContentProblems.CheckReference"/>.</summary>
    public bool CheckReference(string a_field, string a_kind, string a_name, bool a_exists) =>
        a_problems.CheckReference(a_file, a_entry, a_field, a_kind, a_name, a_exists);

    /// <summary>Where <paramref name="a_field"/> of this entry is, as a problem line starts, for warnings about content that still loads.</summary>
    public string Describe(string a_field) => new ContentProblem(a_file, a_entry, a_field, "").ToString().TrimEnd();

    /// <summary>The value when it is given, finite and above 0; otherwise a problem, and 0.</summary>
    public float Positive(float? a_value, string a_field)
    {
        if (a_value is { } value && value > 0f && float.IsFinite(value)) return value;
        Add(a_field, a_value == null ? "is missing" : $"must be above 0, not {Invariant.Format(a_value.Value)}");
        return 0f;
    }

    /// <summary>The value when it is given, finite and 0 or more; otherwise a problem, and 0.</summary>
    public float NotNegative(float? a_value, string a_field)
    {
        if (a_value is { } value && value >= 0f && float.IsFinite(value)) return value;
        Add(a_field, a_value == null ? "is missing" : $"must be 0 or more, not {Invariant.Format(a_value.Value)}");
        return 0f;
    }
}
