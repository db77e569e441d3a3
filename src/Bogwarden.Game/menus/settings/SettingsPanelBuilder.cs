/*
 * Creates the whole panel in one call: Build makes the frame and its SettingsMenu, fills two
 * columns row by row from a running row counter, adds the bottom buttons and the key bindings
 * page, and returns the menu with the panel switched off. Control turns a column and row into a
 * position, which the RowLabel, Slider and Toggle helpers shift to suit their own element. No
 * state is kept between calls; saved values are not read here, so controls start from placeholder
 * values.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the settings panel the title screen and the pause menu share: drop-downs and sliders on the left,
/// switches on the right, a Back button below, every control wired to the panel's <see cref="SettingsMenu"/>.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// Row labels, switch captions and quality names come from this table; the title and Back use
    /// "Menus", and the key bindings button its own menu's table.
    /// </summary>
    public const string TABLE = "Settings";
    /// <summary>
    /// Also passed to the key bindings page, so that page is built to the same size as this panel.
    /// </summary>
    public static readonly Vector2 PANEL_SIZE = new(1500, 900);

    /// <summary>
    /// Controls are up to 70 high, so a 72 step leaves 2 between rows. Row 3 sits at 136 + 72 * 3 =
    /// 352, and the last of the eight rows, row 7, at 640.
    /// </summary>
    private const float ROW_HEIGHT = 72f;
    private const float FIRST_ROW_Y = 136f;

    // The quality drop-down's options, low to high, as keys of the table.
    private static readonly string[] QUALITY_KEYS = ["qualityLow", "qualityMedium", "qualityHigh"];

    /// <summary>The panel, hidden; <paramref name="a_back"/> is its Back button, <paramref name="a_first"/> what selection starts on.</summary>
    public static SettingsMenu Build(UiBuilder a_ui, RectTransform a_parent, out Button a_back, out Selectable a_first)
    {
        // Offsets from this top-centre anchor grow downward, so a larger row number lands lower.
        var top = new Vector2(0.5f, 0f);
        var panel = a_ui.Panel(a_parent, "Settings Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, PANEL_SIZE);
        var rect = panel.RectTransform;
        UiBuilder.Localized(a_ui.Label(rect, "Title", "", 60f, top, new Vector2(0, 36), new Vector2(1200, 90)), "Menus", "settings");
        var menu = panel.GameObject.AddComponent<SettingsMenu>();

        // Left column: choices and levels.
        int row = 0;
        // Row is read here and advanced only in the RowLabel call, so the label must come after
        // its control or the two would land on different rows.
        var speed = a_ui.Dropdown(rect, "Game Speed", top, Control(0, row), new Vector2(300, 70), GameSpeedOptions.OPTIONS);
        RowLabel(a_ui, rect, "gameSpeed", 0, row++);
        speed.onValueChanged.AddListener(menu.SetGameSpeed);
        menu.gameSpeedDropdown = speed;
        var language = a_ui.Dropdown(rect, "Language", top, Control(0, row), new Vector2(300, 70), Array.Empty<string>());
        // This drop-down gets no listener or field on the menu; the LocaleSelector on its own
        // object is its only link.
        language.GameObject.AddComponent<LocaleSelector>();
        RowLabel(a_ui, rect, "language", 0, row++);
        var resolution = a_ui.Dropdown(rect, "Resolution", top, Control(0, row), new Vector2(300, 70), Array.Empty<string>());
        resolution.onValueChanged.AddListener(menu.SetResolution);
        RowLabel(a_ui, rect, "resolution", 0, row++);
        menu.resolutionDropdown = resolution;
        var quality = a_ui.Dropdown(rect, "Quality", top, Control(0, row), new Vector2(300, 70), QUALITY_KEYS);
        var qualityNames = quality.GameObject.AddComponent<LocalizedOptions>();
        qualityNames.table = TABLE;
        // The same array serves as options and as keys, so a translated name keeps the index of
        // the option it replaces.
        qualityNames.keys = QUALITY_KEYS;
        quality.onValueChanged.AddListener(menu.SetQuality);
        RowLabel(a_ui, rect, "quality", 0, row++);
        menu.qualityDropdown = quality;
        menu.musicSlider = Slider(a_ui, rect, "music", row++, menu.SetMusicVolume);
        menu.soundEffectsSlider = Slider(a_ui, rect, "effects", row++, menu.SetSoundEffectsVolume);
        menu.attackTransparencySlider = Slider(a_ui, rect, "attackTransparency", row++, menu.SetAttackTransparency);
        // The only slider with its own range; the other three use the default 0 to 1.
        menu.uiScaleSlider = Slider(a_ui, rect, "uiScale", row++, menu.SetUiScale, SettingsData.MIN_UI_SCALE, SettingsData.MAX_UI_SCALE);

        // Right column: switches.
        row = 0;
        // The counter restarts at 0, so the switches line up with the left column's rows.
        menu.fullscreenToggle = Toggle(a_ui, rect, "fullscreen", row++, menu.SetFullscreen);
        menu.vsyncToggle = Toggle(a_ui, rect, "vsync", row++, menu.SetVsync);
        menu.manualAimToggle = Toggle(a_ui, rect, "manualAim", row++, menu.SetManualAim);
        menu.mouseMovementToggle = Toggle(a_ui, rect, "mouseMovement", row++, menu.SetMouseMovement);
        menu.damageNumbersToggle = Toggle(a_ui, rect, "damageNumbers", row++, menu.SetShowDamageNumbers);
        menu.plantWeaponsFirstToggle = Toggle(a_ui, rect, "plantWeaponsFirst", row++, menu.SetPlantWeaponsFirst);
        menu.arachnophobiaToggle = Toggle(a_ui, rect, "arachnophobia", row++, menu.SetArachnophobia);
        menu.pauseOnFocusLossToggle = Toggle(a_ui, rect, "pauseOnFocusLoss", row++, menu.SetPauseOnFocusLoss);

        // Its click is left unwired here; the caller gets the button through a_back. Centres 400
        // apart and widths of 360 leave 40 between the two bottom buttons.
        a_back = a_ui.LocalizedButton(rect, "Back Button", "Menus", "back", new Vector2(0.5f, 1f), new Vector2(200, -40), new Vector2(360, 96));
        UiBuilder.Juice(a_back);
        var openKeys = a_ui.LocalizedButton(rect, "Key Bindings Button", KeyBindingsMenu.TABLE, "open", new Vector2(0.5f, 1f), new Vector2(-200, -40), new Vector2(360, 96));
        UiBuilder.Juice(openKeys);
        // Last on the panel, so the key page covers everything else on it.
        openKeys.onClick.AddListener(KeyBindingsPanelBuilder.Build(a_ui, rect, PANEL_SIZE).Show);
        a_first = speed;
        panel.GameObject.SetActive(false);
        return menu;
    }

    // Column 0 holds a label at its left and the control at its right; column 1 holds switches.
    private static Vector2 Control(int a_column, int a_row) =>
        new(a_column == 0 ? -180f : 380f, FIRST_ROW_Y + ROW_HEIGHT * a_row);

    private static void RowLabel(UiBuilder a_ui, RectTransform a_panel, string a_key, int a_column, int a_row)
    {
        // In column 0 the label's x is -180 - 330 = -510, on the same y as its control.
        var at = Control(a_column, a_row) + new Vector2(-330f, 0f);
        var label = a_ui.Label(a_panel, a_key + " Label", "", 34f, new Vector2(0.5f, 0f), at, new Vector2(360, 70), TextAlignment.Left);
        UiBuilder.Localized(label, TABLE, a_key);
    }

    private static Slider Slider(UiBuilder a_ui, RectTransform a_panel, string a_key, int a_row, Action<float> a_setter, float a_min = 0f, float a_max = 1f)
    {
        var slider = a_ui.Slider(a_panel, a_key, new Vector2(0.5f, 0f), Control(0, a_row) + new Vector2(0, 14), new Vector2(300, 44), a_min, a_max, a_min);
        // Added after the slider is built, so building it cannot call the setter.
        slider.onValueChanged.AddListener(a_setter);
        RowLabel(a_ui, a_panel, a_key, 0, a_row);
        return slider;
    }

    private static Toggle Toggle(UiBuilder a_ui, RectTransform a_panel, string a_key, int a_row, Action<bool> a_setter)
    {
        var toggle = a_ui.Toggle(a_panel, a_key, "", new Vector2(0.5f, 0f), Control(1, a_row) + new Vector2(-20f, 0f), new Vector2(640, 70), false);
        // The toggle is created with an empty caption, filled here through its child text; one
        // must exist, though it may be inactive.
        UiBuilder.Localized(toggle.GetComponentInChildren<UiText>(includeInactive: true)!, TABLE, a_key);
        toggle.onValueChanged.AddListener(a_setter);
        return toggle;
    }
}
