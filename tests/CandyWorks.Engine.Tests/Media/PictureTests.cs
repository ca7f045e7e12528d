/*
 * Checks the editing side of Picture and how a Sprite refers to one. Most tests start from Marked,
 * whose two coloured corners show whether a copy, crop or clone kept its place and orientation.
 * Coordinates count y from the bottom while rows are stored from the top, which matters for the
 * changed rows that Apply reports.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Media;

public class PictureTests
{
    static readonly Color32 Red = new(255, 0, 0, 255);
    static readonly Color32 Blue = new(0, 0, 255, 255);
    static readonly Color32 Black = new(0, 0, 0, 255);

    /// <summary>
    /// Red sits at the bottom left and blue at the top right of 4 x 3. The other pixels stay
    /// transparent, which tells them apart from a crop's black fill.
    /// </summary>
    static Picture Marked()
    {
        var p = new Picture(4, 3, "marked");
        p.SetPixel(0, 0, Red);
        p.SetPixel(3, 2, Blue);
        return p;
    }

    [Theory]
    [InlineData(4, 3)]      // same size
    [InlineData(2, 2)]      // smaller: cut off at the top and right
    [InlineData(6, 5)]      // larger: transparent beyond
    public void A_copy_through_a_target_keeps_the_bottom_left_corner(int width, int height)
    {
        var source = Marked();
        var copy = source.CopySized(width, height);
        Assert.Equal(width, copy.Width);
        Assert.Equal(height, copy.Height);
        Assert.Equal(Red, copy.GetPixel(0, 0));
        // In the 2 x 2 copy this position lies outside the picture, and reading there gives
        // transparent instead of throwing.
        Assert.Equal(width >= 4 && height >= 3 ? Blue : Color32.Transparent, copy.GetPixel(3, 2));
        if (width > 4) Assert.Equal(Color32.Transparent, copy.GetPixel(4, 0));
        if (height > 3) Assert.Equal(Color32.Transparent, copy.GetPixel(0, 3));
        // The copy must own its pixels, so a write to it may not show in the source.
        copy.SetPixel(0, 0, Blue);
        Assert.Equal(Red, source.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(1, 2, 1, 2)]     // rows 1 and 2 from the bottom of 4 are stored rows 1 and 2
    [InlineData(3, 0, 0, 4)]     // either order
    [InlineData(-5, 0, 3, 1)]    // clamped to the picture
    [InlineData(3, 9, 0, 1)]
    public void An_apply_of_some_rows_names_them_in_stored_order_and_a_whole_apply_names_all(int yFrom, int yTo, int first, int count)
    {
        var p = new Picture(5, 4);
        Assert.Equal((0, 4), (p.ChangedFirstRow, p.ChangedRowCount));
        int version = p.Version;

        // Both ends are clamped to 0..3, sorted and then flipped, since stored row = 3 - y. For -5
        // and 0 both ends become y = 0, so one row is named, stored row 3; for 3 and 9 it is
        // stored row 0.
        p.Apply(yFrom, yTo);
        Assert.Equal(version + 1, p.Version);
        Assert.Equal((first, count), (p.ChangedFirstRow, p.ChangedRowCount));

        p.Apply();
        Assert.Equal((0, 4), (p.ChangedFirstRow, p.ChangedRowCount));
    }

    [Fact]
    public void A_crop_reads_inside_pixels_and_fills_the_rest()
    {
        var source = Marked();
        // Crop pixel (x, y) reads source pixel (x - 1, y), so the red corner lands at (1, 0).
        // Pixel (2, 1) reads (1, 1), which is inside, and so keeps its transparency instead of
        // taking the fill.
        var crop = source.Crop(-1, 0, 3, 4, Black);
        Assert.Equal(Black, crop.GetPixel(0, 0));     // x = -1 lies outside
        Assert.Equal(Red, crop.GetPixel(1, 0));
        Assert.Equal(Black, crop.GetPixel(1, 3));     // y = 3 lies outside
        Assert.Equal(Color32.Transparent, crop.GetPixel(2, 1));
        var corner = source.Crop(3, 2, 1, 1, Black);
        Assert.Equal(Blue, corner.GetPixel(0, 0));
    }

    [Fact]
    public void Clone_and_fill_work_on_their_own_pixels()
    {
        var source = Marked();
        var clone = source.Clone();
        clone.Fill(Black);
        Assert.Equal(Black, clone.GetPixel(2, 2));
        Assert.Equal(Red, source.GetPixel(0, 0));
        Assert.Equal("marked", clone.Name);
    }

    [Fact]
    public void A_sprite_of_a_whole_picture_takes_its_pivot()
    {
        var picture = Marked();
        // Without a rectangle the sprite covers the whole picture and takes over its name; the
        // second sprite below brings its own of both.
        var sprite = new Sprite(picture, Vector2.Zero);
        Assert.Equal((0, 0, 4, 3), (sprite.X, sprite.Y, sprite.Width, sprite.Height));
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        Assert.Equal("marked", sprite.Name);
        var part = new Sprite(picture, 1, 1, 2, 2, new Vector2(0.5f, 1f), "part");
        Assert.Equal((1, 1, 2, 2), (part.X, part.Y, part.Width, part.Height));
        Assert.Equal(new Vector2(0.5f, 1f), part.Pivot);
    }
}
