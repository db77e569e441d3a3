/*
 * Turns the JSON text of a locale file into a checked, in-memory list of texts that
 * LocalizationSystem.LoadLocaleFile can add to its tables. Parse handles syntax errors and
 * logging, while TryRead walks the document and stops at the first rule it finds broken. Nothing
 * here touches the shared string tables, so a refused file leaves them as they were. Clashes with
 * texts loaded earlier are left to the caller, which checks them before it adds anything.
 */
using System.Text.Json;

namespace Bogwarden.Engine.Localization;

/// <summary>
/// One parsed locale file:
/// <code>
/// { "code": "zh-Hans", "name": "简体中文", "tables": { "Menus": { "play": "开始" } } }
/// </code>
/// Comments and trailing commas are allowed; any other shape is refused with an error naming the file, the
/// table and the key.
/// </summary>
internal sealed class LocaleFile
{
    private static readonly JsonDocumentOptions s_options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private LocaleFile(Locale locale, List<(string Table, string Key, string Text)> entries)
    {
        Locale = locale;
        Entries = entries;
    }

    public Locale Locale { get; }

    /// <summary>Every text of the file in file order; no (table, key) pair appears twice.</summary>
    public List<(string Table, string Key, string Text)> Entries { get; }

    /// <summary>Parses <paramref name="json"/>; on bad data logs one error and returns null.</summary>
    public static LocaleFile? Parse(string json, string fileName)
    {
        try
        {
            // Disposing the document on return is harmless to the result, because TryRead keeps
            // only strings and no JsonElement.
            using var document = JsonDocument.Parse(json, s_options);
            string? error = TryRead(document.RootElement, out var file);
            if (error == null) return file;
            Log.Error($"{fileName}: {error}");
        }
        catch (JsonException e)
        {
            Log.Error($"{fileName}: not valid JSON: {e.Message}");
        }
        return null;
    }

    /// <summary>
    /// Returns null on success and the error text otherwise; file is non-null only on success.
    /// </summary>
    private static string? TryRead(JsonElement root, out LocaleFile? file)
    {
        file = null;
        if (root.ValueKind != JsonValueKind.Object) return "the file must hold one object with \"code\", \"name\" and \"tables\"";
        string? code = null, name = null;
        // Held until the loop ends, so the three fields may come in any order.
        JsonElement? tables = null;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "code": code = NonEmptyString(property.Value); if (code == null) return "\"code\" must be a non-empty string"; break;
                case "name": name = NonEmptyString(property.Value); if (name == null) return "\"name\" must be a non-empty string"; break;
                case "tables": tables = property.Value; break;
                default: return $"unknown field \"{property.Name}\" (expected \"code\", \"name\", \"tables\")";
            }
        }
        if (code == null) return "missing \"code\"";
        if (name == null) return "missing \"name\"";
        // The pattern fails for a missing field as well as a wrong kind, so both get this message.
        if (tables is not { ValueKind: JsonValueKind.Object } tableObject) return "\"tables\" must be an object of tables";

        var entries = new List<(string, string, string)>();
        // Shared by all tables: if "Menus" appears as two objects their keys merge, but "play" in
        // both is refused. Comparison is exact, so "Play" and "play" are two keys.
        var seen = new HashSet<(string, string)>();
        foreach (var table in tableObject.EnumerateObject())
        {
            if (table.Value.ValueKind != JsonValueKind.Object) return $"table '{table.Name}' must be an object of texts";
            foreach (var entry in table.Value.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    return $"table '{table.Name}', key '{entry.Name}': the text must be a string, not {entry.Value.ValueKind}";
                if (!seen.Add((table.Name, entry.Name))) return $"table '{table.Name}', key '{entry.Name}' appears twice";
                // The kind check above rules out JSON null; an empty text is accepted.
                entries.Add((table.Name, entry.Name, entry.Value.GetString()!));
            }
        }
        file = new LocaleFile(new Locale(code, name), entries);
        return null;
    }

    private static string? NonEmptyString(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text ? text : null;
}
