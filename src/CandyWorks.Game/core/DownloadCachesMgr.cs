using System.Collections;
using System.Security.Cryptography;
using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Hands over the picture of a URL: from the file cache in the persistent data folder when it is there, from the
/// network otherwise (then cached as PNG). Cache files sit in "Download/Image/", each named by the MD5 of the
/// URL's UTF-32 little-endian text. The service goes with its scene and empties the cache when it is made, so the
/// cache only saves downloads within one scene. A download that fails (an error, a timeout, no picture) is logged,
/// cached nowhere and handed to nobody.
/// </summary>
public sealed class DownloadCachesMgr : Singleton<DownloadCachesMgr>
{
    /// <summary>The largest width or height of a downloaded picture.</summary>
    public const int MaxPictureSide = 4096;

    public readonly GameEvent finEvent = new();

    readonly CancellationTokenSource cancel = new();

    /// <summary>The persistent data folder plus "/Download/".</summary>
    public static string AssetCachesDir => Runtime.Current.Folders.PersistentData + "/Download/";

    /// <summary>The picture cache.</summary>
    public static string ImagePathName => AssetCachesDir + "Image/";

    /// <summary>Kept for configuration files; nothing uses it yet.</summary>
    public static string TextPathName => AssetCachesDir + "Config/";

    protected override void OnCreate() => DeleteAllFile(ImagePathName);

    protected override void OnDestroy()
    {
        cancel.Cancel();
        base.OnDestroy();
    }

    /// <summary>
    /// Hands the picture of the URL to <paramref name="callBack"/>: at once (before this returns) from the cache,
    /// or once downloaded.
    /// </summary>
    public void LoadImage(string url, Action<Picture> callBack) => LoadImage(url, callBack, null);

    /// <summary>
    /// <see cref="LoadImage(string, Action{Picture})"/>, with <paramref name="failed"/> run instead when no picture
    /// comes (a failed or refused download, a reply that is no picture).
    /// </summary>
    public void LoadImage(string url, Action<Picture> callBack, Action? failed)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        string name = GetFileName(url ?? "");
        string folder = ImagePathName;
        if (CheckFileExists(folder, name))
        {
            string path = Path.Combine(folder, name);
            if (PictureCodec.TryDecode(File.ReadAllBytes(path), out var cached, out var error, name))
            {
                callBack(cached!);
                return;
            }
            Log.Warning($"cached picture {name} unreadable ({error}); downloading it again");
            File.Delete(path);
        }
        StartRoutine(Download(url ?? "", picture =>
        {
            CreateFile(folder, name, PictureCodec.EncodePng(picture));
            callBack(picture);
        }, failed));
    }

    IEnumerator Download(string url, Action<Picture> callBack, Action? failed)
    {
        bool got = false;
        yield return DownloadImage(url, picture =>
        {
            got = true;
            callBack(picture);
        });
        if (!got) failed?.Invoke();
    }

    /// <summary>The cache file name of a URL.</summary>
    public string GetFileName(string url) => StrToMD5(url);

    /// <summary>The MD5 of the text's UTF-32 little-endian bytes as 32 lower-case hexadecimal digits.</summary>
    public static string StrToMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF32.GetBytes(text ?? "")));

    /// <summary>Creates the folder when missing; whether the file of that name is in it. A name leaving the folder is never there.</summary>
    public bool CheckFileExists(string path, string name)
    {
        Directory.CreateDirectory(path);
        var file = AppFolders.Inside(path, name);
        return file is not null && File.Exists(file);
    }

    /// <summary>Writes the bytes to a new file of that name in the folder (made when missing), replacing an older one.</summary>
    public void CreateFile(string folder, string name, byte[] bytes)
    {
        var file = AppFolders.Inside(folder, name);
        if (file is null)
        {
            Log.Warning("cache file name refused: " + name);
            return;
        }
        Directory.CreateDirectory(folder);
        if (File.Exists(file)) File.Delete(file);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Empties the picture cache: every file directly in it except ".meta" files is deleted. False when the folder
    /// does not exist, and for any folder but the cache, which is never touched.
    /// </summary>
    public bool DeleteAllFile(string folder)
    {
        if (!IsCacheFolder(folder))
        {
            Log.Warning("DeleteAllFile refused outside the picture cache: " + folder);
            return false;
        }
        if (!Directory.Exists(folder)) return false;
        var all = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        Log.Info($"DeleteAllFile {folder}: {all.Length} files");
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.TopDirectoryOnly))
        {
            if (file.EndsWith(".meta", StringComparison.Ordinal)) continue;
            Log.Info("DeleteAllFile " + file);
            File.Delete(file);
        }
        return true;
    }

    static bool IsCacheFolder(string folder) =>
        !string.IsNullOrEmpty(folder) && Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(ImagePathName));

    /// <summary>Downloads the picture of the URL over the following frames and hands it to <paramref name="callBack"/>.</summary>
    public IEnumerator DownloadImage(string imageUrl, Action<Picture> callBack)
    {
        Log.Info("Kelmora插页:" + imageUrl);
        if (string.IsNullOrEmpty(imageUrl)) yield break;
        var address = HttpPostAndGet.RequestAddress(imageUrl, "");
        if (address is null)
        {
            Log.Warning("picture download refused, not an http address: " + imageUrl);
            yield break;
        }
        var download = HttpPostAndGet.DownloadAsync(address, cancel.Token);
        while (!download.IsCompleted) yield return null;
        var bytes = download.Result;
        if (bytes is null)
        {
            Log.Warning("picture download failed: " + imageUrl);
            yield break;
        }
        if (!PictureCodec.TryDecode(bytes, out var picture, out var error, "", MaxPictureSide, MaxPictureSide))
        {
            Log.Warning($"picture download unreadable ({error}): {imageUrl}");
            yield break;
        }
        callBack(picture!);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
