namespace Bogwarden.Engine.UI;

/// <summary>What a <see cref="ContentSizeFitter"/> does on one axis.</summary>
public enum FitMode
{
    /// <summary>Leave the size alone.</summary>
    Unconstrained,

    /// <summary>Take the preferred size of the object's own layout element (its layout group or text).</summary>
    PreferredSize,
}
