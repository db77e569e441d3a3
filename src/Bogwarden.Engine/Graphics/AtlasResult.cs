namespace Bogwarden.Engine.Graphics;

/// <summary>A packed atlas and the sprites pointing into it, in the same order as the sprites given to the packer.</summary>
public sealed record AtlasResult(Image Atlas, IReadOnlyList<Sprite> Sprites);
