using System.Globalization;

namespace Bogwarden.Engine.Input;

/// <summary>
/// One entry of a processor, interaction or composite string: "Name" or "Name(key=value,key=value)".
/// Lists separate entries with commas: "StickDeadzone(min=0.5,max=0.925),InvertVector2(invertX=false)".
/// Numbers use the invariant culture.
/// </summary>
internal sealed class ParameterizedName
{
    private readonly List<KeyValuePair<string, string>> _parameters;

    private ParameterizedName(string name, List<KeyValuePair<string, string>> parameters)
    {
        Name = name;
        _parameters = parameters;
    }

    public string Name { get; }

    /// <summary>Parses a comma-separated list; returns the problem, or null on success. Empty text is an empty list.</summary>
    public static string? TryParseList(string text, List<ParameterizedName> into)
    {
        int i = 0;
        while (i < text.Length)
        {
            int nameEnd = text.IndexOfAny(['(', ','], i);
            if (nameEnd < 0) nameEnd = text.Length;
            string name = text[i..nameEnd].Trim();
            if (name.Length == 0) return $"missing name at character {i + 1} of \"{text}\"";
            var parameters = new List<KeyValuePair<string, string>>();
            i = nameEnd;
            if (i < text.Length && text[i] == '(')
            {
                int close = text.IndexOf(')', i);
                if (close < 0) return $"'{name}' has no closing parenthesis in \"{text}\"";
                string? problem = ParseParameters(name, text[(i + 1)..close], parameters);
                if (problem != null) return problem;
                i = close + 1;
                while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
                if (i < text.Length && text[i] != ',') return $"unexpected '{text[i]}' after '{name}(...)' in \"{text}\"";
            }
            into.Add(new ParameterizedName(name, parameters));
            i++;
        }
        return null;
    }

    /// <summary>The first problem met by a Get call (a value that does not parse or is out of range), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>A float parameter, or <paramref name="fallback"/> when absent or unreadable (see <see cref="Problem"/>).</summary>
    public float GetFloat(string key, float fallback)
    {
        var text = Find(key);
        if (text == null) return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)) return value;
        Problem ??= $"{Name} parameter '{key}' is not a number: '{text}'";
        return fallback;
    }

    /// <summary>A boolean parameter ("true"/"false"/"1"/"0"), or <paramref name="fallback"/> when absent or unreadable.</summary>
    public bool GetBool(string key, bool fallback)
    {
        var text = Find(key);
        if (text == null) return fallback;
        if (bool.TryParse(text, out bool value)) return value;
        if (text is "0" or "1") return text == "1";
        Problem ??= $"{Name} parameter '{key}' is not true or false: '{text}'";
        return fallback;
    }

    /// <summary>An integer parameter within [min, max], or <paramref name="fallback"/> when absent or unreadable.</summary>
    public int GetInt(string key, int fallback, int min, int max)
    {
        var text = Find(key);
        if (text == null) return fallback;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max) return value;
        Problem ??= $"{Name} parameter '{key}' must be a whole number from {min} to {max}: '{text}'";
        return fallback;
    }

    /// <summary>Records a problem found by the caller (a range check across parameters).</summary>
    public void Reject(string problem) => Problem ??= problem;

    /// <summary>The first parameter whose key is not in <paramref name="known"/>, or null.</summary>
    public string? FirstUnknownKey(params string[] known)
    {
        foreach (var pair in _parameters)
        {
            if (!Array.Exists(known, k => string.Equals(k, pair.Key, StringComparison.OrdinalIgnoreCase))) return pair.Key;
        }
        return null;
    }

    public bool Is(string name) => string.Equals(Name, name, StringComparison.OrdinalIgnoreCase);

    private string? Find(string key)
    {
        foreach (var pair in _parameters)
        {
            if (string.Equals(pair.Key, key, StringComparison.OrdinalIgnoreCase)) return pair.Value;
        }
        return null;
    }

    private static string? ParseParameters(string name, string inner, List<KeyValuePair<string, string>> into)
    {
        if (inner.Trim().Length == 0) return null;
        foreach (var part in inner.Split(','))
        {
            int eq = part.IndexOf('=');
            string key = eq < 0 ? "" : part[..eq].Trim();
            string value = eq < 0 ? "" : part[(eq + 1)..].Trim();
            if (key.Length == 0 || value.Length == 0) return $"{name} parameter \"{part.Trim()}\" is not key=value";
            into.Add(new(key, value));
        }
        return null;
    }
}
