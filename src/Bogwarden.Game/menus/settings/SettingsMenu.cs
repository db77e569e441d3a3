/*
 * Keeps one settings record in step with the menu's controls, the running game and the settings
 * file. Init loads and repairs the record, fills the resolution list, applies quality, speed and
 * volumes, and shows the values on the controls. After that each setter updates the record and
 * ends in SaveField, which writes the key and publishes the record to GlobalSettingsData. Controls
 * are written without notifying, so showing a value does not run its setter again. Control
 * references may be null, and the settings still load and save without them.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Display;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The settings menu of the title screen and the pause menu. It loads the saved settings once (the first of
/// <see cref="Init"/> and its first frame), publishes them through <see cref="GlobalSettingsData"/>, and every
/// setter applies its change and saves that one key at once, so there is nothing to save on leaving.
/// </summary>
public sealed class SettingsMenu : Behaviour, IManualAimSetting
{
    public const string SETTINGS_FILE_NAME = SaveKeys.SETTINGS_FILE;

    /// <summary>
    /// Starting level for both music and effects when no volume has been saved; volumes run from 0
    /// to 1.
    /// </summary>
    public float defaultVolume = 0.5f;

    public Slider? soundEffectsSlider;
    public Slider? musicSlider;
    public Slider? attackTransparencySlider;
    public Slider? uiScaleSlider;
    public Dropdown? resolutionDropdown;
    public Dropdown? gameSpeedDropdown;
    public Dropdown? qualityDropdown;
    public Toggle? fullscreenToggle;
    public Toggle? vsyncToggle;
    public Toggle? plantWeaponsFirstToggle;
    public Toggle? manualAimToggle;
    public Toggle? mouseMovementToggle;
    public Toggle? arachnophobiaToggle;
    public Toggle? damageNumbersToggle;
    public Toggle? pauseOnFocusLossToggle;

    private SettingsData m_settingsData = new();
    private readonly List<ScreenMode> m_resolutions = new();
    /// <summary>
    /// Set by the first Init. It keeps the later call from loading again and tells OnEnable whether
    /// there is a loaded record to show.
    /// </summary>
    private bool m_didInit;

    /// <summary>The menu's record, the one in force once loaded.</summary>
    public SettingsData Settings => m_settingsData;

    /// <summary>The resolutions offered, index-aligned with the resolution drop-down.</summary>
    public IReadOnlyList<ScreenMode> Resolutions => m_resolutions;

    protected override void Start() => Init();

    protected override void OnEnable()
    {
        // The first enabling can come before Init, when the record still holds only its initial
        // values. Showing it then would also set vertical sync from those values; Init calls
        // ShowRecord itself once loading is done.
        if (m_didInit) ShowRecord();
    }

    public void Init()
    {
        if (m_didInit) return;
        m_didInit = true;
        // Loading comes first because the quality level, the controls, the speed and the volumes
        // below are all read from the record.
        TryLoadSaveData();
        PrepareResolutions();
        World.Rendering.Quality.SetLevel(m_settingsData.quality);
        ShowRecord();
        // Loading leaves only an offered speed, so 1.5 becomes "1.5x" and index 2. SetGameSpeed
        // then applies it and saves it, which also replaces an unusable speed in the file with the
        // fallback.
        int speedIndex = GameSpeedOptions.IndexOf(m_settingsData.gameSpeed);
        if (speedIndex >= 0)
        {
            gameSpeedDropdown?.SetValueWithoutNotify(speedIndex);
            SetGameSpeed(speedIndex);
        }
        SetStartVolume();
    }

    /// <summary>A fresh record: the screen's present mode and full-screen state, and the defaults of every other field.</summary>
    public SettingsData LoadDefaultSettings()
    {
        var screen = World.Screen.Current;
        return new SettingsData
        {
            resolutionWidth = screen.Width,
            resolutionHeight = screen.Height,
            refreshRate = screen.RefreshRate,
            fullscreen = World.Screen.FullScreen,
            musicVolume = defaultVolume,
            soundEffectsVolume = defaultVolume,
        };
    }

    /// <summary>Loads every key over the defaults and publishes the record. A game speed no option offers falls back to 1.</summary>
    public void TryLoadSaveData()
    {
        // Serves as the fallback for each key separately, so a file that lacks some keys still
        // gives a full record.
        var d = LoadDefaultSettings();
        var s = new SettingsData
        {
            resolutionWidth = Load(SaveKeys.RESOLUTION_WIDTH, d.resolutionWidth),
            resolutionHeight = Load(SaveKeys.RESOLUTION_HEIGHT, d.resolutionHeight),
            refreshRate = Load(SaveKeys.REFRESH_RATE, d.refreshRate),
            fullscreen = Load(SaveKeys.FULLSCREEN, d.fullscreen),
            vsync = Load(SaveKeys.VSYNC, d.vsync),
            musicVolume = Load(SaveKeys.MUSIC_VOLUME, d.musicVolume),
            soundEffectsVolume = Load(SaveKeys.SOUND_EFFECTS_VOLUME, d.soundEffectsVolume),
            plantWeaponsFirst = Load(SaveKeys.PLANT_WEAPONS_FIRST, d.plantWeaponsFirst),
            manualAim = Load(SaveKeys.MANUAL_AIM, d.manualAim),
            mouseMovement = Load(SaveKeys.MOUSE_MOVEMENT, d.mouseMovement),
            arachnophobia = Load(SaveKeys.ARACHNOPHOBIA, d.arachnophobia),
            gameSpeed = Load(SaveKeys.GAME_SPEED, d.gameSpeed),
            attackTransparency = Load(SaveKeys.ATTACK_TRANSPARENCY, d.attackTransparency),
            showDamageNumbers = Load(SaveKeys.SHOW_DAMAGE_NUMBERS, d.showDamageNumbers),
            dataOptIn = Load(SaveKeys.DATA_OPT_IN, d.dataOptIn),
            pauseOnFocusLoss = Load(SaveKeys.PAUSE_ON_FOCUS_LOSS, d.pauseOnFocusLoss),
            uiScale = Load(SaveKeys.UI_SCALE, d.uiScale),
            quality = Load(SaveKeys.QUALITY, d.quality),
        };
        // A speed of 0 (or one no option offers) would stand the game still at every run start.
        if (GameSpeedOptions.IndexOf(s.gameSpeed) < 0)
        {
            // The check compares option texts: 0.5 formats to "0.5x" and is found, while 3 formats
            // to "3x", gives -1 and ends up here.
            Log.Warning($"Saved game speed {s.gameSpeed} is not offered; playing at {GameSpeedOptions.FALLBACK_SPEED}", this);
            s.gameSpeed = GameSpeedOptions.FALLBACK_SPEED;
        }
        s.musicVolume = Math.Clamp(s.musicVolume, 0f, 1f);
        s.soundEffectsVolume = Math.Clamp(s.soundEffectsVolume, 0f, 1f);
        s.attackTransparency = Math.Clamp(s.attackTransparency, 0f, 1f);
        // Cast to uint, a negative level becomes a huge number, so -1 and a level past the last
        // are both caught by one comparison.
        if ((uint)s.quality >= RenderQuality.LevelCount)
        {
            Log.Warning($"Saved quality {s.quality} is no level; drawing at {(QualityLevel)d.quality}", this);
            s.quality = d.quality;
        }
        // Clamping alone would let NaN through, so a scale that is not finite takes the default; a
        // finite one moves to the nearer limit.
        s.uiScale = float.IsFinite(s.uiScale) ? Math.Clamp(s.uiScale, SettingsData.MIN_UI_SCALE, SettingsData.MAX_UI_SCALE) : SettingsData.DEFAULT_UI_SCALE;
        // The record is stored and published only after the repairs above, so readers of
        // GlobalSettingsData get the corrected values.
        m_settingsData = s;
        GlobalSettingsData.Instance.SettingsData = s;
    }

    /// <summary>Fills the resolution list and drop-down and selects the screen's present size (the last entry when it is missing).</summary>
    public void PrepareResolutions()
    {
        // Built even without a drop-down, because SetResolution and Resolutions use the list too.
        ResolutionList.Build(World.Screen.SupportedModes, m_resolutions);
        if (resolutionDropdown == null) return;
        resolutionDropdown.ClearOptions();
        resolutionDropdown.AddOptions(m_resolutions.Select(a_mode => ResolutionList.GetResolutionString(a_mode.Width, a_mode.Height)));
        // The index is -1 only when the list is empty, and is then raised to 0. Not notifying
        // matters here, as merely filling the list should not switch the screen's mode.
        resolutionDropdown.SetValueWithoutNotify(Math.Max(0, GetCurrentResolutionIndex()));
        resolutionDropdown.RefreshShownValue();
    }

    public int GetCurrentResolutionIndex()
    {
        // Width and height are enough to find the entry, since the list holds one entry per size
        // whatever the refresh rate.
        var current = World.Screen.Current;
        return ResolutionList.IndexOf(m_resolutions, current.Width, current.Height);
    }

    public void SetGameSpeed(int a_entryIndex)
    {
        // Index 2 reads "1.5x" and gives 1.5. An index outside the options, or a text that is no
        // positive number, leaves the speed as it was.
        if ((uint)a_entryIndex >= (uint)GameSpeedOptions.OPTIONS.Length || GameSpeedOptions.Parse(GameSpeedOptions.OPTIONS[a_entryIndex]) is not float speed) return;
        m_settingsData.gameSpeed = speed;
        GameStateManager.Instance.GameplayTimeScale = speed;
        SaveField(speed, SaveKeys.GAME_SPEED);
    }

    public void SetManualAim(bool a_on) => SetFlag(ref m_settingsData.manualAim, manualAimToggle, a_on, SaveKeys.MANUAL_AIM);

    public void SetMouseMovement(bool a_on) => SetFlag(ref m_settingsData.mouseMovement, mouseMovementToggle, a_on, SaveKeys.MOUSE_MOVEMENT);

    public void SetArachnophobia(bool a_on) => SetFlag(ref m_settingsData.arachnophobia, arachnophobiaToggle, a_on, SaveKeys.ARACHNOPHOBIA);

    public void SetShowDamageNumbers(bool a_on) => SetFlag(ref m_settingsData.showDamageNumbers, damageNumbersToggle, a_on, SaveKeys.SHOW_DAMAGE_NUMBERS);

    public void SetPlantWeaponsFirst(bool a_on)
    {
        m_settingsData.plantWeaponsFirst = a_on;
        SaveField(a_on, SaveKeys.PLANT_WEAPONS_FIRST);
    }

    public void SetPauseOnFocusLoss(bool a_on) => SetFlag(ref m_settingsData.pauseOnFocusLoss, pauseOnFocusLossToggle, a_on, SaveKeys.PAUSE_ON_FOCUS_LOSS);

    public void SetAttackTransparency(float a_value)
    {
        m_settingsData.attackTransparency = Math.Clamp(a_value, 0f, 1f);
        SaveField(m_settingsData.attackTransparency, SaveKeys.ATTACK_TRANSPARENCY);
    }

    public void SetUiScale(float a_value)
    {
        // The same rule as on loading, so a saved scale comes back unchanged.
        m_settingsData.uiScale = float.IsFinite(a_value) ? Math.Clamp(a_value, SettingsData.MIN_UI_SCALE, SettingsData.MAX_UI_SCALE) : SettingsData.DEFAULT_UI_SCALE;
        SaveField(m_settingsData.uiScale, SaveKeys.UI_SCALE);
    }

    public void SetSoundEffectsVolume(float a_value)
    {
        World.Audio.EffectsVolume = a_value;
        // The record and the file keep the volume within 0 to 1, so the next load has nothing to
        // correct.
        m_settingsData.soundEffectsVolume = Math.Clamp(a_value, 0f, 1f);
        SaveField(m_settingsData.soundEffectsVolume, SaveKeys.SOUND_EFFECTS_VOLUME);
    }

    public void SetMusicVolume(float a_value)
    {
        World.Audio.MusicVolume = a_value;
        m_settingsData.musicVolume = Math.Clamp(a_value, 0f, 1f);
        SaveField(m_settingsData.musicVolume, SaveKeys.MUSIC_VOLUME);
    }

    public void SetFullscreen(bool a_on)
    {
        World.Screen.FullScreen = a_on;
        m_settingsData.fullscreen = a_on;
        // Keeps the toggle right when the change comes from somewhere other than the toggle
        // itself.
        Match(fullscreenToggle, a_on);
        SaveField(a_on, SaveKeys.FULLSCREEN);
    }

    public void SetVsync(bool a_on)
    {
        World.Screen.VSyncCount = a_on ? 1 : 0;
        m_settingsData.vsync = a_on;
        SaveField(a_on, SaveKeys.VSYNC);
    }

    /// <summary>Switches the drawing quality to level <paramref name="a_index"/> (0 low to 2 high) and saves it.</summary>
    public void SetQuality(int a_index)
    {
        // A level the renderer refuses is neither recorded nor saved, and the drop-down is left
        // alone.
        if (!World.Rendering.Quality.SetLevel(a_index)) return;
        m_settingsData.quality = a_index;
        qualityDropdown?.SetValueWithoutNotify(a_index);
        SaveField(a_index, SaveKeys.QUALITY);
    }

    public void SetResolution(int a_index)
    {
        // Also rejects every index while the list is still empty, before PrepareResolutions has
        // run.
        if ((uint)a_index >= (uint)m_resolutions.Count) return;
        var mode = m_resolutions[a_index];
        // Passing the present full-screen state changes only the mode, not whether the game fills
        // the screen.
        World.Screen.SetResolution(mode, World.Screen.FullScreen);
        m_settingsData.resolutionWidth = mode.Width;
        m_settingsData.resolutionHeight = mode.Height;
        m_settingsData.refreshRate = mode.RefreshRate;
        // The three keys belong together: SavedDisplay finds the mode by width and height at the
        // next start and uses the rate to choose between modes of that size.
        SaveField(mode.Width, SaveKeys.RESOLUTION_WIDTH);
        SaveField(mode.Height, SaveKeys.RESOLUTION_HEIGHT);
        SaveField(mode.RefreshRate, SaveKeys.REFRESH_RATE);
    }

    /// <summary>Applies and saves the effect volume, then the music volume.</summary>
    public void SetStartVolume()
    {
        // Going through the setters hands the loaded volumes to World.Audio, which loading alone
        // does not do.
        SetSoundEffectsVolume(m_settingsData.soundEffectsVolume);
        SetMusicVolume(m_settingsData.musicVolume);
    }

    /// <summary>Writes one key and republishes the record.</summary>
    public void SaveField<T>(T a_value, string a_key)
    {
        ESHelper.Save(a_key, a_value, SETTINGS_FILE_NAME);
        // Callers change m_settingsData before calling, so the record published here already
        // carries the new value. A setter that saved first could publish the old one.
        GlobalSettingsData.Instance.SettingsData = m_settingsData;
    }

    private void ShowRecord()
    {
        var s = m_settingsData;
        World.Screen.VSyncCount = s.vsync ? 1 : 0;
        // Read from the screen rather than the record, so the toggle shows the real state even
        // where the two differ.
        fullscreenToggle?.SetIsOnWithoutNotify(World.Screen.FullScreen);
        vsyncToggle?.SetIsOnWithoutNotify(s.vsync);
        musicSlider?.SetValueWithoutNotify(s.musicVolume);
        soundEffectsSlider?.SetValueWithoutNotify(s.soundEffectsVolume);
        plantWeaponsFirstToggle?.SetIsOnWithoutNotify(s.plantWeaponsFirst);
        manualAimToggle?.SetIsOnWithoutNotify(s.manualAim);
        mouseMovementToggle?.SetIsOnWithoutNotify(s.mouseMovement);
        arachnophobiaToggle?.SetIsOnWithoutNotify(s.arachnophobia);
        damageNumbersToggle?.SetIsOnWithoutNotify(s.showDamageNumbers);
        pauseOnFocusLossToggle?.SetIsOnWithoutNotify(s.pauseOnFocusLoss);
        attackTransparencySlider?.SetValueWithoutNotify(s.attackTransparency);
        uiScaleSlider?.SetValueWithoutNotify(s.uiScale);
        qualityDropdown?.SetValueWithoutNotify(s.quality);
    }

    // Stores a switch, moves its toggle to match and saves it.
    private void SetFlag(ref bool a_field, Toggle? a_toggle, bool a_on, string a_key)
    {
        // The field comes in by reference, so this one helper can write whichever switch of the
        // record the caller names. It must be set before SaveField publishes the record.
        a_field = a_on;
        Match(a_toggle, a_on);
        SaveField(a_on, a_key);
    }

    private static void Match(Toggle? a_toggle, bool a_on)
    {
        // When the toggle itself raised the change it already has this value, and nothing is
        // written.
        if (a_toggle != null && a_toggle.IsOn != a_on) a_toggle.SetIsOnWithoutNotify(a_on);
    }

    private static T Load<T>(string a_key, T a_default) => ESHelper.Load(a_key, SETTINGS_FILE_NAME, a_default);
}
