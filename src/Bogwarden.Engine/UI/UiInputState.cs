using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>One frame of UI input, as an <see cref="IUiInputSource"/> reports it to the <see cref="EventSystem"/>.</summary>
public readonly record struct UiInputState
{
    /// <summary>Pointer position in screen pixels, y down from the top-left.</summary>
    public Vector2 PointerPosition { get; init; }

    /// <summary>The pointer button went down this frame.</summary>
    public bool PointerPressed { get; init; }

    /// <summary>The pointer button is down at the end of this frame.</summary>
    public bool PointerHeld { get; init; }

    /// <summary>The pointer button went up this frame (a press and a release in one frame is a click).</summary>
    public bool PointerReleased { get; init; }

    /// <summary>Wheel movement this frame; y positive away from the player.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>
    /// A navigation step this frame, y up as on a stick: one of the four unit directions on the frame a direction is
    /// pressed and on each key repeat (see <see cref="NavigationRepeat"/>), zero otherwise.
    /// </summary>
    public Vector2 Navigate { get; init; }

    /// <summary>Submit was pressed this frame.</summary>
    public bool Submit { get; init; }

    /// <summary>Cancel was pressed this frame.</summary>
    public bool Cancel { get; init; }

    /// <summary>The device that produced input this frame (the last one, when several did); None when idle.</summary>
    public UiInputDevice Device { get; init; }
}
