namespace Bogwarden.Engine.Storage;

/// <summary>
/// A preference store that keeps its values in memory only, for tests and for runs that must leave no trace.
/// Same semantics as <see cref="FilePreferenceStore"/> minus the file.
/// </summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues _values = new();

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.HasKey(key);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value) => _values.SetString(key, value);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _values.SetInt(key, value);

    /// <inheritdoc/>
    public void DeleteKey(string key) => _values.Delete(key);

    /// <inheritdoc/>
    public void DeleteAll() => _values.Clear();
}
