/*
 * Exercises the localization system against two small in-memory locale files, English and Chinese,
 * and a preference store that outlives any one system within a test. Tests load the files through
 * CreateSystem, attach listeners or a log capture, then initialize or select a locale and check
 * texts, events, warnings and what was stored. Chinese is the default locale, and its table holds
 * a key that English lacks, which is what the fallback tests rely on.
 */
using Bogwarden.Engine.Localization;

namespace Bogwarden.Engine.Tests.Localization;

public class LocalizationSystemTests
{
    private const string English = """
        { "code": "en", "name": "English",
          "tables": { "Menus": { "play": "Play" } } }
        """;

    // Comments and a trailing comma are fine in hand-written files.
    private const string Chinese = """
        { "code": "zh-Hans", "name": "简体中文",
          // the default language carries every key
          "tables": { "Menus": { "play": "开始", "quit": "退出", } } }
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the store starts empty there, yet
    /// systems created within one test share it. That sharing stands in for a restart of the game.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();

    /// <summary>
    /// English is loaded first, so Locales[0] is "en"; the default is still zh-Hans, which shows
    /// that load order does not choose it.
    /// </summary>
    private LocalizationSystem CreateSystem()
    {
        var system = new LocalizationSystem(_store);
        Assert.True(system.LoadLocaleFile(English, "en.json"));
        Assert.True(system.LoadLocaleFile(Chinese, "zh-Hans.json"));
        return system;
    }

    [Fact]
    public void FirstStartSelectsSimplifiedChineseAndAnnouncesIt()
    {
        var system = CreateSystem();
        var changes = new List<string>();
        int initialized = 0;
        // Listeners go on before Initialize, because the first selection is announced during that
        // call. The second Initialize must raise nothing more.
        system.OnSelectedLocaleChanged.AddListener(l => changes.Add(l.Code));
        system.OnInitialized.AddListener(() => initialized++);

        system.Initialize();
        system.Initialize();

        Assert.True(system.IsInitialized);
        Assert.Equal(1, initialized);
        Assert.Equal(new[] { "en", "zh-Hans" }, system.Locales.Select(l => l.Code));
        Assert.Equal(new[] { "zh-Hans" }, changes);
        Assert.Equal("开始", system.GetString("Menus", "play"));
        // Falling back to the default is not a choice by the player, so nothing is stored for it.
        Assert.False(_store.HasKey(LocalizationSystem.DefaultPreferenceKey));
    }

    [Fact]
    public void SwitchingRaisesTheEventAndIsRememberedByTheNextSystem()
    {
        var system = CreateSystem();
        system.Initialize();
        var changes = new List<string>();
        system.OnSelectedLocaleChanged.AddListener(l => changes.Add(l.Code));

        system.SelectedLocale = system.Locales[0];
        // Codes match without regard to case: "EN" finds the locale that is already selected, so
        // no second event is raised and the stored code stays "en".
        system.SelectedLocale = new Locale("EN", "English");

        Assert.Equal(new[] { "en" }, changes);
        Assert.Equal("Play", system.GetString("Menus", "play"));
        Assert.Equal("en", _store.GetString("bogwarden.locale"));

        var next = CreateSystem();
        next.Initialize();
        Assert.Equal("en", next.SelectedLocale?.Code);
    }

    [Fact]
    public void UnknownLocalesFallBackToTheDefault()
    {
        // The stored code names a locale that was not loaded, so Initialize must warn and take the
        // default.
        _store.SetString("bogwarden.locale", "fr");
        var system = CreateSystem();
        using (var log = Log.Capture())
        {
            system.Initialize();
            Assert.True(log.Contains(LogLevel.Warning, "'fr'"));
        }
        Assert.Equal("zh-Hans", system.SelectedLocale?.Code);

        using (var log = Log.Capture())
        {
            // An unknown locale set at run time is refused with a warning, and the current
            // selection stays.
            system.SelectedLocale = new Locale("de", "Deutsch");
            Assert.True(log.Contains(LogLevel.Warning, "'de'"));
        }
        Assert.Equal("zh-Hans", system.SelectedLocale?.Code);
    }

    [Fact]
    public void MissingTextsFallBackToTheDefaultLocaleThenTheKeyWarningOnce()
    {
        var system = CreateSystem();
        system.Initialize();
        system.SelectedLocale = system.GetLocale("en");

        using var log = Log.Capture();
        Assert.Equal("退出", system.GetString("Menus", "quit"));
        Assert.Equal("退出", system.GetString("Menus", "quit"));
        Assert.Equal("credits", system.GetString("Menus", "credits"));
        Assert.Equal("title", system.GetString("Nowhere", "title"));

        // Four lookups give three warnings: the repeated "quit" counts once, "credits" once and
        // the table "Nowhere" once.
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.True(log.Contains(LogLevel.Warning, "Menus/quit"));
        Assert.True(log.Contains(LogLevel.Warning, "Nowhere"));
    }

    /// <summary>
    /// Some cases break the format itself, while the last two are well formed and clash with what
    /// CreateSystem loaded: "play" already has an English text, and the code "en" already goes by
    /// the name "English".
    /// </summary>
    [Theory]
    [InlineData("{ \"code\": \"en\", ", "not valid JSON")]
    [InlineData("[]", "one object")]
    [InlineData("{ \"code\": \"en\", \"tables\": {} }", "missing \"name\"")]
    [InlineData("{ \"code\": \"en\", \"name\": \"English\", \"tables\": {}, \"font\": 1 }", "unknown field \"font\"")]
    [InlineData("{ \"code\": \"en\", \"name\": \"English\", \"tables\": { \"Menus\": [] } }", "table 'Menus' must be")]
    [InlineData("{ \"code\": \"en\", \"name\": \"English\", \"tables\": { \"Menus\": { \"quit\": 3 } } }", "table 'Menus', key 'quit': the text must be a string")]
    [InlineData("{ \"code\": \"en\", \"name\": \"English\", \"tables\": { \"Menus\": { \"quit\": \"a\", \"quit\": \"b\" } } }", "key 'quit' appears twice")]
    [InlineData("{ \"code\": \"en\", \"name\": \"English\", \"tables\": { \"Menus\": { \"play\": \"Go\" } } }", "key 'play' already has")]
    [InlineData("{ \"code\": \"en\", \"name\": \"Anglais\", \"tables\": {} }", "\"Anglais\"")]
    public void BadFilesAreRefusedWholeWithAnErrorNamingTheFile(string json, string expected)
    {
        var system = CreateSystem();
        // Capture starts after the good files are loaded, so the single line expected below can
        // come from the refused file alone.
        using var log = Log.Capture();

        Assert.False(system.LoadLocaleFile(json, "extra.json"));

        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith("extra.json: ", error.Message);
        Assert.Contains(expected, error.Message);
        Assert.Equal(2, system.Locales.Count);
        // No part of a refused file may be merged, even "quit" entries read before the error. If
        // the table is missing, && stops before menus is used.
        Assert.False(system.TryGetTable("Menus", out var menus) && menus.Contains("en", "quit"));
    }

    [Fact]
    public void ALocaleMaySpanSeveralFiles()
    {
        var system = CreateSystem();
        // The same code and name as the loaded English file, with a new key: the texts merge into
        // the existing locale, so the count stays at two.
        Assert.True(system.LoadLocaleFile("""{ "code": "en", "name": "English", "tables": { "Menus": { "quit": "Quit" } } }""", "en.more.json"));
        system.SelectedLocale = system.GetLocale("en");
        Assert.Equal(("Play", "Quit"), (system.GetString("Menus", "play"), system.GetString("Menus", "quit")));
        Assert.Equal(2, system.Locales.Count);
    }
}
