namespace Bogwarden.Engine.Storage;

/// <summary>
/// The typed key-value map behind both preference stores. A key holds one kind of value at a time: storing an
/// integer under a string key replaces the string, and the other way round. Keys compare by ordinal.
/// </summary>
internal sealed class PreferenceValues
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public int Count => _ints.Count + _strings.Count;

    public bool HasKey(string key) => IsUsable(key) && (_ints.ContainsKey(key) || _strings.ContainsKey(key));

    public string GetString(string key, string defaultValue) =>
        IsUsable(key) && _strings.TryGetValue(key, out string? value) ? value : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        IsUsable(key) && _ints.TryGetValue(key, out int value) ? value : defaultValue;

    /// <summary>Stores a string (null is stored as empty); returns true when the map changed.</summary>
    public bool SetString(string key, string? value)
    {
        if (!IsUsable(key)) return false;
        value ??= string.Empty;
        bool hadInt = _ints.Remove(key);
        if (!hadInt && _strings.TryGetValue(key, out string? old) && old == value) return false;
        _strings[key] = value;
        return true;
    }

    /// <summary>Stores an integer; returns true when the map changed.</summary>
    public bool SetInt(string key, int value)
    {
        if (!IsUsable(key)) return false;
        bool hadString = _strings.Remove(key);
        if (!hadString && _ints.TryGetValue(key, out int old) && old == value) return false;
        _ints[key] = value;
        return true;
    }

    /// <summary>Removes the key of either kind; returns true when it was there.</summary>
    public bool Delete(string key) => IsUsable(key) && (_ints.Remove(key) | _strings.Remove(key));

    /// <summary>Removes every key; returns true when there were any.</summary>
    public bool Clear()
    {
        bool any = Count > 0;
        _ints.Clear();
        _strings.Clear();
        return any;
    }

    /// <summary>True when <paramref name="key"/> holds an integer.</summary>
    public bool HasInt(string key) => _ints.ContainsKey(key);

    /// <summary>The integers in ordinal key order, so successive files differ only where values did.</summary>
    public IEnumerable<KeyValuePair<string, int>> SortedInts() => _ints.OrderBy(pair => pair.Key, StringComparer.Ordinal);

    /// <summary>The strings in ordinal key order.</summary>
    public IEnumerable<KeyValuePair<string, string>> SortedStrings() => _strings.OrderBy(pair => pair.Key, StringComparer.Ordinal);

    private static bool IsUsable(string? key)
    {
        if (key != null) return true;
        Log.Error("A preference key is null; the call was ignored.");
        return false;
    }
}
