/*
 * Checks pictures whose pixels are made on demand by a delegate. CountingSource counts how often
 * it is asked, which shows when a Picture fetches, keeps, drops or fetches again. Pixels that can
 * be made again may be released; once written to they must stay, since the source could not give
 * the change back. ReadingSource stands for the optional second delegate, which lets CopyPixels
 * fill a buffer without the picture keeping anything.
 */
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Media;

public class PictureSourceTests
{
    /// <summary>
    /// Red holds the pixel's index, so a colour tells which stored pixel was read; the byte cast
    /// wraps it after 255. The count is raised with Interlocked because the picture may be read
    /// from many threads.
    /// </summary>
    sealed class CountingSource(int width, int height)
    {
        public int Calls;

        public Color32[] Make()
        {
            Interlocked.Increment(ref Calls);
            var pixels = new Color32[width * height];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)i, 10, 20, 255);
            return pixels;
        }
    }

    [Fact]
    public void Pixels_come_from_the_source_on_first_read_and_again_after_they_were_let_go()
    {
        var source = new CountingSource(3, 2);
        var picture = new Picture(3, 2, source.Make, "deferred");

        Assert.Equal(0, source.Calls);
        Assert.False(picture.PixelsLoaded);
        Assert.Equal((3, 2), (picture.Width, picture.Height));

        // Stored rows run from the top, so the index is (2 - 1 - y) * 3 + x: 3 for this pixel and
        // 5 for (2, 0) below.
        Assert.Equal(new Color32(3, 10, 20, 255), picture.GetPixel(0, 0)); // bottom-left is the first pixel of the bottom row
        _ = picture.Pixels;
        Assert.Equal(1, source.Calls);

        Assert.True(picture.CanReleasePixels);
        Assert.True(picture.ReleasePixels());
        Assert.False(picture.PixelsLoaded);
        // Nothing is in memory any more, so a second release reports false.
        Assert.False(picture.ReleasePixels());

        Assert.Equal(new Color32(5, 10, 20, 255), picture.GetPixel(2, 0));
        Assert.Equal(2, source.Calls);
    }

    [Fact]
    public void Readers_on_many_threads_fetch_the_pixels_once()
    {
        var source = new CountingSource(64, 64);
        var picture = new Picture(64, 64, source.Make);
        // The readers may race for the first read, and a picture without a lock or the like could
        // ask the source more than once.
        Parallel.For(0, 32, _ => Assert.Equal(64 * 64, picture.Pixels.Length));
        Assert.Equal(1, source.Calls);
    }

    public static TheoryData<string> Writes => ["SetPixel", "SetPixels", "Fill", "Apply"];

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_picture_written_to_keeps_its_pixels(string write)
    {
        var source = new CountingSource(2, 2);
        var picture = new Picture(2, 2, source.Make);
        switch (write)
        {
            case "SetPixel": picture.SetPixel(1, 1, new Color32(1, 2, 3, 4)); break;
            case "SetPixels": picture.SetPixels(new Color32[4]); break;
            case "Fill": picture.Fill(new Color32(9, 9, 9, 9)); break;
            // Reading Pixels alone leaves a picture releasable, so after a write straight into the
            // array it is Apply that marks the picture as changed.
            case "Apply": picture.Pixels[0] = new Color32(7, 7, 7, 7); picture.Apply(); break;
        }
        // Pixels hands out the live array, so without a clone the comparison below could be of an
        // array with itself.
        var written = (Color32[])picture.Pixels.Clone();

        Assert.False(picture.CanReleasePixels);
        Assert.False(picture.ReleasePixels());
        Assert.Equal(written, picture.Pixels);
        // The one call is the fetch before the write. SetPixels and Fill make it too, though they
        // replace all four pixels.
        Assert.Equal(1, source.Calls);
    }

    [Fact]
    public void A_picture_made_with_pixels_never_lets_them_go()
    {
        var picture = new Picture(2, 2);
        Assert.True(picture.PixelsLoaded);
        Assert.False(picture.CanReleasePixels);
        Assert.False(picture.ReleasePixels());
    }

    [Fact]
    public void A_source_giving_the_wrong_number_of_pixels_is_refused_and_tried_again_next_read()
    {
        int calls = 0;
        // The first call gives 3 pixels for a picture of 2 x 2 = 4, later calls the right number.
        // The failed read must keep nothing, or the second read would not reach the source again.
        var picture = new Picture(2, 2, () => ++calls == 1 ? new Color32[3] : new Color32[4], "short");
        var error = Assert.Throws<InvalidOperationException>(() => picture.Pixels);
        Assert.Contains("short", error.Message);
        Assert.False(picture.PixelsLoaded);
        Assert.Equal(4, picture.Pixels.Length);
    }

    // A source that can also read into a buffer, painting every pixel red (or refusing).
    sealed class ReadingSource(bool willing)
    {
        public int Reads;

        /// <summary>
        /// Answering false leaves the target untouched, and the picture then has to turn to its
        /// pixel source.
        /// </summary>
        public bool Read(Span<Color32> target)
        {
            Interlocked.Increment(ref Reads);
            if (!willing) return false;
            target.Fill(new Color32(200, 0, 0, 255));
            return true;
        }
    }

    /// <summary>
    /// The red of the first pixel tells where it came from: 200 from the reader, 0 from the source,
    /// 7 from the write in memory.
    /// </summary>
    [Theory]
    [InlineData("reader", 200, true, 1, 0)]       // straight into the buffer: nothing fetched, nothing kept
    [InlineData("reader says no", 0, false, 1, 1)] // the source's pixels, kept as a read would keep them
    [InlineData("written", 7, false, 0, 1)]       // the pixels in memory, even with a willing reader
    public void Copying_the_pixels_reads_through_the_reader_only_while_none_are_in_memory(string state, byte red, bool nothingKept, int reads, int sourceCalls)
    {
        var source = new CountingSource(2, 2);
        var reader = new ReadingSource(willing: state != "reader says no");
        var picture = new Picture(2, 2, source.Make, reader.Read, state);
        // Touching Pixels fetches from the source once, which is the one source call this case
        // expects.
        if (state == "written")
        {
            picture.Pixels[0] = new Color32(7, 7, 7, 7);
            picture.Apply();
        }

        // One place longer than the picture's four pixels, with a marker at the end to show an
        // overrun.
        var target = new Color32[5];
        target[4] = new Color32(1, 1, 1, 1);
        picture.CopyPixels(target);

        Assert.Equal(red, target[0].R);
        Assert.Equal(new Color32(1, 1, 1, 1), target[4]); // only as many as the picture has
        Assert.Equal(!nothingKept, picture.PixelsLoaded);
        Assert.Equal(reads, reader.Reads);
        Assert.Equal(sourceCalls, source.Calls);
        // A target of three cannot hold four pixels and is refused with an exception, not filled
        // in part.
        Assert.Throws<ArgumentException>(() => picture.CopyPixels(new Color32[3]));
    }
}
