using System.Numerics;
using CandyWorks.Engine;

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
        Assert.Equal(nameof(DressUpSystemBase.HideClass2), table.changeIndexMsg.MessageName);
        table.ChangeIndex();
        host.RunSeconds(1f);
        Assert.False(screen.class2View.GetComponent<ViewItemDisplay>()!.isShowing);
    }
}
