namespace CandyWorks.Game.Art;

/// <summary>The kit demo's workbench: a wrench, a screwdriver, a screw from above and from the side, a metal plate, a whisk and an orange's halves.</summary>
static class KitWorkbenchArt
{
    /// <summary>An open-ended wrench pointing up, its jaw at the top.</summary>
    public static void Wrench(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var handle = Shape.RoundRect(w / 2 - 16, h * 0.3f, 32, h * 0.66f, 16);
        p.Draw(handle, Fill.Horizontal(Palette.Lighten(Palette.Steel, 0.3f), Palette.Darken(Palette.Steel, 0.15f)));
        using var head = Shape.Circle(w / 2, h * 0.2f, w * 0.36f);
        p.Draw(head, Fill.Radial(Palette.Lighten(Palette.Steel, 0.35f), Palette.Steel));
        using var jaw = Shape.RoundRect(w / 2 - w * 0.13f, 0, w * 0.26f, h * 0.2f, 6);
        p.FillOnly(jaw, Fill.Solid(Engine.Color.Clear));
        p.Draw(jaw, Fill.Solid(Palette.BackgroundSky), 0);
        p.Highlight(handle);
    }

    /// <summary>A screwdriver pointing down: a red handle and a steel shaft.</summary>
    public static void Screwdriver(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var shaft = Shape.RoundRect(w / 2 - 8, h * 0.45f, 16, h * 0.52f, 4);
        p.Draw(shaft, Fill.Horizontal(Palette.Lighten(Palette.Steel, 0.3f), Palette.Darken(Palette.Steel, 0.2f)));
        using var handle = Shape.RoundRect(w / 2 - w * 0.3f, 6, w * 0.6f, h * 0.45f, w * 0.2f);
        p.Draw(handle, Fill.Candy(Palette.Strawberry));
        p.Highlight(handle);
        for (int i = 0; i < 3; i++) p.Line(w / 2 - w * 0.12f + i * w * 0.12f, h * 0.1f, w / 2 - w * 0.12f + i * w * 0.12f, h * 0.38f, Palette.Darken(Palette.Strawberry, 0.2f), 4);
    }

    /// <summary>A screw head from above with a cross slot.</summary>
    public static void ScrewTop(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var head = Shape.Circle(w / 2, h / 2, w / 2 - 6);
        p.Draw(head, Fill.Radial(Palette.Lighten(Palette.Steel, 0.4f), Palette.Darken(Palette.Steel, 0.1f)));
        var slot = Palette.Darken(Palette.Steel, 0.45f);
        p.Line(w * 0.22f, h / 2, w * 0.78f, h / 2, slot, w * 0.1f);
        p.Line(w / 2, h * 0.22f, w / 2, h * 0.78f, slot, w * 0.1f);
    }

    /// <summary>A screw from the side, sunk into the plate up to its head.</summary>
    public static void ScrewSide(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var head = Shape.Ellipse(w / 2, h / 2, w / 2 - 6, h / 2 - 10);
        p.Draw(head, Fill.Vertical(Palette.Lighten(Palette.Steel, 0.4f), Palette.Darken(Palette.Steel, 0.2f)));
        p.Line(w * 0.25f, h / 2, w * 0.75f, h / 2, Palette.Darken(Palette.Steel, 0.45f), h * 0.12f);
    }

    /// <summary>A steel plate with rounded corners and a rivet line.</summary>
    public static void Plate(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var plate = Shape.RoundRect(6, 6, w - 12, h - 12, 28);
        p.Draw(plate, Fill.Vertical(Palette.Lighten(Palette.Steel, 0.25f), Palette.Steel));
        p.Highlight(plate, w * 0.3f, h * 0.2f, w * 0.25f, h * 0.06f, 0.5f);
    }

    /// <summary>A balloon whisk, handle down.</summary>
    public static void Whisk(Painter p)
    {
        float w = p.Width, h = p.Height;
        var wire = Palette.Darken(Palette.Steel, 0.1f);
        for (int i = 0; i < 4; i++)
        {
            float rx = w * (0.12f + 0.1f * i);
            using var loop = Shape.Ellipse(w / 2, h * 0.3f, rx, h * 0.28f);
            p.Stroke(loop, wire, 5);
        }
        using var handle = Shape.RoundRect(w / 2 - 14, h * 0.55f, 28, h * 0.43f, 14);
        p.Draw(handle, Fill.Candy(Palette.Mint));
        p.Highlight(handle);
    }

    /// <summary>The left half of an orange, cut face to the right.</summary>
    public static void OrangeLeft(Painter p) => OrangeHalf(p, false);

    /// <summary>The right half of an orange, cut face to the left.</summary>
    public static void OrangeRight(Painter p) => OrangeHalf(p, true);

    static void OrangeHalf(Painter p, bool right)
    {
        float w = p.Width, h = p.Height;
        float cx = right ? 6 : w - 6;
        using var peel = Shape.Ellipse(cx, h / 2, w - 12, h / 2 - 6);
        using (p.Clip(Shape.Rect(0, 0, w, h)))
            p.Draw(peel, Fill.Candy(Palette.Orange));
        using var flesh = Shape.Ellipse(cx, h / 2, w * 0.16f, h / 2 - 22);
        p.Draw(flesh, Fill.Radial(Palette.Butter, Palette.Lighten(Palette.Orange, 0.2f)), 0);
    }
}
