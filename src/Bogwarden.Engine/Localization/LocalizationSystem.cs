using System.Diagnostics.CodeAnalysis;
using Bogwarden.Engine.Storage;

namespace Bogwarden.Engine.Localization;

/// <summary>
/// The game's languages and their string tables, and which language is in force.
/// <para>
/// Set-up: add locales (<see cref="AddLocale"/> or <see cref="LoadLocaleFile"/>) — <see cref="Locales"/> keeps
/// the order they were added in, which is the order the language list shows — then call <see cref="Initialize"/>.
/// Initialisation selects the locale saved under the system's own preference key, or the default locale when
/// nothing is saved or the saved code is not offered (with a warning); then it sets <see cref="IsInitialized"/>
/// and raises <see cref="OnInitialized"/>. Routines wait with a condition on <see cref="IsInitialized"/>.
/// </para>
/// <para>
/// The default locale is the one whose code was given to the constructor (Simplified Chinese unless told
/// otherwise), or the first locale when that code is not offered.
/// </para>
/// <para>
/// Locale files: one JSON file per locale, <c>{ "code": "en", "name": "English", "tables": { "Menus": { "play": "Play" } } }</c>.
/// A locale may be split over several files, each repeating the same code and name; a table may appear in any
/// number of files, but each key only once per locale.
/// </para>
/// </summary>
public sealed class LocalizationSystem
{
    /// <summary>Code of the default locale when the constructor is told none.</summary>
    public const string SimplifiedChinese = "zh-Hans";

    /// <summary>Preference key the selected locale's code is kept under when the constructor is told none.</summary>
    public const string DefaultPreferenceKey = "bogwarden.locale";

    private readonly IPreferenceStore _preferences;
    private readonly string _preferenceKey;
    private readonly string _defaultLocaleCode;
    private readonly List<Locale> _locales = new();
    private readonly Dictionary<string, StringTable> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<(string Table, string Key, string Locale)> _warnedMissing = new();
    private Locale? _selected;

    public LocalizationSystem(IPreferenceStore preferences, string defaultLocaleCode = SimplifiedChinese, string preferenceKey = DefaultPreferenceKey)
    {
        _preferences = preferences;
        _defaultLocaleCode = defaultLocaleCode;
        _preferenceKey = preferenceKey;
    }

    /// <summary>The offered locales in the order they were added.</summary>
    public IReadOnlyList<Locale> Locales => _locales;

    /// <summary>The locale texts fall back to; null while no locale is offered.</summary>
    public Locale? DefaultLocale => GetLocale(_defaultLocaleCode) ?? (_locales.Count > 0 ? _locales[0] : null);

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Raised once, at the end of <see cref="Initialize"/>. Listeners added later are not called: check <see cref="IsInitialized"/> first.</summary>
    public GameEvent OnInitialized { get; } = new();

    /// <summary>Raised with the new locale whenever <see cref="SelectedLocale"/> changes, including the first selection made by <see cref="Initialize"/>.</summary>
    public GameEvent<Locale> OnSelectedLocaleChanged { get; } = new();

    /// <summary>
    /// The locale in force; null until something selects one. Setting it to an offered locale (matched by code)
    /// saves its code under the preference key and raises <see cref="OnSelectedLocaleChanged"/>; setting the
    /// locale already in force does nothing; null or a locale that is not offered is refused with a warning.
    /// </summary>
    public Locale? SelectedLocale
    {
        get => _selected;
        set
        {
            var locale = value == null ? null : GetLocale(value.Code);
            if (locale == null)
            {
                Log.Warning($"Localization: cannot select locale '{value?.Code}': it is not one of the offered locales.");
                return;
            }
            if (ReferenceEquals(locale, _selected)) return;
            _preferences.SetString(_preferenceKey, locale.Code);
            Select(locale);
        }
    }

    /// <summary>Offers <paramref name="locale"/>. A locale whose code is already offered is refused (false, with a warning).</summary>
    public bool AddLocale(Locale locale)
    {
        if (GetLocale(locale.Code) != null)
        {
            Log.Warning($"Localization: locale '{locale.Code}' is already offered.");
            return false;
        }
        _locales.Add(locale);
        return true;
    }

