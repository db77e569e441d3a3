using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// The mouse, layout "Mouse", also answering "&lt;Pointer&gt;" paths. Controls: "position" (screen pixels,
/// usage "Point"), "delta" (pixels moved this frame), "scroll" (this frame's wheel movement, usage "ScrollWheel"),
/// "leftButton" (also "press", usage "PrimaryAction"), "rightButton", "middleButton". The vector controls have
/// "x", "y", "up", "down", "left", "right" children. The host writes delta and scroll fresh every frame.
/// Connected by default.
/// </summary>
public sealed class Mouse : InputDevice
{
    private readonly StoredControl _position;
    private readonly StoredControl _delta;
    private readonly StoredControl _scroll;
    private readonly StoredControl[] _buttons;

    public Mouse() : base("Mouse", "Pointer", connected: true)
    {
        _position = AddControl("position", InputControlKind.Vector2, "Point");
        _delta = AddControl("delta", InputControlKind.Vector2);
        _scroll = AddControl("scroll", InputControlKind.Vector2, "ScrollWheel");
        _buttons =
        [
            AddControl("leftButton", InputControlKind.Button, "PrimaryAction"),
            AddControl("rightButton", InputControlKind.Button, "SecondaryAction"),
            AddControl("middleButton", InputControlKind.Button),
        ];
        AddAlias("press", _buttons[0]);
    }

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 Position { get => _position.Value; set => _position.Value = value; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get => _delta.Value; set => _delta.Value = value; }

    /// <summary>Wheel movement this frame (y positive away from the user).</summary>
    public Vector2 Scroll { get => _scroll.Value; set => _scroll.Value = value; }

    /// <summary>Writes whether <paramref name="button"/> is held.</summary>
    public void SetButton(MouseButton button, bool down) => Button(button).Value = new(down ? 1f : 0f, 0f);

    /// <summary>Whether <paramref name="button"/> is held (as last written).</summary>
    public bool IsButtonDown(MouseButton button) => Button(button).Value.X > 0f;

    private StoredControl Button(MouseButton button) =>
        (uint)button < (uint)_buttons.Length ? _buttons[(int)button] : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a mouse button.");
}
