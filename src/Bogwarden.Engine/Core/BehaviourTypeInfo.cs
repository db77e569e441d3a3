using System.Collections.Concurrent;
using System.Reflection;

namespace Bogwarden.Engine;

/// <summary>
/// Per-type facts the scheduler needs: the execution order and which per-frame steps the type overrides, so
/// behaviours without an Update never sit in the update list, and which trigger callbacks it overrides, so a
/// contact is announced only to the behaviours that listen for it. Computed once per type.
/// </summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> s_cache = new();

    private BehaviourTypeInfo(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
        HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        HasTriggerEnter = Overrides(type, nameof(Behaviour.OnTriggerEnter2D), typeof(Physics.Collider2D));
        HasTriggerStay = Overrides(type, nameof(Behaviour.OnTriggerStay2D), typeof(Physics.Collider2D));
        HasTriggerExit = Overrides(type, nameof(Behaviour.OnTriggerExit2D), typeof(Physics.Collider2D));
    }

    public int Order { get; }
    public bool HasFixedUpdate { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasTriggerEnter { get; }
    public bool HasTriggerStay { get; }
    public bool HasTriggerExit { get; }

    /// <summary>True when the type overrides any of the three trigger callbacks.</summary>
    public bool ListensForTriggers => HasTriggerEnter || HasTriggerStay || HasTriggerExit;

    public static BehaviourTypeInfo Of(Type type) => s_cache.GetOrAdd(type, t => new BehaviourTypeInfo(t));

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return info != null && info.GetBaseDefinition().DeclaringType != info.DeclaringType;
    }
}
