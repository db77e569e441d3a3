using Bogwarden.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Bogwarden.Desktop.Input;

/// <summary>
/// Which MonoGame key drives each engine <see cref="Key"/>. The table is indexed by the engine key, so reading the
/// whole keyboard is one pass with no lookups.
/// </summary>
public static class KeyMap
{
    private static readonly Keys[] s_keys = Build();

    /// <summary>
    /// The MonoGame key read for <paramref name="key"/>. MonoGame reports both Enter keys as <see cref="Keys.Enter"/>,
    /// so <see cref="Key.NumpadEnter"/> and <see cref="Key.Enter"/> go down together.
    /// </summary>
    public static Keys ToMonoGame(Key key) => s_keys[(int)key];

    /// <summary>Number of engine keys, the length of the table.</summary>
    public static int Count => s_keys.Length;

    private static Keys[] Build()
    {
        var keys = new Keys[Enum.GetValues<Key>().Length];
        for (int i = 0; i < 26; i++) keys[(int)Key.A + i] = Keys.A + i;
        for (int i = 0; i < 10; i++)
        {
            keys[(int)Key.Digit0 + i] = Keys.D0 + i;
            keys[(int)Key.Numpad0 + i] = Keys.NumPad0 + i;
        }
        for (int i = 0; i < 12; i++) keys[(int)Key.F1 + i] = Keys.F1 + i;

        keys[(int)Key.Space] = Keys.Space;
        keys[(int)Key.Enter] = Keys.Enter;
        keys[(int)Key.Tab] = Keys.Tab;
        keys[(int)Key.Backspace] = Keys.Back;
        keys[(int)Key.Escape] = Keys.Escape;
        keys[(int)Key.Backquote] = Keys.OemTilde;
        keys[(int)Key.Minus] = Keys.OemMinus;
        keys[(int)Key.Equals] = Keys.OemPlus;
        keys[(int)Key.LeftBracket] = Keys.OemOpenBrackets;
        keys[(int)Key.RightBracket] = Keys.OemCloseBrackets;
        keys[(int)Key.Semicolon] = Keys.OemSemicolon;
        keys[(int)Key.Quote] = Keys.OemQuotes;
        keys[(int)Key.Comma] = Keys.OemComma;
        keys[(int)Key.Period] = Keys.OemPeriod;
        keys[(int)Key.Slash] = Keys.OemQuestion;
        keys[(int)Key.Backslash] = Keys.OemPipe;
        keys[(int)Key.LeftShift] = Keys.LeftShift;
        keys[(int)Key.RightShift] = Keys.RightShift;
        keys[(int)Key.LeftCtrl] = Keys.LeftControl;
        keys[(int)Key.RightCtrl] = Keys.RightControl;
        keys[(int)Key.LeftAlt] = Keys.LeftAlt;
        keys[(int)Key.RightAlt] = Keys.RightAlt;
        keys[(int)Key.CapsLock] = Keys.CapsLock;
        keys[(int)Key.UpArrow] = Keys.Up;
        keys[(int)Key.DownArrow] = Keys.Down;
        keys[(int)Key.LeftArrow] = Keys.Left;
        keys[(int)Key.RightArrow] = Keys.Right;
        keys[(int)Key.Insert] = Keys.Insert;
        keys[(int)Key.Delete] = Keys.Delete;
        keys[(int)Key.Home] = Keys.Home;
        keys[(int)Key.End] = Keys.End;
        keys[(int)Key.PageUp] = Keys.PageUp;
        keys[(int)Key.PageDown] = Keys.PageDown;
        keys[(int)Key.NumpadEnter] = Keys.Enter;
        keys[(int)Key.NumpadPlus] = Keys.Add;
        keys[(int)Key.NumpadMinus] = Keys.Subtract;
        keys[(int)Key.NumpadMultiply] = Keys.Multiply;
        keys[(int)Key.NumpadDivide] = Keys.Divide;
        keys[(int)Key.NumpadPeriod] = Keys.Decimal;
        return keys;
    }
}
