using Microsoft.Xna.Framework.Input;

namespace Bogwarden.Desktop.Input;

/// <summary>Notices the presses that switch full screen: F11, or Enter while Alt is held.</summary>
public sealed class FullScreenKeys
{
    private bool m_wasDown;

    /// <summary>True on the frame such a press begins.</summary>
    public bool Pressed(KeyboardState state)
    {
        bool alt = state.IsKeyDown(Keys.LeftAlt) || state.IsKeyDown(Keys.RightAlt);
        bool down = state.IsKeyDown(Keys.F11) || (alt && state.IsKeyDown(Keys.Enter));
        bool pressed = down && !m_wasDown;
        m_wasDown = down;
        return pressed;
    }
}
