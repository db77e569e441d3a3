using Bogwarden.Engine;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden;

/// <summary>
/// Everything kept between launches goes through here: each value is stored as its JSON text under its key in
/// the preference store. The file-name argument only records which owner saves the key; every key lives side by
/// side in the one store. Supported values: bool, int, float, string, and records whose public fields are of
/// those kinds (written in declared order).
/// </summary>
public static class ESHelper
{
    // The store belongs to the game running on this thread, like the world; the host installs the installation's
    // store at start-up, and until then values live in memory only.
    [ThreadStatic] private static IPreferenceStore? s_store;

    /// <summary>The store values are written to and read from.</summary>
    public static IPreferenceStore Store
    {
        get => s_store ??= new InMemoryPreferenceStore();
        set => s_store = value;
    }

    /// <summary>
    /// Stores the JSON text of <paramref name="a_value"/> under <paramref name="a_keyName"/>, replacing any earlier
    /// value, then writes that text to the log. A type that can't be saved is refused with an error.
    /// </summary>
    public static void Save<T>(string a_keyName, T a_value, string a_fileName)
    {
        string? json = SaveValueWriter.Write(a_value, typeof(T));
        if (json == null)
        {
            Log.Error($"Can't save \"{a_keyName}\" ({a_fileName}): {typeof(T).Name} is not a value the save store knows");
            return;
        }
        Store.SetString(a_keyName, json);
        Log.Debug(json);
    }

    /// <summary>
    /// Reads the text under <paramref name="a_keyName"/> and writes it to the log (empty when absent). Missing,
    /// empty or null text gives <paramref name="a_defaultValue"/>; so does text that is not a
    /// <typeparamref name="T"/>, with a warning, leaving every other saved value untouched.
    /// </summary>
    public static T Load<T>(string a_keyName, string a_fileName, T a_defaultValue)
    {
        string text = Store.GetString(a_keyName, "");
        Log.Debug(text);
        if (text.Length == 0) return a_defaultValue;
        if (!SaveValueReader.TryRead(text, typeof(T), out object? value))
        {
            Log.Warning($"Saved \"{a_keyName}\" ({a_fileName}) is not a {typeof(T).Name}: {text}; using the default");
            return a_defaultValue;
        }
        return value is T typed ? typed : a_defaultValue;
    }
}
