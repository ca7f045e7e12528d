using System.Collections;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The zoom of the photo scene, 0 to 1: the people grow from 0.7 to 1, the background from 0.55 to 0.6, and some
/// objects move between two places. A slider sets it; a vertical drag of 500 screen pixels on the drag area covers it all.
/// </summary>
public sealed class ScreenShotScale : Component
{
    public const string PhotoFileName = "Photo.png";

    sealed class State
    {
        public ScreenShotScale? instance;
    }

    public Node? item;
    public Node? itemPos1;
    public Node? itemPos2;
    public Node?[] peopleTrans = [];
    public ScreenShotItemPos?[] ItemArray = [];
    public Node?[] bgTrans = [];
    public float scaleMin = 0.55f;
    public float scaleMax = 0.6f;
    public float peopleScaleMin = 0.7f;
    public float peopleScaleMax = 1f;
    public float changeValue = 0.001f;
    public float scaleValue = 0.5f;
    public Slider? scaleSlider;
    /// <summary>The drag area: a drag on it zooms.</summary>
    public TouchAreaBase? touchArea;

    public static ScreenShotScale? Instance
    {
        get
        {
            var v = Runtime.Current.Service<State>().instance;
            return v.IsAlive() ? v : null;
        }
    }

    protected override void OnCreate() => Runtime.Service<State>().instance = this;

    protected override void OnStart()
    {
        touchArea?.OnTouch.AddListener(ScaleChange);
        scaleSlider?.OnValueChanged.AddListener(ScaleValueChange);
    }

    /// <summary>A drag by <paramref name="delta"/> screen pixels: up zooms in.</summary>
    public void ScaleChange(Vector3 delta)
    {
        MyPlaySound.Play("咔", 0f);
        scaleValue = Math.Clamp(scaleValue + delta.Y / 500f, 0f, 1f);
        ScaleValueChange(scaleValue);
    }

    public void ScaleValueChange(float v)
    {
        if (item.IsAlive() && itemPos1.IsAlive() && itemPos2.IsAlive())
            item.Position = itemPos1.Position + (itemPos2.Position - itemPos1.Position) * v;
        MyPlaySound.Play("咔", 0f);
        scaleValue = v;
        float t = Math.Clamp(scaleValue, 0f, 1f);
        Scale(peopleTrans, float.Lerp(peopleScaleMin, peopleScaleMax, t));
        Scale(bgTrans, float.Lerp(scaleMin, scaleMax, t));
        foreach (var entry in ItemArray)
        {
            if (entry is null || !entry.Item.IsAlive() || !entry.PosA.IsAlive() || !entry.PosB.IsAlive())
            {
                Log.Error("item is null");
                continue;
            }
            entry.Item.Position = entry.PosA.Position + (entry.PosB.Position - entry.PosA.Position) * scaleValue;
        }
    }

    static void Scale(Node?[] nodes, float s)
    {
        foreach (var n in nodes)
        {
            if (!n.IsAlive())
            {
                Log.Error("item is null");
                continue;
            }
            n.LocalScale = new Vector3(s, s, n.LocalScale.Z);
        }
    }

    /// <summary>Writes a capture of the screen, as the next frame shows it, to "Photo.png" in the data folder.</summary>
    public void CaptureScreenshot() => StartRoutine(WritePhoto());

    IEnumerator WritePhoto()
    {
        var capture = PlatformServices.ScreenCapture;
        capture.Request();
        Picture? picture;
        while ((picture = capture.Take()) is null) yield return null;
        var path = AppFolders.Inside(Runtime.Folders.PersistentData, PhotoFileName)!;
        try
        {
            Directory.CreateDirectory(Runtime.Folders.PersistentData);
            PictureCodec.SavePng(picture, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("could not save " + path + ": " + ex.Message);
        }
    }

    public void ToMap() { }

    public void ToNext() { }

    public void Restart() { }

    public void Step1End() { }
}
