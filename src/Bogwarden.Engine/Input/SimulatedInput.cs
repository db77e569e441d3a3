using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// Drives an <see cref="InputSystem"/>'s devices from tests, standing in for the host. Writes take effect at the
/// next <see cref="Update"/>. Any gamepad write connects the gamepad.
/// </summary>
public sealed class SimulatedInput
{
    public SimulatedInput(InputSystem system) => System = system;

    public InputSystem System { get; }

    public void Press(Key key) => System.Keyboard.SetKey(key, true);

    public void Release(Key key) => System.Keyboard.SetKey(key, false);

    public void Press(MouseButton button) => System.Mouse.SetButton(button, true);

    public void Release(MouseButton button) => System.Mouse.SetButton(button, false);

    public void Press(GamepadButton button) => SetButton(button, 1f);

    public void Release(GamepadButton button) => SetButton(button, 0f);

    /// <summary>Writes an analog button (a trigger) from 0 to 1.</summary>
    public void SetButton(GamepadButton button, float value)
    {
        System.Gamepad.Connected = true;
        System.Gamepad.SetButton(button, value);
    }

    public void MoveLeftStick(Vector2 value)
    {
        System.Gamepad.Connected = true;
        System.Gamepad.LeftStick = value;
    }

    public void MoveRightStick(Vector2 value)
    {
        System.Gamepad.Connected = true;
        System.Gamepad.RightStick = value;
    }

    public void SetDpad(Vector2 value)
    {
        System.Gamepad.Connected = true;
        System.Gamepad.Dpad = value;
    }

    /// <summary>Moves the pointer to <paramref name="position"/>; the delta is the move since the previous position.</summary>
    public void MoveMouse(Vector2 position)
    {
        System.Mouse.Delta = position - System.Mouse.Position;
        System.Mouse.Position = position;
    }

    /// <summary>Scrolls the wheel for the next update only.</summary>
    public void Scroll(Vector2 amount) => System.Mouse.Scroll = amount;

    public void Connect(InputDevice device) => device.Connected = true;

    public void Disconnect(InputDevice device) => device.Connected = false;

    /// <summary>
    /// Runs one <see cref="InputSystem.Update"/>, then clears the mouse delta and scroll, which a host writes
    /// afresh every frame.
    /// </summary>
    public void Update()
    {
        System.Update();
        System.Mouse.Delta = Vector2.Zero;
        System.Mouse.Scroll = Vector2.Zero;
    }

    /// <summary>Presses <paramref name="key"/>, updates, releases it and updates again.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Update();
        Release(key);
        Update();
    }

    /// <summary>Presses <paramref name="button"/>, updates, releases it and updates again.</summary>
    public void Click(MouseButton button)
    {
        Press(button);
        Update();
        Release(button);
        Update();
    }
}
