using System.Diagnostics.CodeAnalysis;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;

/// <summary>
/// The typed view of the game's input asset. Every component that reads input makes its own with
/// <c>new PlayerControls()</c>: its actions start disabled and share no state (enabled flags, phases, callbacks,
/// mask) with anyone else's. The asset text is read and checked once per process; <see cref="TryLoadAsset"/> does
/// it at start-up so a broken asset stops the game before any scene is built.
/// </summary>
public sealed partial class PlayerControls : IDisposable
{
    /// <summary>Where the asset sits under the game's content root.</summary>
    public const string ASSET_RELATIVE_PATH = "data/input/PlayerControls.json";

    public const string PLAYER_MAP_NAME = "Player";
    public const string UI_MAP_NAME = "UI";
    public const string KEYBOARD_MOUSE_SCHEME_NAME = "Keyboard&Mouse";
    public const string GAMEPAD_SCHEME_NAME = "Gamepad";
    public const string TOUCH_SCHEME_NAME = "Touch";
    public const string JOYSTICK_SCHEME_NAME = "Joystick";
    public const string XR_SCHEME_NAME = "XR";

    // Everything the typed view looks up by name; an asset missing any of it is refused at load, so the
    // lookups below can never come back empty.
    private static readonly string[] s_playerActionNames =
        ["Move", "Aim", "Escape", "Back", "ScrollSeedForwardDigital", "ScrollSeedBackwardDigital", "ScrollSeedAnalog", "SeedPlanting", "OpenInfoDisplay"];
    private static readonly string[] s_uiActionNames =
        ["Navigate", "Submit", "Cancel", "Point", "Click", "ScrollWheel", "MiddleClick", "RightClick", "TrackedDevicePosition", "TrackedDeviceOrientation"];
    private static readonly string[] s_schemeNames =
        [KEYBOARD_MOUSE_SCHEME_NAME, GAMEPAD_SCHEME_NAME, TOUCH_SCHEME_NAME, JOYSTICK_SCHEME_NAME, XR_SCHEME_NAME];

    private static readonly object s_loadLock = new();
    private static InputActionAsset? s_asset;

    private readonly InputActionMap m_Player;
    private readonly InputAction m_Player_Move;
    private readonly InputAction m_Player_Aim;
    private readonly InputAction m_Player_Escape;
    private readonly InputAction m_Player_Back;
    private readonly InputAction m_Player_ScrollSeedForwardDigital;
    private readonly InputAction m_Player_ScrollSeedBackwardDigital;
    private readonly InputAction m_Player_ScrollSeedAnalog;
    private readonly InputAction m_Player_SeedPlanting;
    private readonly InputAction m_Player_OpenInfoDisplay;
    private readonly List<IPlayerActions> m_playerCallbackInterfaces = new();

    private readonly InputActionMap m_UI;
    private readonly InputAction m_UI_Navigate;
    private readonly InputAction m_UI_Submit;
    private readonly InputAction m_UI_Cancel;
    private readonly InputAction m_UI_Point;
    private readonly InputAction m_UI_Click;
    private readonly InputAction m_UI_ScrollWheel;
    private readonly InputAction m_UI_MiddleClick;
    private readonly InputAction m_UI_RightClick;
    private readonly InputAction m_UI_TrackedDevicePosition;
    private readonly InputAction m_UI_TrackedDeviceOrientation;
    private readonly List<IUIActions> m_uiCallbackInterfaces = new();

    private int m_KeyboardMouseSchemeIndex = -1;
    private int m_GamepadSchemeIndex = -1;
    private int m_TouchSchemeIndex = -1;
    private int m_JoystickSchemeIndex = -1;
    private int m_XRSchemeIndex = -1;

    /// <summary>
    /// A fresh copy of every action, all disabled, reading the devices of the current world's input system. When
    /// <see cref="TryLoadAsset"/> has not run yet, the asset is loaded from beside the executable first; if that
    /// fails an <see cref="InvalidOperationException"/> carries the load error (start-up is meant to have refused
    /// to run long before).
    /// </summary>
    public PlayerControls()
    {
        Asset = LoadedAsset().CreateInstance(World.Current.Input);

        m_Player = Asset.FindMap(PLAYER_MAP_NAME, throwIfNotFound: true)!;
        m_Player_Move = m_Player.FindAction("Move", throwIfNotFound: true)!;
        m_Player_Aim = m_Player.FindAction("Aim", throwIfNotFound: true)!;
        m_Player_Escape = m_Player.FindAction("Escape", throwIfNotFound: true)!;
        m_Player_Back = m_Player.FindAction("Back", throwIfNotFound: true)!;
        m_Player_ScrollSeedForwardDigital = m_Player.FindAction("ScrollSeedForwardDigital", throwIfNotFound: true)!;
        m_Player_ScrollSeedBackwardDigital = m_Player.FindAction("ScrollSeedBackwardDigital", throwIfNotFound: true)!;
        m_Player_ScrollSeedAnalog = m_Player.FindAction("ScrollSeedAnalog", throwIfNotFound: true)!;
        m_Player_SeedPlanting = m_Player.FindAction("SeedPlanting", throwIfNotFound: true)!;
        m_Player_OpenInfoDisplay = m_Player.FindAction("OpenInfoDisplay", throwIfNotFound: true)!;

        m_UI = Asset.FindMap(UI_MAP_NAME, throwIfNotFound: true)!;
        m_UI_Navigate = m_UI.FindAction("Navigate", throwIfNotFound: true)!;
        m_UI_Submit = m_UI.FindAction("Submit", throwIfNotFound: true)!;
        m_UI_Cancel = m_UI.FindAction("Cancel", throwIfNotFound: true)!;
        m_UI_Point = m_UI.FindAction("Point", throwIfNotFound: true)!;
        m_UI_Click = m_UI.FindAction("Click", throwIfNotFound: true)!;
        m_UI_ScrollWheel = m_UI.FindAction("ScrollWheel", throwIfNotFound: true)!;
        m_UI_MiddleClick = m_UI.FindAction("MiddleClick", throwIfNotFound: true)!;
        m_UI_RightClick = m_UI.FindAction("RightClick", throwIfNotFound: true)!;
        m_UI_TrackedDevicePosition = m_UI.FindAction("TrackedDevicePosition", throwIfNotFound: true)!;
        m_UI_TrackedDeviceOrientation = m_UI.FindAction("TrackedDeviceOrientation", throwIfNotFound: true)!;
    }

