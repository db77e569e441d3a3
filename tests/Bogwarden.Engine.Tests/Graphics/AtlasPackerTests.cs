/*
 * Checks that AtlasPacker copies many sprites into one image without losing pixels or metadata,
 * and that it reports input it cannot place. The sprites come from a seeded generator, so a
 * failure can be repeated. Results are matched to inputs by index, which means packing must return
 * sprites in the order they were given.
 */
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Tests.Graphics;

public class AtlasPackerTests
{
    private static List<Sprite> RandomSprites(int count, int seed)
    {
        var random = new System.Random(seed);
        var sprites = new List<Sprite>();
        for (int i = 0; i < count; i++)
        {
            // The upper bound is exclusive, so sides run from 1 to 39.
            var image = new Image(random.Next(1, 40), random.Next(1, 40));
            var pixels = image.Pixels;
            // Setting the lowest bit makes the pixel nonzero, so a pixel that was never copied
            // cannot pass as a blank one.
            for (int p = 0; p < pixels.Length; p++) pixels[p] = (uint)random.Next() | 1u;
            // Half are regions of a larger image, as sheet frames are.
            var source = i % 2 == 0 ? image.Bounds : new PixelRect(image.Width / 2, 0, image.Width - image.Width / 2, image.Height);
            sprites.Add(new Sprite($"s{i}", image, source, border: new SpriteBorder(0, 0, source.Height / 2, 0)));
        }
        return sprites;
    }

    [Fact]
    public void Packing_keeps_every_pixel_with_padding_between_regions_and_is_deterministic()
    {
        var sprites = RandomSprites(120, 7);

        Assert.True(AtlasPacker.TryPack(sprites, out var result, out _));
        Assert.True(AtlasPacker.TryPack(sprites, out var again, out _));

        var atlas = result.Atlas;
        // Grows each region one pixel to the left and top while its right and bottom edges stay
        // put: (5, 5, 4, 4) becomes (4, 4, 5, 5).
        var padded = result.Sprites.Select(s => s.Source with { X = s.Source.X - 1, Y = s.Source.Y - 1, Width = s.Source.Width + 1, Height = s.Source.Height + 1 }).ToArray();
        for (int i = 0; i < sprites.Count; i++)
        {
            var packed = result.Sprites[i];
            Assert.Same(atlas, packed.Image);
            Assert.Equal((sprites[i].Name, sprites[i].Border, sprites[i].Pivot), (packed.Name, packed.Border, packed.Pivot));
            // The strict comparisons on Right and Bottom leave at least one free pixel at the far
            // edges, as the first two do at the near ones.
            Assert.True(packed.Source.X >= 1 && packed.Source.Y >= 1 && packed.Source.Right < atlas.Width && packed.Source.Bottom < atlas.Height);
            for (int j = i + 1; j < sprites.Count; j++) Assert.False(padded[i].Intersects(result.Sprites[j].Source), $"{i} touches {j}");
            var src = sprites[i].Source;
            for (int y = 0; y < src.Height; y++)
            {
                for (int x = 0; x < src.Width; x++)
                    Assert.Equal(sprites[i].Image.GetPixel(src.X + x, src.Y + y), atlas.GetPixel(packed.Source.X + x, packed.Source.Y + y));
            }
        }
        Assert.True(atlas.Pixels.SequenceEqual(again.Atlas.Pixels));
        Assert.Equal(result.Sprites.Select(s => s.Source), again.Sprites.Select(s => s.Source));
    }

    [Fact]
    public void Refuses_what_cannot_fit_and_handles_an_empty_list()
    {
        // The image is exactly as wide as the limit, but the margin around it needs room too, so
        // it is refused.
        Assert.False(AtlasPacker.TryPack([Sprite.FromImage("big", new Image(64, 8))], out _, out string error, maxSize: 64));
        Assert.Contains("larger than", error);
        // Each sprite here is at most 39 pixels a side and would fit alone; it is their total that
        // fails, which has its own message.
        Assert.False(AtlasPacker.TryPack(RandomSprites(40, 3), out _, out error, maxSize: 64));
        Assert.Contains("do not fit", error);

        Assert.True(AtlasPacker.TryPack([], out var empty, out _));
        Assert.Equal((1, 1), (empty.Atlas.Width, empty.Atlas.Height));
    }
}
