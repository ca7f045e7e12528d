using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A camera's screen fade: while enabled it covers the whole view, canvases included, with its material's
/// colour. The scene loader fades through these in VR mode.
/// </summary>
public sealed class ScreenFade : WorldRenderer
{
    public Material? material;

    public ScreenFade() => SortingOrder = int.MaxValue;

    public override void Draw(in RenderContext context, DrawList list)
    {
        if (material is null || material.color.A <= 0f) return;
        ref var c = ref list.Add(DrawKind.Quad);
        c.Transform = Affine2D.Identity;
        c.Min = Vector2.Zero;
        c.Size = new Vector2(list.ScreenWidth, list.ScreenHeight);
        c.Color = material.color.WithAlpha(material.color.A * context.Alpha);
    }
}
