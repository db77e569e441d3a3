namespace Tadwick.Bogwarden;

/// <summary>
/// Whether a duck was scared during this run, kept in the world's states across scene loads. It starts true, so
/// a run on a map without ducks never counts as having left them alone; a scene's ducks clear it as they wake.
/// </summary>
public sealed class DuckScareRecord
{
    public bool wereAnyScared = true;
}
