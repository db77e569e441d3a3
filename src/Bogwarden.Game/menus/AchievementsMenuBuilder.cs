using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the hub's achievements menu: a hidden panel with a grid of achievement tiles (16 to a row, each its
/// icon on a frame that tells complete from not), the count complete, an info panel describing the tile hovered
/// or selected, and a close button.
/// </summary>
public static class AchievementsMenuBuilder
{
    public const int COLUMNS = 16;
    public const float TILE = 80f;
    public const float TILE_SPACING = 6f;
    public const string COMPLETE_FRAME = "button_normal";
    public const string INCOMPLETE_FRAME = "button_disabled";

    private static readonly Vector2 s_topLeft = new(0f, 0f);
    private static readonly Vector2 s_top = new(0.5f, 0f);

    public static AchievementsMenu Build(UiBuilder a_ui, int a_sortOrder)
    {
        var art = a_ui.Art;
        var canvas = a_ui.Canvas("Achievements Menu", a_sortOrder);
        var panel = a_ui.Panel(canvas.RectTransform, "Achievements Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1840f, 1000f));
        UiBuilder.Localized(a_ui.Label(panel.RectTransform, "Title", "", 56f, s_top, new Vector2(0f, 24f), new Vector2(1200f, 80f)), "Meta", "achievementsTitle");
        var count = a_ui.Label(panel.RectTransform, "Count", "", 40f, s_topLeft, new Vector2(60f, 40f), new Vector2(400f, 60f), TextAlignment.Left, UiBuilder.FILL_COLOR);

        var grid = UiBuilder.Place(panel.RectTransform.AddChild("Achievement Grid"), s_topLeft, new Vector2(50f, 130f), new Vector2(COLUMNS * (TILE + TILE_SPACING), 8 * (TILE + TILE_SPACING)));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(TILE, TILE);
        layout.Spacing = new Vector2(TILE_SPACING, TILE_SPACING);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = COLUMNS;

        var info = a_ui.Panel(panel.RectTransform, "Achievement Info", s_topLeft, new Vector2(1440f, 130f), new Vector2(360f, 690f));
        var display = info.GameObject.AddComponent<AchievementInfoDisplay>();
        display.art = art;
        display.icon = MenuImages.Plain(info.RectTransform, "Icon", s_top, new Vector2(0f, 40f), new Vector2(128f, 128f));
        display.achievementText = a_ui.Label(info.RectTransform, "Text", "", 32f, s_top, new Vector2(0f, 200f), new Vector2(320f, 460f));
        display.achievementText.VerticalAlignment = TextVerticalAlignment.Top;

        var menu = canvas.GameObject.AddComponent<AchievementsMenu>();
        menu.panel = panel.GameObject;
        menu.displayInfo = display;
        menu.buttonParent = grid.Transform;
        menu.countDisplay = count;
        menu.buttonTemplate = TileTemplate(art);
        var close = a_ui.LocalizedButton(panel.RectTransform, "Close Button", "Meta", "close", new Vector2(1f, 1f), new Vector2(-60f, -50f), new Vector2(300f, 90f));
        UiBuilder.Juice(close);
        close.onClick.AddListener(menu.CloseMenu);
        panel.GameObject.SetActive(false);
        return menu;
    }

    private static Template TileTemplate(ArtLibrary a_art) => new("Achievement Tile", a_root => Tile(a_root, a_art, new Vector2(TILE, TILE)));

    /// <summary>
    /// One achievement on its frame: a button the size of <paramref name="a_size"/> with the icon in a square at its
    /// left (the whole tile when square). Returns the tile so a wider one can take a text.
    /// </summary>
    public static AchievementDisplayButton Tile(GameObject a_root, ArtLibrary a_art, Vector2 a_size)
    {
        var rect = RectTransform.Of(a_root);
        rect.SizeDelta = a_size;
        var frame = a_root.AddComponent<UiImage>();
        frame.Type = ImageType.Sliced;
        frame.PixelScale = 4f;
        var button = a_root.AddComponent<Button>();
        button.TargetGraphic = frame;
        UiBuilder.Juice(button);
        var tile = a_root.AddComponent<AchievementDisplayButton>();
        tile.art = a_art;
        tile.button = button;
        tile.buttonImage = frame;
        tile.buttonCompleteUISprite = a_art.GetSprite(COMPLETE_FRAME);
        tile.buttonIncompleteUISprite = a_art.GetSprite(INCOMPLETE_FRAME);
        float icon = a_size.Y - 24f;
        tile.iconImage = MenuImages.Plain(rect, "Icon", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(icon, icon));
        return tile;
    }
}
