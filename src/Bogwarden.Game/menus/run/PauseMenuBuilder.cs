using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the pause menu of the hub and of a run: a dimmed screen with the main panel (resume, stats in a run,
/// settings, quit), the settings panel and the quit confirmation, and the router that hands it every Escape and
/// Back no other menu takes.
/// </summary>
public static class PauseMenuBuilder
{
    public const int SORT_ORDER = 10;
    public static readonly Color DIM_COLOR = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// The menu, hidden. <paramref name="a_quitTable"/>/<paramref name="a_quitKey"/> name where Quit leads;
    /// <paramref name="a_withStats"/> adds the stats button (a run has a stat sheet).
    /// </summary>
    public static PauseMenu Build(UiBuilder a_ui, string a_quitTable, string a_quitKey, bool a_withStats)
    {
        var canvas = a_ui.Canvas("Pause Menu", SORT_ORDER);
        var pause = canvas.GameObject.AddComponent<PauseMenu>();
        var root = canvas.RectTransform.AddChild("Pause Root");
        root.StretchToParent();
        var dim = root.GameObject.AddComponent<UiImage>();
        dim.Color = DIM_COLOR;
        pause.canvasRoot = root.GameObject;

        var centre = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 0f);
        var main = a_ui.Panel(root, "Pause Panel", centre, Vector2.Zero, new Vector2(640, a_withStats ? 720 : 600));
        UiBuilder.Localized(a_ui.Label(main.RectTransform, "Title", "", 64f, top, new Vector2(0, 36), new Vector2(560, 100)), "Menus", "paused");
        float y = 160f;
        var resume = MainButton(a_ui, main.RectTransform, "Resume Button", "Menus", "resume", ref y, pause.Resume);
        if (a_withStats) MainButton(a_ui, main.RectTransform, "Stats Button", "Run", "stats", ref y, pause.ShowStats);
        MainButton(a_ui, main.RectTransform, "Settings Button", "Menus", "settings", ref y, pause.ShowSettings);
        MainButton(a_ui, main.RectTransform, "Quit Button", a_quitTable, a_quitKey, ref y, pause.ShowQuitConfirmation);
        pause.mainRoot = main.GameObject;
        pause.mainSelection = resume;

        var settings = SettingsPanelBuilder.Build(a_ui, root, out var back, out var firstSetting);
        back.onClick.AddListener(pause.HandleBackInput);
        pause.settingsRoot = settings.GameObject;
        pause.settingsSelection = firstSetting;

        var confirm = a_ui.Panel(root, "Quit Confirmation", centre, Vector2.Zero, new Vector2(760, 360));
        UiBuilder.Localized(a_ui.Label(confirm.RectTransform, "Question", "", 44f, top, new Vector2(0, 50), new Vector2(680, 140)), "Run", "quitConfirm");
        var no = a_ui.LocalizedButton(confirm.RectTransform, "No Button", "Run", "quitNo", new Vector2(0.5f, 1f), new Vector2(-170, -50), new Vector2(280, 96));
        var yes = a_ui.LocalizedButton(confirm.RectTransform, "Yes Button", "Run", "quitYes", new Vector2(0.5f, 1f), new Vector2(170, -50), new Vector2(280, 96));
        UiBuilder.Juice(no);
        UiBuilder.Juice(yes);
        no.onClick.AddListener(pause.HideQuitConfirmation);
        yes.onClick.AddListener(pause.QuitGame);
        pause.quitConfirmationRoot = confirm.GameObject;
        pause.quitConfirmationSelection = no;

        new GameObject("Menu Input").AddComponent<GameMenuInputHandler>();
        return pause;
    }

    /// <summary>A pause button in the HUD's top right corner, so a run can be paused with the pointer alone.</summary>
    public static Button PauseButton(UiBuilder a_ui, RectTransform a_hud, PauseMenu a_pause)
    {
        var button = a_ui.LocalizedButton(a_hud, "Pause Button", "Menus", "pause", new Vector2(1f, 0f), new Vector2(-16, 192), new Vector2(200, 72), 32f);
        UiBuilder.Juice(button);
        button.onClick.AddListener(a_pause.Pause);
        return button;
    }

    private static Button MainButton(UiBuilder a_ui, RectTransform a_panel, string a_name, string a_table, string a_key, ref float a_y, Action a_onClick)
    {
        var button = a_ui.LocalizedButton(a_panel, a_name, a_table, a_key, new Vector2(0.5f, 0f), new Vector2(0, a_y), new Vector2(440, 96));
        UiBuilder.Juice(button);
        button.onClick.AddListener(a_onClick);
        a_y += 120f;
        return button;
    }
}
