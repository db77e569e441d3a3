namespace Bogwarden.Engine.UI;

/// <summary>A navigation step, as seen on screen.</summary>
public enum MoveDirection { None, Left, Right, Up, Down }
