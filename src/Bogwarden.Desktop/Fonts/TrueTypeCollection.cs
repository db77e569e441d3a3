using System.Buffers.Binary;

namespace Bogwarden.Desktop.Fonts;

/// <summary>
/// Turns one face of a TrueType collection (.ttc) into a standalone font file. The font rasteriser only reads
/// single-face files, and the Chinese system fonts on Windows and macOS ship as collections.
/// </summary>
public static class TrueTypeCollection
{
    private const uint TTC_TAG = 0x74746366; // "ttcf"
    private const uint HEAD_TAG = 0x68656164; // "head"
    private const uint CHECKSUM_MAGIC = 0xB1B0AFBA;
    private const int TABLE_RECORD_SIZE = 16;
    private const int OFFSET_TABLE_SIZE = 12;

    /// <summary>True when <paramref name="data"/> starts with the collection tag "ttcf".</summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(data) == TTC_TAG;

    /// <summary>Number of faces in the collection, read from its header.</summary>
    /// <exception cref="InvalidDataException">The data is not a well-formed collection header.</exception>
    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data) || data.Length < 12) throw new InvalidDataException("Not a TrueType collection.");
        uint count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (count == 0 || count > (uint)(data.Length - 12) / 4)
            throw new InvalidDataException($"TrueType collection claims {count} faces.");
        return (int)count;
    }

    /// <summary>
    /// Builds a standalone sfnt file holding face <paramref name="faceIndex"/>: the face's offset table with every
    /// table it lists copied behind it, each on a four-byte boundary and zero padded, the table checksums kept
    /// and the whole-file checksum in "head" recomputed.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The collection has no such face.</exception>
    /// <exception cref="InvalidDataException">A header, offset or length points outside the data.</exception>
    public static byte[] ExtractFace(ReadOnlySpan<byte> data, int faceIndex)
    {
        int faces = FaceCount(data);
        if (faceIndex < 0 || faceIndex >= faces)
            throw new ArgumentOutOfRangeException(nameof(faceIndex), $"The collection has {faces} faces.");

        int faceOffset = CheckedOffset(BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * faceIndex)..]), OFFSET_TABLE_SIZE, data.Length);
        ReadOnlySpan<byte> face = data[faceOffset..];
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(face[4..]);
        if (tableCount == 0 || OFFSET_TABLE_SIZE + tableCount * TABLE_RECORD_SIZE > face.Length)
            throw new InvalidDataException($"Face {faceIndex} lists {tableCount} tables.");

        int outputLength = OFFSET_TABLE_SIZE + tableCount * TABLE_RECORD_SIZE;
        for (int i = 0; i < tableCount; i++)
        {
            ReadOnlySpan<byte> record = face.Slice(OFFSET_TABLE_SIZE + i * TABLE_RECORD_SIZE, TABLE_RECORD_SIZE);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            CheckedOffset(BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length, data.Length);
            outputLength = checked(outputLength + Align4((int)length));
        }

        var output = new byte[outputLength];
        face[..4].CopyTo(output); // sfnt version: TrueType or CFF outlines, kept as the face declares
        WriteSearchFields(output, tableCount);
        int cursor = OFFSET_TABLE_SIZE + tableCount * TABLE_RECORD_SIZE;
        int headOffset = -1;
        for (int i = 0; i < tableCount; i++)
        {
            ReadOnlySpan<byte> record = face.Slice(OFFSET_TABLE_SIZE + i * TABLE_RECORD_SIZE, TABLE_RECORD_SIZE);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Span<byte> outRecord = output.AsSpan(OFFSET_TABLE_SIZE + i * TABLE_RECORD_SIZE, TABLE_RECORD_SIZE);
            record[..8].CopyTo(outRecord); // tag and checksum
            BinaryPrimitives.WriteUInt32BigEndian(outRecord[8..], (uint)cursor);
            BinaryPrimitives.WriteUInt32BigEndian(outRecord[12..], (uint)length);
            data.Slice(offset, length).CopyTo(output.AsSpan(cursor));
            if (tag == HEAD_TAG && length >= 12) headOffset = cursor;
            cursor += Align4(length);
        }
        if (headOffset >= 0) WriteFileChecksum(output, headOffset);
        return output;
    }

    private static void WriteSearchFields(Span<byte> output, int tableCount)
    {
        int entrySelector = 0;
        while (1 << (entrySelector + 1) <= tableCount) entrySelector++;
        int searchRange = (1 << entrySelector) * 16;
        BinaryPrimitives.WriteUInt16BigEndian(output[4..], (ushort)tableCount);
        BinaryPrimitives.WriteUInt16BigEndian(output[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(output[8..], (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(output[10..], (ushort)(tableCount * 16 - searchRange));
    }

    // The "head" table stores a value that makes the whole file sum to a fixed magic number; the face's
    // original value was computed for the collection, so it is redone for the new layout.
    private static void WriteFileChecksum(Span<byte> output, int headOffset)
    {
        Span<byte> adjustment = output.Slice(headOffset + 8, 4);
        adjustment.Clear();
        uint sum = 0;
        for (int i = 0; i < output.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(output[i..]);
        BinaryPrimitives.WriteUInt32BigEndian(adjustment, CHECKSUM_MAGIC - sum);
    }

    private static int CheckedOffset(uint offset, uint length, int dataLength)
    {
        if ((ulong)offset + length > (ulong)dataLength)
            throw new InvalidDataException($"Font data at {offset} (+{length}) runs past the end of the file ({dataLength} bytes).");
        return (int)offset;
    }

    private static int Align4(int length) => (length + 3) & ~3;
}
