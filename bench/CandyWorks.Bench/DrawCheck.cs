/*
 * Lays out a fixed test card of draw commands at hand-picked pixel positions, to be judged by eye.
 * Fill adds the commands group by group: turned pictures, a skew, nested clips, partial fills,
 * lines, texts and finally the overlay. Its helpers Clip and Text add the commands that recur, and
 * Arrow makes the picture that the caller passes in. Fill keeps no state and is meant to run again
 * for each draw list, so the result is the same every time.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Bench;

/// <summary>A sample of every kind of draw command, to look at: turned and mirrored pictures, alpha, nested clips, fills, lines, texts and the overlay.</summary>
public static class DrawCheck
{
    public static void Fill(Runtime runtime, DrawList list, Picture picture)
    {
        list.Background = Color.FromHex("#E3F1FF");
        float t = 0.35f;
        // Six copies turn by 30 degrees each, from 0 to 150, while alpha falls from 1 to 0.25 and
        // the odd ones are flipped. This shows rotation, blending and mirroring in one row.
        for (int i = 0; i < 6; i++)
        {
            float angle = i * 30f * MathF.PI / 180f;
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            ref var q = ref list.Add(DrawKind.Quad);
            q.Transform = new Affine2D(c, s, -s, c, 120 + i * 150, 600);
            q.Min = new Vector2(-60, -40);
            q.Size = new Vector2(120, 80);
            q.Picture = picture;
            q.Color = new Color(1, 1, 1, 1 - i * 0.15f);
            q.FlipX = i % 2 == 1;
        }
        // A skew, as a half turn about y with a tilt would give.
        ref var skew = ref list.Add(DrawKind.Quad);
        // The determinant is -1, so this transform mirrors the picture as well as slanting it,
        // without using FlipX.
        skew.Transform = new Affine2D(-1, 0, 0.5f, 1, 1050, 600);
        skew.Min = new Vector2(-60, -40);
        skew.Size = new Vector2(120, 80);
        skew.Picture = picture;

        // The two rectangles overlap from x 120 to 300 and y 330 to 460. The green quad is larger
        // than both, so its visible part shows how the nested clips combine.
        Clip(list, new Vector2(40, 330), new Vector2(260, 160));
        Clip(list, new Vector2(120, 300), new Vector2(260, 160));
        ref var big = ref list.Add(DrawKind.Quad);
        big.Min = new Vector2(0, 250);
        big.Size = new Vector2(400, 300);
        big.Color = Color.FromHex("#5ED6A0");
        // Two ends close the two begins above; an unmatched begin would leave the later commands
        // inside a clip.
        list.Add(DrawKind.ClipEnd);
        list.Add(DrawKind.ClipEnd);

        var fills = new[] { FillMethod.Horizontal, FillMethod.Vertical, FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 };
        for (int i = 0; i < fills.Length; i++)
        {
            ref var f = ref list.Add(DrawKind.Quad);
            f.Min = new Vector2(440 + i * 140, 340);
            f.Size = new Vector2(120, 120);
            f.Picture = picture;
            f.Fill = fills[i];
            // Comes to 0.65, a partial amount that makes the direction and shape of each fill
            // method visible.
            f.FillAmount = 0.3f + t;
            f.FillClockwise = true;
        }

        for (int i = 0; i < 5; i++)
        {
            ref var l = ref list.Add(DrawKind.Line);
            l.From = new Vector2(1150, 300 + i * 40);
            l.To = new Vector2(1260, 340 + i * 40);
            // Widths run 1, 4, 7, 10 and 13, from a hairline to a thick bar.
            l.Width = 1 + i * 3;
            l.Color = Color.FromHex("#9B7BFF");
        }

        Text(list, "Candy! Ça marche — 1234", new Vector2(40, 150), new Vector2(500, 80), 40, TextAnchor.UpperLeft, Affine2D.Identity, false);
        Text(list, "A longer text that wraps inside its box, centred on each line.", new Vector2(560, 120), new Vector2(320, 150), 28, TextAnchor.MiddleCenter, Affine2D.Identity, true);
        float a = 20f * MathF.PI / 180f;
        // The box is centred on its own origin, so the text turns about its middle, which the
        // transform then places at (1030, 120).
        Text(list, "Turned text", new Vector2(-120, -30), new Vector2(240, 60), 36, TextAnchor.MiddleCenter,
            new Affine2D(MathF.Cos(a), MathF.Sin(a), -MathF.Sin(a), MathF.Cos(a), 1030, 120), false);
        Text(list, "做糖果 棒棒糖", new Vector2(40, 40), new Vector2(500, 80), 44, TextAnchor.MiddleLeft, Affine2D.Identity, false);

        // Added last, so that it lies over the commands before it. Its rectangle, x 1040 to 1240
        // and y 480 to 680, overlaps part of the skewed picture.
        ref var o = ref list.Add(DrawKind.Overlay);
        o.Color = Color.Black.WithAlpha(0.35f);
        o.ClipMin = new Vector2(1040, 480);
        o.ClipSize = new Vector2(200, 200);
        o.HoleIsCircle = true;
        _ = runtime;
    }

    static void Clip(DrawList list, Vector2 min, Vector2 size)
    {
        ref var c = ref list.Add(DrawKind.ClipBegin);
        c.ClipMin = min;
        c.ClipSize = size;
    }

    /// <summary>
    /// Puts a translucent box with the same rectangle and transform behind the text, so alignment,
    /// wrapping and overflow can be checked against its edges.
    /// </summary>
    static void Text(DrawList list, string text, Vector2 min, Vector2 size, float fontSize, TextAnchor anchor, Affine2D transform, bool wrap)
    {
        ref var box = ref list.Add(DrawKind.Quad);
        box.Transform = transform;
        box.Min = min;
        box.Size = size;
        box.Color = Color.White.WithAlpha(0.6f);
        ref var t = ref list.Add(DrawKind.Text);
        t.Transform = transform;
        t.Min = min;
        t.Size = size;
        t.Text = text;
        t.FontSize = fontSize;
        t.Alignment = anchor;
        t.Wrap = wrap;
        t.Color = Color.FromHex("#4A2C4F");
    }

    /// <summary>A picture with an arrow, so turns and mirrors show.</summary>
    public static Picture Arrow()
    {
        var p = new Picture(120, 80, "arrow");
        var body = Color.FromHex("#FF6F91").To32();
        var tip = Color.FromHex("#FFD45C").To32();
        for (int y = 0; y < 80; y++)
            for (int x = 0; x < 120; x++)
            {
                bool inBody = x < 80 && y > 25 && y < 55;
                // The tip narrows as x grows: at x = 80 it takes rows within 40 of the middle, at
                // x = 119 just row 40.
                bool inTip = x >= 80 && MathF.Abs(y - 40) < (120 - x);
                // The faint white remainder keeps the picture's full bounds visible when it is
                // turned or clipped.
                p.SetPixel(x, y, inBody ? body : inTip ? tip : new Color32(255, 255, 255, 60));
            }
        p.Apply();
        return p;
    }
}
