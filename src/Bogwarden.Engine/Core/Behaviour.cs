using System.Collections;

namespace Bogwarden.Engine;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy (for a scene, only after the
/// whole scene is built; for an object built inactive, at its first activation; for a copy made at run time,
/// at once, even inside another behaviour's Awake). Awake runs even when the behaviour itself is disabled.</item>
/// <item><see cref="OnEnable"/> each time the behaviour becomes enabled on an active object.</item>
/// <item><see cref="Start"/> once, in the start phase of the first frame in which it is active and enabled;
/// every Start of a loaded scene runs before any Update.</item>
/// <item><see cref="FixedUpdate"/> per physics step, <see cref="Update"/> and <see cref="LateUpdate"/> per frame,
/// only after Start, only while active and enabled, and never while <see cref="IsDormant"/>.</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed while enabled; subscriptions made with
/// <see cref="Subscribe{TDelegate}"/> end here.</item>
/// <item><see cref="OnDestroy"/> once, when destroyed, if Awake ran.</item>
/// </list>
/// Routines (<see cref="StartRoutine"/>) stop when the object is deactivated or the behaviour destroyed; disabling
/// the behaviour alone leaves them running. Trigger notifications reach the behaviours of a collider's object
/// even while a behaviour is disabled, so one can re-enable itself on contact.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _enabledRunning;
    private bool _dormant;
    private List<Routine>? _routines;
    private List<Action>? _unsubscribers;

    /// <summary>The behaviour's own enabled flag. Changing it on an active object runs OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed) return;
            if (value && GameObject.ActiveInHierarchy && IsAwake) RunEnable();
            else if (!value && _enabledRunning) RunDisable();
        }
    }

    /// <summary>True while the behaviour is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabledRunning;

    /// <summary>True once Start has run.</summary>
    public bool HasStarted { get; internal set; }

    internal int SortSerial { get; set; }

    /// <summary>The behaviour's id in its world's registry while it is awake and not destroyed, else -1.</summary>
    internal int RegistryId { get; set; } = -1;

    /// <summary>
    /// While true the behaviour gets no <see cref="Update"/>, <see cref="LateUpdate"/> or <see cref="FixedUpdate"/>;
    /// everything else goes on as usual (enabling and disabling, Start, routines, trigger notifications), and it
    /// stays set through disabling and reactivation. A behaviour with nothing to do in most frames (a flash
    /// waiting for the next hit, a pooled copy with no return due) sets it while it waits, so a crowd of them costs
    /// nothing per frame; it clears it the moment there is work again. False until set.
    /// </summary>
    public bool IsDormant
    {
        get => _dormant;
        protected set
        {
            if (_dormant == value) return;
            _dormant = value;
            if (RegistryId >= 0) World.Behaviours.SetDormant(this, value);
        }
    }

    // Looked up once: the scheduler and the trigger delivery ask for it on every sort and every contact.
    private BehaviourTypeInfo? _typeInfo;

    internal BehaviourTypeInfo TypeInfo => _typeInfo ??= BehaviourTypeInfo.Of(GetType());

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Sent when a trigger contact involving one of this object's colliders begins (see
    /// <see cref="Physics.PhysicsWorld"/> for when a contact exists). Sent to every behaviour on both objects,
    /// including disabled behaviours, so one can re-enable itself on contact.
    /// </summary>
    /// <param name="other">The collider on the other side of the contact.</param>
    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other) { }

    /// <summary>
    /// Sent at every physics step after the one that began a trigger contact, while the contact lasts. Sent to
    /// every behaviour on both objects, including disabled behaviours, so one can re-enable itself on contact.
    /// </summary>
    /// <param name="other">The collider on the other side of the contact.</param>
    protected internal virtual void OnTriggerStay2D(Physics.Collider2D other) { }

    /// <summary>
    /// Sent when a trigger contact ends: at the first physics step the colliders no longer touch, or at once
    /// when either collider is disabled, deactivated or destroyed. Sent to every behaviour on both objects,
    /// including disabled behaviours, so one can re-enable itself on contact.
    /// </summary>
    /// <param name="other">The collider on the other side of the contact.</param>
    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other) { }

    /// <summary>
    /// Subscribes <paramref name="listener"/> to <paramref name="gameEvent"/> until this behaviour is next disabled
    /// or destroyed, when it is removed automatically. Call it from OnEnable so a panel hidden and shown again
    /// holds exactly one subscription.
    /// </summary>
    public void Subscribe<TDelegate>(IGameEvent<TDelegate> gameEvent, TDelegate listener) where TDelegate : Delegate
    {
        gameEvent.AddListener(listener);
        (_unsubscribers ??= new()).Add(() => gameEvent.RemoveListener(listener));
    }

    /// <summary>
    /// Starts a routine owned by this behaviour. It runs synchronously up to its first <c>yield</c>, then resumes
    /// in the routine phase of later frames according to what it yielded (see <see cref="Routine"/>). Refused with
    /// a warning (returning null) when the object is not active in the hierarchy.
    /// </summary>
    public Routine? StartRoutine(IEnumerator body)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine on {Name} could not start because the object is inactive", this);
            return null;
        }
        var routine = new Routine(this, body);
        (_routines ??= new()).Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops one routine of this behaviour; null or already finished routines are ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
        _routines?.Remove(routine);
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines()
    {
        if (_routines == null) return;
        for (int i = 0; i < _routines.Count; i++) _routines[i].Stop();
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    internal override void EngineAwake()
    {
        IsAwake = true;
        World.Behaviours.Register(this);
        Invoke(LifecyclePhase.Awake);
    }

    internal override void EngineActivated()
    {
        if (_enabled && !_enabledRunning) RunEnable();
    }

    internal override void EngineDeactivated()
    {
        if (_enabledRunning) RunDisable();
        StopAllRoutines();
    }

    internal override void EngineDestroy()
    {
        StopAllRoutines();
        World.Behaviours.Unregister(this);
        if (IsAwake) Invoke(LifecyclePhase.OnDestroy);
    }

    private void RunEnable()
    {
        _enabledRunning = true;
        World.Behaviours.SetRunning(this, true);
        if (!HasStarted) World.Behaviours.QueueStart(this);
        OnEnableInternal();
        Invoke(LifecyclePhase.OnEnable);
    }

    private void RunDisable()
    {
        _enabledRunning = false;
        World.Behaviours.SetRunning(this, false);
        Invoke(LifecyclePhase.OnDisable);
        if (_unsubscribers != null)
        {
            for (int i = 0; i < _unsubscribers.Count; i++) _unsubscribers[i]();
            _unsubscribers.Clear();
        }
        OnDisableInternal();
    }

    /// <summary>Engine components hook their registration here, before the game's OnEnable.</summary>
    internal virtual void OnEnableInternal() { }

    /// <summary>Engine components hook their deregistration here, after the game's OnDisable.</summary>
    internal virtual void OnDisableInternal() { }

    /// <summary>Runs one lifecycle step; an exception is logged with the behaviour's name and goes no further.</summary>
    internal void Invoke(LifecyclePhase phase)
    {
        try
        {
            switch (phase)
            {
                case LifecyclePhase.Awake: Awake(); break;
                case LifecyclePhase.OnEnable: OnEnable(); break;
                case LifecyclePhase.Start: Start(); break;
                case LifecyclePhase.FixedUpdate: FixedUpdate(); break;
                case LifecyclePhase.Update: Update(); break;
                case LifecyclePhase.LateUpdate: LateUpdate(); break;
                case LifecyclePhase.OnDisable: OnDisable(); break;
                case LifecyclePhase.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}.{phase} on {Name} failed: {e}", this);
        }
    }
}
