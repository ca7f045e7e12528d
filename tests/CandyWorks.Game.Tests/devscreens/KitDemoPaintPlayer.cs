/*
 * Boots a headless host into the painting scene and moves its tools over the cookie with the
 * pointer. Sweep picks a tool up and leaves the button down, so a test can look at the state in
 * mid-stroke before Release lifts it and runs half a second. PaintedAt reads the resulting picture
 * pixel by pixel.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>Plays the painting station with the pointer alone.</summary>
sealed class KitDemoPaintPlayer : IDisposable
{
    public readonly HeadlessHost Host = GameHost.Start();
    public readonly RecordingAudioOutput Audio;

    public KitDemoPaintPlayer()
    {
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.Load(KitDemoPaintScene.SceneName).Step();
    }

    public KitDemoPaintManager Manager => Host.Runtime.Scenes.FindFirst<KitDemoPaintManager>()!;
    public ImageChange3 Canvas => Manager.canvas!;
    public string Label => Host.Find("label").Get<Text>().Content;
    public Vector2 Cookie => Host.ScreenPointOf("huabu");

    /// <summary>Picks the tool up and sweeps its point row by row over the cookie's middle, still holding.</summary>
    public void Sweep(string tool, float half, float rowGap, float fromX = -1f, float toX = 1f)
    {
        var grip = Host.ScreenPointOf(tool);
        var tip = Host.ScreenPointOf(Host.Find(tool).FindChild("CheckPoint")!);
        // The pointer holds the tool at its grip while its check point does the work; adding this
        // offset keeps the check point on the row.
        var offset = grip - tip;
        Host.Runtime.Input.MouseMove(grip);
        Host.MouseDown(grip);
        var at = grip;
        // With half 170 and rowGap 40 the rows run from -170 to 150, nine in all, since 190 would
        // pass the limit.
        for (float dy = -half; dy <= half; dy += rowGap)
        {
            var from = Cookie + new Vector2(fromX * half, dy) + offset;
            var to = Cookie + new Vector2(toX * half, dy) + offset;
            Glide(at, from, 4);
            Glide(from, to, 14);
            at = to;
        }
    }

    public void Glide(Vector2 from, Vector2 to, int steps)
    {
        for (int i = 1; i <= steps; i++) Host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    public void Release() => Host.MouseUp(Host.Runtime.Input.PointerPosition).RunSeconds(0.5f);

    public Color32 PaintedAt(int x, int y) => Canvas.imageCanvas!.Sprite!.Picture.GetPixel(x, y);

    public void Dispose() => Host.Dispose();
}
