/*
 * Checks that SettingsMenu loads, applies and saves the player's settings, along with the helpers
 * for speed options and the resolution list. Build creates a headless world with the managers and
 * the menu, and the tests then compare the settings, the world's state and the saved keys. The
 * constructor puts a new in-memory store into the static ESHelper.Store, so values meant to be
 * loaded must be saved before Build. Calling Build twice in one test plays a restart, since both
 * worlds read the same store.
 */
using System.Globalization;
using Bogwarden.Engine;
using Bogwarden.Engine.Display;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class SettingsMenuTests
{
    private readonly InMemoryPreferenceStore m_store = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees values saved by
    /// another.
    /// </summary>
    public SettingsMenuTests() => ESHelper.Store = m_store;

    /// <summary>
    /// Returns after one step, when the menu has loaded its settings. A given screen is put into
    /// the world before the scene loads, so that the menu finds it at creation; the managers are
    /// built ahead of the menu.
    /// </summary>
    private static (HeadlessHost Host, SettingsMenu Menu) Build(FixedScreen? a_screen = null)
    {
        SettingsMenu? menu = null;
        var world = new World();
        if (a_screen != null) world.Screen = a_screen;
        var host = new HeadlessHost(1f / 60f, world);
        host.LoadScene("Test", _ =>
        {
            var root = new GameObject("Managers");
            root.AddComponent<GameStateManager>();
            root.AddComponent<GlobalSettingsData>();
            menu = new GameObject("Settings").AddComponent<SettingsMenu>();
        });
        host.Step();
        return (host, menu!);
    }

    [Fact]
    public void A_first_start_loads_the_defaults_and_selects_the_present_screen_size()
    {
        var (host, menu) = Build(new FixedScreen(new ScreenMode(1280, 720, 60), new ScreenMode(1920, 1080, 60)));
        var s = GlobalSettingsData.InstanceIfPresentIn(host.World)!.SettingsData;
        // The menu works on the same object that GlobalSettingsData holds, so a change made
        // through the menu reaches whoever reads the shared settings.
        Assert.Same(menu.Settings, s);
        Assert.Equal((1280, 720, 60, false), (s.resolutionWidth, s.resolutionHeight, s.refreshRate, s.fullscreen));
        Assert.Equal((true, true, true, false, true, false), (s.vsync, s.showDamageNumbers, s.plantWeaponsFirst, s.manualAim, s.mouseMovement, s.arachnophobia));
        Assert.Equal((0f, 1f, 0.5f, 0.5f, false, true), (s.attackTransparency, s.gameSpeed, s.musicVolume, s.soundEffectsVolume, s.dataOptIn, s.pauseOnFocusLoss));
        Assert.Equal(0, menu.GetCurrentResolutionIndex());
        // The default must have reached the audio as well, not only the settings object.
        Assert.Equal(0.5f, host.World.Audio.MusicVolume);
    }

    [Fact]
    public void Saved_values_are_read_back_and_a_change_is_saved_under_its_own_key_at_once()
    {
        ESHelper.Save(SaveKeys.MANUAL_AIM, true, SaveKeys.SETTINGS_FILE);
        ESHelper.Save(SaveKeys.MUSIC_VOLUME, 0.2f, SaveKeys.SETTINGS_FILE);
        var (_, menu) = Build();
        Assert.True(menu.Settings.manualAim);
        Assert.Equal(0.2f, menu.Settings.musicVolume);

        menu.SetShowDamageNumbers(false);
        menu.SetPauseOnFocusLoss(false);
        // The fallback passed is true, so reading false proves that the key was written.
        Assert.False(ESHelper.Load(SaveKeys.SHOW_DAMAGE_NUMBERS, SaveKeys.SETTINGS_FILE, true));
        Assert.False(ESHelper.Load(SaveKeys.PAUSE_ON_FOCUS_LOSS, SaveKeys.SETTINGS_FILE, true));
    }

    /// <summary>
    /// Zero and negative speeds are refused, and so is 1.25: a speed counts only if it is among the
    /// options, not merely if it is positive.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(1.25f)]
    public void A_saved_speed_that_no_option_offers_falls_back_to_one_with_a_warning(float a_saved)
    {
        ESHelper.Save(SaveKeys.GAME_SPEED, a_saved, SaveKeys.SETTINGS_FILE);
        // Capture starts before Build because the warning is written while the settings load.
        using var log = Log.Capture();
        var (host, menu) = Build();
        Assert.Equal(1f, menu.Settings.gameSpeed);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("game speed"));
        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    [Fact]
    public void A_speed_option_reads_the_same_under_german_number_formats()
    {
        // The culture belongs to the running thread, so it is put back in the finally block, or
        // later tests on that thread would read numbers the German way.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Globalization runs invariant here, so a culture is made with German numbers: a decimal comma, dots between thousands.
            var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            german.NumberFormat.NumberDecimalSeparator = ",";
            german.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = german;
            // Under this culture a plain float parse would take the dot as a thousands separator
            // and read 15, and plain formatting would give "1,5x".
            Assert.Equal(1.5f, GameSpeedOptions.Parse("1.5x"));
            Assert.Equal("1.5x", GameSpeedOptions.Format(1.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_speed_change_while_paused_applies_when_play_resumes()
    {
        var (host, menu) = Build();
        var state = GameStateManager.InstanceIfPresentIn(host.World)!;
        state.PlayGame();
        state.PauseGame();
        // SetGameSpeed takes the position in OPTIONS, not the speed itself, so the position is
        // looked up by its text.
        menu.SetGameSpeed(Array.IndexOf(GameSpeedOptions.OPTIONS, "2x"));
        // Setting the speed must not break the pause: the time scale stays 0 until PlayGame
        // applies the new 2.
        Assert.Equal(0f, host.World.Time.TimeScale);
        state.PlayGame();
        Assert.Equal(2f, host.World.Time.TimeScale);
        Assert.Equal(2f, ESHelper.Load(SaveKeys.GAME_SPEED, SaveKeys.SETTINGS_FILE, 0f));
    }

    [Fact]
    public void One_option_per_size_keeps_the_highest_rate_the_later_on_a_tie_and_equal_widths_keep_their_order()
    {
        var list = new List<ScreenMode>();
        ResolutionList.Build([new(1920, 1080, 144), new(1280, 1024, 60), new(1280, 720, 60), new(1920, 1080, 60), new(1280, 720, 75), new(800, 600, 60)], list);
        // Worked through: 1920x1080 keeps 144 although 60 comes later in the input, and 1280x720
        // goes from 60 to 75. Sorting is by width alone, so 1280x1024 stays ahead of 1280x720 as
        // in the input.
        Assert.Equal([new(800, 600, 60), new(1280, 1024, 60), new(1280, 720, 75), new(1920, 1080, 144)], list);

        ResolutionList.Build([new(1920, 1080, 60) { }, new(1920, 1080, 60)], list);
        // The list held four entries from the call before, so a single one also shows that Build
        // empties the list it is given.
        Assert.Single(list);
        Assert.Equal("1920x1080", ResolutionList.GetResolutionString(1920, 1080));
    }

    [Fact]
    public void A_screen_size_missing_from_the_list_selects_the_last_entry()
    {
        // 1000x1000 matches neither mode, so the index falls to the last of two entries, 1.
        var screen = new FixedScreen(new ScreenMode(800, 600, 60), new ScreenMode(1920, 1080, 60)) { Current = new ScreenMode(1000, 1000, 60) };
        var (_, menu) = Build(screen);
        Assert.Equal(1, menu.GetCurrentResolutionIndex());
        // Choosing an entry changes the screen and saves the size at once.
        menu.SetResolution(0);
        Assert.Equal(new ScreenMode(800, 600, 60), screen.Current);
        Assert.Equal(800, ESHelper.Load(SaveKeys.RESOLUTION_WIDTH, SaveKeys.SETTINGS_FILE, 0));
    }

    [Fact]
    public void The_quality_starts_high_is_saved_when_changed_and_applied_at_the_next_start()
    {
        var (host, menu) = Build();
        Assert.Equal(QualityLevel.High, host.World.Rendering.Quality.Level);

        menu.SetQuality((int)QualityLevel.Low);
        Assert.Equal(QualityLevel.Low, host.World.Rendering.Quality.Level);
        // LevelCount is one past the highest valid level.
        menu.SetQuality(RenderQuality.LevelCount); // no such level: nothing changes
        Assert.Equal(QualityLevel.Low, host.World.Rendering.Quality.Level);

        // A second world over the same store stands for the next start, so Low can only come from
        // the saved value.
        var (restarted, _) = Build();
        Assert.Equal(QualityLevel.Low, restarted.World.Rendering.Quality.Level);
    }

    /// <summary>
    /// The rows are a number above the levels, one below them, and JSON text where a number
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("\"high\"")]
    public void A_bad_saved_quality_draws_at_the_high_quality(string a_json)
    {
        // Written straight to the store, since a typed save through the menu could not produce
        // these values.
        m_store.SetString(SaveKeys.QUALITY, a_json);
        var (host, menu) = Build();
        Assert.Equal(QualityLevel.High, host.World.Rendering.Quality.Level);
        // The setting itself is corrected too, so the menu and the renderer agree.
        Assert.Equal((int)QualityLevel.High, menu.Settings.quality);
    }
}
