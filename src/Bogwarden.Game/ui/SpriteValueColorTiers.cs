using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>One colour step of a drop's look: values at or above <see cref="tierThreshold"/> take <see cref="tierColor"/>.</summary>
public sealed record SpriteValueColorTiers
{
    public Color tierColor { get; init; } = Color.White;

    public int tierThreshold { get; init; }
}
