using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Saves the picture of a UI image as a PNG file in the persistent data folder under <see cref="picName"/> and
/// loads it back (before the first frame when <see cref="autoLoad"/>). A picture name that would lead out of that
/// folder is refused with a log line.
/// </summary>
public sealed class Texture2DSL : Component
{
    /// <summary>File name without ".png".</summary>
    public string picName = "Test";

    /// <summary>Width of the saved picture in pixels; 0 takes the object's size.</summary>
    public int width;

    /// <summary>Height of the saved picture in pixels; 0 takes the object's size.</summary>
    public int height;

    public bool autoLoad = true;

    public readonly GameEvent finEvent = new();

    /// <summary>The image saved and loaded; the image on this object when none.</summary>
    public Image? image;

    protected override void OnStart()
    {
        if (autoLoad) LoadTexture();
    }

    /// <summary>Shows the saved picture, when there is one, on the image (a sprite of the whole picture, pivot at the lower left).</summary>
    public void LoadTexture()
    {
        var picture = LoadTexture(picName);
        var target = Target();
        if (picture is null || target is null) return;
        target.Sprite = new Sprite(picture, Vector2.Zero, picName);
    }

    /// <summary>The picture saved under that name, or null when there is none (or the name is refused).</summary>
    public Picture? LoadTexture(string fileName)
    {
        var path = PathOf(fileName);
        if (path is null) return null;
        var picture = PictureCodec.Load(path);
        picture?.Apply();
        return picture;
    }

    /// <summary>Saves the image's picture under <see cref="picName"/>, at <see cref="width"/> × <see cref="height"/>.</summary>
    public void SaveTexture()
    {
        var source = Target();
        if (source is null || source.Sprite is null)
        {
            Log.Warning($"Texture2DSL on {Node.Name}: no picture to save");
            return;
        }
        if ((width == 0 || height == 0) && GetComponent<ImageChange>() is { } painting)
        {
            width = painting.width;
            height = painting.height;
        }
        else if (width == 0 || height == 0)
        {
            // Halves round to the even neighbour.
            var size = Node.EnsureRect().Size;
            width = (int)Math.Round(size.X);
            height = (int)Math.Round(size.Y);
        }
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Texture2DSL on {Node.Name}: nothing to save at {width} x {height}");
            return;
        }
        SaveTextureToFile(TextureToTexture2D(source.Sprite.Picture), picName);
    }

    /// <summary>
    /// A copy of the picture as an RGBA picture of <see cref="width"/> × <see cref="height"/>: drawn from the lower-left
    /// corner, cut where the copy is smaller, transparent where it is larger.
    /// </summary>
    public Picture TextureToTexture2D(Picture source)
    {
        var copy = source.CopySized(width, height);
        copy.Apply();
        return copy;
    }

    /// <summary>Writes the picture as "name.png" in the persistent data folder, replacing an older file.</summary>
    public void SaveTextureToFile(Picture picture, string fileName)
    {
        var path = PathOf(fileName);
        if (path is null) return;
        PictureCodec.SavePng(picture, path);
        Log.Info(Runtime.Folders.PersistentData + "/" + fileName);
    }

    Image? Target() => image.IsAlive() ? image : GetComponent<Image>();

    string? PathOf(string fileName)
    {
        var path = AppFolders.Inside(Runtime.Folders.PersistentData, (fileName ?? "") + ".png");
        if (path is null) Log.Warning("picture name refused: " + fileName);
        return path;
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
