using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Relays its own activation and deactivation to whatever the scene wires to it.</summary>
public sealed class EnableDisableEvents : Behaviour
{
    public GameEvent onActivated { get; } = new();

    public GameEvent onDeactivated { get; } = new();

    protected override void OnEnable() => onActivated.Invoke();

    protected override void OnDisable() => onDeactivated.Invoke();
}
