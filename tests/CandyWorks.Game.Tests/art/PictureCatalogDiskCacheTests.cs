/*
 * Checks how the picture catalogue works with its disk cache: pixels are painted when first
 * needed, stored, and read back from disk afterwards. The tests tell painting from reading by the
 * change in PictureCatalog.Painted, which is shared by the process, so they compare with a value
 * taken beforehand. The cache setting is shared too, which is why the collection turns parallel
 * runs off and Dispose clears the setting.
 */
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.art;

/// <summary>The catalogue's disk cache is one for the process: these tests set it and run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PictureCatalogDiskCacheCollection
{
    /// <summary>
    /// Used by both the definition and the Collection attribute; the two must match, or the tests
    /// would lose the definition's ban on parallel runs.
    /// </summary>
    public const string Name = "Picture catalogue disk cache";
}

[Collection(PictureCatalogDiskCacheCollection.Name)]
public sealed class PictureCatalogDiskCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with its own empty cache
    /// folder.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "candyworks-catalogue-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The cache is detached before its folder goes, so later users of the catalogue do not
        // work with a deleted path.
        PictureCatalog.DiskCache = null;
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_picture_is_painted_once_then_read_from_disk_and_a_damaged_entry_is_painted_again()
    {
        var cache = new PictureDiskCache(root);
        PictureCatalog.DiskCache = cache;
        var picture = PictureCatalog.Get("jinbi");
        picture.ReleasePixels(); // another test may have read it already

        int painted = PictureCatalog.Painted;
        // Reading Pixels is what triggers the painting, so the counter is taken just before. The
        // clone keeps the later comparisons independent of the picture's own array.
        var first = (CandyWorks.Engine.Color32[])picture.Pixels.Clone();
        Assert.Equal(painted + 1, PictureCatalog.Painted);
        Assert.True(cache.Has("jinbi"));

        // True means that pixels were held and dropped, so the next read has to fetch them again.
        // Painted stays at painted + 1, which shows they came from disk.
        Assert.True(picture.ReleasePixels());
        Assert.Equal(first, picture.Pixels);
        Assert.Equal(painted + 1, PictureCatalog.Painted);

        var bytes = File.ReadAllBytes(cache.PathOf("jinbi"));
        // Half a file stands for a damaged entry. It must be noticed and painted again, giving
        // painted + 2.
        File.WriteAllBytes(cache.PathOf("jinbi"), bytes[..(bytes.Length / 2)]);
        Assert.True(picture.ReleasePixels());
        Assert.Equal(first, picture.Pixels);
        Assert.Equal(painted + 2, PictureCatalog.Painted);
        // Reads the cache directly to show that the repainted picture also replaced the damaged
        // entry.
        Assert.Equal(first, cache.TryLoad("jinbi", picture.Width, picture.Height));
    }

    [Fact]
    public void Asking_for_a_picture_paints_nothing_until_its_pixels_are_read()
    {
        PictureCatalog.DiskCache = new PictureDiskCache(root);
        var picture = PictureCatalog.Get("guitai");
        picture.ReleasePixels();
        int painted = PictureCatalog.Painted;

        var sprite = PictureCatalog.GetSprite("guitai");
        // The size is known without any pixels, so a sprite can be laid out before its picture is
        // painted.
        Assert.Equal((1200, 360), (sprite.Width, sprite.Height));
        Assert.False(picture.PixelsLoaded);
        Assert.Equal(painted, PictureCatalog.Painted);
    }

    [Fact]
    public void Copying_a_picture_out_paints_into_the_buffer_once_stores_it_and_then_reads_it_from_disk_holding_none()
    {
        var cache = new PictureDiskCache(root);
        PictureCatalog.DiskCache = cache;
        var picture = PictureCatalog.Get("qingchu");
        picture.ReleasePixels();
        // The reference is drawn before the counter is read, so this drawing cannot disturb the
        // counts that follow.
        var expected = PictureCatalog.Draw("qingchu").Pixels;
        int painted = PictureCatalog.Painted;

        var first = new CandyWorks.Engine.Color32[picture.Width * picture.Height];
        picture.CopyPixels(first);
        Assert.Equal(expected, first);
        Assert.Equal(painted + 1, PictureCatalog.Painted);
        Assert.True(cache.Has("qingchu"));

        var again = new CandyWorks.Engine.Color32[first.Length];
        picture.CopyPixels(again);
        Assert.Equal(expected, again);
        Assert.Equal(painted + 1, PictureCatalog.Painted);
        // Both copies went into buffers owned by the caller, and the picture itself kept no
        // pixels.
        Assert.False(picture.PixelsLoaded);
    }
}
