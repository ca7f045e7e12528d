using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Bench;

/// <summary>A text in the world, sized in screen pixels.</summary>
public sealed class BenchLabel : WorldRenderer
{
    public string text = "";
    public float fontSize = 32;
    public Color color = Color.Black;

    public override void Draw(in RenderContext context, DrawList list)
    {
        ref var t = ref list.Add(DrawKind.Text);
        // World units to pixels for the box, then the text itself in pixels.
        t.Transform = context.WorldToScreen * Node.WorldMatrix * new Affine2D(0.01f, 0, 0, 0.01f, 0, 0);
        t.Min = new Vector2(-200, -40);
        t.Size = new Vector2(400, 80);
        t.Text = text;
        t.FontSize = fontSize;
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = color.WithAlpha(color.A * context.Alpha);
    }
}
