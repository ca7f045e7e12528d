/*
 * Checks the three lists of the list scene, each of which hands its options to the tray in its own
 * way: a DragBtn copy, the item itself, or a ScrollViewDragItem copy. Each test starts its own
 * player, drags or taps, lets time run, then reads the manager's taken count and the looks under
 * the tray, which carry the same names as the options. OptionAt finds an option by where it shows
 * on screen, because scrolling shifts the lists.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public class KitDemoListTests
{
    [Fact]
    public void A_drag_along_the_list_scrolls_it_and_a_drag_out_of_it_puts_a_copy_on_the_tray()
    {
        using var p = new KitDemoListPlayer();
        Assert.True(p.Shown("list_tang"));
        Assert.False(p.Shown("list_bao"));
        var content = p.Content("list_tang");

        // Along the list: the list follows, nothing comes out.
        var item = content.GetChild(7);
        var at = p.Host.ScreenPointOf(item);
        float before = content.Position.X;
        // The list opened at its end: it scrolls back.
        p.Press(at, at + new Vector2(300, 8));
        Assert.InRange(content.Position.X - before, 2.5f, 3.2f);
        Assert.Empty(DragBtn.ActiveDragBtns);
        p.Release();
        Assert.Equal(0, p.Manager.taken);

        // Out of the list, down onto the tray: a copy follows the pointer, the tray takes it, the option stays put.
        p.Host.RunSeconds(1f);
        // The scroll has moved the content, so the option is chosen by where it shows now instead
        // of by index.
        item = OptionAt(p, content, 960f);
        at = p.Host.ScreenPointOf(item);
        var home = item.LocalPosition;
        var tray = p.Host.ScreenPointOf("panzi");
        // Straight across the list's direction, which pulls a copy out. The button stays down, and
        // the next Press starts at the current pointer position, so the carry goes on without a
        // jump.
        p.Press(at, at + new Vector2(0, -150), 8);
        var copy = Assert.Single(DragBtn.ActiveDragBtns);
        Assert.Equal(item.Name, copy.Node.Get<GameObjectInfo>().valueName);
        p.Press(p.Host.Runtime.Input.PointerPosition, tray, 12);
        p.Release();
        Assert.Equal(1, p.Manager.taken);
        Assert.False(copy.IsAlive());
        Assert.True(p.Shown("Canvas/panzi/looks/" + item.Name));
        // Only the copy travelled: the option's local position must equal the one noted before the
        // drag.
        Assert.Equal(home, item.LocalPosition);
        Assert.Equal(1, p.Audio.CountPlays(KitDemoTrayAnim.PutSound));

        // Dropped nowhere: the copy glides back into the list and is gone; the tray keeps what it had.
        var other = OptionAt(p, content, 700f);
        at = p.Host.ScreenPointOf(other);
        p.Press(at, at + new Vector2(0, -150), 8);
        copy = Assert.Single(DragBtn.ActiveDragBtns);
        p.Press(p.Host.Runtime.Input.PointerPosition, new Vector2(1700, 300), 8);
        p.Release();
        // Added to the 0.6 seconds inside Release, this gives the copy 0.9 seconds to glide home
        // and be destroyed.
        p.Host.RunSeconds(0.3f);
        Assert.False(copy.IsAlive());
        Assert.Empty(DragBtn.ActiveDragBtns);
        Assert.Equal(1, p.Manager.taken);
        Assert.True(p.Shown("Canvas/panzi/looks/" + item.Name));

        // A tap puts an option on the tray as well.
        p.Host.Tap(p.Host.ScreenPointOf(other));
        p.Host.RunSeconds(0.3f);
        Assert.Equal(2, p.Manager.taken);
        Assert.True(p.Shown("Canvas/panzi/looks/" + other.Name));

        // The tick came with the first option on the tray, and ends the round once.
        Assert.True(p.Shown("wancheng"));
        p.Host.Tap("wancheng");
        p.Host.RunSeconds(0.6f);
        Assert.True(p.Manager.finished);
        Assert.False(p.Shown("wancheng"));
    }

    // The option whose centre shows nearest a point across the screen.
    static Node OptionAt(KitDemoListPlayer p, Node content, float x)
    {
        Node? best = null;
        float distance = float.MaxValue;
        foreach (var option in content.Children)
        {
            // Options without a screen point are skipped, and on a tie the earlier child stays.
            // For x = 960 and centres at 800, 940 and 1100 the distances are 160, 20 and 140, so
            // the second wins. If no option has a screen point the result is null despite the
            // return type.
            if (p.Host.Runtime.ScreenPointLocator!(option) is not { } at || MathF.Abs(at.X - x) >= distance) continue;
            best = option;
            distance = MathF.Abs(at.X - x);
        }
        return best!;
    }

    [Fact]
    public void A_pack_under_its_proxy_is_pulled_out_itself_and_goes_home_from_the_tray()
    {
        using var p = new KitDemoListPlayer();
        p.Host.Tap("tab1");
        p.Host.RunSeconds(1.5f);
        var item = p.Content("list_bao").GetChild(9);
        var home = item.LocalPosition;
        var at = p.Host.ScreenPointOf(item);

        p.Press(at, at + new Vector2(0, -150), 8);
        // Unlike the first list, the item itself is picked up, so no DragBtn may be active.
        Assert.True(item.Get<DragItem>().isPickUp);
        Assert.Empty(DragBtn.ActiveDragBtns);
        p.Press(p.Host.Runtime.Input.PointerPosition, p.Host.ScreenPointOf("panzi"), 12);
        p.Release();

        Assert.Equal(1, p.Manager.taken);
        Assert.True(p.Shown("Canvas/panzi/looks/" + item.Name));
        // The tray shows its own look of the pack, while the pack is back at its place in the
        // list.
        Assert.Equal(home, item.LocalPosition);
        Assert.Equal(1, p.Audio.CountPlays(KitDemoTrayAnim.PutSound));
    }

    [Fact]
    public void A_jar_s_copy_reports_where_it_was_let_go_and_the_tray_takes_it_only_when_it_lies_there()
    {
        using var p = new KitDemoListPlayer();
        p.Host.Tap("tab2");
        p.Host.RunSeconds(1.5f);
        Assert.True(p.Shown("list_guan"));
        var content = p.Content("list_guan");
        var item = OptionAt(p, content, 960f);
        var at = p.Host.ScreenPointOf(item);

        // Let go beside the tray: the copy goes and the tray keeps nothing.
        p.Press(at, at + new Vector2(0, -150), 8);
        var copy = Assert.Single(ScrollViewDragItem.ActiveScrollViewDragItems);
        Assert.True(copy.isActive);
        p.Press(p.Host.Runtime.Input.PointerPosition, new Vector2(1700, 300), 8);
        p.Release();
        Assert.False(copy.IsAlive());
        Assert.Equal(0, p.Manager.taken);

        // Let go on the tray: the tray takes it.
        p.Press(at, at + new Vector2(0, -150), 8);
        // The newest entry is the copy just pulled out; taking the last one does not depend on the
        // list holding nothing else.
        copy = ScrollViewDragItem.ActiveScrollViewDragItems[^1];
        Assert.True(copy.isActive);
        p.Press(p.Host.Runtime.Input.PointerPosition, p.Host.ScreenPointOf("panzi"), 12);
        p.Release();
        Assert.False(copy.IsAlive());
        Assert.Equal(1, p.Manager.taken);
        Assert.True(p.Shown("Canvas/panzi/looks/" + item.Name));
        Assert.True(p.Shown("wancheng"));
    }

    [Fact]
    public void The_tabs_switch_the_lists_and_the_arrows_glide_to_the_ends_and_hide_there()
    {
        using var p = new KitDemoListPlayer();
        var tang = p.Host.Find("Canvas/list_tang/scroll").Get<ScrollViewWithDressUpBtn>();
        // A bar value of 1 is the right end, where the right arrow hides; 0 is the left end, where
        // the left arrow hides.
        Assert.Equal(1f, tang.Bar!.Value, 3);
        Assert.False(tang.rightBtn!.Node.ActiveSelf);

        p.Host.Tap("Canvas/list_tang/left");
        p.Host.RunSeconds(0.6f);
        Assert.Equal(0f, tang.Bar.Value, 3);
        Assert.False(tang.leftBtn!.Node.ActiveSelf);
        Assert.True(tang.rightBtn.Node.ActiveSelf);

        p.Host.Tap("tab1");
        p.Host.RunSeconds(1.5f);
        Assert.True(p.Shown("list_bao"));
        Assert.False(p.Shown("list_tang"));
        Assert.True(p.Host.Find("Canvas/tab1/on").ActiveSelf);
        Assert.True(p.Host.Find("Canvas/tab0/off").ActiveSelf);
        // The second list also opens at its right end, untouched by the first having been moved to
        // its left end.
        Assert.Equal(1f, p.Host.Find("Canvas/list_bao/scroll").Get<ScrollViewWithDressUpBtn>().Bar!.Value, 3);
    }
}
