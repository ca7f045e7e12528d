/*
 * Holds a jar through the end of the countdown and then drops it into the gift box. The pointer is
 * driven by hand instead of through ShopHost.Drag, because that helper lets go at the end of its
 * drag and the press has to last across the wait.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

public sealed class ShopHandTests
{
    [Fact]
    public void A_jar_still_in_the_hand_when_the_time_runs_out_stays_there_and_can_go_into_the_box()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(CandyKeys.niuyatang, 5));
        shop.OpenShop();
        var jar = shop.Jar(shop.WishedCandy).Get<DragItem>();
        var from = shop.Host.ScreenPointOf(jar.Node);
        shop.Host.Runtime.Input.MouseMove(from);
        shop.Host.MouseDown(from);
        // Moves the pointer off the jar with the button still down, so that the jar counts as
        // picked up.
        shop.Host.MouseMove(from + new System.Numerics.Vector2(-200f, 150f));
        Assert.True(jar.isPickUp);

        // Held on to until the time runs out: the round goes on and the jar stays in the hand.
        var mgr = shop.Mgr;
        shop.Until(() => TimeMGR.Instance.timer <= 0f, "the time to run out", 200f).Run(1f);
        Assert.True(jar.isPickUp);
        Assert.False(ShopHost.Shows(mgr.fail));

        var box = shop.Host.ScreenPointOf(shop.Node(ShopHost.Game + "lihe/tangguo"));
        // Fifteen even steps from the jar's first position; the last, at 15/15, lands exactly on
        // the box, where the button is released.
        for (int step = 1; step <= 15; step++) shop.Host.MouseMove(System.Numerics.Vector2.Lerp(from, box, step / 15f));
        shop.Host.MouseUp(box);
        shop.Until(() => shop.Prefs.GetInt(CandyKeys.niuyatang) == 4, "the candy to go into the box", 5f);
        Assert.True(ShopHost.Shows(shop.Node(ShopHost.Game + "lihe/tangguo/" + CandyKeys.niuyatang)));
        Assert.DoesNotContain(shop.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
