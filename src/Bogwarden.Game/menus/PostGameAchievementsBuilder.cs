/*
 * Assembles the hidden list screen and hands its parts to a PostGameAchievementsDisplay, which
 * runs it from then on. Build makes the canvas, panel, empty list and close button, but no rows:
 * the display makes those from the row template each time TryShow finds achievements in the run's
 * RunAchievementHolder. The close button and the display's Back input both end in CloseMenu, which
 * gives input back to the screen behind.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>Builds the post-run achievements list: a hidden panel of rows (icon and text) over the screen that ends the run, with a close button.</summary>
public static class PostGameAchievementsBuilder
{
    public static readonly Vector2 ROW_SIZE = new(820f, 100f);

    public static PostGameAchievementsDisplay Build(UiBuilder a_ui, CanvasGroup? a_screenBehind, int a_sortOrder)
    {
        var art = a_ui.Art;
        var canvas = a_ui.Canvas("Run Achievements", a_sortOrder);
        var top = new Vector2(0.5f, 0f);
        var panel = a_ui.Panel(canvas.RectTransform, "Run Achievements Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920f, 860f));
        UiBuilder.Localized(a_ui.Label(panel.RectTransform, "Title", "", 52f, top, new Vector2(0f, 24f), new Vector2(860f, 80f)), "Meta", "runAchievements");
        var list = UiBuilder.Place(panel.RectTransform.AddChild("List"), top, new Vector2(0f, 120f), new Vector2(ROW_SIZE.X, 600f));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        var close = a_ui.LocalizedButton(panel.RectTransform, "Close Button", "Meta", "close", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(320f, 90f));
        UiBuilder.Juice(close);

        // The display sits on the canvas, not on the panel it hides: on the panel it would be
        // switched off along with it.
        var display = canvas.GameObject.AddComponent<PostGameAchievementsDisplay>();
        display.displayRoot = panel.GameObject;
        display.buttonParent = list.Transform;
        display.parentCanvasGroup = a_screenBehind;
        display.closeButton = close;
        display.buttonTemplate = new Template("Run Achievement Row", a_root =>
        {
            var row = AchievementsMenuBuilder.Tile(a_root, art, ROW_SIZE);
            // The row's height doubles as the text's left offset, leaving a 100 pixel square for
            // the icon; the text gets 820 - 100 - 20 = 700 pixels.
            row.achievementText = a_ui.Label(RectTransform.Of(a_root), "Text", "", 30f, new Vector2(0f, 0.5f), new Vector2(ROW_SIZE.Y, 0f), new Vector2(ROW_SIZE.X - ROW_SIZE.Y - 20f, ROW_SIZE.Y - 8f),
                TextAlignment.Left, UiBuilder.DARK_TEXT_COLOR);
        });
        close.onClick.AddListener(display.CloseMenu);
        panel.GameObject.SetActive(false);
        return display;
    }
}
