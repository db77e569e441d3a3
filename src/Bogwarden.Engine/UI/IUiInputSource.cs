namespace Bogwarden.Engine.UI;

/// <summary>Where the <see cref="EventSystem"/> gets its input: read once per frame, in the event system's update.</summary>
public interface IUiInputSource
{
    /// <summary>This frame's input; <paramref name="unscaledDeltaTime"/> drives key repeat, so menus work while paused.</summary>
    UiInputState Read(float unscaledDeltaTime);
}
