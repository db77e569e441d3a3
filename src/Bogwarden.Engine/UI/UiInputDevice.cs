namespace Bogwarden.Engine.UI;

/// <summary>The kind of device that produced UI input.</summary>
public enum UiInputDevice { None, Pointer, Keyboard, Gamepad }
