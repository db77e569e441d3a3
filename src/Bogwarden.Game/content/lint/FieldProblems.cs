using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>Adds the problems of one entry (a weapon, a seed), each naming its file, entry and field, and checks common field kinds.</summary>
internal sealed class FieldProblems(ContentProblems a_problems, string a_file, string a_entry)
{
    private int m_count;

    /// <summary>Problems and follow-ons this entry added: either leaves the entry out.</summary>
    public int Count => m_count;

    public void Add(string a_field, string a_problem)
    {
        a_problems.Add(a_file, a_entry, a_field, a_problem);
        m_count++;
    }

    /// <summary>See <see cref="ContentProblems.CheckReference"/>; a bad name leaves this entry out either way.</summary>
    public bool Reference(string a_field, string a_kind, string a_name, bool a_exists)
    {
        if (a_problems.CheckReference(a_file, a_entry, a_field, a_kind, a_name, a_exists)) return true;
        m_count++;
        return false;
    }

    /// <summary>An enum member by its exact name; numbers and unknown names are problems.</summary>
    public T? Name<T>(string? a_text, string a_field) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(a_text)) { Add(a_field, "is missing"); return null; }
        if (!char.IsLetter(a_text[0]) || !Enum.TryParse<T>(a_text, ignoreCase: false, out var value) || !Enum.IsDefined(value))
        {
            Add(a_field, $"\"{a_text}\" is not a {typeof(T).Name}");
            return null;
        }
        return value;
    }

    public float Positive(float? a_value, float a_default, string a_field)
    {
        float value = a_value ?? a_default;
        if (!float.IsFinite(value) || value <= 0f) { Add(a_field, $"is {Invariant.Format(value)}; it must be above 0"); return a_default; }
        return value;
    }

    public float AtLeast(float? a_value, float a_default, float a_minimum, string a_field)
    {
        float value = a_value ?? a_default;
        if (!float.IsFinite(value) || value < a_minimum) { Add(a_field, $"is {Invariant.Format(value)}; it must be at least {Invariant.Format(a_minimum)}"); return a_default; }
        return value;
    }

    /// <summary>The named sprite; without art (tests of the rules alone) nothing is checked and null answers.</summary>
    public Sprite? Sprite(ArtLibrary? a_art, string a_name, string a_field)
    {
        if (a_art == null) return null;
        if (a_art.TryGetSprite(a_name, out var sprite)) return sprite;
        if (BrokenArt.TryAddFollowOn(a_problems, a_name)) m_count++;
        else Add(a_field, $"names no sprite \"{a_name}\"");
        return null;
    }

    /// <summary>The frames of the named sheet in order; without art, none.</summary>
    public IReadOnlyList<Sprite> Frames(ArtLibrary? a_art, string a_sheet, string a_field)
    {
        if (a_art == null) return Array.Empty<Sprite>();
        var names = a_art.GetFrameNames(a_sheet);
        if (names.Count == 0)
        {
            if (BrokenArt.TryAddFollowOn(a_problems, a_sheet)) m_count++;
            else Add(a_field, $"names no art sheet \"{a_sheet}\"");
            return Array.Empty<Sprite>();
        }
        var frames = new Sprite[names.Count];
        for (int i = 0; i < names.Count; i++) frames[i] = a_art.GetSprite(names[i]);
        return frames;
    }
}
