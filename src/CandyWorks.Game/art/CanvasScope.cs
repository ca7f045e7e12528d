using SkiaSharp;

namespace CandyWorks.Game.Art;

/// <summary>Undoes a painter's clip or transform when disposed.</summary>
public readonly struct CanvasScope : IDisposable
{
    readonly SKCanvas canvas;
    readonly int count;

    internal CanvasScope(SKCanvas canvas)
    {
        this.canvas = canvas;
        count = canvas.Save();
    }

    public void Dispose() => canvas?.RestoreToCount(count);
}
