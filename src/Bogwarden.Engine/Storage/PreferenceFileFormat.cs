using System.Text.Encodings.Web;
using System.Text.Json;

namespace Bogwarden.Engine.Storage;

/// <summary>
/// The preference file's text: <c>{"ints":{…},"strings":{…}}</c>, integers and strings apart so a value reads back
/// as the kind it was stored as. Reading goes value by value: one bad value is skipped with a warning naming its
/// key and every other value is kept. Members other than the two objects are kept as they are and written back,
/// so a file written by a newer game loses nothing when an older one saves.
/// </summary>
internal static class PreferenceFileFormat
{
    public const string IntsMember = "ints";
    public const string StringsMember = "strings";

    private static readonly byte[] s_byteOrderMark = [0xEF, 0xBB, 0xBF];

    // A hand-edited file may carry comments and trailing commas.
    private static readonly JsonDocumentOptions s_readOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // Non-ASCII text (pet names in Chinese) is written as it is, so the file stays readable; quotes, backslashes and
    // control characters are still escaped, and the text never goes near HTML, which the stricter default guards.
    private static readonly JsonWriterOptions s_writeOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Reads <paramref name="bytes"/> into <paramref name="values"/> (cleared first) and
    /// <paramref name="otherMembers"/>. False, with <paramref name="problem"/> set and nothing loaded, only when
    /// the text is not a JSON object at all; bad values are reported against <paramref name="source"/> and skipped.
    /// </summary>
    public static bool TryRead(byte[] bytes, string source, PreferenceValues values, List<KeyValuePair<string, JsonElement>> otherMembers,
        out string? problem)
    {
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(s_byteOrderMark)) text = text[s_byteOrderMark.Length..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, s_readOptions);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"the file holds {Describe(root.ValueKind)} instead of an object";
                return false;
            }
            values.Clear();
            otherMembers.Clear();
            foreach (var member in root.EnumerateObject())
            {
                if (member.NameEquals(IntsMember)) ReadInts(member.Value, source, values);
                else if (!member.NameEquals(StringsMember)) Keep(otherMembers, member.Name, member.Value.Clone());
            }
            // Strings after integers, so a key found in both keeps its string.
            foreach (var member in root.EnumerateObject())
                if (member.NameEquals(StringsMember)) ReadStrings(member.Value, source, values);
        }
        problem = null;
        return true;
    }

    /// <summary>The file's bytes for <paramref name="values"/>, keys in ordinal order, then the kept members.</summary>
    public static byte[] Write(PreferenceValues values, IReadOnlyList<KeyValuePair<string, JsonElement>> otherMembers)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_writeOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsMember);
            foreach (var (key, value) in values.SortedInts()) writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject(StringsMember);
            foreach (var (key, value) in values.SortedStrings()) writer.WriteString(key, value);
            writer.WriteEndObject();
            foreach (var (name, value) in otherMembers)
            {
                writer.WritePropertyName(name);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void ReadInts(JsonElement ints, string source, PreferenceValues values)
    {
        if (!IsObject(ints, IntsMember, source)) return;
        foreach (var member in ints.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int value))
                values.SetInt(member.Name, value);
            else
                Skip(source, member.Name, $"holds {member.Value.GetRawText()}, not a whole number from {int.MinValue} to {int.MaxValue}");
        }
    }

    private static void ReadStrings(JsonElement strings, string source, PreferenceValues values)
    {
        if (!IsObject(strings, StringsMember, source)) return;
        foreach (var member in strings.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String)
            {
                Skip(source, member.Name, $"holds {member.Value.GetRawText()}, not a string");
                continue;
            }
            string? text;
            try
            {
                text = member.Value.GetString();
            }
            catch (InvalidOperationException)
            {
                Skip(source, member.Name, "holds text that is not valid UTF-8");
                continue;
            }
            if (values.HasInt(member.Name))
                Log.Warning($"Preferences file '{source}': '{member.Name}' is stored both as an integer and as a string; the string was kept.");
            values.SetString(member.Name, text);
        }
    }

    private static bool IsObject(JsonElement element, string name, string source)
    {
        if (element.ValueKind == JsonValueKind.Object) return true;
        Log.Warning($"Preferences file '{source}': \"{name}\" holds {Describe(element.ValueKind)} instead of an object; its values read as their defaults.");
        return false;
    }

    private static void Skip(string source, string key, string what) =>
        Log.Warning($"Preferences file '{source}': '{key}' {what}; it reads as its default.");

    private static void Keep(List<KeyValuePair<string, JsonElement>> members, string name, JsonElement value)
    {
        int index = members.FindIndex(m => m.Key == name);
        if (index >= 0) members[index] = new(name, value);
        else members.Add(new(name, value));
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
