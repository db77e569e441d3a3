/*
 * Creates the objects of both hub choosers in code and wires them together. Both build methods
 * take the same path: Shell makes the hint, canvas and titled panel, the menu component goes on
 * the canvas, a loop makes a button with an option component per entry, an info display receives
 * its slots, and Close adds the closing button. The menu component sits on the canvas, above the
 * panel it hides, so it stays active and can open the panel again.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the hub's two choosers: the character menu (every character as a portrait, the info panel beside them)
/// and the map menu (the sixteen maps by season, the info panel below), each with a hint along the screen's bottom.
/// </summary>
public static class HubMenusBuilder
{
    public const string LOCK_SPRITE = "icon_lock";
    public const string GOLD_BORDER_SPRITE = "select_frame";
    /// <summary>
    /// The eighth column spans x 950 to 1070 of a panel 1760 wide; the info area takes the space to
    /// its right, so another column would run into it.
    /// </summary>
    public const int CHARACTER_COLUMNS = 8;
    public const int HINT_SORT_ORDER = 0;
    public const int CANVAS_SORT_ORDER = 1;
    public static readonly Color HINT_BAND_COLOR = new(0.08f, 0.06f, 0.05f, 0.7f);
    public static readonly Color GOLD_BORDER_COLOR = new(1f, 0.82f, 0.25f);

    /// <summary>
    /// Anchors are fractions of the parent with y 0 at the top and 1 at the bottom, so items
    /// anchored to the bottom need a negative y offset to move up.
    /// </summary>
    private static readonly Vector2 s_top = new(0.5f, 0f);
    private static readonly Vector2 s_topLeft = Vector2.Zero;
    private static readonly Vector2 s_bottom = new(0.5f, 1f);
    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    private static readonly Vector2 s_panelSize = new(1760, 960);

    /// <summary>
    /// Each call makes a new object with its own click timer; menus given the same MenuSounds share
    /// one click interval.
    /// </summary>
    public static MenuSounds Sounds(GameSounds a_sounds)
    {
        var sounds = new GameObject("Menu Sounds").AddComponent<MenuSounds>();
        sounds.click = a_sounds.Get(SoundId.UiClick);
        sounds.hover = a_sounds.Get(SoundId.UiHover);
        return sounds;
    }

    public static CharacterSelectRoot BuildCharacterMenu(UiBuilder a_ui, IReadOnlyList<CharacterProps> a_characters, WeaponCatalogue a_weapons, MenuSounds a_sounds)
    {
        var art = a_ui.Art;
        // The two choosers' hints are stacked: this one at -82 lies 52 above the map hint at -30,
        // which leaves a gap of 4 between bands 48 high.
        var panel = Shell(a_ui, "Character Chooser", "characterHint", "chooseCharacter", -82f, out var canvas);
        var menu = canvas.GameObject.AddComponent<CharacterSelectRoot>();
        menu.panel = panel.GameObject;
        menu.sounds = a_sounds;
        var locked = art.GetSprite(LOCK_SPRITE);
        for (int i = 0; i < a_characters.Count; i++)
        {
            var character = a_characters[i];
            // Fills rows from the left: index 10 gives column 2 and row 1, so x is 40 + 260 = 300
            // and y is 140 + 140 = 280. The steps leave gaps of 10 and 20 between the 120 unit
            // buttons.
            var at = new Vector2(40f + 130f * (i % CHARACTER_COLUMNS), 140f + 140f * (i / CHARACTER_COLUMNS));
            var button = a_ui.Button(panel, character.character + " Button", "", s_topLeft, at, new Vector2(120, 120));
            var borderRect = button.RectTransform.AddChild("Border");
            borderRect.StretchToParent();
            var border = borderRect.GameObject.AddComponent<UiImage>();
            border.Type = ImageType.Sliced;
            border.PixelScale = 4f;
            // Starts transparent and without a sprite; SetGoldBorder supplies both the sprite and
            // the visible colour.
            border.Color = Color.Clear;
            // The border covers the whole button, so it must not catch the pointer in the button's
            // place.
            border.RaycastTarget = false;
            var portrait = UiBuilder.Place(button.RectTransform.AddChild("Portrait"), s_centre, Vector2.Zero, new Vector2(96, 96)).GameObject.AddComponent<UiImage>();
            portrait.RaycastTarget = false;
            var option = button.GameObject.AddComponent<CharacterSelectOption>();
            // The option reads these fields in OnEnable, so a change made after that shows only
            // when it is next enabled.
            option.characterProps = character;
            option.characterImage = portrait;
            option.achievementBlockedSprite = locked;
            option.borderImage = border;
            option.goldBorderSprite = art.GetSprite(GOLD_BORDER_SPRITE);
            Bind(button, option.OnSelected, option.OnHover);
            // Keeps the first button as the default; OnOpened replaces it when a selected
            // character has a button here.
            menu.firstSelection ??= button;
        }

        // useSelectedCharacter keeps its default of true, so this display starts with the selected
        // character unless a hover or an opening fills it first.
        var info = new GameObject("Character Info").AddComponent<CharacterInfoDisplay>();
        info.Transform.SetParent(panel.Transform);
        info.weapons = a_weapons;
        info.achievementBlockedSprite = locked;
        // The panel's top right corner; the negative x offsets below move in from the right edge.
        var side = new Vector2(1f, 0f);
        info.characterImage = Picture(panel, "Character Portrait", side, new Vector2(-430, 140), new Vector2(192, 192));
        info.characterNameDisplay = a_ui.Label(panel, "Character Name", "", 48f, side, new Vector2(-40, 150), new Vector2(360, 70), TextAlignment.Left);
        UiBuilder.Localized(a_ui.Label(panel, "Start Weapon Label", "", 30f, side, new Vector2(-120, 230), new Vector2(180, 50), TextAlignment.Left), "Hub", "startWeapon");
        info.startWeaponImage = Picture(panel, "Start Weapon", side, new Vector2(-40, 224), new Vector2(64, 64));
        info.characterStatsDisplay = a_ui.Label(panel, "Character Stats", "", 28f, side, new Vector2(-40, 360), new Vector2(620, 380), TextAlignment.Left);
        info.characterStatsDisplay.VerticalAlignment = TextVerticalAlignment.Top;
        menu.infoDisplay = info;
        menu.selectedDisplay = a_ui.Label(panel, "Current Pick", "", 34f, side, new Vector2(-40, 760), new Vector2(620, 56), TextAlignment.Left, new Color(1f, 0.9f, 0.55f));
        Close(a_ui, panel, menu);
        return menu;
    }

    public static MapSelectMenu BuildMapMenu(UiBuilder a_ui, IMapWaveTables a_waves, MenuSounds a_sounds)
    {
        var art = a_ui.Art;
        var panel = Shell(a_ui, "Map Chooser", "mapHint", "chooseMap", -30f, out var canvas);
        var menu = canvas.GameObject.AddComponent<MapSelectMenu>();
        menu.panel = panel.GameObject;
        menu.sounds = a_sounds;
        var locked = art.GetSprite(LOCK_SPRITE);
        var maps = MapInfo.All;
        for (int i = 0; i < maps.Count; i++)
        {
            var map = maps[i];
            var waves = a_waves.Get(map.MapType);
            // A map without waves gets no button, but its index still counts, so the other maps
            // keep their places.
            if (waves == null) continue;
            // Integer division puts four consecutive maps in a column and the tier picks the row,
            // so the list must hold each season's four maps together. Index 5 with tier 2 gives x
            // = -600 + 400 = -200 and y = 140 + 112 = 252.
            var at = new Vector2(-600f + 400f * (i / 4), 140f + 112f * (map.Tier - 1));
            var button = a_ui.Button(panel, map.MapType + " Button", map.DisplayName, s_top, at, new Vector2(360, 96));
            var caption = button.GetComponentInChildren<UiText>(includeInactive: true)!;
            // Leaves the button's left end to the picture, which is 72 wide at an offset of 14.
            caption.RectTransform.OffsetMin = new Vector2(90f, 0f);
            UiBuilder.Translated(caption, MapNames.TABLE, map.MapType.ToString());
            var picture = UiBuilder.Place(button.RectTransform.AddChild("Map Picture"), new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(72, 72)).GameObject.AddComponent<UiImage>();
            picture.RaycastTarget = false;
            // No menu is handed over here: MapSelectOption looks for it among its parents and
            // calls it directly, whereas the character options raise events.
            var option = button.GameObject.AddComponent<MapSelectOption>();
            option.mapProps = waves;
            option.mapImage = picture;
            // A map whose sprite is not found gets null and so an empty picture, and the menu is
            // still built.
            option.mapSprite = art.TryGetSprite(waves.MapSprite, out var sprite) ? sprite : null;
            option.achievementBlockedSprite = locked;
            Bind(button, option.OnSelected, option.OnHover);
            menu.firstSelection ??= button;
        }

        var info = new GameObject("Map Info").AddComponent<MapInfoDisplay>();
        info.Transform.SetParent(panel.Transform);
        info.achievementBlockedSprite = locked;
        // Passed as a function, so the display can look up a picture by name at each hover without
        // knowing the art source.
        info.mapSprites = a_name => art.TryGetSprite(a_name, out var sprite) ? sprite : null;
        info.mapImage = Picture(panel, "Map Picture", s_top, new Vector2(-640, 600), new Vector2(128, 128));
        info.mapNameDisplay = a_ui.Label(panel, "Map Name", "", 48f, s_top, new Vector2(40, 590), new Vector2(1200, 64), TextAlignment.Left);
        info.mapInfoDisplayDisplay = a_ui.Label(panel, "Map Description", "", 32f, s_top, new Vector2(40, 660), new Vector2(1200, 120), TextAlignment.Left);
        menu.infoDisplay = info;
        Close(a_ui, panel, menu);
        return menu;
    }

    // Click picks; pointer entry and keyboard or gamepad selection both count as hovering.
    private static void Bind(Button a_button, Action a_select, Action a_hover)
    {
        UiBuilder.Juice(a_button);
        a_button.onClick.AddListener(a_select);
        a_button.onSelect.AddListener(a_hover);
        a_button.onPointerEnter.AddListener(a_hover);
    }

    private static UiImage Picture(RectTransform a_parent, string a_name, Vector2 a_anchor, Vector2 a_position, Vector2 a_size)
    {
        var image = UiBuilder.Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size).GameObject.AddComponent<UiImage>();
        image.RaycastTarget = false;
        // Sprites of other proportions are fitted into the given box without being stretched.
        image.PreserveAspect = true;
        return image;
    }

    private static void Close(UiBuilder a_ui, RectTransform a_panel, HubChooserPanel a_menu)
    {
        var close = a_ui.LocalizedButton(a_panel, "Close Button", "Hub", "close", s_bottom, new Vector2(0, -36), new Vector2(320, 90));
        UiBuilder.Juice(close);
        // Calls CloseMenu directly, so the pause menu check in ExecuteBackInput does not apply to
        // this button.
        close.onClick.AddListener(a_menu.CloseMenu);
    }

    // A chooser's canvas with a hint along the bottom and the panel with its title; the panel starts hidden.
    /// <summary>One line of the hub's floor hints, on a dark band that keeps it readable over the wall and the floor alike.</summary>
    public static void HintBand(UiBuilder a_ui, string a_name, string a_hintKey, float a_hintY)
    {
        // The hint has a canvas of its own, outside the panel, so it stays visible while the
        // chooser is closed.
        var hints = a_ui.Canvas(a_name + " Hint Canvas", HINT_SORT_ORDER);
        var band = UiBuilder.Place(hints.RectTransform.AddChild(a_name + " Hint Band"), s_bottom, new Vector2(0, a_hintY), new Vector2(1500, 48)).GameObject.AddComponent<UiImage>();
        band.Color = HINT_BAND_COLOR;
        band.RaycastTarget = false;
        UiBuilder.Localized(a_ui.Label(hints.RectTransform, a_name + " Hint", "", 30f, s_bottom, new Vector2(0, a_hintY), new Vector2(1480, 48)), "Hub", a_hintKey);
    }

    /// <summary>
    /// The caller puts the menu component on a_canvas and the contents in the returned panel.
    /// Hiding the panel is left to HubChooserPanel.Awake, which needs the menu's panel field set by
    /// then.
    /// </summary>
    private static RectTransform Shell(UiBuilder a_ui, string a_name, string a_hintKey, string a_titleKey, float a_hintY, out Canvas a_canvas)
    {
        // The hints lie under every chooser's panel, so an open panel is never written over.
        HintBand(a_ui, a_name, a_hintKey, a_hintY);
        a_canvas = a_ui.Canvas(a_name + " Canvas", CANVAS_SORT_ORDER);
        var panel = a_ui.Panel(a_canvas.RectTransform, a_name + " Panel", s_centre, Vector2.Zero, s_panelSize);
        UiBuilder.Localized(a_ui.Label(panel.RectTransform, "Title", "", 60f, s_top, new Vector2(0, 30), new Vector2(1200, 90)), "Hub", a_titleKey);
        return panel.RectTransform;
    }
}