    /// <summary>This object's own run-time copy of the asset.</summary>
    public InputActionSet Asset { get; }

    /// <summary>Limits this copy to one binding group (a scheme's); null uses every binding.</summary>
    public string? BindingMask
    {
        get => Asset.BindingMask;
        set => Asset.BindingMask = value;
    }

    /// <summary>Limits this copy to these devices; null uses every device.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => Asset.Devices;
        set => Asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> ControlSchemes => Asset.ControlSchemes;

    public IReadOnlyList<InputBinding> Bindings => Asset.Bindings;

    /// <summary>The "Player" map: movement, aiming, menus and the seed bag.</summary>
    public PlayerActions Player => new(this);

    /// <summary>The "UI" map, read by the menus' input module.</summary>
    public UIActions UI => new(this);

    public InputControlScheme KeyboardMouseScheme => Scheme(ref m_KeyboardMouseSchemeIndex, KEYBOARD_MOUSE_SCHEME_NAME);

    public InputControlScheme GamepadScheme => Scheme(ref m_GamepadSchemeIndex, GAMEPAD_SCHEME_NAME);

    public InputControlScheme TouchScheme => Scheme(ref m_TouchSchemeIndex, TOUCH_SCHEME_NAME);

    public InputControlScheme JoystickScheme => Scheme(ref m_JoystickSchemeIndex, JOYSTICK_SCHEME_NAME);

    public InputControlScheme XRScheme => Scheme(ref m_XRSchemeIndex, XR_SCHEME_NAME);

    /// <summary>
    /// Reads and checks the asset at <paramref name="a_path"/> and makes it the one every later
    /// <see cref="PlayerControls"/> copies. On failure <paramref name="a_error"/> names the fault (where in the asset, and the field), and
    /// whatever was loaded before stays in force. Warnings about bindings this engine cannot read go to the log.
    /// </summary>
    public static bool TryLoadAsset(string a_path, [NotNullWhen(false)] out string? a_error)
    {
        string json;
        try
        {
            json = File.ReadAllText(a_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            a_error = $"cannot be read: {e.Message}";
            return false;
        }
        if (!InputActionAsset.TryFromJson(json, out var asset, out string? problem))
        {
            a_error = problem;
            return false;
        }
        string? missing = FindMissingEntry(asset);
        if (missing != null)
        {
            a_error = missing;
            return false;
        }
        lock (s_loadLock) s_asset = asset;
        a_error = null;
        return true;
    }

    /// <summary>Enables every action of both maps.</summary>
    public void Enable() => Asset.Enable();

    /// <summary>Disables every action of both maps; in-progress ones report canceled.</summary>
    public void Disable() => Asset.Disable();

    /// <summary>Disables everything, so this copy no longer takes part in the input system's updates.</summary>
    public void Dispose() => Asset.Disable();

    /// <summary>The asset every copy is made from (loaded on first use, as for a copy).</summary>
    public static InputActionAsset SharedAsset => LoadedAsset();

    private static InputActionAsset LoadedAsset()
    {
        lock (s_loadLock)
        {
            if (s_asset != null) return s_asset;
            if (!TryLoadAsset(Path.Combine(AppContext.BaseDirectory, ASSET_RELATIVE_PATH), out string? error))
                throw new InvalidOperationException($"{ASSET_RELATIVE_PATH}: {error}");
            return s_asset!;
        }
    }

    private static string? FindMissingEntry(InputActionAsset a_asset)
    {
        string? missing = FindMissingAction(a_asset, PLAYER_MAP_NAME, s_playerActionNames) ?? FindMissingAction(a_asset, UI_MAP_NAME, s_uiActionNames);
        if (missing != null) return missing;
        foreach (string scheme in s_schemeNames)
        {
            if (a_asset.FindControlSchemeIndex(scheme) < 0) return $"has no control scheme '{scheme}'";
        }
        return null;
    }

    private static string? FindMissingAction(InputActionAsset a_asset, string a_mapName, string[] a_actionNames)
    {
        var map = a_asset.FindMap(a_mapName);
        if (map == null) return $"has no map '{a_mapName}'";
        foreach (string action in a_actionNames)
        {
            if (map.FindActionIndex(action) < 0) return $"has no action '{action}' in map '{a_mapName}'";
        }
        return null;
    }

    private static void Subscribe(InputAction a_action, Action<InputActionCallbackContext> a_handler)
    {
        a_action.Started += a_handler;
        a_action.Performed += a_handler;
        a_action.Canceled += a_handler;
    }

    private static void Unsubscribe(InputAction a_action, Action<InputActionCallbackContext> a_handler)
    {
        a_action.Started -= a_handler;
        a_action.Performed -= a_handler;
        a_action.Canceled -= a_handler;
    }

    private InputControlScheme Scheme(ref int a_cachedIndex, string a_name)
    {
        if (a_cachedIndex == -1) a_cachedIndex = Asset.FindControlSchemeIndex(a_name);
        return Asset.ControlSchemes[a_cachedIndex];
    }
}
