/*
 * Checks a picture cache that downloads by address, keeps the bytes in a folder and answers later
 * requests from there. A local HTTP server supplies the pictures and counts requests, while a
 * headless host runs the frames in which downloads finish. Tests ask for an image, step the host
 * until the callback or a log line appears, then inspect the cache folder. The manager is tied to
 * the scene: its first use after a scene load makes a new instance and empties the folder, so
 * files must be planted after Instance has been read.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public sealed class DownloadCachesMgrTests : IDisposable
{
    readonly LocalHttpServer server = new();
    readonly HeadlessHost host = GameHost.Start();

    public DownloadCachesMgrTests()
    {
        var picture = new Picture(4, 3);
        // One marked pixel lets a later test tell that the cached picture has the right content,
        // not merely the right size.
        picture.SetPixel(1, 2, new Color32(255, 111, 145, 255));
        server.Serve("/candy.png", PictureCodec.EncodePng(picture));
        server.Serve("/text", "not a picture");
        host.LoadScene("Shop", () => { });
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    string Url(string path) => server.BaseUrl + path;

    // Network answers take wall-clock time, which a headless frame does not.
    void StepUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    [Theory]
    [InlineData("abc", "7cda010d05f6989c2bf3f27fa71fe33e")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("糖", "5c7add77f3c842cc22169d60fe7e462c")]
    public void Cache_names_are_the_md5_of_the_utf32_text(string text, string md5)
    {
        Assert.Equal(md5, DownloadCachesMgr.StrToMD5(text));
        // In UTF-32 each of these letters takes four bytes, so "abc" is hashed as 12 bytes, not 3.
        // Changing the encoding would change the cache file names.
        Assert.NotEqual("900150983cd24fb0d6963f7d28e17f72", DownloadCachesMgr.StrToMD5("abc"));   // the UTF-8 digest
    }

    [Fact]
    public void The_first_load_downloads_and_caches_and_the_second_answers_at_once_from_the_file()
    {
        var cache = DownloadCachesMgr.Instance;
        Picture? first = null;
        cache.LoadImage(Url("/candy.png"), p => first = p);
        // A download cannot answer inside the call; the callback comes during a later step.
        Assert.Null(first);
        StepUntil(() => first is not null);

        Assert.NotNull(first);
        Assert.Equal((4, 3), (first.Width, first.Height));
        string file = Path.Combine(DownloadCachesMgr.ImagePathName, DownloadCachesMgr.StrToMD5(Url("/candy.png")));
        Assert.True(File.Exists(file));
        Assert.StartsWith(Path.Combine(host.Runtime.Folders.PersistentData, "Download", "Image"), Path.GetFullPath(file), StringComparison.Ordinal);
        Assert.True(host.Log.Contains("Kelmora插页:" + Url("/candy.png")));

        Picture? second = null;
        cache.LoadImage(Url("/candy.png"), p => second = p);

        // No frame ran since the request, so the callback was called inside LoadImage, and the
        // single hit on the server shows that the file was used.
        Assert.NotNull(second);
        Assert.Equal(new Color32(255, 111, 145, 255), second.GetPixel(1, 2));
        Assert.Equal(1, server.Hits("/candy.png"));
    }

    [Theory]
    [InlineData("/missing")]
    [InlineData("/text")]
    [InlineData("/hang")]
    public void A_failed_download_is_logged_cached_nowhere_and_handed_to_nobody(string path)
    {
        // Shortened so that a request without an answer fails well before StepUntil gives up. The
        // /text case does get an answer, but its content is no picture.
        HttpPostAndGet.TimeoutSeconds = 0.3f;
        var cache = DownloadCachesMgr.Instance;
        bool called = false;
        cache.LoadImage(Url(path), _ => called = true);

        StepUntil(() => host.Log.Contains("picture download"));
        // A few more frames give a late callback the chance to show itself before the test claims
        // there was none.
        host.Step(5);

        Assert.False(called);
        Assert.False(File.Exists(Path.Combine(DownloadCachesMgr.ImagePathName, DownloadCachesMgr.StrToMD5(Url(path)))));
    }

    [Fact]
    public void An_empty_url_downloads_nothing()
    {
        bool called = false;
        DownloadCachesMgr.Instance.LoadImage("", _ => called = true);
        host.Step(10);

        Assert.False(called);
        Assert.True(host.Log.Contains("Kelmora插页:"));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void The_first_use_in_a_scene_empties_the_cache_but_keeps_meta_files_and_subfolders()
    {
        var folder = DownloadCachesMgr.ImagePathName;
        var old = DownloadCachesMgr.Instance;
        old.CreateFile(folder, "a1b2", [1, 2, 3]);
        old.CreateFile(folder, "keep.meta", [1]);
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllBytes(Path.Combine(folder, "sub", "deep"), [1]);
        string outside = Path.Combine(host.Runtime.Folders.PersistentData, "Test.png");
        File.WriteAllBytes(outside, [1]);

        // Within one scene the same instance is returned and the folder is not emptied again, so
        // a1b2 is still there.
        Assert.Same(old, DownloadCachesMgr.Instance);
        Assert.True(File.Exists(Path.Combine(folder, "a1b2")));

        host.LoadScene("Next", () => { });
        var fresh = DownloadCachesMgr.Instance;

        Assert.NotSame(old, fresh);
        // Emptying covers the plain files directly in the folder; .meta files, subfolders with
        // their content, and files elsewhere stay.
        Assert.False(File.Exists(Path.Combine(folder, "a1b2")));
        Assert.True(File.Exists(Path.Combine(folder, "keep.meta")));
        Assert.True(File.Exists(Path.Combine(folder, "sub", "deep")));
        Assert.True(File.Exists(outside));
    }

    [Fact]
    public void The_cache_keeps_to_its_own_folder()
    {
        var cache = DownloadCachesMgr.Instance;
        string data = host.Runtime.Folders.PersistentData;
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, "progress.png"), [1]);

        // Neither the data folder nor the caches folder may be emptied. The refusal is a false
        // result, and progress.png shows that nothing was deleted.
        Assert.False(cache.DeleteAllFile(data));
        Assert.False(cache.DeleteAllFile(DownloadCachesMgr.AssetCachesDir));
        Assert.True(File.Exists(Path.Combine(data, "progress.png")));

        // The image folder lies two levels below the data folder, so this name would land at
        // "escaped" in the data folder, which is where the next check looks.
        cache.CreateFile(DownloadCachesMgr.ImagePathName, "../../escaped", [1]);
        Assert.False(File.Exists(Path.Combine(data, "escaped")));
        // progress.png does exist at that place, so false means the name was refused, not that the
        // file is absent.
        Assert.False(cache.CheckFileExists(DownloadCachesMgr.ImagePathName, "../../progress.png"));
        Assert.True(host.Log.Contains("cache file name refused"));

        Directory.Delete(DownloadCachesMgr.ImagePathName, recursive: true);
        // A missing folder gives false instead of an exception.
        Assert.False(cache.DeleteAllFile(DownloadCachesMgr.ImagePathName));
    }
}
