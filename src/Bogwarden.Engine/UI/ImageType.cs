namespace Bogwarden.Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rect.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rect (or fitted, with preserve aspect).</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch. Simple when the sprite has no border.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount, fill method and fill origin.</summary>
    Filled,
}
