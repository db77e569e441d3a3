namespace Bogwarden.Engine.Graphics;

/// <summary>Nine-slice geometry: how a bordered sprite is cut to fill a rectangle of any size. Pure; the host draws.</summary>
public static class NineSlice
{
    /// <summary>The most pieces <see cref="Compute"/> writes.</summary>
    public const int MaxPieces = 9;

    /// <summary>
    /// Cuts <paramref name="sprite"/> along its <see cref="Sprite.Border"/> and writes the pieces that cover
    /// <paramref name="destination"/> into <paramref name="output"/>, row by row from the top-left (top-left,
    /// top, top-right, left, centre, right, bottom-left, bottom, bottom-right), leaving out any piece with no
    /// source or destination area. Borders are drawn <paramref name="borderScale"/> destination pixels per
    /// source pixel (use the pixel-art integer scale); when the destination is too small for both borders of
    /// an axis, those two borders shrink in proportion and the middle vanishes. A sprite without borders
    /// gives one piece: the whole sprite on the whole destination. Returns the number of pieces written.
    /// Throws when <paramref name="output"/> holds fewer than <see cref="MaxPieces"/>.
    /// </summary>
    public static int Compute(Sprite sprite, RectF destination, float borderScale, Span<SlicePair> output)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentOutOfRangeException.ThrowIfLessThan(output.Length, MaxPieces, nameof(output));
        var s = sprite.Source;
        var b = sprite.Border;
        Span<int> sx = [s.X, s.X + b.Left, s.Right - b.Right, s.Right];
        Span<int> sy = [s.Y, s.Y + b.Top, s.Bottom - b.Bottom, s.Bottom];
        Span<float> dx = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        Cuts(destination.X, destination.Width, b.Left * borderScale, b.Right * borderScale, dx);
        Cuts(destination.Y, destination.Height, b.Top * borderScale, b.Bottom * borderScale, dy);
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var src = new PixelRect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dst = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (src.IsEmpty || dst.Width <= 0f || dst.Height <= 0f) continue;
                output[count++] = new SlicePair(src, dst);
            }
        }
        return count;
    }

    private static void Cuts(float start, float length, float first, float last, Span<float> cuts)
    {
        length = Math.Max(0f, length);
        float borders = first + last;
        if (borders > length && borders > 0f)
        {
            float shrink = length / borders;
            first *= shrink;
            last *= shrink;
        }
        cuts[0] = start;
        cuts[1] = start + first;
        cuts[2] = start + length - last;
        cuts[3] = start + length;
    }
}
