using System.Globalization;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The key and gamepad-button page of the settings: each row shows a control's key; choosing a row waits for the
/// next key or button (Escape cancels) and rebinds it, unless another control uses it already, which the page
/// says. Reset puts every control back. Changes hold at once and are saved.
/// </summary>
public sealed class KeyBindingsMenu : Behaviour
{
    public const string TABLE = "Controls";

    public GameObject? root;
    public UiText? message;
    public Button[] rowButtons = Array.Empty<Button>();

    private IReadOnlyList<RebindableControl>? m_controls;
    private int m_waitingRow = -1;
    private bool m_releasedSinceAsked;

    public bool IsWaiting => m_waitingRow >= 0;

    public bool IsShowing => root != null && root.ActiveSelf;

    public string Message => message?.Content ?? "";

    /// <summary>The controls the rows show, row by row.</summary>
    public IReadOnlyList<RebindableControl> Controls => m_controls ??= KeyBindings.Controls(PlayerControls.SharedAsset);

    public void Show()
    {
        if (root == null) return;
        root.SetActive(true);
        m_waitingRow = -1;
        Refresh();
        SetMessage("");
        if (rowButtons.Length > 0) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(rowButtons[0].GameObject);
    }

    public void Hide()
    {
        m_waitingRow = -1;
        root?.SetActive(false);
    }

    /// <summary>Waits for the key or button of row <paramref name="a_row"/>.</summary>
    public void BeginRebind(int a_row)
    {
        if ((uint)a_row >= (uint)Controls.Count) return;
        m_waitingRow = a_row;
        m_releasedSinceAsked = false;
        SetMessage(Text("waiting"));
    }

    /// <summary>Rebinds row <paramref name="a_row"/> to <paramref name="a_path"/>; false (and the page says why) when another control has it.</summary>
    public bool Rebind(int a_row, string a_path)
    {
        m_waitingRow = -1;
        if ((uint)a_row >= (uint)Controls.Count) return false;
        bool done = KeyBindings.TryRebind(World.Input, Controls, Controls[a_row], a_path, out var takenBy);
        SetMessage(done ? Text("done") : string.Format(CultureInfo.InvariantCulture, Text("taken"), KeyBindings.ShownName(a_path), Text(takenBy!.NameKey)));
        Refresh();
        return done;
    }

    public void ResetAll()
    {
        m_waitingRow = -1;
        KeyBindings.ResetAll(World.Input, Controls);
        SetMessage("");
        Refresh();
    }

    protected override void Update()
    {
        if (m_waitingRow < 0) return;
        var input = World.Input;
        // The press that chose the row is let go first, so it is not taken as the new key.
        if (!m_releasedSinceAsked)
        {
            m_releasedSinceAsked = !AnyHeld(input);
            return;
        }
        if (input.Keyboard.IsKeyDown(Key.Escape))
        {
            m_waitingRow = -1;
            SetMessage("");
            return;
        }
        if (FirstPressed(input, Controls[m_waitingRow].IsGamepad) is { } path) Rebind(m_waitingRow, path);
    }

    private static string? FirstPressed(InputSystem a_input, bool a_gamepad)
    {
        if (a_gamepad)
        {
            foreach (var button in Enum.GetValues<GamepadButton>())
                if (a_input.Gamepad.GetButton(button) > 0.5f) return KeyBindings.PathOf(button);
            return null;
        }
        foreach (var key in Enum.GetValues<Key>())
            if (a_input.Keyboard.IsKeyDown(key)) return KeyBindings.PathOf(key);
        return null;
    }

    private static bool AnyHeld(InputSystem a_input)
    {
        foreach (var key in Enum.GetValues<Key>())
            if (a_input.Keyboard.IsKeyDown(key)) return true;
        foreach (var button in Enum.GetValues<GamepadButton>())
            if (a_input.Gamepad.GetButton(button) > 0.5f) return true;
        return a_input.Mouse.IsButtonDown(MouseButton.Left);
    }

    private void Refresh()
    {
        var overrides = World.Input.BindingOverrides;
        for (int i = 0; i < rowButtons.Length && i < Controls.Count; i++)
        {
            var caption = rowButtons[i].GetComponentInChildren<UiText>(includeInactive: true);
            if (caption != null) caption.Content = KeyBindings.ShownName(overrides.PathOf(Controls[i].Binding));
        }
    }

    private void SetMessage(string a_text)
    {
        if (message != null) message.Content = a_text;
    }

    private string Text(string a_key) => World.States.Find<LocalizationSystem>()?.GetString(TABLE, a_key) ?? a_key;
}
