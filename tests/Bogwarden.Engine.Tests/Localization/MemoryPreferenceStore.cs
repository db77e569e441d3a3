/*
 * Strings and integers share one dictionary, so a key holds one value of either type and a later
 * write replaces it whatever its type was.
 */
using Bogwarden.Engine.Storage;

namespace Bogwarden.Engine.Tests.Localization;

/// <summary>A preference store that lives in memory, for tests that need persistence without a disk.</summary>
internal sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new();

    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>
    /// A key that is missing or holds an int gives defaultValue; a stored number is not converted
    /// to text.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
    public void SetInt(string key, int value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
}
