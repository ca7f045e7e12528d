/*
 * Covers the dress-up screen's category and item lists: choosing by swipe, hiding the items when
 * the category page changes, and whether thumbnails can be told from their cells. The first two
 * tests use Lists, which builds a small screen with a category button nested in a vertical list
 * inside a paged table. The last one loads the full scene through DressUpPlay and compares mean
 * colours pixel by pixel, with Colours and Tinted doing the arithmetic.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.scenes;

namespace CandyWorks.Game.Tests.DressUpSystem;

public sealed class DressUpListTests
{
    // A dressing screen whose categories stand in a vertical scroll list inside a paged table, and its item list.
    static (HeadlessHost Host, DressUpSystemCreate2 Screen, Node Category, ScrollRectTable Table) Lists()
    {
        var host = GameHost.Start();
        DressUpSystemCreate2 screen = null!;
        Node category = null!;
        ScrollRectTable table = null!;
        host.LoadScene("lists", () =>
        {
            var root = Ui.Canvas().Child("screen").Fill();
            screen = root.AddComponent<DressUpSystemCreate2>();
            // The category view has to be visible from the start, or the swipe test would have no
            // button to press.
            var class1 = root.Child("class1View", -300, 0, 400, 800).With<ViewItemDisplay>(d => d.HideAtStart = false);
            table = class1.Child("table").Fill().AddComponent<ScrollRectTable>();
            var scroll = table.Node.ScrollView("list", 0, 0, 300, 700);
            category = scroll.Content!.Child("class1_toufa", 150, -100, 200, 160).Button()
                .With<DressUpDataItem>(t => t.typeName = "toufa")
                .With<DressUpClass1BtnClick>(c => c.modelManager = screen.Node)
                .With<DragDirectionCheckBtn>();
            screen.Class1View = class1.Get<ViewItemDisplay>();
            var items = root.ScrollView("class2View", 300, 0, 300, 700);
            screen.class2View = items.Node.With<SampleScrollView2>(s => s.m_scrollRect = items).Get<SampleScrollView2>();
        });
        host.Step(2);
        return (host, screen, category, table);
    }

    [Fact]
    public void A_sideways_swipe_on_a_category_button_in_a_vertical_list_chooses_the_category()
    {
        var (host, screen, category, _) = Lists();
        using var _host = host;
        host.RunSeconds(0.2f);
        var from = host.ScreenPointOf(category);
        // The drag is purely horizontal, 150 pixels in five steps. The surrounding list scrolls
        // vertically, so the movement must end up as a choice of category and not be lost to
        // scrolling.
        host.Drag(from, from + new Vector2(150, 0), steps: 5);
        Assert.Equal("toufa", screen.currentTypeName);
    }

    [Fact]
    public void A_page_change_of_the_category_table_puts_the_item_list_away()
    {
        var (host, screen, _, table) = Lists();
        using var _host = host;
        screen.class2View!.Show();
        host.RunSeconds(1f);
        Assert.True(screen.class2View.GetComponent<ViewItemDisplay>()!.isShowing);
        // Lists does not set this message, so the name checked here comes from the components
        // themselves. It ties the table's page change to HideClass2.
        Assert.Equal(nameof(DressUpSystemBase.HideClass2), table.changeIndexMsg.MessageName);
        table.ChangeIndex();
        host.RunSeconds(1f);
        Assert.False(screen.class2View.GetComponent<ViewItemDisplay>()!.isShowing);
    }

    [Fact]
    public void Every_picture_in_the_dress_up_lists_stands_out_from_the_cell_behind_it()
    {
        // Colours are compared as distances in 0-255 RGB space, and anything nearer than 60 is
        // reported by name with its distance. All faint pictures are gathered before the assert,
        // so one run lists every one of them.
        using var play = new DressUpPlay();
        var faint = new List<string>();
        // The cell's rim, right of its middle: a hair's thumbnail overlaps it, so the hair must stand out from it too.
        var cellPicture = CandyWorks.Game.Art.PictureCatalog.Draw("btn_cell");
        // One sample stands for the whole rim and is left untinted, since white multiplies each
        // channel by one. It has to be moved if btn_cell is drawn differently.
        var rim = Tinted(cellPicture.GetPixel(160, 93), Color.White);
        foreach (var tag in play.Host.Runtime.Scenes.FindAll<DressUpDataItem>(includeInactive: true))
        {
            // The brushes in the tray carry the tag too, but stand in no cell.
            if (tag.dressUpLayer is not (DressUpLayer.Class1 or DressUpLayer.Class2) || tag.Node.FindChild("icon") is not { } iconNode) continue;
            var cell = tag.Node.Get<Image>();
            var icon = iconNode.Get<Image>();
            var (picture, behind) = Colours(icon, cell);
            float distance = Vector3.Distance(picture, behind);
            if (distance < 60) faint.Add($"{tag.Node.Name}: {distance:F0}");
            if (tag.typeName == "toufa" && Vector3.Distance(picture, rim) is var onRim and < 60) faint.Add($"{tag.Node.Name} on the rim: {onRim:F0}");
        }
        Assert.Empty(faint);
    }

    // The thumbnail's mean colour where it is opaque, and the cell's mean colour at those same places (0-255).
    static (Vector3 Picture, Vector3 Behind) Colours(Image icon, Image cell)
    {
        var iconSize = icon.Node.EnsureRect().Size;
        var cellSize = cell.Node.EnsureRect().Size;
        Vector3 picture = Vector3.Zero, behind = Vector3.Zero;
        int n = 0;
        var s = icon.Sprite!;
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
            {
                var c = s.Picture.GetPixel(s.X + x, s.Y + y);
                if (c.A < 128) continue;
                picture += Tinted(c, icon.Color);
                // Pixel centre to a fraction of the cell's width: in a 100-pixel icon half as wide
                // as the cell, x = 0 gives 0.5 + (0.005 - 0.5) * 0.5 = 0.2525, about a quarter of
                // the way across.
                float fx = 0.5f + ((x + 0.5f) / s.Width - 0.5f) * iconSize.X / cellSize.X;
                float fy = 0.5f + ((y + 0.5f) / s.Height - 0.5f) * iconSize.Y / cellSize.Y;
                var under = cell.Sprite!;
                behind += Tinted(under.Picture.GetPixel(under.X + (int)(fx * under.Width), under.Y + (int)(fy * under.Height)), cell.Color);
                n++;
            }
        return (picture / n, behind / n);
    }

    /// <summary>
    /// Alpha plays no part here; callers drop transparent pixels themselves where that matters.
    /// </summary>
    static Vector3 Tinted(Color32 c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B);
}
