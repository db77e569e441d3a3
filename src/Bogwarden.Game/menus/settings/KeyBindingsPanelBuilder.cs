/*
 * Creates the panel, attaches a KeyBindingsMenu to it and fills the menu's root, rowButtons and
 * message, which the menu needs to show anything. One pass over the controls makes a label and a
 * button for each, and the button starts a rebind of its control's index. The panel is returned
 * hidden; KeyBindingsMenu.Show opens it and writes the key names.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>Builds the key and gamepad-button page over the settings panel: keyboard rows on the left, gamepad rows on the right.</summary>
public static class KeyBindingsPanelBuilder
{
    private const float ROW_HEIGHT = 54f;
    private const float FIRST_ROW_Y = 160f;

    private static readonly Vector2 s_top = new(0.5f, 0f);

    public static KeyBindingsMenu Build(UiBuilder a_ui, RectTransform a_settingsPanel, Vector2 a_size)
    {
        var panel = a_ui.Panel(a_settingsPanel, "Key Bindings Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, a_size);
        panel.RaycastTarget = true;
        var rect = panel.RectTransform;
        var menu = panel.GameObject.AddComponent<KeyBindingsMenu>();
        menu.root = panel.GameObject;
        UiBuilder.Localized(a_ui.Label(rect, "Title", "", 56f, s_top, new Vector2(0, 30), new Vector2(1000, 84)), KeyBindingsMenu.TABLE, "title");
        UiBuilder.Localized(a_ui.Label(rect, "Keyboard Heading", "", 36f, s_top, new Vector2(-360, 110), new Vector2(500, 56)), KeyBindingsMenu.TABLE, "keyboard");
        UiBuilder.Localized(a_ui.Label(rect, "Gamepad Heading", "", 36f, s_top, new Vector2(360, 110), new Vector2(500, 56)), KeyBindingsMenu.TABLE, "gamepad");

        // The menu reads its own list from the same call on the same asset, so rowButtons[i] must
        // stay the button of controls[i].
        var controls = KeyBindings.Controls(PlayerControls.SharedAsset);
        menu.rowButtons = new Button[controls.Count];
        int keyboardRow = 0, gamepadRow = 0;
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            float x = control.IsGamepad ? 360f : -360f;
            // Each column counts its own rows, however the two kinds are mixed in the list: the
            // third gamepad control gets row 2 and y = 160 + 54 * 2 = 268.
            int row = control.IsGamepad ? gamepadRow++ : keyboardRow++;
            float y = FIRST_ROW_Y + ROW_HEIGHT * row;
            UiBuilder.Localized(a_ui.Label(rect, control.Id + " Label", "", 30f, s_top, new Vector2(x - 110f, y), new Vector2(300, 56), TextAlignment.Left), KeyBindingsMenu.TABLE, control.NameKey);
            // The caption starts empty because KeyBindingsMenu.Refresh writes the bound key into
            // it.
            var button = a_ui.Button(rect, control.Id + " Key", "", s_top, new Vector2(x + 150f, y), new Vector2(220, 48), 28f);
            UiBuilder.Juice(button);
            // Each listener needs its own copy. Capturing i would give them all its final value,
            // controls.Count, which BeginRebind ignores.
            int index = i;
            button.onClick.AddListener(() => menu.BeginRebind(index));
            menu.rowButtons[i] = button;
        }

        menu.message = a_ui.Label(rect, "Message", "", 32f, new Vector2(0.5f, 1f), new Vector2(0, -128), new Vector2(1200, 56), a_color: new Color(1f, 0.9f, 0.55f));
        var reset = a_ui.LocalizedButton(rect, "Reset Button", KeyBindingsMenu.TABLE, "reset", new Vector2(0.5f, 1f), new Vector2(-200, -36), new Vector2(340, 84), 32f);
        var back = a_ui.LocalizedButton(rect, "Back Button", "Menus", "back", new Vector2(0.5f, 1f), new Vector2(200, -36), new Vector2(340, 84), 32f);
        UiBuilder.Juice(reset);
        UiBuilder.Juice(back);
        reset.onClick.AddListener(menu.ResetAll);
        back.onClick.AddListener(menu.Hide);
        panel.GameObject.SetActive(false);
        return menu;
    }
}
