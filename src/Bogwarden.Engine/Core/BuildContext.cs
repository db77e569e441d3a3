namespace Bogwarden.Engine;

/// <summary>Where new objects go while something is being built.</summary>
internal readonly record struct BuildContext(Scene? TargetScene, bool Detached, bool IsPrototype)
{
    public static readonly BuildContext Live = new(null, false, false);
}
