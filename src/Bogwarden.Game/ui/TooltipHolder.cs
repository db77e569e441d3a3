using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Marks the scene's top-level parent for tooltips: shown tooltips move under it so they draw over every panel
/// and are never clipped by the list or panel they belong to.
/// </summary>
public sealed class TooltipHolder : Behaviour
{
}
