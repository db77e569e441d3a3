/*
 * Puts together the interface objects shown over a run and wires them to the behaviours that drive
 * them. The public builders share one path: Screen makes a canvas with a dimmed full-screen root,
 * the behaviour is added to the canvas object, the widgets go under the root, and button clicks
 * are bound to the behaviour's methods. The behaviour receives the root in a field, so a screen
 * can be hidden by switching off the root while the behaviour itself stays active. No state is
 * kept here; PauseMenu later finds the four behaviours in the world by type.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>Builds the screens over a run: the death screen, the win screen, the first-run tutorial and the stat sheet.</summary>
public static class RunScreensBuilder
{
    /// <summary>
    /// Above PauseMenuBuilder.SORT_ORDER (10), so an end screen covers the pause menu. The
    /// achievements take the next order up, 13, so keep that one free.
    /// </summary>
    public const int END_SCREEN_SORT_ORDER = 12;
    public const int TUTORIAL_SORT_ORDER = 20;
    /// <summary>
    /// Tied to the reward canvas rather than a fixed number, because the sheet also opens over the
    /// level-up choice and must stay on top if that order moves.
    /// </summary>
    public const int STAT_SHEET_SORT_ORDER = SortOrders.REWARD_CANVAS + 10;
    /// <summary>
    /// Raising this needs a matching text in the "Run" table: step i reads the key "tutorial" + (i
    /// + 1), so three steps use tutorial1 to tutorial3.
    /// </summary>
    public const int TUTORIAL_STEP_COUNT = 3;
    /// <summary>
    /// The two-column grid in WeaponSlot has room for three rows in the 960 high panel; a seventh
    /// slot would start at 950 and run out of it.
    /// </summary>
    public const int WEAPON_SHEET_SLOTS = 6;

    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    private static readonly Vector2 s_top = new(0.5f, 0f);
    private static readonly Vector2 s_bottom = new(0.5f, 1f);

    /// <summary>
    /// Call it once per world: PauseMenu takes the first screen of a type that it finds, so a
    /// second set would leave duplicates it never talks to.
    /// </summary>
    public static void Build(UiBuilder a_ui)
    {
        BuildDeathScreen(a_ui);
        BuildWinScreen(a_ui);
        BuildTutorial(a_ui);
        BuildStatSheet(a_ui);
    }

    public static DeathScreen BuildDeathScreen(UiBuilder a_ui)
    {
        var root = Screen(a_ui, "Death Screen", END_SCREEN_SORT_ORDER, out var canvas);
        var panel = TitledPanel(a_ui, root, "Death Panel", new Vector2(760, 640), "youDied", 64f);
        var death = canvas.GameObject.AddComponent<DeathScreen>();
        death.rootUI = root.GameObject;
        death.cheevosDisplay = Achievements(a_ui, canvas);
        // Offsets from the bottom anchor are negative to go up. Continue sits 120 above Quit,
        // which leaves a gap of 24 between buttons 96 high. DeathScreen.QuitRun hides this button,
        // and Quit keeps its place.
        death.continueButton = a_ui.LocalizedButton(panel.RectTransform, "Continue Button", "Run", "continue", s_bottom, new Vector2(0, -160), new Vector2(440, 96));
        death.quitButton = a_ui.LocalizedButton(panel.RectTransform, "Quit Button", "Run", "quitToHub", s_bottom, new Vector2(0, -40), new Vector2(440, 96));
        UiBuilder.Juice(death.continueButton);
        UiBuilder.Juice(death.quitButton);
        death.continueButton.onClick.AddListener(death.Continue);
        death.quitButton.onClick.AddListener(death.QuitGame);
        return death;
    }

    public static WinScreen BuildWinScreen(UiBuilder a_ui)
    {
        var root = Screen(a_ui, "Win Screen", END_SCREEN_SORT_ORDER, out var canvas);
        var panel = TitledPanel(a_ui, root, "Win Panel", new Vector2(760, 560), "youWon", 64f);
        var win = canvas.GameObject.AddComponent<WinScreen>();
        win.rootUI = root.GameObject;
        win.cheevosDisplay = Achievements(a_ui, canvas);
        // The win screen has one way on, so its Continue button carries the same "quitToHub"
        // caption as the death screen's Quit.
        win.continueButton = a_ui.LocalizedButton(panel.RectTransform, "Continue Button", "Run", "quitToHub", s_bottom, new Vector2(0, -40), new Vector2(440, 96));
        UiBuilder.Juice(win.continueButton);
        win.continueButton.onClick.AddListener(win.Continue);
        return win;
    }

    public static TutorialMenu BuildTutorial(UiBuilder a_ui)
    {
        var root = Screen(a_ui, "Tutorial", TUTORIAL_SORT_ORDER, out var canvas);
        var panel = TitledPanel(a_ui, root, "Tutorial Panel", new Vector2(1100, 620), "tutorialTitle", 60f);
        var tutorial = canvas.GameObject.AddComponent<TutorialMenu>();
        tutorial.rootUI = root.GameObject;
        tutorial.tutorialSteps = new GameObject[TUTORIAL_STEP_COUNT];
        for (int i = 0; i < TUTORIAL_STEP_COUNT; i++)
        {
            // The steps lie on the same spot and are told apart only by which object is active.
            // They start at 150, just below the title, which ends at 36 + 100 = 136.
            var step = a_ui.Label(panel.RectTransform, "Step " + (i + 1), "", 38f, s_top, new Vector2(0, 150), new Vector2(960, 280));
            UiBuilder.Localized(step, "Run", "tutorial" + (i + 1));
            tutorial.tutorialSteps[i] = step.GameObject;
        }
        tutorial.previousButton = a_ui.LocalizedButton(panel.RectTransform, "Previous Button", "Run", "previous", s_bottom, new Vector2(-220, -40), new Vector2(360, 96));
        tutorial.nextButton = a_ui.Button(panel.RectTransform, "Next Button", TutorialMenu.NEXT_TEXT, s_bottom, new Vector2(220, -40), new Vector2(360, 96));
        UiBuilder.Juice(tutorial.previousButton);
        UiBuilder.Juice(tutorial.nextButton);
        tutorial.previousButton.onClick.AddListener(tutorial.ShowPreviousStep);
        tutorial.nextButton.onClick.AddListener(tutorial.ShowNextStep);
        return tutorial;
    }

    /// <summary>The stat sheet with the weapon sheet beside it, hidden until opened.</summary>
    public static StatsDisplay BuildStatSheet(UiBuilder a_ui)
    {
        var root = Screen(a_ui, "Stat Sheet", STAT_SHEET_SORT_ORDER, out var canvas);
        var stats = canvas.GameObject.AddComponent<StatsDisplay>();
        stats.sheetRoot = root.GameObject;
        var panel = a_ui.Panel(root, "Stats Panel", s_centre, new Vector2(-420, -20), new Vector2(760, 960));
        UiBuilder.Localized(a_ui.Label(panel.RectTransform, "Title", "", 52f, s_top, new Vector2(0, 24), new Vector2(680, 70)), "Run", "statsTitle");
        var scroll = a_ui.ScrollView(panel.RectTransform, "Stats Scroll", s_top, new Vector2(0, 100), new Vector2(700, 830), out var content);
        // Alpha 0 lets the panel show through the scroll area. The lookup relies on ScrollView
        // putting an Image on its own object; without one this line throws.
        scroll.GameObject.GetComponent<UiImage>()!.Color = new Color(1f, 1f, 1f, 0f);
        var text = a_ui.Label(content, "Stats Text", "", 30f, s_top, Vector2.Zero, new Vector2(640, 1500), TextAlignment.Left, UiBuilder.DARK_TEXT_COLOR);
        // The label is 1500 high in a view of 830, so the text has to start at its top edge to be
        // in sight before any scrolling.
        text.VerticalAlignment = TextVerticalAlignment.Top;
        stats.display = text;

        var weapons = a_ui.Panel(root, "Weapons Panel", s_centre, new Vector2(420, -20), new Vector2(960, 960));
        UiBuilder.Localized(a_ui.Label(weapons.RectTransform, "Title", "", 52f, s_top, new Vector2(0, 24), new Vector2(880, 70)), "Run", "weaponsTitle");
        var sheet = weapons.GameObject.AddComponent<WeaponPerformanceUI>();
        sheet.slots = new WeaponPerformanceSlotUI[WEAPON_SHEET_SLOTS];
        for (int i = 0; i < WEAPON_SHEET_SLOTS; i++) sheet.slots[i] = WeaponSlot(a_ui, weapons.RectTransform, i);

        var close = a_ui.LocalizedButton(root, "Close Button", "Hub", "close", s_bottom, new Vector2(0, -24), new Vector2(320, 80));
        UiBuilder.Juice(close);
        close.onClick.AddListener(stats.Hide);
        stats.closeSelection = close;
        return stats;
    }

    private static WeaponPerformanceSlotUI WeaponSlot(UiBuilder a_ui, RectTransform a_panel, int a_index)
    {
        // Even indices go left and odd ones right, and the integer division gives the row. Index 0
        // lands at (-230, 110), index 3 at (230, 390) and index 5 at (230, 670), whose 270 high
        // slot ends at 940. Columns are 20 apart and rows 10.
        var at = new Vector2(a_index % 2 == 0 ? -230f : 230f, 110f + 280f * (a_index / 2));
        var rect = UiBuilder.Place(a_panel.AddChild("Weapon Slot " + (a_index + 1)), s_top, at, new Vector2(440, 270));
        var slot = rect.GameObject.AddComponent<WeaponPerformanceSlotUI>();
        var image = UiBuilder.Place(rect.AddChild("Weapon Image"), Vector2.Zero, new Vector2(0, 0), new Vector2(64, 64)).GameObject.AddComponent<UiImage>();
        image.RaycastTarget = false;
        slot.weaponImage = image;
        slot.weaponLevel = a_ui.Label(rect, "Weapon Level", "", 28f, Vector2.Zero, new Vector2(0, 66), new Vector2(64, 32), a_color: UiBuilder.DARK_TEXT_COLOR);
        // Anchored to the slot's right edge: 360 of the 440 width leaves 80 for the 64 wide icon
        // and level on the left.
        var tooltip = a_ui.Label(rect, "Weapon Stats", "", 20f, new Vector2(1f, 0f), Vector2.Zero, new Vector2(360, 270), TextAlignment.Left, UiBuilder.DARK_TEXT_COLOR);
        tooltip.VerticalAlignment = TextVerticalAlignment.Top;
        slot.damageTooltip = tooltip;
        return slot;
    }

    // The run's achievements open over the end screen, which takes no input until they close.
    private static PostGameAchievementsDisplay Achievements(UiBuilder a_ui, Canvas a_screen)
    {
        // Reuses a group already on the canvas, so a screen never gets two. It sits on the canvas
        // object and so covers the root and the buttons below it.
        var behind = a_screen.GameObject.GetComponent<CanvasGroup>() ?? a_screen.GameObject.AddComponent<CanvasGroup>();
        return PostGameAchievementsBuilder.Build(a_ui, behind, END_SCREEN_SORT_ORDER + 1);
    }

    // A panel in the middle of the screen with its title at the top.
    private static UiImage TitledPanel(UiBuilder a_ui, RectTransform a_root, string a_name, Vector2 a_size, string a_titleKey, float a_titleSize)
    {
        var panel = a_ui.Panel(a_root, a_name, s_centre, Vector2.Zero, a_size);
        // The title is 80 narrower than the panel, a margin of 40 on both sides: a 760 wide panel
        // gets a 680 wide title.
        UiBuilder.Localized(a_ui.Label(panel.RectTransform, "Title", "", a_titleSize, s_top, new Vector2(0, 36), new Vector2(a_size.X - 80f, 100)), "Run", a_titleKey);
        return panel;
    }

    // A canvas with a full-screen dimmed root that starts hidden.
    private static RectTransform Screen(UiBuilder a_ui, string a_name, int a_sortOrder, out Canvas a_canvas)
    {
        a_canvas = a_ui.Canvas(a_name, a_sortOrder);
        var root = a_canvas.RectTransform.AddChild(a_name + " Root");
        root.StretchToParent();
        root.GameObject.AddComponent<UiImage>().Color = PauseMenuBuilder.DIM_COLOR;
        return root;
    }
}
