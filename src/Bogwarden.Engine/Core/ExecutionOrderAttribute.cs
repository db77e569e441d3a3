namespace Bogwarden.Engine;

/// <summary>
/// Orders a behaviour type's per-frame calls (FixedUpdate, Update, LateUpdate) and its Start relative to others:
/// lower runs first; the default is 0. Within one order, behaviours run in the order they were created.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
