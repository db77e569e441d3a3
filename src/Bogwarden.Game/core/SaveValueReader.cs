using System.Text.Json;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Reads the JSON text <see cref="SaveValueWriter"/> writes back into a value.</summary>
internal static class SaveValueReader
{
    /// <summary>
    /// Parses <paramref name="a_text"/> as a <paramref name="a_type"/>. False when the text is not that kind of
    /// value; JSON null reads as "no value" (true with a null result). A record's missing members keep their
    /// construction defaults and members it doesn't have are ignored, so a record that gains a field still loads.
    /// </summary>
    public static bool TryRead(string a_text, Type a_type, out object? a_value)
    {
        a_value = null;
        // Floats are read by the number parser first: it also takes the non-finite forms, which JSON has no words for.
        if (a_type == typeof(float) && Invariant.TryParse(a_text, out float number))
        {
            a_value = number;
            return true;
        }
        try
        {
            using var document = JsonDocument.Parse(a_text);
            return TryConvert(document.RootElement, a_type, out a_value);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryConvert(JsonElement a_element, Type a_type, out object? a_value)
    {
        a_value = null;
        if (a_element.ValueKind == JsonValueKind.Null) return !a_type.IsValueType;
        if (a_type == typeof(bool))
        {
            if (a_element.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            a_value = a_element.GetBoolean();
            return true;
        }
        if (a_type == typeof(int))
        {
            if (a_element.ValueKind != JsonValueKind.Number || !a_element.TryGetInt32(out int whole)) return false;
            a_value = whole;
            return true;
        }
        if (a_type == typeof(float))
        {
            if (a_element.ValueKind != JsonValueKind.Number || !a_element.TryGetSingle(out float number)) return false;
            a_value = number;
            return true;
        }
        if (a_type == typeof(string))
        {
            if (a_element.ValueKind != JsonValueKind.String) return false;
            a_value = a_element.GetString();
            return true;
        }
        return TryConvertRecord(a_element, a_type, out a_value);
    }

    private static bool TryConvertRecord(JsonElement a_element, Type a_type, out object? a_value)
    {
        a_value = null;
        var fields = SaveRecordLayout.Of(a_type);
        if (fields == null || a_element.ValueKind != JsonValueKind.Object) return false;
        object record;
        try { record = Activator.CreateInstance(a_type)!; }
        catch (MissingMethodException) { return false; }
        foreach (var field in fields)
        {
            if (!a_element.TryGetProperty(field.Name, out var member)) continue;
            if (!TryConvert(member, field.FieldType, out object? memberValue) || memberValue == null && field.FieldType.IsValueType) return false;
            field.SetValue(record, memberValue);
        }
        a_value = record;
        return true;
    }
}
