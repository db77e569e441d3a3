namespace Bogwarden.Engine.Input;

/// <summary>
/// The keyboard, layout "Keyboard": one button control per <see cref="Key"/>. Usages: "Submit" on enter,
/// "Cancel" on escape, "Navigate" on the arrow keys read together as a normalized direction.
/// Connected by default.
/// </summary>
public sealed class Keyboard : InputDevice
{
    private static readonly string[] s_names = BuildNames();
    private readonly StoredControl[] _keys = new StoredControl[s_names.Length];

    public Keyboard() : base("Keyboard", null, connected: true)
    {
        for (int i = 0; i < s_names.Length; i++)
            _keys[i] = AddControl(s_names[i], InputControlKind.Button, UsagesOf((Key)i));
        AddUsageOnly(new KeyVectorControl(this, "arrows", ["Navigate"],
            _keys[(int)Key.UpArrow], _keys[(int)Key.DownArrow], _keys[(int)Key.LeftArrow], _keys[(int)Key.RightArrow]));
    }

    /// <summary>The binding-path name of <paramref name="key"/> ("leftArrow", "1", "space").</summary>
    public static string ControlName(Key key) => s_names[Index(key)];

    /// <summary>Writes whether <paramref name="key"/> is held.</summary>
    public void SetKey(Key key, bool down) => _keys[Index(key)].Value = new(down ? 1f : 0f, 0f);

    /// <summary>Whether <paramref name="key"/> is held (as last written; ignores <see cref="InputDevice.Connected"/>).</summary>
    public bool IsKeyDown(Key key) => _keys[Index(key)].Value.X > 0f;

    /// <summary>The control of <paramref name="key"/>.</summary>
    public InputControl GetControl(Key key) => _keys[Index(key)];

    private static int Index(Key key) =>
        (uint)key < (uint)s_names.Length ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), key, "Not a keyboard key.");

    private static string[] UsagesOf(Key key) => key switch
    {
        Key.Enter => ["Submit"],
        Key.Escape => ["Cancel"],
        _ => [],
    };

    private static string[] BuildNames()
    {
        var keys = Enum.GetValues<Key>();
        var names = new string[keys.Length];
        foreach (var key in keys)
        {
            string member = key.ToString();
            names[(int)key] = key is >= Key.Digit0 and <= Key.Digit9
                ? ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : char.ToLowerInvariant(member[0]) + member[1..];
        }
        return names;
    }
}
