using System.Globalization;
using System.Text;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Writes one saved value as JSON text: bools as true/false, ints as decimal digits, floats at round-trip precision
/// always with a decimal point, strings quoted with only quotes, backslashes and control characters escaped
/// (Chinese stays as it is), records as an object of their fields in declared order with no spaces.
/// </summary>
internal static class SaveValueWriter
{
    /// <summary>The JSON text of <paramref name="a_value"/>, or null when its type can't be saved.</summary>
    public static string? Write(object? a_value, Type a_type)
    {
        var text = new StringBuilder();
        return TryAppend(text, a_value, a_type) ? text.ToString() : null;
    }

    private static bool TryAppend(StringBuilder a_text, object? a_value, Type a_type)
    {
        if (a_type == typeof(bool)) a_text.Append((bool)a_value! ? "true" : "false");
        else if (a_type == typeof(int)) a_text.Append(Invariant.Format((int)a_value!));
        else if (a_type == typeof(float)) a_text.Append(Invariant.FormatRoundTrip((float)a_value!));
        else if (a_type == typeof(string)) AppendString(a_text, (string?)a_value);
        else return TryAppendRecord(a_text, a_value, a_type);
        return true;
    }

    private static bool TryAppendRecord(StringBuilder a_text, object? a_value, Type a_type)
    {
        var fields = SaveRecordLayout.Of(a_type);
        if (fields == null) return false;
        if (a_value == null)
        {
            a_text.Append("null");
            return true;
        }
        a_text.Append('{');
        for (int i = 0; i < fields.Length; i++)
        {
            if (i > 0) a_text.Append(',');
            AppendString(a_text, fields[i].Name);
            a_text.Append(':');
            TryAppend(a_text, fields[i].GetValue(a_value), fields[i].FieldType);
        }
        a_text.Append('}');
        return true;
    }

    private static void AppendString(StringBuilder a_text, string? a_value)
    {
        if (a_value == null)
        {
            a_text.Append("null");
            return;
        }
        a_text.Append('"');
        foreach (char c in a_value)
        {
            switch (c)
            {
                case '"': a_text.Append("\\\""); break;
                case '\\': a_text.Append("\\\\"); break;
                case '\n': a_text.Append("\\n"); break;
                case '\r': a_text.Append("\\r"); break;
                case '\t': a_text.Append("\\t"); break;
                case '\b': a_text.Append("\\b"); break;
                case '\f': a_text.Append("\\f"); break;
                default:
                    if (char.IsControl(c)) a_text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else a_text.Append(c);
                    break;
            }
        }
        a_text.Append('"');
    }
}
