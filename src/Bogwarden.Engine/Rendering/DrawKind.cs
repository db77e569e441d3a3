namespace Bogwarden.Engine.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A sprite (or a part of it) stretched over a rectangle.</summary>
    Sprite,
    /// <summary>A solid, untextured rectangle.</summary>
    Quad,
    /// <summary>A straight segment from <see cref="DrawCommand.Position"/> to <see cref="DrawCommand.End"/>.</summary>
    Line,
    /// <summary>One run of text in one style, its top-left at <see cref="DrawCommand.Position"/>.</summary>
    Text,
}
