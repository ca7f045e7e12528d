/*
 * Checks that one face of a font collection can be cut out as a font file of its own. Collection
 * builds a small file by hand in big-endian order, and the tests read the extracted face's table
 * directory back to follow each table to its bytes. The table contents are short ASCII words, so a
 * wrong offset shows up as wrong text.
 */
using System.Buffers.Binary;
using System.Text;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public sealed class OpenTypeCollectionTests
{
    // A collection of two faces sharing table "SHRD"; each has one table of its own.
    static byte[] Collection()
    {
        var data = new List<byte>();
        void U32(uint v) { var b = new byte[4]; BinaryPrimitives.WriteUInt32BigEndian(b, v); data.AddRange(b); }
        void U16(ushort v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16BigEndian(b, v); data.AddRange(b); }
        // The header is the tag, version, face count and one offset per face: 12 + 2 * 4 = 20
        // bytes, which is where the first directory starts.
        data.AddRange("ttcf"u8.ToArray()); U32(0x00010000); U32(2); U32(20); U32(64);
        // Face directories at 20 and 64 (2 tables each: 12 + 32 = 44 bytes), tables from 108.
        foreach (var (own, ownAt) in new[] { ("AAAA", 108u), ("BBBB", 116u) })
        {
            U32(0x00010000); U16(2); U16(0); U16(0); U16(0);
            // A table record is tag, checksum, offset and length, 16 bytes in all. Offsets count
            // from the start of the whole collection, so they can't be copied unchanged into an
            // extracted face.
            data.AddRange(Encoding.ASCII.GetBytes(own)); U32(0); U32(ownAt); U32(5);
            data.AddRange("SHRD"u8.ToArray()); U32(0); U32(124); U32(3);
        }
        // Three zero bytes pad each 5-byte table to 8, which puts the next ones at 116 and 124 as
        // the records say.
        data.AddRange("face0"u8.ToArray()); data.AddRange(new byte[3]);
        data.AddRange("face1"u8.ToArray()); data.AddRange(new byte[3]);
        data.AddRange("abc"u8.ToArray());
        return data.ToArray();
    }

    [Theory]
    [InlineData(0, "AAAA", "face0")]
    [InlineData(1, "BBBB", "face1")]
    public void A_face_comes_out_as_a_font_of_its_own_with_its_tables_moved(int index, string ownTag, string ownData)
    {
        var face = OpenTypeCollection.ExtractFace(Collection(), index)!;
        Assert.False(OpenTypeCollection.IsCollection(face));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4)));
        var tables = new Dictionary<string, string>();
        for (int t = 0; t < 2; t++)
        {
            var rec = face.AsSpan(12 + 16 * t, 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            // Tables in the new file must start on a multiple of four.
            Assert.Equal(0, offset % 4);
            tables[Encoding.ASCII.GetString(rec[..4])] = Encoding.ASCII.GetString(face, offset, length);
        }
        Assert.Equal(ownData, tables[ownTag]);
        Assert.Equal("abc", tables["SHRD"]);
    }

    [Fact]
    public void A_missing_face_or_a_cut_file_gives_nothing()
    {
        var data = Collection();
        Assert.Equal(2, OpenTypeCollection.FaceCount(data));
        Assert.Null(OpenTypeCollection.ExtractFace(data, 2));
        Assert.Null(OpenTypeCollection.ExtractFace(data, -1));
        // 100 bytes still hold the whole first directory, which ends at 64, but its tables start
        // at 108, past the end.
        Assert.Null(OpenTypeCollection.ExtractFace(data[..100], 0));
        Assert.Null(OpenTypeCollection.ExtractFace("not a font at all"u8.ToArray(), 0));
    }
}
