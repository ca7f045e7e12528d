using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using CandyWorks.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Raylib;

/// <summary>
/// Pictures on the GPU. A picture is uploaded the first time it is drawn and again only when its
/// <see cref="Picture.Version"/> changed; textures of pictures not drawn for a while are released.
/// Pixels go up premultiplied, so soft edges blend cleanly when scaled. Only a picture drawn much smaller than
/// painted gets mipmaps (made on the CPU, <see cref="MipChain"/>): at once when it is first uploaded so, or, when
/// it shrinks later, in <see cref="EndFrame"/>, one texture a frame. A picture that can fetch its pixels again
/// lets them go once they are on the GPU; one whose source reads into a buffer is read ahead on a worker into
/// memory outside the managed heap and never holds them at all, so entering a scene leaves no large garbage.
/// </summary>
public sealed class TextureCache : IDisposable
{
    struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
        public bool Mipmapped, MipmapsWanted;
    }

    readonly Dictionary<Picture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Picture> expired = [];
    readonly List<Picture> mipmapQueue = [];
    readonly List<Picture> fetching = [];
    // Pixels read ahead for a first upload, premultiplied, with the version they were read at; guarded by itself.
    readonly Dictionary<Picture, ReadAhead> readAhead = new(ReferenceEqualityComparer.Instance);
    readonly List<Picture> staleReadAhead = [];
    bool disposed;

    struct ReadAhead
    {
        public UploadBuffer Buffer;
        public int Version;
        public bool SweptOnce;
    }
    Color32[] scratch = new Color32[64 * 64];

    /// <summary>Frames a texture stays after it was last drawn.</summary>
    public int KeepFrames { get; set; } = 600;

    public int Count => entries.Count;

    /// <summary>Pictures whose pixels were read ahead and wait for their upload (a test and benchmark counter).</summary>
    public int ReadAheadCount
    {
        get
        {
            lock (readAhead) return readAhead.Count;
        }
    }

    /// <summary>Uploads since the cache was made (a test and benchmark counter).</summary>
    public int Uploads { get; private set; }

    /// <summary>Let a picture's pixels go after upload when it can fetch them again (on by default).</summary>
    public bool ReleasePixelsAfterUpload { get; set; } = true;

    /// <summary>Textures given mipmaps after their upload at most per frame, so a shrinking scene does not stall a frame.</summary>
    public int MipmapsPerFrame { get; set; } = 1;

    /// <summary>The texture a picture has on the GPU, or none (id 0).</summary>
    public Texture2D TextureOf(Picture picture) => entries.TryGetValue(picture, out var e) ? e.Texture : default;

    /// <summary>True when the picture is on the GPU in its current version.</summary>
    public bool IsCurrent(Picture picture) => entries.TryGetValue(picture, out var e) && e.Version == picture.Version;

    /// <summary>Milliseconds a frame may spend on new uploads before the rest wait for the next frames.</summary>
    public double UploadBudgetMs { get; set; } = 6;

    /// <summary>Pictures waited for (pixels or upload) in frames that spread their uploads (a test and benchmark counter).</summary>
    public int Deferred { get; private set; }

    /// <summary>
    /// Milliseconds of a frame's work (from <see cref="FrameStart"/>) past which no new upload starts: a frame that
    /// spent its time building a scene leaves the scene's pictures to the next ones. A frame after one that had
    /// to leave every picture out uploads one whatever its time, so a picture always comes in.
    /// </summary>
    public double FrameBudgetMs { get; set; } = 10;

    /// <summary>When the current frame's work began (a <see cref="Stopwatch"/> timestamp); 0 when not known.</summary>
    public long FrameStart { get; set; }

    // What an upload costs, learned from the last ones, so a large one does not start where it cannot finish.
    double nanosecondsPerPixel = 4;
    int uploadsThisFrame, deferredThisFrame;
    bool starved;

    double EstimateMs(int pixels) => pixels * nanosecondsPerPixel * 1e-6;

    bool FitsFrame(double costMs) =>
        FrameStart == 0 || Stopwatch.GetElapsedTime(FrameStart).TotalMilliseconds + costMs <= FrameBudgetMs;

    /// <summary>
    /// Before a frame is drawn: the pictures it shows that are not on the GPU and whose pixels are not in memory
    /// (painted, or read from disk) are fetched on worker threads. With <paramref name="complete"/> the frame
    /// waits for them all and uploads them all (the first frame, a screenshot); otherwise it goes on without
    /// them: a picture is drawn from the first frame that has its pixels and room in
    /// <see cref="UploadBudgetMs"/>, so entering a scene spreads its uploads over a few frames.
    /// </summary>
    public void Prefetch(DrawList list, bool complete)
    {
        this.complete = complete;
        uploadStart = 0;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var pic = list[i].Picture;
            if (pic is null || pic.PixelsLoaded || fetching.Contains(pic) || IsCurrent(pic) || HasReadAhead(pic)) continue;
            fetching.Add(pic);
        }
        if (fetching.Count == 0) return;
        if (complete) Parallel.ForEach(fetching, readOne);
        else
            for (int i = 0; i < fetching.Count; i++)
            {
                bool start;
                lock (fetchingNow) start = fetchingNow.Add(fetching[i]);
                if (start) ThreadPool.QueueUserWorkItem(fetchOne, fetching[i], preferLocal: false);
            }
        fetching.Clear();
    }

    bool complete;
    long uploadStart;
    readonly HashSet<Picture> fetchingNow = new(ReferenceEqualityComparer.Instance);
    readonly Action<Picture> fetchOne, readOne;

    public TextureCache()
    {
        readOne = Read;
        fetchOne = p =>
        {
            Read(p);
            lock (fetchingNow) fetchingNow.Remove(p);
        };
    }

    // On a worker: the picture's pixels into a buffer of their own, ready to go up.
    void Read(Picture picture)
    {
        int version = picture.Version;
        var buffer = new UploadBuffer(picture.Width * picture.Height);
        try
        {
            // A source that cannot read into the buffer leaves the pixels in memory; they go on the upload (this thread).
            CopyPremultiplied(picture, buffer.Pixels);
        }
        catch
        {
            buffer.Dispose();
            throw;
        }
        lock (readAhead)
        {
            if (disposed || readAhead.ContainsKey(picture)) buffer.Dispose();
            else readAhead[picture] = new ReadAhead { Buffer = buffer, Version = version };
        }
    }

    bool HasReadAhead(Picture picture)
    {
        lock (readAhead) return readAhead.ContainsKey(picture);
    }

    // The read-ahead pixels of a picture when they are still its current ones (the caller then owns the buffer).
    bool TakeReadAhead(Picture picture, out UploadBuffer buffer)
    {
        lock (readAhead)
        {
            if (!readAhead.Remove(picture, out var ahead))
            {
                buffer = default;
                return false;
            }
            // Written to since: the pixels in memory are the ones to show.
            if (ahead.Version != picture.Version || !picture.CanReleasePixels)
            {
                ahead.Buffer.Dispose();
                buffer = default;
                return false;
            }
            buffer = ahead.Buffer;
            return true;
        }
    }

    // A new upload may go ahead in this frame: its pixels are there and the frame's budget is not spent.
    bool MayUpload(Picture picture)
    {
        if (complete) return true;
        if (!picture.PixelsLoaded && !HasReadAhead(picture))
        {
            Deferred++;
            return false;
        }
        double cost = EstimateMs(picture.Width * picture.Height);
        if (uploadStart == 0 ? starved || FitsFrame(cost)
            : Stopwatch.GetElapsedTime(uploadStart).TotalMilliseconds + cost <= UploadBudgetMs && FitsFrame(cost))
        {
            if (uploadStart == 0) uploadStart = Stopwatch.GetTimestamp();
            starved = false;
            return true;
        }
        Deferred++;
        deferredThisFrame++;
        return false;
    }

    /// <summary>Asks for mipmaps on a picture's texture uploaded without them (it is now drawn much smaller).</summary>
    public void WantMipmaps(Picture picture)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, picture);
        if (Unsafe.IsNullRef(ref e) || e.Mipmapped || e.MipmapsWanted) return;
        e.MipmapsWanted = true;
        mipmapQueue.Add(picture);
    }

    /// <summary>
    /// Between frames: uploads again with mipmaps the textures asked for, a few at a time, while the frame's work
    /// (<paramref name="workMs"/> before the swap, when known) leaves room in <see cref="FrameBudgetMs"/>.
    /// </summary>
    public void EndFrame(double workMs = 0)
    {
        long endStart = Stopwatch.GetTimestamp();
        starved = deferredThisFrame > 0 && uploadsThisFrame == 0;
        deferredThisFrame = uploadsThisFrame = 0;
        int made = 0;
        while (mipmapQueue.Count > 0 && made < MipmapsPerFrame)
        {
            var picture = mipmapQueue[^1];
            // A texture waiting for its mipmaps is drawn already; it waits for a frame with time to spare.
            if (FrameStart != 0 && workMs + Stopwatch.GetElapsedTime(endStart).TotalMilliseconds + EstimateMs(picture.Width * picture.Height * 4 / 3) > FrameBudgetMs) break;
            mipmapQueue.RemoveAt(mipmapQueue.Count - 1);
            ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, picture);
            if (Unsafe.IsNullRef(ref e) || !e.MipmapsWanted || e.Mipmapped) continue;
            RL.UnloadTexture(e.Texture);
            e.Texture = Upload(picture, mipmaps: true);
            e.Version = picture.Version;
            e.Mipmapped = true;
            made++;
        }
    }

    /// <summary>
    /// The texture of a picture, uploading it if it is new or changed; <paramref name="small"/> says it is drawn
    /// much smaller than painted, so a new upload takes mipmaps. False when a new picture waits for a later frame
    /// (see <see cref="Prefetch"/>).
    /// </summary>
    public bool TryGet(Picture picture, long frame, bool small, out Texture2D texture)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, picture);
        if (!Unsafe.IsNullRef(ref e))
        {
            if (e.Version != picture.Version)
            {
                bool sameSize = e.Texture.Width == picture.Width && e.Texture.Height == picture.Height;
                // A picture being painted changes a few rows per apply: only those go up.
                if (sameSize && !e.Mipmapped && picture.Version == e.Version + 1 && picture.ChangedRowCount < picture.Height)
                    UpdateRows(e.Texture, picture, picture.ChangedFirstRow, picture.ChangedRowCount);
                else if (sameSize && !e.Mipmapped) Update(e.Texture, picture);
                else
                {
                    RL.UnloadTexture(e.Texture);
                    e.Texture = Upload(picture, e.Mipmapped);
                }
                e.Version = picture.Version;
            }
            else if (small && !e.Mipmapped) WantMipmaps(picture);
            e.LastUsed = frame;
            texture = e.Texture;
            return true;
        }
        if (!MayUpload(picture))
        {
            texture = default;
            return false;
        }
        var created = new Entry { Texture = Upload(picture, small), Version = picture.Version, LastUsed = frame, Mipmapped = small };
        entries[picture] = created;
        texture = created.Texture;
        return true;
    }

    /// <summary>Releases textures whose pictures were not drawn in the last <see cref="KeepFrames"/> frames.</summary>
    public void Sweep(long frame)
    {
        Release(frame - KeepFrames);
        // Pixels read ahead for a picture that was not drawn after all (its scene went first) are let go at the
        // second sweep; a scene's start does not count, or the pictures of the new one still waiting for a frame
        // with room would be read twice.
        lock (readAhead)
        {
            foreach (var (picture, ahead) in readAhead)
                if (ahead.SweptOnce) staleReadAhead.Add(picture);
            for (int i = 0; i < staleReadAhead.Count; i++)
            {
                readAhead.Remove(staleReadAhead[i], out var stale);
                stale.Buffer.Dispose();
            }
            staleReadAhead.Clear();
            foreach (var picture in readAhead.Keys) CollectionsMarshal.GetValueRefOrNullRef(readAhead, picture).SweptOnce = true;
        }
    }

    /// <summary>
    /// Before a new scene's first frame is drawn: releases the textures of the pictures <paramref name="list"/> does
    /// not show (the scene left's own), so the two scenes never take memory together, not even while the new one's
    /// pictures go up.
    /// </summary>
    public void KeepOnly(DrawList list, long frame)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            if (list[i].Picture is not { } picture) continue;
            ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, picture);
            if (!Unsafe.IsNullRef(ref e)) e.LastUsed = frame;
        }
        Release(frame);
    }

    void Release(long usedBefore)
    {
        foreach (var (picture, e) in entries)
            if (e.LastUsed < usedBefore) expired.Add(picture);
        for (int i = 0; i < expired.Count; i++)
        {
            RL.UnloadTexture(entries[expired[i]].Texture);
            entries.Remove(expired[i]);
        }
        expired.Clear();
    }

    unsafe Texture2D Upload(Picture picture, bool mipmaps)
    {
        long started = Stopwatch.GetTimestamp();
        int w = picture.Width, h = picture.Height;
        int levels = mipmaps ? MipChain.Levels(w, h) : 1;
        int room = mipmaps ? MipChain.TotalPixels(w, h) : w * h;
        Texture2D texture;
        bool readyAhead = TakeReadAhead(picture, out var ahead);
        if (readyAhead && ReleasePixelsAfterUpload) picture.ReleasePixels();
        using (var buffer = readyAhead && !mipmaps ? ahead : new UploadBuffer(room))
        {
            if (!readyAhead) Premultiply(picture, buffer.Pixels);
            else if (mipmaps)
            {
                ahead.Pixels.CopyTo(buffer.Pixels);
                ahead.Dispose();
            }
            if (mipmaps) MipChain.Build(buffer.Pixels, w, h);
            var image = new Image
            {
                Data = buffer.Data,
                Width = w,
                Height = h,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        Uploads++;
        uploadsThisFrame++;
        RowsUploaded += h;
        int pixels = mipmaps ? MipChain.TotalPixels(w, h) : w * h;
        if (pixels >= 64 * 64)
            nanosecondsPerPixel = 0.75 * nanosecondsPerPixel + 0.25 * (Stopwatch.GetElapsedTime(started).TotalMilliseconds * 1e6 / pixels);
        return texture;
    }

    unsafe void Update(Texture2D texture, Picture picture)
    {
        using var buffer = new UploadBuffer(picture.Width * picture.Height);
        Premultiply(picture, buffer.Pixels);
        RL.UpdateTexture(texture, buffer.Data);
        Uploads++;
        RowsUploaded += picture.Height;
    }

    /// <summary>Rows taken up by whole or partial updates since the cache was made (a benchmark counter).</summary>
    public long RowsUploaded { get; private set; }

    unsafe void UpdateRows(Texture2D texture, Picture picture, int firstRow, int rowCount)
    {
        int width = picture.Width, n = width * rowCount;
        if (scratch.Length < n) scratch = new Color32[Math.Max(n, scratch.Length * 2)];
        PremultiplyInto(picture.Pixels.AsSpan(firstRow * width, n), scratch);
        fixed (Color32* data = scratch) RL.UpdateTextureRec(texture, new Rectangle(0, firstRow, width, rowCount), data);
        Uploads++;
        RowsUploaded += rowCount;
    }

    void Premultiply(Picture picture, Span<Color32> target)
    {
        CopyPremultiplied(picture, target);
        if (ReleasePixelsAfterUpload) picture.ReleasePixels();
    }

    // Pixels in memory are read where they are; others go through the target, so none are fetched to be kept.
    static void CopyPremultiplied(Picture picture, Span<Color32> target)
    {
        if (picture.PixelsLoaded || !picture.CanReleasePixels) PremultiplyInto(picture.Pixels, target);
        else
        {
            picture.CopyPixels(target);
            PremultiplyInto(target, target);
        }
    }

    // A whole picture's pixels on their way up, outside the managed heap and handed back to the system as soon
    // as the GPU has its copy, so uploads leave no large buffer behind.
    readonly unsafe struct UploadBuffer : IDisposable
    {
        readonly Color32* data;
        readonly int length;

        public UploadBuffer(int length)
        {
            this.length = length;
            data = (Color32*)NativeMemory.Alloc((nuint)length, (nuint)sizeof(Color32));
        }

        public void* Data => data;

        public Span<Color32> Pixels => new(data, length);

        public void Dispose() => NativeMemory.Free(data);
    }

    /// <summary>Copies pixels with their colour multiplied by their alpha (rounded to nearest); the source may be the target.</summary>
    public static void PremultiplyInto(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        if (target.Length < source.Length) throw new ArgumentException("the target is shorter than the source", nameof(target));
        int i = 0;
        if (Vector128.IsHardwareAccelerated && Ssse3.IsSupported)
        {
            // Four pixels at a time: each channel times its pixel's alpha (alpha times 255), c * a / 255 rounded
            // as (t + (t >> 8)) >> 8 with t = c * a + 128, exact for every byte pair.
            ref byte from = ref Unsafe.As<Color32, byte>(ref MemoryMarshal.GetReference(source));
            ref byte to = ref Unsafe.As<Color32, byte>(ref MemoryMarshal.GetReference(target));
            var spread = Vector128.Create((byte)3, 3, 3, 0x80, 7, 7, 7, 0x80, 11, 11, 11, 0x80, 15, 15, 15, 0x80);
            var opaque = Vector128.Create(0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, (byte)255);
            var half = Vector128.Create((ushort)128);
            for (; i + 4 <= source.Length; i += 4)
            {
                var v = Vector128.LoadUnsafe(ref from, (nuint)(i * 4));
                var alpha = Ssse3.Shuffle(v, spread) | opaque;
                var (lo, hi) = Vector128.Widen(v);
                var (alo, ahi) = Vector128.Widen(alpha);
                var tlo = lo * alo + half;
                var thi = hi * ahi + half;
                tlo = (tlo + (tlo >>> 8)) >>> 8;
                thi = (thi + (thi >>> 8)) >>> 8;
                Vector128.Narrow(tlo, thi).StoreUnsafe(ref to, (nuint)(i * 4));
            }
        }
        for (; i < source.Length; i++)
        {
            var p = source[i];
            if (p.A == 255) target[i] = p;
            else if (p.A == 0) target[i] = default;
            else target[i] = new Color32((byte)((p.R * p.A + 127) / 255), (byte)((p.G * p.A + 127) / 255), (byte)((p.B * p.A + 127) / 255), p.A);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) RL.UnloadTexture(e.Texture);
        entries.Clear();
        lock (readAhead)
        {
            disposed = true;
            foreach (var ahead in readAhead.Values) ahead.Buffer.Dispose();
            readAhead.Clear();
        }
    }
}
