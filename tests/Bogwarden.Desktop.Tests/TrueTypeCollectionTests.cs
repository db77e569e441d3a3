/*
 * Tests the slicing of single faces out of a font collection into files that stand on their own.
 * Collections come from SyntheticFont; ExtractFace's output is then parsed by hand here, so the
 * code under test does not vouch for itself. The last test damages copies of a good collection in
 * one place at a time and expects each to be refused.
 */
using System.Buffers.Binary;
using System.Text;
using Bogwarden.Desktop.Fonts;
using static Bogwarden.Desktop.Tests.SyntheticFont;

namespace Bogwarden.Desktop.Tests;

public class TrueTypeCollectionTests
{
    /// <summary>
    /// Table lengths such as 5, 54, 37 and 3 are not multiples of four, so the extracted file has
    /// to pad and move them. The two faces share tags but not contents, which would expose tables
    /// taken from the wrong face.
    /// </summary>
    private static readonly Face s_first = new(TRUE_TYPE, new Table("cmap", new byte[] { 1, 2, 3, 4, 5 }), new Table("head", Head(0x11)));
    private static readonly Face s_second = new(CFF,
        new Table("CFF ", Enumerable.Range(0, 37).Select(i => (byte)i).ToArray()),
        new Table("OS/2", new byte[] { 9, 8, 7 }),
        new Table("cmap", new byte[] { 6, 6 }),
        new Table("head", Head(0x22)),
        new Table("name", new byte[] { 0xAB }));

    [Fact]
    public void ExtractsEachFaceWithItsOwnTablesIntoAValidStandaloneFile()
    {
        byte[] collection = Collection(s_first, s_second);
        Assert.True(TrueTypeCollection.IsCollection(collection));
        Assert.Equal(2, TrueTypeCollection.FaceCount(collection));

        foreach (var (index, face) in new[] { (0, s_first), (1, s_second) })
        {
            byte[] font = TrueTypeCollection.ExtractFace(collection, index);
            Assert.False(TrueTypeCollection.IsCollection(font));
            Assert.Equal(face.Version, BinaryPrimitives.ReadUInt32BigEndian(font));
            Assert.Equal(face.Tables.Length, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
            Assert.Equal(0, font.Length % 4);
            for (int t = 0; t < face.Tables.Length; t++)
            {
                var record = font.AsSpan(12 + 16 * t, 16);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                Assert.Equal(face.Tables[t].Tag, Encoding.ASCII.GetString(record[..4]));
                Assert.Equal(Checksum(face.Tables[t].Data), BinaryPrimitives.ReadUInt32BigEndian(record[4..]));
                // The collection packs tables without padding, so an offset copied or merely
                // shifted from there could fail this.
                Assert.Equal(0, offset % 4);
                Assert.Equal(face.Tables[t].Data.Length, length);
                byte[] copied = font.AsSpan(offset, length).ToArray();
                if (face.Tables[t].Tag == "head")
                {
                    // Only the whole-file adjustment may differ from the collection's copy.
                    Assert.Equal(face.Tables[t].Data[..8], copied[..8]);
                    Assert.Equal(face.Tables[t].Data[12..], copied[12..]);
                }
                else
                {
                    Assert.Equal(face.Tables[t].Data, copied);
                }
            }
            // The sfnt format fixes this sum for a whole font file. It comes out only if the
            // adjustment in "head" was worked out anew for this face, since the source holds a
            // stale one.
            Assert.Equal(0xB1B0AFBAu, Checksum(font));
        }
    }

    /// <summary>
    /// With p the largest power of two not above the table count, the fields are 16p, log2 p and 16
    /// × count - 16p. For 19 tables p is 16, which gives 256, 4 and 304 - 256 = 48.
    /// </summary>
    [Theory]
    [InlineData(1, 16, 0, 0)]
    [InlineData(2, 32, 1, 0)]
    [InlineData(5, 64, 2, 16)]
    [InlineData(19, 256, 4, 48)]
    public void BinarySearchFieldsMatchTheTableCount(int tables, int searchRange, int entrySelector, int rangeShift)
    {
        // These faces have no "head" table, so extraction must also work where there is no
        // adjustment to write.
        var face = new Face(TRUE_TYPE, Enumerable.Range(0, tables).Select(i => new Table($"t{i:D3}", new byte[] { (byte)i })).ToArray());
        byte[] font = TrueTypeCollection.ExtractFace(Collection(face), 0);
        Assert.Equal(searchRange, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(6)));
        Assert.Equal(entrySelector, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(8)));
        Assert.Equal(rangeShift, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(10)));
    }

    [Fact]
    public void RefusesMissingFacesAndDataThatPointsPastTheEnd()
    {
        byte[] collection = Collection(s_first, s_second);
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(collection, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(collection, -1));

        // Cutting the file short leaves the last table of the second face dangling.
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(collection.AsSpan(0, collection.Length - 1), 1));

        byte[] badFaceOffset = (byte[])collection.Clone();
        // Offset 16 is the second entry of the face offset list (12 + 4 × 1). It now points just
        // past the data, where no header can be read.
        BinaryPrimitives.WriteUInt32BigEndian(badFaceOffset.AsSpan(16), (uint)collection.Length);
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(badFaceOffset, 1));

        byte[] hugeCount = (byte[])collection.Clone();
        // In 32-bit arithmetic 12 + 4 × this count wraps round to 8, which would seem to fit the
        // file, so the check must not be fooled by overflow.
        BinaryPrimitives.WriteUInt32BigEndian(hugeCount.AsSpan(8), uint.MaxValue);
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.FaceCount(hugeCount));

        byte[] plainFont = TrueTypeCollection.ExtractFace(collection, 0);
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(plainFont, 0));
        // Three bytes are too few even for the four-byte tag at the start.
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.FaceCount(new byte[] { 0x74, 0x74, 0x63 }));
    }
}
