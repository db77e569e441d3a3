namespace Bogwarden.Engine.UI;

/// <summary>
/// An on/off control. A click or submit (when usable) flips <see cref="IsOn"/>; setting <see cref="IsOn"/> raises
/// <see cref="onValueChanged"/> when the value changes, <see cref="SetIsOnWithoutNotify"/> does not. While on,
/// <see cref="Checkmark"/> is enabled, while off disabled. See <see cref="ToggleGroup"/> for grouped toggles.
/// </summary>
public class Toggle : Selectable
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    public GameEvent<bool> onValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown only while on (a tick); optional.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; UpdateCheckmark(); }
    }

    /// <summary>The exclusive group this toggle belongs to; null for none.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            if (value == null) return;
            value.Add(this);
            if (_isOn && GroupActive) value.TurnOthersOff(this, notify: true);
        }
    }

    /// <summary>Sets the value without raising <see cref="onValueChanged"/> (the group still turns the others off, silently).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnPointerClick() => Flip();

    protected override void OnSubmit() => Flip();

    internal void SetFromGroup(bool notify)
    {
        if (!_isOn) return;
        _isOn = false;
        UpdateCheckmark();
        if (notify) onValueChanged.Invoke(false);
    }

    private bool GroupActive => _group is { IsActiveAndEnabled: true };

    private void Flip()
    {
        if (IsUsable()) IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && GroupActive && !_group!.AllowSwitchOff && !OtherOn()) return;
        _isOn = value;
        UpdateCheckmark();
        if (value && GroupActive) _group!.TurnOthersOff(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    private bool OtherOn()
    {
        var toggles = _group!.Toggles;
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != this && toggles[i].IsOn) return true;
        return false;
    }

    private void UpdateCheckmark()
    {
        if (_checkmark.IsAlive()) _checkmark!.Enabled = _isOn;
    }
}
