namespace Bogwarden.Engine.Graphics;

/// <summary>One piece of a nine-slice draw: copy <see cref="Source"/> (atlas pixels) stretched onto <see cref="Destination"/>.</summary>
public readonly record struct SlicePair(PixelRect Source, RectF Destination);
