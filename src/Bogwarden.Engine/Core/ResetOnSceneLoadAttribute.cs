namespace Bogwarden.Engine;

/// <summary>
/// Marks a static, parameterless method that clears per-scene static state (registries, counters, cached
/// lookups). The world calls every such method just before a non-additive scene load replaces the scenes,
/// so nothing stale survives into the next scene. Methods are found once per process by scanning the loaded
/// assemblies that reference the engine.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ResetOnSceneLoadAttribute : Attribute;
