using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// Painted pictures kept on disk between runs, in a folder of their own for each build of the game, so a
/// second start paints nothing. Each entry is written to a temporary file and moved into place, so a reader
/// never sees half of one; an entry that does not read back whole (cut short, bit-flipped, another size or
/// name) counts as missing and is painted again.
/// </summary>
public sealed class PictureDiskCache
{
    const uint Magic = 0x58505743; // "CWPX"
    const int FormatVersion = 2;

    /// <summary>An entry in <paramref name="folder"/>, which belongs to one build alone.</summary>
    public PictureDiskCache(string folder) => Folder = Path.GetFullPath(folder);

    /// <summary>The cache of this build of the game under the per-user cache folder.</summary>
    public static PictureDiskCache ForBuild(AppFolders folders) => new(Path.Combine(BuildsFolder(folders), BuildKey));

    /// <summary>Where every build's folder lies.</summary>
    public static string BuildsFolder(AppFolders folders) => Path.Combine(folders.Temporary, "pictures");

    /// <summary>
    /// Names this build: the game code's module id, which the compiler derives from the code, so any change to a
    /// drawing gets fresh entries. The drawing library's version is part of it, since it paints the pixels too.
    /// </summary>
    public static string BuildKey { get; } =
        typeof(PictureCatalog).Assembly.ManifestModule.ModuleVersionId.ToString("N") + "-" + DrawingLibraryVersion();

    // Read from the game's references, so a start that paints nothing never loads the drawing library.
    static Version? DrawingLibraryVersion()
    {
        foreach (var reference in typeof(PictureCatalog).Assembly.GetReferencedAssemblies())
            if (reference.Name == "SkiaSharp") return reference.Version;
        return null;
    }

    public string Folder { get; }

    /// <summary>
    /// The file of a picture name: a hash, since names may hold any character (the entry holds the name, so two
    /// names meeting in one hash only repaint each other).
    /// </summary>
    public string PathOf(string name)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in name) hash = (hash ^ c) * 1099511628211UL;
        return Path.Combine(Folder, hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture) + ".px");
    }

    public bool Has(string name) => File.Exists(PathOf(name));

    /// <summary>The stored pixels (top row first) of a picture of that name and size; null when missing or damaged.</summary>
    public Color32[]? TryLoad(string name, int width, int height)
    {
        var pixels = new Color32[width * height];
        return TryLoad(name, width, height, pixels) ? pixels : null;
    }

    /// <summary>
    /// Reads the stored pixels (top row first) of a picture of that name and size into <paramref name="target"/>
    /// (exactly as many); false when missing or damaged, the target's content then undefined.
    /// </summary>
    public bool TryLoad(string name, int width, int height, Span<Color32> target)
    {
        if (target.Length != width * height) throw new ArgumentException("the target does not match the size", nameof(target));
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1 << 16);
            using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion) return false;
            if (reader.ReadInt32() != width || reader.ReadInt32() != height || reader.ReadString() != name) return false;
            // The file is exactly as long as written: a cut or a longer one is not this entry.
            long packed = reader.ReadInt64();
            if (file.Length != file.Position + packed) return false;
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            inflate.ReadExactly(MemoryMarshal.AsBytes(target));
            return inflate.ReadByte() == -1;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Stores a picture's pixels; false (and nothing in place) when the disk refuses.</summary>
    public bool Store(string name, Picture picture) => Store(name, picture.Width, picture.Height, picture.Pixels);

    /// <summary>Stores the pixels (top row first) of a picture of that size; false (and nothing in place) when the disk refuses.</summary>
    public bool Store(string name, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != width * height) throw new ArgumentException("pixel count does not match the size", nameof(pixels));
        string path = PathOf(name);
        string temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(width);
                writer.Write(height);
                writer.Write(name);
                writer.Write(0L);
                writer.Flush();
                long start = file.Position;
                using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true))
                    deflate.Write(MemoryMarshal.AsBytes(pixels));
                long packed = file.Position - start;
                file.Position = start - sizeof(long);
                writer.Write(packed);
                writer.Flush();
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Temporary files older than this were left by a run stopped mid-store.</summary>
    public static readonly TimeSpan StaleTemporaryAge = TimeSpan.FromMinutes(1);

    /// <summary>Other builds' folders untouched this long are gone for good (another checkout may still use a newer one).</summary>
    public static readonly TimeSpan StaleBuildAge = TimeSpan.FromDays(2);

    /// <summary>Deletes the temporary files stopped runs left here and the folders of builds long out of use.</summary>
    public void DeleteLeftovers()
    {
        var now = DateTime.UtcNow;
        if (Directory.Exists(Folder))
        {
            // This build is in use: its folder is not stale to another build's clean-up.
            TryTouch(Folder, now);
            foreach (var file in Directory.EnumerateFiles(Folder, "*.tmp"))
                if (now - File.GetLastWriteTimeUtc(file) > StaleTemporaryAge) TryDelete(file);
        }
        var parent = Path.GetDirectoryName(Folder);
        if (parent is null || !Directory.Exists(parent)) return;
        foreach (var dir in Directory.EnumerateDirectories(parent))
        {
            if (string.Equals(Path.GetFullPath(dir), Folder, StringComparison.Ordinal)) continue;
            if (now - Directory.GetLastWriteTimeUtc(dir) <= StaleBuildAge) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    static void TryTouch(string folder, DateTime now)
    {
        try { Directory.SetLastWriteTimeUtc(folder, now); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
