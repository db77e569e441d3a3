using Bogwarden.Engine.Graphics;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// One sprite of the ground as it lands on the ground's texel grid: the <paramref name="Source"/> pixels of
/// <paramref name="Image"/> with their top-left corner at texel (<paramref name="X"/>, <paramref name="Y"/>), x to
/// the right and y down from world y = 0. Two pieces are the same when they draw the same pixels of the same image
/// at the same place.
/// </summary>
public readonly record struct GroundPiece(Image Image, PixelRect Source, int X, int Y)
{
    public bool Equals(GroundPiece other) =>
        ReferenceEquals(Image, other.Image) && Source == other.Source && X == other.X && Y == other.Y;

    public override int GetHashCode() => HashCode.Combine(Source, X, Y);
}
