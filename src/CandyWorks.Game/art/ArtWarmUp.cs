using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// How the desktop program gets its pictures and sounds ready without holding up the first frame: the two tunes
/// are made on worker threads from the start (the music starts once its tune is there); pictures are read from this build's disk cache (painted and stored when missing) as a scene
/// first draws them; once the first frame is up, the rest of the catalogue is painted into the cache on a few
/// threads, so later scenes find it ready. Other sounds are made when first played: each takes a moment.
/// </summary>
public sealed class ArtWarmUp : IDisposable
{
    /// <summary>Threads the background painting takes, leaving the rest of the machine to the running game.</summary>
    public const int BackgroundThreads = 2;

    readonly PictureDiskCache cache;
    readonly CancellationTokenSource stop = new();
    Task? background;

    /// <summary>Points the picture catalogue at this build's cache under <paramref name="folders"/> and starts making the tunes.</summary>
    public ArtWarmUp(AppFolders folders)
    {
        cache = PictureDiskCache.ForBuild(folders);
        PictureCatalog.DiskCache = cache;
        SoundCatalog.Get(SoundCatalog.Music);
        SoundCatalog.Get(SoundCatalog.ShopMusic);
    }

    /// <summary>The background work, once started; done when every picture is in the cache and the tunes are made.</summary>
    public Task? Background => background;

    /// <summary>Starts the background work (once).</summary>
    public void StartBackground()
    {
        if (background is not null) return;
        var token = stop.Token;
        background = Task.Run(() =>
        {
            PictureCatalog.FillDiskCache(BackgroundThreads, token);
            if (token.IsCancellationRequested) return;
            cache.DeleteLeftovers();
            _ = SoundCatalog.Get(SoundCatalog.Music).Samples;
            _ = SoundCatalog.Get(SoundCatalog.ShopMusic).Samples;
        }, token);
    }

    /// <summary>Stops the background painting between pictures; a picture half stored is never seen (stores are atomic).</summary>
    public void Dispose()
    {
        stop.Cancel();
        stop.Dispose();
    }
}
