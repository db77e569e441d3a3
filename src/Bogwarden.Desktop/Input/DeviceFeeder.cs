using Bogwarden.Engine.Input;
using Microsoft.Xna.Framework.Input;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;
using XnaKeyboard = Microsoft.Xna.Framework.Input.Keyboard;
using EngineKeyboard = Bogwarden.Engine.Input.Keyboard;
using EngineMouse = Bogwarden.Engine.Input.Mouse;
using EngineGamepad = Bogwarden.Engine.Input.Gamepad;
using Vector2 = System.Numerics.Vector2;

namespace Bogwarden.Desktop.Input;

/// <summary>
/// Copies MonoGame's keyboard, mouse and first gamepad into the engine's devices once per frame, before the world
/// steps. The mouse position is in back-buffer pixels from the top-left, y down: the "screen pixels" that
/// <c>CameraView.ScreenToWorldPoint</c> and <c>Canvas.ScreenToCanvas</c> take, because the host keeps the back buffer
/// the size of the window's client area. Delta and scroll are this frame's change only.
/// </summary>
public sealed class DeviceFeeder
{
    /// <summary>MonoGame's wheel value moves by this much per notch; the engine counts notches.</summary>
    public const float WHEEL_UNITS_PER_NOTCH = 120f;

    private bool m_hasPrevious;
    private int m_previousX;
    private int m_previousY;
    private int m_previousWheel;
    private int m_previousHorizontalWheel;

    /// <summary>
    /// Writes the current hardware state into <paramref name="input"/>. With <paramref name="focused"/> false (the
    /// window is in the background) every key and button reads released and the pointer stands still, so nothing
    /// stays held while the player types into another program.
    /// </summary>
    public void Feed(InputSystem input, bool focused)
    {
        var mouse = XnaMouse.GetState();
        if (focused)
        {
            FeedKeyboard(input.Keyboard, XnaKeyboard.GetState());
            FeedMouse(input.Mouse, mouse);
            FeedGamepad(input.Gamepad, GamePad.GetState(Microsoft.Xna.Framework.PlayerIndex.One));
        }
        else
        {
            Release(input);
        }
        Remember(mouse);
    }

    /// <summary>Wheel notches moved between two MonoGame wheel readings (positive away from the user, or right).</summary>
    public static float WheelNotches(int previous, int current) => (current - previous) / WHEEL_UNITS_PER_NOTCH;

    /// <summary>The d-pad as the engine's y-up direction: each axis -1, 0 or 1.</summary>
    public static Vector2 DpadDirection(bool up, bool down, bool left, bool right) =>
        new((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));

    private static void FeedKeyboard(EngineKeyboard keyboard, KeyboardState state)
    {
        for (int i = 0; i < KeyMap.Count; i++)
        {
            var key = (Key)i;
            keyboard.SetKey(key, state.IsKeyDown(KeyMap.ToMonoGame(key)));
        }
    }

    private void FeedMouse(EngineMouse mouse, MouseState state)
    {
        mouse.Position = new Vector2(state.X, state.Y);
        mouse.Delta = m_hasPrevious ? new Vector2(state.X - m_previousX, state.Y - m_previousY) : Vector2.Zero;
        mouse.Scroll = m_hasPrevious
            ? new Vector2(WheelNotches(m_previousHorizontalWheel, state.HorizontalScrollWheelValue), WheelNotches(m_previousWheel, state.ScrollWheelValue))
            : Vector2.Zero;
        mouse.SetButton(MouseButton.Left, state.LeftButton == ButtonState.Pressed);
        mouse.SetButton(MouseButton.Right, state.RightButton == ButtonState.Pressed);
        mouse.SetButton(MouseButton.Middle, state.MiddleButton == ButtonState.Pressed);
    }

    // MonoGame's sticks already have y up, the engine's convention, so they are copied as they are.
    private static void FeedGamepad(EngineGamepad gamepad, GamePadState state)
    {
        gamepad.Connected = state.IsConnected;
        if (!state.IsConnected)
        {
            ReleaseGamepad(gamepad);
            return;
        }
        var sticks = state.ThumbSticks;
        gamepad.LeftStick = new Vector2(sticks.Left.X, sticks.Left.Y);
        gamepad.RightStick = new Vector2(sticks.Right.X, sticks.Right.Y);
        var dpad = state.DPad;
        gamepad.Dpad = DpadDirection(dpad.Up == ButtonState.Pressed, dpad.Down == ButtonState.Pressed,
            dpad.Left == ButtonState.Pressed, dpad.Right == ButtonState.Pressed);
        var buttons = state.Buttons;
        gamepad.SetButton(GamepadButton.South, buttons.A == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.East, buttons.B == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.West, buttons.X == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.North, buttons.Y == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.Start, buttons.Start == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.Select, buttons.Back == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.LeftShoulder, buttons.LeftShoulder == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.RightShoulder, buttons.RightShoulder == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.LeftStickPress, buttons.LeftStick == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.RightStickPress, buttons.RightStick == ButtonState.Pressed);
        gamepad.SetButton(GamepadButton.LeftTrigger, state.Triggers.Left);
        gamepad.SetButton(GamepadButton.RightTrigger, state.Triggers.Right);
    }

    private static void Release(InputSystem input)
    {
        for (int i = 0; i < KeyMap.Count; i++) input.Keyboard.SetKey((Key)i, false);
        var mouse = input.Mouse;
        mouse.Delta = Vector2.Zero;
        mouse.Scroll = Vector2.Zero;
        mouse.SetButton(MouseButton.Left, false);
        mouse.SetButton(MouseButton.Right, false);
        mouse.SetButton(MouseButton.Middle, false);
        ReleaseGamepad(input.Gamepad);
    }

    private static void ReleaseGamepad(EngineGamepad gamepad)
    {
        gamepad.LeftStick = Vector2.Zero;
        gamepad.RightStick = Vector2.Zero;
        gamepad.Dpad = Vector2.Zero;
        for (int i = 0; i <= (int)GamepadButton.RightStickPress; i++) gamepad.SetButton((GamepadButton)i, false);
    }

    private void Remember(MouseState state)
    {
        m_hasPrevious = true;
        m_previousX = state.X;
        m_previousY = state.Y;
        m_previousWheel = state.ScrollWheelValue;
        m_previousHorizontalWheel = state.HorizontalScrollWheelValue;
    }
}
