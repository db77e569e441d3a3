namespace Bogwarden.Engine;

/// <summary>
/// Base of everything the world owns: game objects and their components. Instance ids are positive for
/// objects built for a template's kept prototype and negative for everything made at run time (scene objects
/// and copies), so a pool can tell a template from a copy by the sign alone.
/// </summary>
public abstract class EngineObject
{
    private static int s_templateIds;
    private static int s_runtimeIds;

    private protected EngineObject() { }

    /// <summary>Positive for template prototypes, negative for run-time objects; never 0 and never reused.</summary>
    public int InstanceId { get; private set; }

    internal void AssignInstanceId(bool forTemplate)
    {
        InstanceId = forTemplate ? Interlocked.Increment(ref s_templateIds) : -Interlocked.Increment(ref s_runtimeIds);
    }

    /// <summary>The object's name; components report their game object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed (its OnDestroy has run).</summary>
    public bool IsDestroyed { get; internal set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
