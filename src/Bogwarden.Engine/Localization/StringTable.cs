using System.Diagnostics.CodeAnalysis;

namespace Bogwarden.Engine.Localization;

/// <summary>
/// A named group of texts (for example "Menus" or "Stats"): for each locale code, texts by key. Locale codes
/// are case-insensitive, keys are exact.
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<string, Dictionary<string, string>> _byLocale = new(StringComparer.OrdinalIgnoreCase);

    public StringTable(string name) => Name = name;

    /// <summary>The table's name, as passed to <see cref="LocalizationSystem.GetString"/>.</summary>
    public string Name { get; }

    /// <summary>Finds the text of <paramref name="key"/> in <paramref name="localeCode"/>.</summary>
    public bool TryGetString(string localeCode, string key, [NotNullWhen(true)] out string? value)
    {
        value = null;
        return _byLocale.TryGetValue(localeCode, out var texts) && texts.TryGetValue(key, out value);
    }

    /// <summary>True when <paramref name="localeCode"/> has a text for <paramref name="key"/>.</summary>
    public bool Contains(string localeCode, string key) =>
        _byLocale.TryGetValue(localeCode, out var texts) && texts.ContainsKey(key);

    /// <summary>Sets (or replaces) the text of <paramref name="key"/> in <paramref name="localeCode"/>.</summary>
    public void SetString(string localeCode, string key, string value)
    {
        if (!_byLocale.TryGetValue(localeCode, out var texts))
        {
            texts = new Dictionary<string, string>(StringComparer.Ordinal);
            _byLocale.Add(localeCode, texts);
        }
        texts[key] = value;
    }
}
