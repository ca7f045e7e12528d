using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Coverage painting on an empty rectangle: each stroke paints a disc opaque black (reveal) or clear (erase),
/// counts the pixels it turned, drives the shared progress bar and, from <see cref="ImageChange.completionStandard"/>
/// of the whole rectangle on, raises <see cref="finishEvent"/> (again on every further stroke). How the black
/// coverage is presented is the scene's choice.
/// </summary>
public class ImageChange2 : ImageChange
{
    public readonly GameEvent startNewEvent = new();
    public readonly GameEvent finishEvent = new();
    public int rightCount;
    public int pointCount;
    public bool showProgressBar;

    static readonly Color32 Painted = new(0, 0, 0, 255);

    public override void Init()
    {
        if (width <= 0 || height <= 0)
        {
            Log.Error($"ImageChange2 on {Node.Name}: no picture at {width} x {height}");
            return;
        }
        map = new Picture(width, height, Node.Name);
        map.Fill(new Color32(0, 0, 0, Hide2Display ? (byte)0 : ToByte(zeroValue)));
        rightCount = 0;
        pointCount = width * height;
        map.Apply();
        Draw();
        completion = 0f;
    }

    public override void DisplayOriginColor(Vector3 position, Node by, bool checkFinish)
    {
        if (!Node.ActiveInHierarchy || map is null) return;
        var c = CentrePixel(position);
        int r = drawRange, rr = r * r;
        var painted = Hide2Display ? Painted : Painted with { A = ToByte(StrokeAlpha) };
        for (int i = -r; i < r; i++)
            for (int k = -r; k < r; k++)
            {
                int x = c.x + i, y = c.y + k;
                if (i * i + k * k > rr || x < 0 || y < 0 || x >= width || y >= height) continue;
                if (ColorIsRight(map.GetPixel(x, y))) continue;
                rightCount++;
                map.SetPixel(x, y, painted);
            }
        map.Apply(c.y - r, c.y + r - 1);
        Draw();
        var bar = ProgressBar.Instance;
        if (showProgressBar && completion == 0f) bar?.ShowWithZero();
        completion = rightCount / (float)pointCount;
        if (showProgressBar) bar?.UpdateValue(completion / completionStandard, 0.2f);
        if (completion >= completionStandard)
        {
            bar?.UpdateValue(1f, 0.2f);
            MyDelayInvoke.Run(0.2f, () => ProgressBar.Instance?.Hide(false));
            Finish();
        }
    }

    bool ColorIsRight(Color32 p) => Hide2Display ? p.A / 255f > 0.5f : p.A / 255f < 0.5f;

    public override void Finish()
    {
        DisplayOriginColor();
        finishEvent.Invoke();
    }

    public override void DisplayOriginColor()
    {
        if (map is null) return;
        byte a = Hide2Display ? (byte)255 : (byte)0;
        var pixels = map.Pixels;
        for (int i = 0; i < pixels.Length; i++) pixels[i] = pixels[i] with { A = a };
        map.Apply();
        Draw();
        completion = 1f;
    }
}
