/*
 * Supplies the font tests with input whose every byte is known. Collection lays out a header with
 * one offset per face, then the face headers with their table records, then the table data, all
 * big-endian. Head and Checksum provide the parts that need care when a face is sliced out, and
 * the tests use Checksum to verify results as well.
 */
using System.Buffers.Binary;

namespace Bogwarden.Desktop.Tests;

/// <summary>Builds tiny sfnt faces and collections byte by byte, so font slicing is tested without real font files.</summary>
internal static class SyntheticFont
{
    public const uint TRUE_TYPE = 0x00010000;
    public const uint CFF = 0x4F54544F; // "OTTO"

    public sealed record Table(string Tag, byte[] Data);

    public sealed record Face(uint Version, params Table[] Tables);

    /// <summary>A collection of <paramref name="faces"/>, every table stored once at an absolute offset, unpadded and after all headers.</summary>
    public static byte[] Collection(params Face[] faces)
    {
        // The sizes must be known first, because records hold offsets into data that comes after
        // all headers. Two faces with 2 and 5 tables take 20 + 44 + 92 bytes, so their data starts
        // at 156.
        int headerSize = 12 + 4 * faces.Length;
        int faceHeadersSize = faces.Sum(f => 12 + 16 * f.Tables.Length);
        int dataSize = faces.Sum(f => f.Tables.Sum(t => t.Data.Length));
        var bytes = new byte[headerSize + faceHeadersSize + dataSize];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), (uint)faces.Length);
        int faceCursor = headerSize;
        int dataCursor = headerSize + faceHeadersSize;
        for (int f = 0; f < faces.Length; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 4 * f), (uint)faceCursor);
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(faceCursor), faces[f].Version);
            // The six bytes after the count, the binary search fields, stay zero here, so right
            // values in an extracted font cannot have been copied from the collection.
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(faceCursor + 4), (ushort)faces[f].Tables.Length);
            for (int t = 0; t < faces[f].Tables.Length; t++)
            {
                var table = faces[f].Tables[t];
                var record = bytes.AsSpan(faceCursor + 12 + 16 * t, 16);
                // A tag must have at least four characters, which is why "CFF " carries a trailing
                // space.
                for (int c = 0; c < 4; c++) record[c] = (byte)table.Tag[c];
                BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(table.Data));
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)dataCursor);
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)table.Data.Length);
                table.Data.CopyTo(bytes, dataCursor);
                // No padding is added, so a table of 5 bytes leaves the next one at an unaligned
                // offset.
                dataCursor += table.Data.Length;
            }
            faceCursor += 12 + 16 * faces[f].Tables.Length;
        }
        return bytes;
    }

    /// <summary>A "head" table of the usual 54 bytes with a recognisable filler and a stale checksum adjustment.</summary>
    public static byte[] Head(byte filler)
    {
        var head = Enumerable.Repeat(filler, 54).ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8), 0xDEADBEEF);
        return head;
    }

    /// <summary>
    /// Adds up big-endian 32-bit words, wrapping on overflow and reading missing bytes at the end
    /// as zeros. The bytes 1, 2, 3, 4, 5 give 0x01020304 + 0x05000000 = 0x06020304.
    /// </summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (int i = 0; i < data.Length; i += 4)
        {
            uint word = 0;
            for (int b = 0; b < 4; b++) word = (word << 8) | (i + b < data.Length ? data[i + b] : 0u);
            sum += word;
        }
        return sum;
    }
}
