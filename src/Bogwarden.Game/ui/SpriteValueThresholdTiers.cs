using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>One sprite step of a drop's look: values at or above <see cref="tierThreshold"/> take <see cref="tierSprite"/>.</summary>
public sealed record SpriteValueThresholdTiers
{
    public Sprite? tierSprite { get; init; }

    public int tierThreshold { get; init; }
}
