namespace Bogwarden.Engine.Input;

/// <summary>Mouse buttons.</summary>
public enum MouseButton { Left, Right, Middle }
