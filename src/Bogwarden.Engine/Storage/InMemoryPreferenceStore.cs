namespace Bogwarden.Engine.Storage;

/// <summary>
/// A preference store that keeps its values in memory only, for tests and for runs that must leave no trace.
/// Same semantics as <see cref="FilePreferenceStore"/> minus the file.
/// </summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues m_values = new();

    /// <inheritdoc/>
    public bool HasKey(string key) => m_values.HasKey(key);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => m_values.GetString(key, defaultValue);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => m_values.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value) => m_values.SetString(key, value);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => m_values.SetInt(key, value);

    /// <inheritdoc/>
    public void DeleteKey(string key) => m_values.Delete(key);

    /// <inheritdoc/>
    public void DeleteAll() => m_values.Clear();
}
