using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

public sealed class ShopHandTests
{
    [Fact]
    public void A_jar_still_in_the_hand_when_the_round_is_lost_goes_home()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(CandyKeys.niuyatang, 5));
        shop.OpenShop();
        var jar = shop.Jar(shop.WishedCandy).Get<DragItem>();
        var home = jar.Node.LocalPosition;
        var from = shop.Host.ScreenPointOf(jar.Node);
        shop.Host.Runtime.Input.MouseMove(from);
        shop.Host.MouseDown(from);
        shop.Host.MouseMove(from + new System.Numerics.Vector2(-200f, 150f));
        Assert.True(jar.isPickUp);

        // Held on to until the time runs out.
        var mgr = shop.Mgr;
        shop.Until(() => ShopHost.Shows(mgr.fail), "the round lost", 200f);
        shop.Run(1f);

        Assert.False(jar.isActive);
        Assert.False(jar.isPickUp);
        Assert.Equal(home, jar.Node.LocalPosition);
        Assert.True(jar.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.True(shop.Host.Runtime.Input.PointerHeld);
        Assert.DoesNotContain(shop.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
