using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Tadwick.Bogwarden;

/// <summary>
/// Reads content files for every reader in one way: a missing or unreadable file, bad JSON, a value of the wrong
/// type and a member the models do not know (a misspelt field) each become one problem naming the file, the entry
/// (found through <see cref="ContentListNaming"/>) and the field.
/// </summary>
public static partial class ContentJson
{
    private const string UNMAPPED_MARK = "could not be mapped to any .NET member";
    private const string WRONG_KIND_MARK = "could not be converted to";

    private static readonly JsonDocumentOptions s_documentOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The text of the file at <paramref name="a_path"/>, or null with the problem added.</summary>
    public static string? ReadText(string a_path, string a_file, ContentProblems a_problems)
    {
        try
        {
            return File.ReadAllText(a_path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            a_problems.Add(a_file, null, null, "is missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            a_problems.Add(a_file, null, null, $"cannot be read: {e.Message}");
        }
        return null;
    }

    /// <summary>The model <paramref name="a_json"/> holds, or null with one problem added.</summary>
    public static T? Read<T>(string a_json, string a_file, JsonTypeInfo<T> a_type, ContentListNaming? a_naming, ContentProblems a_problems) where T : class
    {
        try
        {
            var model = JsonSerializer.Deserialize(a_json, a_type);
            if (model == null) a_problems.Add(a_file, null, null, "holds null");
            return model;
        }
        catch (JsonException e)
        {
            Describe(e, a_json, a_file, a_naming, a_problems);
            // Nothing of the file loads, so every entry it names is left out for this one problem.
            if (a_naming is { NameMember: not null } naming) foreach (string? name in NamesOf(a_json, naming)) a_problems.MarkBroken(naming.Kind, name);
            return null;
        }
    }

    private static void Describe(JsonException a_error, string a_json, string a_file, ContentListNaming? a_naming, ContentProblems a_problems)
    {
        string path = a_error.Path ?? "$";
        string? entry = null;
        string field = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : "";
        var match = EntryPath().Match(path);
        if (a_naming is { } naming && match.Success && match.Groups["list"].Value == naming.List)
        {
            int index = int.Parse(match.Groups["index"].Value, System.Globalization.CultureInfo.InvariantCulture);
            entry = ContentProblems.EntryLabel(naming.Kind, index, NameOf(a_json, naming, index));
            field = match.Groups["rest"].Value.TrimStart('.');
        }

        string message = a_error.Message;
        if (message.Contains(UNMAPPED_MARK, StringComparison.Ordinal))
        {
            // The path may or may not end with the unknown member itself; the message always names it.
            string member = QuotedName().Match(message) is { Success: true } m ? m.Groups["name"].Value : "";
            if (field != member && !field.EndsWith("." + member, StringComparison.Ordinal)) field = field.Length == 0 ? member : $"{field}.{member}";
            a_problems.Add(a_file, entry, field, "is not a known field");
            return;
        }
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        string reason = (cut < 0 ? message : message[..cut]).TrimEnd('.', ' ');
        string line = a_error.LineNumber is { } n ? $" (line {n + 1})" : "";
        if (message.Contains(WRONG_KIND_MARK, StringComparison.Ordinal)) reason = "the value is of the wrong kind (a text for a number, a list for a name…)";
        a_problems.Add(a_file, entry, field.Length == 0 ? null : field, $"cannot be read: {reason}{line}");
    }

    /// <summary>The string value of the top-level <paramref name="a_member"/>, read leniently (for naming what a file that failed to read would have held).</summary>
    public static string? TopLevelString(string a_json, string a_member)
    {
        try
        {
            using var document = JsonDocument.Parse(a_json, s_documentOptions);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty(a_member, out var value)
                && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? NameOf(string a_json, ContentListNaming a_naming, int a_index)
    {
        var names = NamesOf(a_json, a_naming);
        return a_index < names.Count ? names[a_index] : null;
    }

    /// <summary>The name of every entry of the list, by position (null where an entry has none); empty when the text is not JSON.</summary>
    private static List<string?> NamesOf(string a_json, ContentListNaming a_naming)
    {
        var names = new List<string?>();
        if (a_naming.NameMember == null) return names;
        try
        {
            using var document = JsonDocument.Parse(a_json, s_documentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(a_naming.List, out var list) || list.ValueKind != JsonValueKind.Array) return names;
            foreach (var item in list.EnumerateArray())
            {
                bool named = item.ValueKind == JsonValueKind.Object && item.TryGetProperty(a_naming.NameMember, out var name) && name.ValueKind == JsonValueKind.String;
                names.Add(named ? item.GetProperty(a_naming.NameMember).GetString() : null);
            }
        }
        catch (JsonException)
        {
            // Broken JSON has no entry names to offer; entries keep their numbers.
        }
        return names;
    }

    [GeneratedRegex(@"^\$\.(?<list>[A-Za-z0-9_]+)\[(?<index>\d+)\](?<rest>.*)$")]
    private static partial Regex EntryPath();

    [GeneratedRegex("'(?<name>[^']*)'")]
    private static partial Regex QuotedName();
}
