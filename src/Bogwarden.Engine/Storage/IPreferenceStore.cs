namespace Bogwarden.Engine.Storage;

/// <summary>
/// A key-value store of string and integer values under string keys. Every setter writes through to disk at once.
/// Getters return the given default when the key is missing or holds the other kind of value.
/// </summary>
/// <remarks>
/// Keys are compared by ordinal and may be any text. A key holds one kind of value at a time: setting an integer
/// under a key that holds a string replaces the string, and the other way round. No member throws; a storage
/// failure is logged and the value still holds for the rest of the session.
/// </remarks>
public interface IPreferenceStore
{
    /// <summary>True when <paramref name="key"/> holds a value of either kind.</summary>
    bool HasKey(string key);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or an integer.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or a string.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores <paramref name="value"/> as a string under <paramref name="key"/>, replacing any earlier value.</summary>
    void SetString(string key, string value);

    /// <summary>Stores <paramref name="value"/> as an integer under <paramref name="key"/>, replacing any earlier value.</summary>
    void SetInt(string key, int value);

    /// <summary>Removes <paramref name="key"/> and its value, of either kind; nothing happens when it is absent.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();
}
