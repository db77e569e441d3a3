using System.Text;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's rebound keys and gamepad buttons for the "Player" map: which controls may be rebound, the
/// rebinding with its conflict check, the reset to the defaults, and saving them (one text under "keyBindings",
/// entries "Player/20=&lt;Keyboard&gt;/t" joined by ';'). A saved entry that names no rebindable control or no
/// key or button is dropped with a warning; the rest still load.
/// </summary>
public static class KeyBindings
{
    public const string KEYBOARD_PREFIX = "<Keyboard>/";
    public const string GAMEPAD_PREFIX = "<Gamepad>/";
    public const string ENTRY_SEPARATOR = ";";

    private static readonly string[] s_keyboardActions = ["Move", "Escape", "Back", "SeedPlanting", "OpenInfoDisplay", "ScrollSeedForwardDigital", "ScrollSeedBackwardDigital"];
    private static readonly string[] s_gamepadActions = ["Escape", "Back", "SeedPlanting", "OpenInfoDisplay", "ScrollSeedForwardDigital", "ScrollSeedBackwardDigital"];

    /// <summary>
    /// The rebindable controls of <paramref name="a_asset"/>, in menu order: for each action the first keyboard
    /// key (for Move the four directions of the first key set), then the first gamepad button of each.
    /// </summary>
    public static IReadOnlyList<RebindableControl> Controls(InputActionAsset a_asset)
    {
        var controls = new List<RebindableControl>();
        var map = a_asset.FindMap(PlayerControls.PLAYER_MAP_NAME);
        if (map == null) return controls;
        var bindings = map.Bindings;
        foreach (string action in s_keyboardActions)
        {
            var seenParts = new HashSet<string>();
            for (int i = 0; i < bindings.Count; i++)
            {
                var binding = bindings[i];
                if (binding.Action != action || !binding.Path.StartsWith(KEYBOARD_PREFIX, StringComparison.Ordinal)) continue;
                if (binding.IsCompositeSlot ? !seenParts.Add(binding.Name) : controls.Exists(c => c.Action == action)) continue;
                controls.Add(new RebindableControl(binding.Id, action, binding, false));
            }
        }
        foreach (string action in s_gamepadActions)
        {
            for (int i = 0; i < bindings.Count; i++)
            {
                var binding = bindings[i];
                if (binding.Action != action || !IsGamepadButton(binding.Path)) continue;
                controls.Add(new RebindableControl(binding.Id, action, binding, true));
                break;
            }
        }
        return controls;
    }

    /// <summary>The path of a keyboard key, e.g. "&lt;Keyboard&gt;/t".</summary>
    public static string PathOf(Key a_key) => KEYBOARD_PREFIX + Keyboard.ControlName(a_key);

    /// <summary>The path of a gamepad button, e.g. "&lt;Gamepad&gt;/buttonSouth".</summary>
    public static string PathOf(GamepadButton a_button) => GAMEPAD_PREFIX + Gamepad.ControlName(a_button);

    /// <summary>The shown name of a control path: the part after the device ("t", "space", "buttonSouth").</summary>
    public static string ShownName(string a_path)
    {
        int slash = a_path.IndexOf('/');
        return slash >= 0 ? a_path[(slash + 1)..] : a_path;
    }

    /// <summary>
    /// Gives <paramref name="a_control"/> the path <paramref name="a_path"/> and saves, unless another rebindable
    /// control of the same device already uses it: then nothing changes and <paramref name="a_takenBy"/> is that
    /// control (the menu names it to the player).
    /// </summary>
    public static bool TryRebind(InputSystem a_system, IReadOnlyList<RebindableControl> a_controls, RebindableControl a_control, string a_path,
        out RebindableControl? a_takenBy)
    {
        var overrides = a_system.BindingOverrides;
        a_takenBy = a_controls.FirstOrDefault(c => c != a_control && c.IsGamepad == a_control.IsGamepad && overrides.PathOf(c.Binding) == a_path);
        if (a_takenBy != null) return false;
        if (a_path == a_control.Binding.Path) overrides.Remove(a_control.Binding);
        else overrides.Set(a_control.Binding, a_path);
        Save(overrides, a_controls);
        return true;
    }

    /// <summary>Every control back to the asset's binding, and saved so.</summary>
    public static void ResetAll(InputSystem a_system, IReadOnlyList<RebindableControl> a_controls)
    {
        a_system.BindingOverrides.Clear();
        Save(a_system.BindingOverrides, a_controls);
    }

    /// <summary>Applies the saved rebindings to <paramref name="a_system"/>; bad entries are dropped with a warning.</summary>
    public static void Load(InputSystem a_system, IReadOnlyList<RebindableControl> a_controls)
    {
        string saved = ESHelper.Load(SaveKeys.KEY_BINDINGS, SaveKeys.SETTINGS_FILE, "");
        foreach (string entry in saved.Split(ENTRY_SEPARATOR, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int equals = entry.IndexOf('=');
            var control = equals > 0 ? a_controls.FirstOrDefault(c => c.Id == entry[..equals]) : null;
            string path = equals > 0 ? entry[(equals + 1)..] : "";
            if (control == null || !IsKnownPath(path, control.IsGamepad))
            {
                Log.Warning($"Saved key binding '{entry}' names no control that can be rebound; it is left out");
                continue;
            }
            a_system.BindingOverrides.Set(control.Binding, path);
        }
    }

    private static void Save(InputBindingOverrides a_overrides, IReadOnlyList<RebindableControl> a_controls)
    {
        var text = new StringBuilder();
        foreach (var control in a_controls)
        {
            if (!a_overrides.IsOverridden(control.Binding)) continue;
            if (text.Length > 0) text.Append(ENTRY_SEPARATOR);
            text.Append(control.Id).Append('=').Append(a_overrides.PathOf(control.Binding));
        }
        ESHelper.Save(SaveKeys.KEY_BINDINGS, text.ToString(), SaveKeys.SETTINGS_FILE);
    }

    private static bool IsKnownPath(string a_path, bool a_gamepad) => a_gamepad
        ? Enum.GetValues<GamepadButton>().Any(b => PathOf(b) == a_path)
        : Enum.GetValues<Key>().Any(k => PathOf(k) == a_path);

    private static bool IsGamepadButton(string a_path) => Enum.GetValues<GamepadButton>().Any(b => PathOf(b) == a_path);
}
