namespace Bogwarden.Engine.Input;

/// <summary>Gamepad buttons; the face buttons are named by compass position.</summary>
public enum GamepadButton
{
    South, East, West, North, Start, Select, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    LeftStickPress, RightStickPress,
}
