using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>How a shape is filled: one colour, or a gradient across the shape's bounds.</summary>
public enum FillKind
{
    Solid,
    Vertical,
    Horizontal,
    Radial,
}

/// <summary>
/// A fill for <see cref="Painter"/>: a colour or a two-colour gradient spread over the shape's bounds. Its
/// <see cref="OutlineColor"/> is the darker shade of its base colour unless one is given.
/// </summary>
public readonly record struct Fill(FillKind Kind, Color From, Color To, Color Base, Color? OutlineOverride = null)
{
    public static Fill Solid(Color c) => new(FillKind.Solid, c, c, c);

    /// <summary>The look of every object: the colour, a little lighter at the top.</summary>
    public static Fill Candy(Color c) => new(FillKind.Vertical, Palette.Lighten(c, 0.28f), Palette.Darken(c, 0.04f), c);

    public static Fill Vertical(Color top, Color bottom) => new(FillKind.Vertical, top, bottom, Color.Lerp(top, bottom, 0.5f));

    public static Fill Horizontal(Color left, Color right) => new(FillKind.Horizontal, left, right, Color.Lerp(left, right, 0.5f));

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at the edge.</summary>
    public static Fill Radial(Color inner, Color outer) => new(FillKind.Radial, inner, outer, outer);

    public Color OutlineColor => OutlineOverride ?? Palette.Outline(Base);

    public Fill WithOutline(Color outline) => this with { OutlineOverride = outline };

    public static implicit operator Fill(Color c) => Solid(c);
}
