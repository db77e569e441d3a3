namespace Bogwarden.Engine.UI;

/// <summary>
/// Makes its toggles exclusive: turning one on turns the others off (each raising its change event). With
/// <see cref="AllowSwitchOff"/> false (the default) the toggle that is on cannot be turned off by the player or by
/// code while no other toggle of the group is on. A disabled or inactive group has no effect.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles that joined the group, in joining order.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn) return true;
        return false;
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != on) _toggles[i].SetFromGroup(notify);
    }
}
