using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// How the desktop program gets its pictures ready without holding up the first frame: they are read from this
/// build's disk cache (painted and stored when missing) as a scene first draws them; once the first frame is up,
/// the rest of the catalogue is painted into the cache on a few threads and the game's code is compiled, so later
/// scenes find both ready. (Sounds
/// see to themselves: the window's output has a clip made on a worker when it is first played.)
/// </summary>
public sealed class ArtWarmUp : IDisposable
{
    /// <summary>Threads the background painting takes, leaving the rest of the machine to the running game.</summary>
    public const int BackgroundThreads = 2;

    readonly PictureDiskCache cache;
    readonly CancellationTokenSource stop = new();
    Task? background;

    /// <summary>Points the picture catalogue at this build's cache under <paramref name="folders"/>.</summary>
    public ArtWarmUp(AppFolders folders)
    {
        cache = PictureDiskCache.ForBuild(folders);
        PictureCatalog.DiskCache = cache;
    }

    /// <summary>The background work, once started; done when every picture is in the cache and the code compiled.</summary>
    public Task? Background => background;

    /// <summary>
    /// Called on the worker after the painting and again after the compiling, to have the memory each left behind
    /// handed back.
    /// </summary>
    public Action? HandMemoryBack { get; set; }

    /// <summary>Starts the background work (once).</summary>
    public void StartBackground()
    {
        if (background is not null) return;
        var token = stop.Token;
        background = Task.Run(() =>
        {
            int painted = PictureCatalog.Painted;
            PictureCatalog.FillDiskCache(BackgroundThreads, token);
            if (token.IsCancellationRequested) return;
            if (PictureCatalog.Painted > painted) ForgetPainting();
            cache.DeleteLeftovers();
            PrepareCode(typeof(CandyGame).Assembly, token);
            PrepareCode(typeof(Runtime).Assembly, token);
            if (token.IsCancellationRequested) return;
            HandMemoryBack?.Invoke();
        }, token);
    }

    // The first visit of a scene would compile its code on the frame it is built; compiled here, off the frame.
    // Painting runs on workers (and not at all once the cache is full), so its code is left to compile when used.
    static void PrepareCode(System.Reflection.Assembly assembly, CancellationToken token)
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.DeclaredOnly | System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        foreach (var type in assembly.GetTypes())
        {
            if (token.IsCancellationRequested) return;
            if (type.ContainsGenericParameters || !RunsOnFrames(type)) continue;
            foreach (var method in type.GetMethods(all))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try { System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                catch (Exception ex) when (ex is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException
                    or FileNotFoundException or MemberAccessException or InvalidProgramException) { }
            }
            foreach (var ctor in type.GetConstructors(all))
            {
                try { System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(ctor.MethodHandle); }
                catch (Exception ex) when (ex is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException
                    or FileNotFoundException or MemberAccessException or InvalidProgramException) { }
            }
        }
    }

    // The painting's glyphs and images are of no use once every picture is in the cache. A method of its own, so a
    // run that painted nothing never loads the drawing library for it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    void ForgetPainting()
    {
        SkiaSharp.SKGraphics.PurgeAllCaches();
        HandMemoryBack?.Invoke();
    }

    /// <summary>False for code the background compiling leaves to be compiled when used: painting and off-frame types.</summary>
    internal static bool RunsOnFrames(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.Namespace == typeof(ArtWarmUp).Namespace || t.IsDefined(typeof(OffFrameAttribute), false)) return false;
        return true;
    }

    /// <summary>Stops the background painting between pictures; a picture half stored is never seen (stores are atomic).</summary>
    public void Dispose() => stop.Cancel();
}
