/*
 * Checks the supermarket's customer on the hub: which look shows, how the figure hops between
 * spots and how it enters and leaves. The look follows customerId on the game manager, which
 * AddNewCustomer draws and which a copy of the figure in another scene reads too. Hops and exits
 * take time, so the tests read the state shortly before and shortly after the moment of change.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The supermarket's customer figure on the hub: its four looks, its hops, its walk in and out.</summary>
public sealed class CustomerFigureTests
{
    /// <summary>
    /// The figure may still be hidden when the hub opens, so inactive nodes are searched as well.
    /// The caller has to dispose of the host, which the tests do through a using variable.
    /// </summary>
    static (SupermarketHost Host, CustomerDisplayCtrl Figure) Hub()
    {
        var s = SupermarketHost.Open();
        return (s, s.Host.Runtime.Scenes.FindAll<CustomerDisplayCtrl>(includeInactive: true)[0]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Only_the_look_of_the_customer_id_shows(int id)
    {
        var (s, figure) = Hub();
        using var _ = s;
        s.Gm.customerId = id;
        figure.ShowImmediate();
        var looks = figure.displayParent!;
        // The id is the child index under displayParent, so reordering those children would change
        // who appears.
        for (int i = 0; i < 4; i++) Assert.Equal(i == id, looks.GetChild(i).ActiveSelf);
        Assert.True(SupermarketHost.Shows(figure.Node));
    }

    [Fact]
    public void A_hop_lands_on_the_spot_0_6_s_after_it_starts_and_a_hop_without_animation_at_once()
    {
        var (s, figure) = Hub();
        using var _ = s;
        figure.ShowImmediate();
        figure.JumpTo(MyConst.DianZiKey, false);
        Assert.Same(figure.DianZi, figure.Node.Parent);
        Assert.Equal(figure.DianZi!.Position, figure.Node.Position);

        figure.JumpTo(MyConst.shuiGuoKey, true);
        // The parent changes as the hop starts, while the position catches up later. At 0.45 s the
        // figure is still on its way, and at 0.65 s it stands on the spot.
        Assert.Same(figure.shuiGuo, figure.Node.Parent);
        s.Run(0.45f);
        Assert.NotEqual(figure.shuiGuo!.Position, figure.Node.Position);
        s.Run(0.2f);
        Assert.Equal(figure.shuiGuo.Position.X, figure.Node.Position.X, 3);
        Assert.Equal(figure.shuiGuo.Position.Y, figure.Node.Position.Y, 3);
        Assert.True(CanvasGroup.AlphaAt(figure.Node) > 0.95f);

        // A name outside the eleven spots leaves the figure where it is.
        figure.JumpTo("nowhere", true);
        Assert.Same(figure.shuiGuo, figure.Node.Parent);
    }

    [Fact]
    public void The_figure_walks_in_at_the_entrance_and_hides_0_5_s_after_hopping_out()
    {
        var (s, figure) = Hub();
        using var _ = s;
        figure.MoveIn();
        // The figure is attached to the entrance at once, and only its showing takes time.
        Assert.Same(figure.startPos, figure.Node.Parent);
        s.Run(1f);
        Assert.True(figure.GetComponent<ViewItemDisplay>()!.isShowing);
        figure.JumpTo(MyConst.tangGuoKey, false);
        figure.MoveOut();
        // The readings at 0.4 s and 0.6 s enclose the 0.5 s after which the figure hides. By then
        // it is back at the entrance, ready for the next customer.
        s.Run(0.4f);
        Assert.True(figure.GetComponent<ViewItemDisplay>()!.isShowing);
        s.Run(0.2f);
        Assert.False(figure.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.Same(figure.startPos, figure.Node.Parent);
    }

    [Fact]
    public void Successive_customers_never_share_a_look_and_the_first_is_never_look_0()
    {
        // The draw is random, so several seeds with forty customers each give a repeated look many
        // chances to appear.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var s = SupermarketHost.Open(seed);
            var gm = s.Gm;
            gm.customersNum = 40;
            // This is read before the first draw, so the first customer is held to the rule as
            // well.
            int previous = gm.lastCustomerId;
            for (int i = 0; i < 40; i++)
            {
                gm.AddNewCustomer();
                if (i == 0) Assert.NotEqual(0, gm.customerId);
                Assert.NotEqual(previous, gm.customerId);
                Assert.InRange(gm.shelfNameList.Count, 2, 3);
                // Equal counts with and without duplicates mean that a customer is not sent to the
                // same shelf twice.
                Assert.Equal(gm.shelfNameList.Count, gm.shelfNameList.Distinct().Count());
                previous = gm.customerId;
            }
        }
    }

    [Fact]
    public void A_copy_of_the_customer_in_another_scene_shows_the_current_look()
    {
        var (s, _) = Hub();
        using var host = s;
        // The id is set before the other scene loads, so the copy has to pick it up from the
        // manager and not from a later call.
        s.Gm.customerId = 2;
        s.Host.LoadScene("another", () =>
        {
            var looks = new Node("customer");
            for (int i = 0; i < 4; i++) new Node(i.ToString(System.Globalization.CultureInfo.InvariantCulture), looks);
            // displayParent is assigned while the scene is being built, so it is in place before
            // the steps below let the component choose a look.
            looks.AddComponent<CustomerDisplayCtrl2>().displayParent = looks;
        });
        s.Host.Step(2);
        var shown = s.Host.Runtime.Scenes.FindAll<CustomerDisplayCtrl2>()[0].displayParent!;
        Assert.Equal([false, false, true, false], shown.Children.Select(c => c.ActiveSelf));
    }
}
