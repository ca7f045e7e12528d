/*
 * Checks that a disk cache of pictures returns what was stored, treats a damaged or mismatched
 * entry as missing, and clears out old files without touching live ones. The tests work on real
 * files: they store a picture, alter the disk behind the cache's back where needed, then ask the
 * cache to load or clean up. A failed load is expected to be a null result, not an exception. The
 * folders the tests create sit under one random root, which Dispose removes afterwards.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.art;

public sealed class PictureDiskCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each case its own root and
    /// parallel runs cannot see each other's entries.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "candyworks-diskcache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is absent, so a test that wrote nothing needs
        // the check.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    static Picture Sample(int width = 7, int height = 5)
    {
        var picture = new Picture(width, height, "sample");
        // Gives the four channels different patterns so a swapped channel or shifted pixel shows
        // up. The byte casts wrap: i = 40 gives 24, 215, 100, 216.
        for (int i = 0; i < picture.Pixels.Length; i++) picture.Pixels[i] = new Color32((byte)(i * 7), (byte)(255 - i), (byte)(i % 3 * 100), (byte)(i * 31));
        return picture;
    }

    [Fact]
    public void A_stored_picture_reads_back_the_same_and_leaves_no_temporary_file()
    {
        var cache = new PictureDiskCache(Path.Combine(root, "build"));
        var picture = Sample();

        Assert.False(cache.Has("私の絵"));
        Assert.True(cache.Store("私の絵", picture));

        Assert.True(cache.Has("私の絵"));
        Assert.Equal(picture.Pixels, cache.TryLoad("私の絵", 7, 5));
        Assert.Empty(Directory.GetFiles(cache.Folder, "*.tmp"));
        Assert.NotEqual(cache.PathOf("a"), cache.PathOf("b"));
    }

    /// <summary>
    /// Each text must match a case in the switch below. One without a case would leave the file
    /// whole, and the null check would then fail.
    /// </summary>
    public static TheoryData<string> Damages => ["cut short", "byte flipped", "bytes added", "header only", "empty", "missing"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_reads_as_missing(string damage)
    {
        var cache = new PictureDiskCache(Path.Combine(root, "build"));
        var picture = Sample(64, 64);
        cache.Store("pic", picture);
        string path = cache.PathOf("pic");
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(path, bytes[..^9]); break;
            // XOR with a nonzero value is certain to change the byte, and the file keeps its
            // length, so a length check alone would miss this damage.
            case "byte flipped": bytes[bytes.Length / 2] ^= 0x5A; File.WriteAllBytes(path, bytes); break;
            // Here the stored bytes stay intact and in place; the surplus tail is what has to be
            // noticed.
            case "bytes added": File.WriteAllBytes(path, [.. bytes, .. bytes[^40..]]); break;
            case "header only": File.WriteAllBytes(path, bytes[..20]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "missing": File.Delete(path); break;
        }
        Assert.Null(cache.TryLoad("pic", 64, 64));
    }

    [Theory]
    [InlineData("pic", 64, 32)]
    [InlineData("pic", 32, 64)]
    [InlineData("other", 64, 64)]
    public void An_entry_of_another_size_or_name_is_not_taken(string name, int width, int height)
    {
        var cache = new PictureDiskCache(Path.Combine(root, "build"));
        cache.Store("pic", Sample(64, 64));
        // Another name meeting the entry (as in a hash collision) finds the stored name differs.
        if (name != "pic") File.Copy(cache.PathOf("pic"), cache.PathOf(name), overwrite: true);
        Assert.Null(cache.TryLoad(name, width, height));
    }

    [Fact]
    public void Leftovers_go_stale_temporaries_and_long_unused_builds_but_nothing_in_use()
    {
        var cache = new PictureDiskCache(Path.Combine(root, "this"));
        cache.Store("pic", Sample());
        string stale = Path.Combine(cache.Folder, "x.px.1.tmp"), fresh = Path.Combine(cache.Folder, "y.px.2.tmp");
        File.WriteAllText(stale, "");
        File.WriteAllText(fresh, "");
        // The time is set after the write, because writing would renew it. One minute past the
        // limit counts as stale.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow - PictureDiskCache.StaleTemporaryAge - TimeSpan.FromMinutes(1));
        string oldBuild = Path.Combine(root, "old"), newerBuild = Path.Combine(root, "newer");
        Directory.CreateDirectory(oldBuild);
        Directory.CreateDirectory(newerBuild);
        Directory.SetLastWriteTimeUtc(oldBuild, DateTime.UtcNow - PictureDiskCache.StaleBuildAge - TimeSpan.FromHours(1));
        // The cache's own folder is aged last, since creating files in it renews its time. It now
        // looks as old as the build that must go, so surviving depends on the clean-up recognising
        // its own folder.
        Directory.SetLastWriteTimeUtc(cache.Folder, DateTime.UtcNow - PictureDiskCache.StaleBuildAge - TimeSpan.FromHours(1));

        cache.DeleteLeftovers();

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
        Assert.False(Directory.Exists(oldBuild));
        Assert.True(Directory.Exists(newerBuild));
        Assert.NotNull(cache.TryLoad("pic", 7, 5));
        // This build marked itself in use, so another build's clean-up leaves it.
        Assert.True(DateTime.UtcNow - Directory.GetLastWriteTimeUtc(cache.Folder) < TimeSpan.FromMinutes(5));
    }

    [Fact]
    public void Each_build_has_a_folder_of_its_own_under_the_cache_folder()
    {
        var folders = AppFolders.Under(root);
        var cache = PictureDiskCache.ForBuild(folders);
        Assert.Equal(Path.Combine(folders.Temporary, "pictures", PictureDiskCache.BuildKey), cache.Folder);
        Assert.Contains(typeof(PictureCatalog).Assembly.ManifestModule.ModuleVersionId.ToString("N"), PictureDiskCache.BuildKey);
        // The drawing library paints the pixels too: its version, read without loading it, is the one that runs.
        Assert.EndsWith("-" + typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version, PictureDiskCache.BuildKey);
    }
}
