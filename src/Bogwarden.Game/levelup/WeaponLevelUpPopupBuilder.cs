using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the weapon level-up popup of a run scene: over a dimmed screen, a wooden panel with the weapon's picture,
/// name and level, and two parchment buttons, each listing the stat changes of its bundle. The popup's own object stays
/// active (its fade runs there); only the screen shows and hides.
/// </summary>
public static class WeaponLevelUpPopupBuilder
{
    public const string TITLE = "武器升级！选择一项强化";
    public const string OPTION_SPRITE = LevelUpMenuBuilder.CARD_BACKGROUND_SPRITE;

    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    private static readonly Vector2 s_optionSize = new(440f, 300f);
    private const float OPTION_SPACING = 480f;
    private const float OPTION_MARGIN = 60f;
    private const float PIXEL_SCALE = 4f;

    public static WeaponLevelUpPopup Build(UiBuilder a_ui, ArtLibrary a_art)
    {
        var root = new GameObject("WeaponLevelUpPopup");
        var popup = root.AddComponent<WeaponLevelUpPopup>();
        var canvas = a_ui.Canvas("WeaponLevelUpCanvas", SortOrders.REWARD_CANVAS + 1);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.RectTransform;
        canvas.GameObject.AddComponent<CanvasGroup>();

        LevelUpMenuBuilder.Dim(screen, a_art);

        var panel = a_ui.Panel(screen, "Panel", s_centre, Vector2.Zero, new Vector2(1080f, 760f)).RectTransform;
        UiBuilder.Translated(a_ui.Label(panel, "Title", TITLE, 48f, s_centre, new Vector2(0f, -310f), new Vector2(1000f, 70f)), LevelUpMenu.TABLE, "weaponLevelUp");
        var pictureRect = UiBuilder.Place(panel.AddChild("Weapon Picture"), s_centre, new Vector2(-260f, -190f), new Vector2(128f, 128f));
        var picture = pictureRect.GameObject.AddComponent<UiImage>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        popup.weaponNameDisplay = a_ui.Label(panel, "Weapon Name", "", 52f, s_centre, new Vector2(60f, -215f), new Vector2(520f, 70f), TextAlignment.Left);
        popup.weaponLevelDisplay = a_ui.Label(panel, "Weapon Level", "", 38f, s_centre, new Vector2(60f, -155f), new Vector2(520f, 56f), TextAlignment.Left);
        popup.weaponImageDisplay = picture;

        popup.option1Button = Option(a_ui, a_art, panel, "Option 1", -OPTION_SPACING * 0.5f, out var option1Lines);
        popup.option2Button = Option(a_ui, a_art, panel, "Option 2", OPTION_SPACING * 0.5f, out var option2Lines);
        popup.option1Display = option1Lines;
        popup.option2Display = option2Lines;
        popup.rootObject = canvas.GameObject;
        return popup;
    }

    // A parchment button, as the level-up cards are, with its bundle's lines inside a margin.
    private static Button Option(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_panel, string a_name, float a_x, out UiText a_lines)
    {
        var rect = UiBuilder.Place(a_panel.AddChild(a_name), s_centre, new Vector2(a_x, 110f), s_optionSize);
        var background = rect.GameObject.AddComponent<UiImage>();
        background.Sprite = a_art.GetSprite(OPTION_SPRITE);
        background.Type = ImageType.Sliced;
        background.PixelScale = PIXEL_SCALE;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        a_lines = a_ui.Label(rect, "Stats", "", 34f, s_centre, Vector2.Zero, s_optionSize - new Vector2(OPTION_MARGIN, OPTION_MARGIN), TextAlignment.Left, UiBuilder.DARK_TEXT_COLOR);
        return button;
    }
}
