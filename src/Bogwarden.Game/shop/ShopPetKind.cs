using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>One kind of pet the shop may offer: what its card shows and how often it is drawn.</summary>
public sealed class ShopPetKind
{
    /// <summary>The pet system's name for the kind.</summary>
    public string kind { get; init; } = "";
    public string petName { get; init; } = "";
    public string description { get; init; } = "";
    public Sprite? petSprite { get; init; }
    public int dropWeight { get; init; } = 100;
}
