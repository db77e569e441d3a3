using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// The ground under a frame: the stretch of the sorted list that is drawn first and is made only of opaque,
/// untinted, unturned, unflipped world sprites, each drawn at one source pixel to one texel on a shared texel grid
/// (the terrain's tiles and its flat details). Such pieces cover what is under them, so their picture is the same
/// whether each is drawn or all are painted, in list order, into one image of the texel grid and that is drawn
/// once. The image is painted again only when the pieces differ from those it holds (the camera brought in a new
/// row of tiles, a tile changed) or the clear colour under its gaps changed. Nothing is allocated unless the
/// ground grows past what the arrays hold.
/// </summary>
public sealed class GroundLayer
{
    /// <summary>Fewer pieces than this are drawn one by one: the image would save less than it costs.</summary>
    public const int MIN_PIECES = 32;

    /// <summary>The largest side of the image, in texels; a wider ground is drawn piece by piece.</summary>
    public const int MAX_SIDE = 2048;

    // A piece's top-left corner must sit this close to a whole texel.
    private const float GRID_TOLERANCE = 1e-3f;

    private Piece[] m_pieces = new Piece[256];
    private Piece[] m_painted = new Piece[256];
    private uint[] m_pixels = [];
    private int m_paintedCount = -1;
    private float m_paintedDensity;
    private uint m_paintedGap;

    /// <summary>The index of the first command of the ground in the last scanned list.</summary>
    public int Start { get; private set; }

    /// <summary>How many commands from <see cref="Start"/> on the image stands for; 0 when the list has no ground worth an image.</summary>
    public int Count { get; private set; }

    /// <summary>Texels per world unit of the ground's sprites.</summary>
    public float Density { get; private set; }

    /// <summary>The image's extent on the texel grid: x to the right, y down from world y = 0.</summary>
    public PixelRect Area { get; private set; }

    /// <summary>The image's pixels, row-major over <see cref="Area"/>, packed as the device's colour bytes (red in the low byte).</summary>
    public ArraySegment<uint> Pixels => new(m_pixels, 0, Area.Width * Area.Height);

    /// <summary>
    /// Finds the ground of <paramref name="list"/>, which may start at <paramref name="start"/> (the first command
    /// that draws anything); a command covers what is under it where <paramref name="replacingRuns"/> is positive
    /// at its index. True when the image had to be painted again: the ground changed or <paramref name="gap"/>, the
    /// texel shown where no piece lies (the clear colour), did.
    /// </summary>
    public bool Scan(DrawList list, int start, ReadOnlySpan<int> replacingRuns, uint gap)
    {
        Start = start;
        Count = 0;
        int count = 0;
        float density = 0f;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (int i = start; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            if (replacingRuns[i] <= 0 || !TryPiece(command, ref density, out var piece)) break;
            if (count == m_pieces.Length) Array.Resize(ref m_pieces, count * 2);
            m_pieces[count++] = piece;
            minX = Math.Min(minX, piece.X);
            minY = Math.Min(minY, piece.Y);
            maxX = Math.Max(maxX, piece.X + piece.Source.Width);
            maxY = Math.Max(maxY, piece.Y + piece.Source.Height);
        }
        if (count < MIN_PIECES || (long)maxX - minX > MAX_SIDE || (long)maxY - minY > MAX_SIDE) return false;

        Count = count;
        Density = density;
        var area = new PixelRect(minX, minY, maxX - minX, maxY - minY);
        if (area == Area && density == m_paintedDensity && gap == m_paintedGap && SameAsPainted(count)) return false;

        Area = area;
        Paint(count, gap);
        (m_pieces, m_painted) = (m_painted, m_pieces);
        m_paintedCount = count;
        m_paintedDensity = density;
        m_paintedGap = gap;
        return true;
    }

    // A sprite drawn one source pixel to a texel of the grid the pieces before it set.
    private static bool TryPiece(in DrawCommand command, ref float density, out Piece piece)
    {
        piece = default;
        if (command.Space != DrawSpace.World || command.Rotation != 0f || command.FlipX || command.FlipY || command.Clip.HasValue
            || command.Color.R != 1f || command.Color.G != 1f || command.Color.B != 1f || command.Sprite is not { } sprite)
            return false;
        var source = command.Source ?? sprite.Source;
        if (source.IsEmpty || !(command.Size.X > 0f) || !(command.Size.Y > 0f)) return false;
        float across = source.Width / command.Size.X;
        if (MathF.Abs(source.Height / command.Size.Y - across) > GRID_TOLERANCE * across) return false;
        if (density == 0f) density = across;
        else if (MathF.Abs(across - density) > GRID_TOLERANCE * density) return false;

        float left = (command.Position.X - command.Pivot.X * command.Size.X) * density;
        float top = -(command.Position.Y + command.Pivot.Y * command.Size.Y) * density;
        if (!OnGrid(left, out int x) || !OnGrid(top, out int y)) return false;
        piece = new Piece(sprite.Image, source, x, y);
        return true;
    }

    private static bool OnGrid(float value, out int whole)
    {
        float rounded = MathF.Round(value);
        whole = (int)rounded;
        return MathF.Abs(value - rounded) <= GRID_TOLERANCE && MathF.Abs(rounded) < 1 << 24;
    }

    private bool SameAsPainted(int count)
    {
        if (count != m_paintedCount) return false;
        for (int i = 0; i < count; i++)
        {
            if (!m_pieces[i].Equals(m_painted[i])) return false;
        }
        return true;
    }

    private void Paint(int count, uint gap)
    {
        var area = Area;
        int length = area.Width * area.Height;
        if (m_pixels.Length < length) m_pixels = new uint[Math.Max(length, m_pixels.Length * 2)];
        var pixels = m_pixels.AsSpan(0, length);
        pixels.Fill(gap);
        for (int i = 0; i < count; i++)
        {
            var piece = m_pieces[i];
            var image = piece.Image.Pixels;
            int width = piece.Image.Width;
            var source = piece.Source;
            for (int row = 0; row < source.Height; row++)
            {
                var from = image.Slice((source.Y + row) * width + source.X, source.Width);
                var to = pixels.Slice((piece.Y - area.Y + row) * area.Width + piece.X - area.X, source.Width);
                for (int k = 0; k < from.Length; k++) to[k] = Swap(from[k]);
            }
        }
    }

    // The image's red-high packing as the device's byte order (red first in memory, so in the low byte).
    private static uint Swap(uint rgba) => System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(rgba);

    private readonly record struct Piece(Image Image, PixelRect Source, int X, int Y)
    {
        public bool Equals(Piece other) =>
            ReferenceEquals(Image, other.Image) && Source == other.Source && X == other.X && Y == other.Y;

        public override int GetHashCode() => HashCode.Combine(Source, X, Y);
    }
}
