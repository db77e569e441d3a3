namespace Bogwarden.Engine.Physics;

/// <summary>A trigger contact: <see cref="A"/> is the collider registered first; <see cref="Key"/> packs both serials for ordering.</summary>
internal readonly record struct ContactPair(long Key, Collider2D A, Collider2D B)
{
    public static ContactPair Of(Collider2D x, Collider2D y) => x.Serial < y.Serial
        ? new(((long)x.Serial << 32) | (uint)y.Serial, x, y)
        : new(((long)y.Serial << 32) | (uint)x.Serial, y, x);
}
