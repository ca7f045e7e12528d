using System.Buffers.Binary;

namespace CandyWorks.Raylib;

/// <summary>
/// Takes one face out of a font collection (.ttc) as a standalone font file, since raylib reads single
/// fonts only: the face's table directory is rewritten with the tables copied after it.
/// </summary>
public static class OpenTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[0] == (byte)'t' && data[1] == (byte)'t' && data[2] == (byte)'c' && data[3] == (byte)'f';

    public static int FaceCount(ReadOnlySpan<byte> data) =>
        IsCollection(data) ? (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(data[8..]), int.MaxValue) : 0;

    /// <summary>The face at <paramref name="index"/> as a font file, or null when the data is not a sound collection.</summary>
    public static byte[]? ExtractFace(byte[] data, int index)
    {
        try
        {
            var span = data.AsSpan();
            int faces = FaceCount(span);
            if (index < 0 || index >= faces || 12 + 4 * faces > data.Length) return null;
            int dir = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]));
            int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(dir + 4)..]);
            int headerSize = 12 + 16 * tables;
            long total = headerSize;
            for (int t = 0; t < tables; t++)
            {
                var rec = span.Slice(dir + 12 + 16 * t, 16);
                uint offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                uint length = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
                if (offset + (long)length > data.Length) return null;
                total += (length + 3) & ~3u;
            }
            var result = new byte[checked((int)total)];
            span.Slice(dir, 12).CopyTo(result);
            int at = headerSize;
            for (int t = 0; t < tables; t++)
            {
                var rec = span.Slice(dir + 12 + 16 * t, 16);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                int length = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
                var outRec = result.AsSpan(12 + 16 * t, 16);
                rec.CopyTo(outRec);
                BinaryPrimitives.WriteUInt32BigEndian(outRec[8..], (uint)at);
                span.Slice(offset, length).CopyTo(result.AsSpan(at));
                at += (length + 3) & ~3;
            }
            return result;
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }
}
