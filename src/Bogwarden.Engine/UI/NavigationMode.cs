namespace Bogwarden.Engine.UI;

/// <summary>How a <see cref="Selectable"/> finds its neighbour when navigation moves away from it.</summary>
public enum NavigationMode
{
    /// <summary>Navigation never leaves it, and automatic navigation of others never lands on it.</summary>
    None,

    /// <summary>The nearest usable selectable in the direction, by rect centres (see <see cref="Selectable.FindSelectable"/>).</summary>
    Automatic,

    /// <summary>Only the links set in <see cref="Navigation"/>; a missing or unusable link goes nowhere.</summary>
    Explicit,
}
