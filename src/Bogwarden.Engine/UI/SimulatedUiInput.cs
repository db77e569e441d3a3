using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// UI input written by tests (or a bot). Writes take effect at the next <see cref="Read"/>; one-frame actions
/// (presses, releases, scrolls, single navigation steps, submit, cancel) are consumed by it. Pointer actions report
/// the pointer as the device; the others report <see cref="KeyDevice"/>.
/// </summary>
public sealed class SimulatedUiInput : IUiInputSource
{
    private readonly NavigationRepeat _repeat = new();
    private bool _held;
    private bool _pressed;
    private bool _released;
    private bool _pointerActive;
    private Vector2 _scroll;
    private Vector2 _heldDirection;
    private Vector2 _step;
    private bool _submit;
    private bool _cancel;

    /// <summary>The device keys and buttons claim to come from; default keyboard.</summary>
    public UiInputDevice KeyDevice { get; set; } = UiInputDevice.Keyboard;

    public Vector2 PointerPosition { get; private set; }

    public void MovePointer(Vector2 screenPosition)
    {
        PointerPosition = screenPosition;
        _pointerActive = true;
    }

    public void PressPointer()
    {
        _pointerActive = true;
        if (_held) return;
        _held = true;
        _pressed = true;
    }

    public void ReleasePointer()
    {
        _pointerActive = true;
        if (!_held) return;
        _held = false;
        _released = true;
    }

    /// <summary>Moves the pointer there and presses and releases it within the next frame.</summary>
    public void Click(Vector2 screenPosition)
    {
        MovePointer(screenPosition);
        PressPointer();
        ReleasePointer();
    }

    public void Scroll(Vector2 wheel)
    {
        _scroll += wheel;
        _pointerActive = true;
    }

    /// <summary>One navigation step (y up) in the next frame, as a tap of a direction key.</summary>
    public void Navigate(Vector2 direction) => _step = direction;

    /// <summary>Holds a navigation direction (y up) until <see cref="ReleaseNavigate"/>, with key repeat.</summary>
    public void HoldNavigate(Vector2 direction) => _heldDirection = direction;

    public void ReleaseNavigate() => _heldDirection = Vector2.Zero;

    public void Submit() => _submit = true;

    public void Cancel() => _cancel = true;

    public UiInputState Read(float unscaledDeltaTime)
    {
        var navigate = _step != Vector2.Zero ? _step : _repeat.Update(_heldDirection, unscaledDeltaTime);
        bool keys = navigate != Vector2.Zero || _submit || _cancel;
        var state = new UiInputState
        {
            PointerPosition = PointerPosition,
            PointerPressed = _pressed,
            PointerHeld = _held,
            PointerReleased = _released,
            Scroll = _scroll,
            Navigate = navigate,
            Submit = _submit,
            Cancel = _cancel,
            Device = keys ? KeyDevice : _pointerActive ? UiInputDevice.Pointer : UiInputDevice.None,
        };
        _pressed = _released = _submit = _cancel = _pointerActive = false;
        _scroll = Vector2.Zero;
        _step = Vector2.Zero;
        return state;
    }
}
