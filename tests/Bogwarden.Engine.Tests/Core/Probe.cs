/*
 * Lets tests assert on the order of engine callbacks: each override adds an entry through Note,
 * and Awake and Update then call an optional hook where a test can act mid-step.
 */
using Bogwarden.Engine;

namespace Bogwarden.Engine.Tests.Core;

/// <summary>A behaviour that writes each lifecycle step it sees into a shared journal as "Name.Step".</summary>
internal class Probe : Behaviour
{
    public List<string> Journal = new();
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnUpdate;

    private void Note(string step) => Journal.Add($"{Name}.{step}");

    /// <summary>
    /// The entry goes in before the hook runs, so whatever the hook causes is journalled after it.
    /// </summary>
    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
