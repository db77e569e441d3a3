using System.Numerics;
using Bogwarden.Engine.Input;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Reads the "UI" map of an input-action set: "Navigate" (2D vector, through <see cref="NavigationRepeat"/>),
/// "Submit" and "Cancel" (pressed this frame), "Point" (screen position), "Click" (press, hold and release) and
/// "ScrollWheel". The device reported is the one whose control drove the latest action: a moved pointer, a click
/// or a wheel turn report the pointer; navigation, submit and cancel report the keyboard or the gamepad.
/// <para>The set must be this source's own copy (see <see cref="InputActionAsset.CreateInstance"/>); the six
/// actions are enabled here and disabled by <see cref="Disable"/>. A missing map or action is reported once as an
/// error and reads as never used.</para>
/// </summary>
public sealed class InputActionUiSource : IUiInputSource
{
    private readonly NavigationRepeat _repeat = new();
    private readonly InputAction? _navigate;
    private readonly InputAction? _submit;
    private readonly InputAction? _cancel;
    private readonly InputAction? _point;
    private readonly InputAction? _click;
    private readonly InputAction? _scroll;
    private Vector2 _lastPosition;
    private bool _hasPosition;

    public InputActionUiSource(InputActionSet actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        Actions = actions;
        var map = actions.FindMap("UI");
        if (map == null) Log.Error($"Input asset '{actions.Asset.Name}' has no \"UI\" map; menus will not respond to input");
        _navigate = Find(map, "Navigate");
        _submit = Find(map, "Submit");
        _cancel = Find(map, "Cancel");
        _point = Find(map, "Point");
        _click = Find(map, "Click");
        _scroll = Find(map, "ScrollWheel");
        Enable();
    }

    public InputActionSet Actions { get; }

    /// <summary>Enables the six UI actions (done on creation).</summary>
    public void Enable()
    {
        _navigate?.Enable();
        _submit?.Enable();
        _cancel?.Enable();
        _point?.Enable();
        _click?.Enable();
        _scroll?.Enable();
    }

    /// <summary>Disables the six UI actions; reads then report nothing new.</summary>
    public void Disable()
    {
        _navigate?.Disable();
        _submit?.Disable();
        _cancel?.Disable();
        _point?.Disable();
        _click?.Disable();
        _scroll?.Disable();
    }

    /// <summary>Ignores the navigation direction held now until it is released (see <see cref="NavigationRepeat.IgnoreHeld"/>).</summary>
    public void IgnoreHeldNavigation() => _repeat.IgnoreHeld();

    public UiInputState Read(float unscaledDeltaTime)
    {
        var device = UiInputDevice.None;
        var position = _point?.ReadValue<Vector2>() ?? _lastPosition;
        if (_hasPosition && position != _lastPosition) device = UiInputDevice.Pointer;
        _lastPosition = position;
        _hasPosition = true;

        bool pressed = _click?.WasPressedThisFrame() ?? false;
        bool released = _click?.WasReleasedThisFrame() ?? false;
        var wheel = _scroll?.ReadValue<Vector2>() ?? Vector2.Zero;
        if (pressed || released || wheel != Vector2.Zero) device = UiInputDevice.Pointer;

        var step = _repeat.Update(_navigate?.ReadValue<Vector2>() ?? Vector2.Zero, unscaledDeltaTime);
        if (step != Vector2.Zero) device = DeviceOf(_navigate!);
        bool submit = _submit?.WasPressedThisFrame() ?? false;
        if (submit) device = DeviceOf(_submit!);
        bool cancel = _cancel?.WasPressedThisFrame() ?? false;
        if (cancel) device = DeviceOf(_cancel!);

        return new UiInputState
        {
            PointerPosition = position,
            PointerPressed = pressed,
            PointerHeld = _click?.IsPressed() ?? false,
            PointerReleased = released,
            Scroll = wheel,
            Navigate = step,
            Submit = submit,
            Cancel = cancel,
            Device = device,
        };
    }

    private static UiInputDevice DeviceOf(InputAction action) => action.ActiveControl?.Device switch
    {
        Gamepad => UiInputDevice.Gamepad,
        Mouse => UiInputDevice.Pointer,
        _ => UiInputDevice.Keyboard,
    };

    private static InputAction? Find(InputActionMap? map, string name)
    {
        if (map == null) return null;
        var action = map.FindAction(name);
        if (action == null) Log.Error($"Input map \"UI\" has no action \"{name}\"; that part of menu input is ignored");
        return action;
    }
}
