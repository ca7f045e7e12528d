/*
 * Plays the lollipop game without a window and checks its two halves: a sponge foams the mud
 * spots, then a shower head rinses the lollipop until its value reaches 1. Scrub has to finish
 * before Rinse, which waits for the shower head to become reachable. Shower builds a bare scene
 * with just the shower, its value and some items, so the falling can be tested by feeding in
 * amounts without a mouse. Lollipop and Shower hand their host to the caller, who disposes it.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.minigames;

public sealed class PaoPaoGameTests
{
    static (HeadlessHost host, PaoPaoDisplayGameCtrl scrub, PetShowerCtrl rinse, RecordingAudioOutput audio) Lollipop()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        // The recorder is in place before the scene loads, so sounds are caught from its first
        // frame on.
        host.Runtime.Audio = audio;
        host.Load(PaoPaoGameScene.SceneName);
        var scrub = host.Runtime.Scenes.FindFirst<PaoPaoDisplayGameCtrl>()!;
        var rinse = host.Runtime.Scenes.FindFirst<PetShowerCtrl>()!;
        WaitForTheSponge(host, scrub);
        return (host, scrub, rinse, audio);
    }

    /// <summary>
    /// The half second after arming keeps the press off the very frame on which the sponge becomes
    /// active.
    /// </summary>
    static void WaitForTheSponge(HeadlessHost host, PaoPaoDisplayGameCtrl scrub) =>
        host.Until(() => scrub.dragItem!.isActive, "the sponge armed", 5f).RunSeconds(0.5f);

    /// <summary>As a player: every spot scrubbed, then the lollipop rinsed.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var scrub = host.Runtime.Scenes.FindFirst<PaoPaoDisplayGameCtrl>()!;
        WaitForTheSponge(host, scrub);
        Scrub(host, scrub);
        Rinse(host, host.Runtime.Scenes.FindFirst<PetShowerCtrl>()!);
    }

    // Once the shower head shows, moves it over the lollipop and round until the shower has done its work.
    static void Rinse(HeadlessHost host, PetShowerCtrl rinse)
    {
        var head = rinse.huaSa!.DragItem!;
        host.Until(() => host.IsReachable(head), "the shower head", 3f).RunSeconds(0.5f);
        var a = host.ScreenPointOf(head);
        var lolly = host.ScreenPointOf(host.Find("tang"));
        // The pointer is put on the shower head before the button goes down, so the press does not
        // start with a jump from elsewhere.
        host.Runtime.Input.MouseMove(a);
        host.MouseDown(a);
        Glide(host, a, lolly);
        // Circles 40 px round the lollipop until the value is full, for at most 400 moves. Running
        // out of moves raises nothing here, so a test that depends on the rinse checks the value
        // itself.
        for (int i = 0; i < 400 && rinse.huaSa.floatValue < 1f; i++)
            host.MouseMove(lolly + new Vector2(MathF.Sin(i * 0.7f) * 40f, MathF.Cos(i * 0.7f) * 40f));
        host.MouseUp(lolly);
    }

    /// <summary>
    /// Starts at step 1 because the pointer already stands at the first point; with 10 steps it
    /// moves by tenths and ends exactly on the target.
    /// </summary>
    static void Glide(HeadlessHost host, Vector2 from, Vector2 to, int steps = 10)
    {
        for (int i = 1; i <= steps; i++) host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    static bool Foamed(PaoPaoDisplayAnim spot) => spot.paoPao!.isShowing;

    // Scrubs with the sponge from spot to spot, always to a muddy one, in one press.
    static void Scrub(HeadlessHost host, PaoPaoDisplayGameCtrl scrub, Action<int>? afterSpot = null)
    {
        var sponge = scrub.dragItem!;
        var at = host.ScreenPointOf(sponge.Node);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        // All the spots are looked at again each round, since one may have been foamed in passing.
        // The number given to afterSpot therefore counts rounds, which can be fewer than the spots
        // foamed so far.
        for (int n = 1; Array.Exists(scrub.paoPaoDisplayAnims, s => !Foamed(s)); n++)
        {
            // Over the middle of the mud spot the child sees.
            var spot = Array.Find(scrub.paoPaoDisplayAnims, s => !Foamed(s))!;
            ChildAim.MoveOver(host, sponge, ChildAim.PictureOf(spot.Node), () => Foamed(spot));
            host.Step(2);
            afterSpot?.Invoke(n);
        }
        host.MouseUp(host.Runtime.Input.PointerPosition);
    }

    [Fact]
    public void Scrubbing_every_spot_fills_the_bar_by_sixths_then_rinsing_washes_the_spots_away_and_wins()
    {
        var (host, scrub, rinse, audio) = Lollipop();
        using var _ = host;
        var bar = ProgressBar.Instance!;
        int scrubbed = 0, rinsed = 0;
        // Counted rather than flagged, so an event raised twice would show.
        scrub.finEvent.AddListener(() => scrubbed++);
        rinse.finEvent.AddListener(() => rinsed++);
        Assert.True(bar.isShowing);
        Assert.Equal(0f, bar.slider!.Value);

        Scrub(host, scrub, _ =>
        {
            // The bar takes this long to move to a new value; read earlier it would still be on
            // its way.
            host.RunSeconds(PaoPaoDisplayGameCtrl.BarTime);
            // The sponge may foam a spot it passes on its way: the bar counts what is foamed.
            int foamed = scrub.paoPaoDisplayAnims.Count(Foamed);
            Assert.Equal(foamed, scrub.score);
            // Three foamed spots should put the bar at 0.5. At six the scrubbing is over and the
            // bar is on its way out, so its value is not read.
            if (foamed < 6) Assert.Equal(foamed / 6f, bar.slider.Value, 2);
        });
        Assert.Equal(1, scrubbed);
        Assert.Equal(6, scrub.scoreMax);
        Assert.Contains(PaoPaoItem.PopSound, audio.PlayedNames);
        host.RunSeconds(0.1f);
        Assert.False(bar.isShowing);

        // The shower head shows; moving it over the lollipop rinses it.
        var spots = rinse.shuYeArray;
        // Kept from before the rinse, because the fall is checked as a distance from this height.
        var start = spots[0].Rect!.AnchoredPosition;
        Rinse(host, rinse);
        Assert.True(rinse.huaSa!.floatValue >= 1f);
        host.RunSeconds(PetShowerCtrl.FallTime + 0.1f);
        foreach (var spot in spots) Assert.Equal(0f, CanvasGroup.AlphaAt(spot), 2);
        Assert.Equal(start.Y - PetShowerCtrl.FallDistance, spots[0].Rect!.AnchoredPosition.Y, 1);
        // The shower has to report its end before the victory view is waited for.
        host.Until(() => rinsed == 1, "the shower's end", 3f);
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
    }

    [Fact]
    public void A_sponge_let_go_before_every_spot_is_foamed_goes_home_and_the_game_waits_for_the_rest()
    {
        var (host, scrub, _, _) = Lollipop();
        using var _h = host;
        var sponge = scrub.dragItem!;
        var home = sponge.Node.LocalPosition;
        var a = host.ScreenPointOf(sponge.Node);
        var spot = host.ScreenPointOf(scrub.paoPaoDisplayAnims[0].Node);
        host.Runtime.Input.MouseMove(a);
        host.MouseDown(a);
        Glide(host, a, spot);
        host.Step(2).MouseUp(spot).RunSeconds(0.5f);
        // The straight glide to the first spot foams that one alone, and letting go keeps it
        // counted.
        Assert.Equal(1, scrub.score);
        Assert.True(Vector3.Distance(home, sponge.Node.LocalPosition) < 0.01f);
        Assert.True(sponge.isActive);
        Assert.True(ProgressBar.Instance!.isShowing);

        // The second press goes only to the spots still muddy, so reaching six shows that the
        // first one was not lost or counted twice.
        Scrub(host, scrub);
        Assert.Equal(6, scrub.score);
    }

    /// <summary>
    /// A scene with the given number of items in a row, all at height 0, which lets the tests read
    /// a fall straight from an item's Y.
    /// </summary>
    static (HeadlessHost host, PetShowerCtrl shower, DragWithFloatValue2 value, Node[] items) Shower(int items)
    {
        var host = GameHost.Start();
        PetShowerCtrl shower = null!;
        host.LoadScene("shower", () =>
        {
            World.Object("Main Camera").With<Camera>();
            var ui = Ui.Canvas();
            var list = new Node[items];
            for (int i = 0; i < items; i++) list[i] = ui.Child("item_" + i, 100 * i, 0, 50, 50).Image(Color.White);
            var value = ui.Child("huasa").AddComponent<DragWithFloatValue2>();
            shower = ui.Child("shower").With<PetShowerCtrl>(s => { s.huaSa = value; s.shuYeArray = list; }).Get<PetShowerCtrl>();
        });
        host.Step();
        return (host, shower, shower.huaSa!, shower.shuYeArray);
    }

    /// <summary>
    /// Half a unit below the start is enough, so an item counts as fallen as soon as it has begun
    /// to move, long before it has come to rest.
    /// </summary>
    static int Fallen(Node[] items) => items.Count(static i => i.Rect!.AnchoredPosition.Y < -0.5f);

    [Fact]
    public void The_items_fall_one_share_at_a_time_and_each_once_the_last_at_the_full_amount()
    {
        var (host, shower, value, items) = Shower(4);
        using var _ = host;
        // Strictly past each share: 0.3 passes a quarter, 0.5 is not past a half, the sum's 1.0000001 ends it.
        int[] expected = [0, 0, 1, 1, 1, 2, 2, 3, 3, 4];
        shower.Play();
        for (int unit = 0; unit < 10; unit++)
        {
            // Each call adds about a tenth. With four items the shares end at 0.25, 0.5, 0.75 and
            // 1, so the items start to fall at the third, sixth, eighth and tenth call.
            value.FloatValueAdd();
            host.Step();
            Assert.True(expected[unit] == Fallen(items), $"after unit {unit + 1} ({value.floatValue:R}): {Fallen(items)} fallen");
        }
        host.RunSeconds(PetShowerCtrl.FallTime + 0.1f);
        foreach (var item in items) Assert.Equal(-PetShowerCtrl.FallDistance, item.Rect!.AnchoredPosition.Y, 1);

        // Reported again, the value moves nothing that has fallen.
        shower.HuaSaValueChange(1f);
        host.RunSeconds(PetShowerCtrl.FallTime + 0.1f);
        foreach (var item in items) Assert.Equal(-PetShowerCtrl.FallDistance, item.Rect!.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Ten tenths added as floats may land just under or just over 1, so the neighbours of 1 count
    /// as full while 0.999 does not. With two items each of these values is past the first half, so
    /// one item falls in any case.
    /// </summary>
    [Theory]
    [InlineData(0.99999994f, 1)]
    [InlineData(1f, 1)]
    [InlineData(1.0000001f, 1)]
    [InlineData(0.999f, 0)]
    public void The_last_item_falls_at_the_full_amount_whichever_way_the_sum_rounds(float full, int lastFalls)
    {
        var (host, shower, _, items) = Shower(2);
        using var _h = host;
        shower.HuaSaValueChange(full);
        host.RunSeconds(0.1f);
        Assert.Equal(1 + lastFalls, Fallen(items));
    }

    /// <summary>
    /// Playing again must not make the shower listen to its value twice, or filling it once would
    /// raise the end event twice.
    /// </summary>
    [Fact]
    public void A_shower_played_twice_still_ends_once_per_finish()
    {
        var (host, shower, value, _) = Shower(1);
        using var _h = host;
        int ends = 0;
        shower.finEvent.AddListener(() => ends++);
        shower.Play();
        shower.Play();
        for (int i = 0; i < 10; i++) value.FloatValueAdd();
        host.RunSeconds(2f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Every_mud_spot_lies_on_the_candy_not_past_its_edge()
    {
        using var host = GameHost.Start();
        host.Load(PaoPaoGameScene.SceneName).Step();
        var lolly = host.Find("tang");
        var picture = CandyWorks.Game.Art.PictureCatalog.Draw("paopao_tang");
        var size = lolly.Rect!.Size;
        foreach (var spot in lolly.Children.Where(c => c.Name.StartsWith("ni_", StringComparison.Ordinal)))
        {
            var at = spot.Rect!.AnchoredPosition;
            var half = spot.Rect.Size / 2;
            // The mud's rounded corners stay inside its rectangle's inner 80 %.
            foreach (var (dx, dy) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
            {
                var point = at + new Vector2(dx * half.X, dy * half.Y) * 0.8f;
                // The point is measured from the middle of the candy, so 0 maps to the middle
                // pixel and minus half the size to pixel 0.
                int px = (int)((point.X / size.X + 0.5f) * picture.Width), py = (int)((point.Y / size.Y + 0.5f) * picture.Height);
                // Asks for a nearly opaque pixel, so the soft rim of the picture does not count as
                // candy.
                Assert.True(picture.GetPixel(px, py).A > 200, $"{spot.Name} sticks out of the candy at {point}");
            }
        }
    }
}
