/*
 * Plays the fruit cutting game through a headless host by tracing arrows with the mouse, and
 * checks the stages, the knife and the change of parts. OfferedArrow decides which arrow a player
 * could use now, WaitForArrow waits for one, and Trace presses and slides over its pieces. A
 * finished trace starts the knife's run, after which the fruit fades to its next stage and the
 * next arrow can appear. PlayToVictory repeats this until the flow raises its end event, while the
 * tests check the timing in between and the gestures that must not cut.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class FruitCutGameTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it. The short run gives the scene time
    /// to start before anything is looked up.
    /// </summary>
    static (HeadlessHost host, UniversalGameManager flow) Board()
    {
        var host = GameHost.Start();
        host.Load(FruitCutGameScene.SceneName);
        var flow = host.Runtime.Scenes.FindFirst<UniversalGameManager>()!;
        host.RunSeconds(0.1f);
        return (host, flow);
    }

    static void Glide(HeadlessHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        for (int i = 1; i <= steps; i++) host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    // A stage's own fade, apart from the fruit's showing and hiding.
    static float Stage(Node n) => n.Get<CanvasGroup>()?.Alpha ?? 1f;

    /// <summary>
    /// A node without a CanvasGroup counts as shown, because Stage falls back to 1.
    /// </summary>
    static bool Shown(Node n) => Stage(n) > 0.99f;

    // The arrow the screen offers: a live one in an active part whose path has faded in.
    static ArrowOrbitBtn? OfferedArrow(HeadlessHost host)
    {
        // The first match wins. The index test leaves out an arrow whose pieces have all been
        // passed, which may still be visible for a moment and would otherwise be offered twice.
        foreach (var arrow in host.Runtime.Scenes.FindAll<ArrowOrbitBtn>())
            if (arrow.IsAlive() && arrow.Node.ActiveInHierarchy && !arrow.Node.Destroyed && CanvasGroup.AlphaAt(arrow.Node) > 0.99f
                && arrow.currentIndex < arrow.btns.Length)
                return arrow;
        return null;
    }

    // Presses on the first piece and slides over the rest in order, then lifts.
    static void Trace(HeadlessHost host, ArrowOrbitBtn arrow, bool inOrder = true)
    {
        // Lists the order in which pieces are visited: for three pieces 0, 1, 2, or 2, 1, 0 when
        // inOrder is false. The arrow needs at least one piece, as the press lands on the first
        // entry.
        var order = new int[arrow.btns.Length];
        for (int k = 0; k < order.Length; k++) order[k] = inOrder ? k : order.Length - 1 - k;
        var at = host.ScreenPointOf(arrow.btns[order[0]]);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        for (int k = 1; k < order.Length; k++)
        {
            var next = host.ScreenPointOf(arrow.btns[order[k]]);
            Glide(host, at, next);
            at = next;
        }
        host.MouseUp(at);
    }

    /// <summary>
    /// The condition stores what it finds, so the arrow returned is the very one that ended the
    /// wait. Ten seconds leaves room for a knife run, a stage fade or a change of part.
    /// </summary>
    static ArrowOrbitBtn WaitForArrow(HeadlessHost host)
    {
        ArrowOrbitBtn? arrow = null;
        host.Until(() => (arrow = OfferedArrow(host)) is not null, "an arrow to trace", 10f);
        return arrow!;
    }

    /// <summary>As a player: each arrow the screen offers traced, through the four parts, until the flow ends.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var flow = host.Runtime.Scenes.FindFirst<UniversalGameManager>()!;
        bool done = false;
        flow.finEvent.AddListener(() => done = true);
        while (!done)
        {
            // After the last cut no further arrow comes, so the wait must also end on done. The
            // next line then skips the trace and the loop stops.
            host.Until(() => done || OfferedArrow(host) is not null, "an arrow to trace", 10f);
            if (OfferedArrow(host) is not { } arrow) continue;
            Trace(host, arrow);
            // Holds until this arrow is no longer offered, whether nothing or another one has
            // replaced it, so that the same arrow is not traced twice.
            host.Until(() => OfferedArrow(host) != arrow, "the arrow taken", 5f);
        }
    }

    [Fact]
    public void Every_fruit_of_the_four_parts_is_cut_stage_by_stage_behind_black_fades_to_the_victory()
    {
        var (host, flow) = Board();
        using var _ = host;
        var parts = new[] { flow.part1Ctrl!, flow.part2Ctrl!, flow.part3Ctrl!, flow.part4Ctrl! };
        Assert.True(parts[0].Node.ActiveSelf);
        Assert.All(parts[1..], p => Assert.False(p.Node.ActiveSelf));
        int wins = 0;
        flow.finEvent.AddListener(() => wins++);

        for (int p = 0; p < parts.Length; p++)
        {
            foreach (var fruit in parts[p].itemCtrls)
            {
                // Arrow c takes the fruit from stage c to stage c + 1, so there must be one more
                // stage than arrows: three cuts need four pictures.
                for (int c = 0; c < fruit.BtnArray.Length; c++)
                {
                    var arrow = WaitForArrow(host);
                    Assert.Same(fruit.BtnArray[c], arrow);
                    // One gesture at a time: the next arrow is not offered while this one waits.
                    if (c + 1 < fruit.BtnArray.Length) Assert.True(CanvasGroup.AlphaAt(fruit.BtnArray[c + 1].Node) < 0.01f);
                    Assert.True(Shown(fruit.DisplayArray[c]), "the stage waits for its cut");
                    Trace(host, arrow);
                    // Stops a tenth of a second short of the knife's travel plus its run, when the
                    // old stage must still be fully visible. The later wait of StageFade + 0.25
                    // makes up that tenth and leaves 0.15 seconds to spare.
                    host.RunSeconds(Lv2QieShuiGuoItemCtrl.ToPathTime + fruit.animTime - 0.1f);
                    Assert.True(Shown(fruit.DisplayArray[c]), "the stage holds until the knife has run");
                    // No arrow may be offered while the knife is at work, or a second cut could
                    // begin during the first.
                    Assert.Null(OfferedArrow(host));
                    // The knife has run across along its own path, and goes back to rest with the stage change.
                    Assert.True(Vector3.Distance(fruit.dao!.Position, fruit.movePathArray[c].posArray[^1]!.Position) < 0.01f, "the knife ran its path");
                    host.RunSeconds(Lv2QieShuiGuoItemCtrl.StageFade + 0.25f);
                    Assert.True(Shown(fruit.DisplayArray[c + 1]));
                    Assert.True(Stage(fruit.DisplayArray[c]) < 0.01f);
                    Assert.True(Vector3.Distance(fruit.dao.Position, fruit.defPos!.Position) < 0.01f, "the knife is back at rest");
                }
                // Fully cut, the fruit hides.
                Assert.False(fruit.Node.Get<ViewItemDisplay>().isShowing);
            }
            // The last part has no successor; after it the flow goes on to the victory view.
            if (p + 1 < parts.Length)
            {
                // The next part comes in behind the black, half a second after the last fruit is done.
                Assert.False(parts[p + 1].Node.ActiveSelf);
                host.Until(() => parts[p + 1].Node.ActiveSelf, "the next part", 3f);
                Assert.False(parts[p].Node.ActiveSelf);
            }
        }
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
        // Counted only once the victory view is up, so an end raised a second time on the way
        // there would be noticed.
        Assert.Equal(1, wins);
    }

    [Fact]
    public void An_arrow_traced_backwards_or_let_go_half_way_cuts_nothing_and_stays_offered()
    {
        var (host, flow) = Board();
        using var _ = host;
        var fruit = flow.part1Ctrl!.itemCtrls[0];
        var arrow = WaitForArrow(host);
        Trace(host, arrow, inOrder: false);
        host.RunSeconds(fruit.animTime + 1f);
        Assert.True(Shown(fruit.DisplayArray[0]));
        Assert.True(Stage(fruit.DisplayArray[1]) < 0.01f);
        // The index already stands at 1 while the first arrow waits, so 1 here means that the
        // backward trace advanced nothing.
        Assert.Equal(1, fruit.index);

        // Half way along, lifted: still nothing.
        var at = host.ScreenPointOf(arrow.btns[0]);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        // Stops on the second piece, which leaves the trace incomplete only if the arrow has at
        // least three.
        Glide(host, at, host.ScreenPointOf(arrow.btns[1]));
        host.MouseUp(host.ScreenPointOf(arrow.btns[1]));
        host.RunSeconds(fruit.animTime + 1f);
        Assert.True(Stage(fruit.DisplayArray[1]) < 0.01f);
        Assert.Same(arrow, OfferedArrow(host));

        // A proper trace must still work after both failed ones, which shows that they left no
        // progress behind that blocks the arrow. The wait adds up the knife's travel, its run and
        // the stage fade, plus a small margin.
        Trace(host, arrow);
        host.RunSeconds(Lv2QieShuiGuoItemCtrl.ToPathTime + fruit.animTime + Lv2QieShuiGuoItemCtrl.StageFade + 0.1f);
        Assert.True(Shown(fruit.DisplayArray[1]));
    }
}