    /// <summary>The offered locale with <paramref name="code"/> (case-insensitive), or null.</summary>
    public Locale? GetLocale(string code)
    {
        foreach (var locale in _locales)
            if (locale.HasCode(code)) return locale;
        return null;
    }

    /// <summary>The table named <paramref name="name"/>, created empty when missing.</summary>
    public StringTable GetOrAddTable(string name)
    {
        if (!_tables.TryGetValue(name, out var table))
        {
            table = new StringTable(name);
            _tables.Add(name, table);
        }
        return table;
    }

    /// <summary>Finds the table named <paramref name="name"/>.</summary>
    public bool TryGetTable(string name, [NotNullWhen(true)] out StringTable? table) => _tables.TryGetValue(name, out table);

    /// <summary>
    /// Reads a locale file (format in the class remarks), offering its locale if new and adding its texts.
    /// Bad data — broken JSON, a wrong shape, a text that is not a string, a key given twice, a display name that
    /// differs from the one the locale already has — is reported as one error naming <paramref name="fileName"/>,
    /// the table and the key; then nothing from the file is kept and the result is false.
    /// </summary>
    public bool LoadLocaleFile(string json, string fileName)
    {
        var file = LocaleFile.Parse(json, fileName);
        if (file == null) return false;
        var existing = GetLocale(file.Locale.Code);
        if (existing != null && existing.DisplayName != file.Locale.DisplayName)
        {
            Log.Error($"{fileName}: locale '{file.Locale.Code}' is named \"{file.Locale.DisplayName}\" here but \"{existing.DisplayName}\" elsewhere.");
            return false;
        }
        string code = file.Locale.Code;
        foreach (var (table, key, _) in file.Entries)
        {
            if (_tables.TryGetValue(table, out var known) && known.Contains(code, key))
            {
                Log.Error($"{fileName}: table '{table}', key '{key}' already has a '{code}' text from another file.");
                return false;
            }
        }
        if (existing == null) _locales.Add(file.Locale);
        foreach (var (table, key, text) in file.Entries) GetOrAddTable(table).SetString(code, key, text);
        return true;
    }

    /// <summary>Selects the saved or default locale (see the class remarks) and raises <see cref="OnInitialized"/>. Runs once; later calls do nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        if (_selected == null)
        {
            var locale = RestoreSavedLocale() ?? DefaultLocale;
            if (locale == null) Log.Warning("Localization: no locales are offered; texts show their keys.");
            else Select(locale);
        }
        IsInitialized = true;
        OnInitialized.Invoke();
    }

    /// <summary>
    /// The text of <paramref name="key"/> in table <paramref name="table"/> for the selected locale (the default
    /// locale while none is selected). When that locale has none, the default locale's text is used, and when that
    /// is missing too (or the table is unknown), the key itself; each (table, key, locale) that falls back is
    /// warned about once.
    /// </summary>
    public string GetString(string table, string key)
    {
        var locale = _selected ?? DefaultLocale;
        string localeCode = locale?.Code ?? "";
        if (!_tables.TryGetValue(table, out var strings))
        {
            WarnMissing(table, key, localeCode, $"Localization: there is no table '{table}'; showing the key '{key}'.");
            return key;
        }
        if (locale != null && strings.TryGetString(localeCode, key, out var text)) return text;
        var fallback = DefaultLocale;
        if (fallback != null && fallback != locale && strings.TryGetString(fallback.Code, key, out text))
        {
            WarnMissing(table, key, localeCode, $"Localization: '{table}/{key}' has no '{localeCode}' text; using the '{fallback.Code}' text.");
            return text;
        }
        WarnMissing(table, key, localeCode, $"Localization: '{table}/{key}' has no text in '{localeCode}'; showing the key.");
        return key;
    }

    private Locale? RestoreSavedLocale()
    {
        if (!_preferences.HasKey(_preferenceKey)) return null;
        string code = _preferences.GetString(_preferenceKey);
        var locale = GetLocale(code);
        if (locale == null) Log.Warning($"Localization: the saved locale '{code}' is not offered; using the default.");
        return locale;
    }

    private void Select(Locale locale)
    {
        _selected = locale;
        OnSelectedLocaleChanged.Invoke(locale);
    }

    private void WarnMissing(string table, string key, string localeCode, string message)
    {
        if (_warnedMissing.Add((table, key, localeCode))) Log.Warning(message);
    }
}
