namespace Bogwarden.Engine.Input;

/// <summary>
/// Owns the devices and drives every enabled action. The host writes device state, then the frame loop calls
/// <see cref="Update"/> once, first thing in the frame. Update evaluates enabled actions in the order they were
/// enabled and raises their callbacks synchronously. An action enabled during an update is first evaluated at the
/// next one; one disabled during an update is skipped from then on. A callback that throws is logged as an error
/// and the update goes on. Nothing is allocated per update once the action list has reached its size.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly List<InputAction> _enabled = new();
    private InputAction[] _snapshot = new InputAction[16];

    public InputSystem()
    {
        Keyboard = new Keyboard();
        Mouse = new Mouse();
        Gamepad = new Gamepad();
        Devices = [Keyboard, Mouse, Gamepad];
    }

    public Keyboard Keyboard { get; }

    public Mouse Mouse { get; }

    public Gamepad Gamepad { get; }

    /// <summary>Keyboard, mouse and gamepad, in that order.</summary>
    public IReadOnlyList<InputDevice> Devices { get; }

    /// <summary>The player's rebound controls, for every action set of this system.</summary>
    public InputBindingOverrides BindingOverrides { get; } = new();

    /// <summary>How many updates have run; "this frame" in <see cref="InputAction.WasPressedThisFrame"/> means the latest one.</summary>
    public int UpdateCount { get; private set; }

    /// <summary>Evaluates every enabled action against the current device state.</summary>
    public void Update()
    {
        UpdateCount++;
        int count = _enabled.Count;
        if (_snapshot.Length < count) _snapshot = new InputAction[Math.Max(count, _snapshot.Length * 2)];
        _enabled.CopyTo(_snapshot);
        for (int i = 0; i < count; i++)
        {
            var action = _snapshot[i];
            _snapshot[i] = null!;
            if (action.Enabled) action.Evaluate();
        }
    }

    void IFrameSystem.RunFrame() => Update();

    internal void Register(InputAction action) => _enabled.Add(action);

    internal void Unregister(InputAction action) => _enabled.Remove(action);
}
