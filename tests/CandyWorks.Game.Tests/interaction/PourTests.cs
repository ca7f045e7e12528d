/*
 * Plays the pouring steps against the game clock: a bottle dragged to a cup, a liquid stream,
 * solid pieces made from a template, pieces already in a container, and powder. Each test builds
 * its scene in the KitStage.Start callback, triggers the step, then advances time in slices and
 * reads positions, fades, child counts, sounds and messages at known moments. The slices add up,
 * so changing one shifts the later checks in the same test. Recorder receives the finish and start
 * messages.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class PourTests
{
    /// <summary>
    /// Leaves the pointer pressed at the goal; the caller decides when to release it, which is what
    /// lets a test let go in the middle of a pour.
    /// </summary>
    static void DropOnto(KitStage stage, DragItem tool, Vector2 at)
    {
        var home = KitStage.UiPos(tool.Node);
        stage.Down(home.X, home.Y).MoveTo(home, at, 10);
    }

    sealed class CupScene
    {
        public DragItem Bottle = null!;
        public JiaJiuPourBase Pour = null!;
        public Node Holder = null!, Stream = null!, Liquid = null!, Away = null!;
    }

    /// <summary>
    /// Fills the given scene object while the stage is being built, so its fields are usable once
    /// this returns.
    /// </summary>
    static KitStage Cup(CupScene c, bool second)
    {
        return KitStage.Start(s =>
        {
            var cup = s.Target("cup", 300, 0);
            c.Holder = s.Canvas.Child("holder", 400, 200, 10, 10);
            // The holder starts tilted by 120 degrees so that the end of the test can tell that
            // the pour turned it back to 0.
            c.Holder.LocalEulerAngles = new Vector3(0, 0, 120);
            var pose = c.Holder.Child("pose", 0, 0, 50, 100);
            c.Stream = s.Canvas.Child("stream", 330, 100, 20, 200);
            c.Liquid = cup.Child("liquid", 0, 0, 80, 80);
            c.Away = s.Canvas.Child("away", 1200, 200, 10, 10);
            // The second variant takes one more node, the point for the stream's end; what follows
            // is shared through the common base type.
            if (second)
            {
                var g = cup.AddComponent<Lv5_3JiaJiuGame2>();
                g.shuiLiuEndPos = s.Canvas.Child("streamEnd", 330, -50, 10, 10);
                c.Pour = g;
            }
            else c.Pour = cup.AddComponent<Lv5_3JiaJiuGame>();
            c.Pour.slot = c.Holder;
            c.Pour.jiuJingPing2 = pose;
            c.Pour.shuiQingDao = c.Stream;
            c.Pour.shuiInBeiZi = c.Liquid;
            c.Pour.outScreenPos = c.Away;
            c.Bottle = s.Tool("bottle", -300, -200, cup);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bottle_let_go_mid_pour_still_pours_fills_the_cup_and_leaves_in_its_holder_at_3_4_s(bool second)
    {
        var c = new CupScene();
        using var stage = Cup(c, second);
        // Stays at -1 if the event never fires, which makes the later time difference negative and
        // fails the range check.
        float finishedAt = -1;
        c.Pour.finEvent.AddListener(() => finishedAt = GameTime.Now);
        c.Bottle.Play();
        DropOnto(stage, c.Bottle, new Vector2(300, 0));
        // Read once the drag has arrived, so the times below count from the drop and leave out the
        // drag itself.
        float dropAt = GameTime.Now;
        Assert.Equal(c.Holder, c.Bottle.Node.Parent);

        // Released while it pours: the bottle is frozen and stays in the holder.
        stage.Seconds(0.5f).Up(300, 0).Seconds(0.5f);
        Assert.Equal(c.Holder, c.Bottle.Node.Parent);
        // About a second after the drop the bottle itself has faded out, although it still hangs
        // in the holder.
        Assert.Equal(0f, CanvasGroup.AlphaAt(c.Bottle.Node), 3);
        Assert.Equal(1, stage.Plays("倒水"));
        // At about 2.2 s the cup is full and the stream has gone, well before the finish.
        stage.Seconds(1.2f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(c.Liquid), 3);
        Assert.Equal(0f, CanvasGroup.AlphaAt(c.Stream), 3);

        // Runs to about 3.7 s, past the expected 3.4 s; the exact moment comes from the time the
        // listener stored.
        stage.Seconds(1.5f);
        Assert.InRange(finishedAt - dropAt, 3.35f, 3.5f);
        Assert.Equal(KitStage.UiPos(c.Away), KitStage.UiPos(c.Holder), new Vec2Near(0.5f));
        Assert.Equal(0f, c.Holder.LocalEulerAngles.Z, 2);
        // The bottle is visible again after leaving with its holder, and it is not marked
        // finished, so this step leaves the tool open for further use.
        Assert.Equal(1f, CanvasGroup.AlphaAt(c.Bottle.Node), 3);
        Assert.False(c.Bottle.isFinish);
    }

    [Fact]
    public void A_liquid_stream_grows_stays_and_drains_and_its_carrier_waits_for_it()
    {
        DaoYeTi milk = null!;
        ItemFlyInOut carrier = null!;
        Image stream = null!;
        using var stage = KitStage.Start(s =>
        {
            carrier = s.Canvas.Child("carrier").AddComponent<ItemFlyInOut>();
            var jug = carrier.Node.Child("jug", 0, 0, 100, 100);
            stream = jug.Child("stream", 0, -100, 20, 200).Image(null).Get<Image>();
            milk = jug.AddComponent<DaoYeTi>();
            milk.waterOutsideImage = stream;
            milk.waterInsideIdleImage = jug.Child("idle", 0, 0, 50, 50);
            milk.waterInsidePouringImage = jug.Child("pouring", 0, 0, 50, 50);
            milk.EditorInit();
        });
        // The carrier's playing time matches the jug's whole cycle: half a second to grow, a stay,
        // and a drain that ends at 2 s.
        Assert.Equal(2f, carrier.PlayingTime);
        float finAt = -1, startAt = -1, played = GameTime.Now;
        milk.startEvent.AddListener(() => startAt = GameTime.Now);
        var receiver = stage.Canvas.Child("receiver").AddComponent<Recorder>();
        receiver.onPlay = () => finAt = GameTime.Now;
        milk.finMsg = new MyMessage(receiver.Node);
        milk.Play();
        Assert.Equal(1, stage.Plays("倒牛奶"));
        // Halfway through the half-second growth, so a fill around 0.5 is expected.
        stage.Seconds(0.25f);
        Assert.InRange(stream.FillAmount, 0.3f, 0.8f);
        Assert.Equal(1, stream.FillOrigin);
        stage.Seconds(0.5f);
        Assert.Equal(1f, stream.FillAmount, 3);
        // The fill origin has changed from 1 to 0 while the image is full, when the switch cannot
        // be seen; the drain then works from the other origin.
        Assert.Equal(0, stream.FillOrigin);
        Assert.InRange(startAt - played, 0.45f, 0.55f);
        // The slices now total 2.15 s, just past the finish message at about 2 s.
        stage.Seconds(1.4f);
        Assert.Equal(0f, stream.FillAmount, 3);
        Assert.InRange(finAt - played, 1.95f, 2.1f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(milk.waterInsidePouringImage!), 2);
    }

    /// <summary>
    /// Messages built from a node alone, without a method name, arrive at Play, so this one method
    /// serves as finish and start receiver.
    /// </summary>
    sealed class Recorder : Component
    {
        public Action? onPlay;
        public int plays;
        public void Play() { plays++; onPlay?.Invoke(); }
    }

    /// <summary>
    /// The second number is how long the pieces take to leave, 0.1 s apiece: 10 pieces give 1.0 s,
    /// while 0 pieces must still build the heap and sound the success instead of stalling.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0f)]
    [InlineData(10, 1.0f)]
    public void Solid_pieces_leave_one_after_another_and_the_heap_builds_meanwhile(int count, float heapSeconds)
    {
        DaoGuTi pour = null!;
        Node mouth = null!, heap = null!;
        ItemFlyInOut carrier = null!;
        using var stage = KitStage.Start(s =>
        {
            carrier = s.Canvas.Child("carrier").AddComponent<ItemFlyInOut>();
            var sack = carrier.Node.Child("sack", 0, 0, 100, 100);
            mouth = sack.Child("mouth", 0, 50, 10, 10);
            var templates = sack.Child("templates");
            templates.Child("piece", 0, 0, 20, 20);
            heap = s.Canvas.Child("heap", 0, -300, 100, 50).Group(0f, blocksRaycasts: false);
            pour = sack.AddComponent<DaoGuTi>();
            pour.export = mouth;
            pour.movePos = heap;
            pour.prefsbParent = templates;
            pour.prefabCount = count;
            pour.showItem = heap;
            pour.soundName = "倒糖";
        });
        // Adds half a second to the leaving time: 0 pieces give 0.5 s and 10 give 1.5 s.
        Assert.Equal(count * 0.1f + 0.5f, carrier.PlayingTime, 3);
        Assert.Single(pour.prefabs);
        pour.Play();
        stage.Step();
        // The copies exist under the mouth after the first step; they are made up front and then
        // set off in turn.
        Assert.Equal(count, mouth.ChildCount);
        Assert.Equal(1, stage.Plays("倒糖"));
        stage.Seconds(heapSeconds + 0.05f);
        Assert.True(CanvasGroup.AlphaAt(heap) > 0.95f);
        Assert.Equal(1, stage.Plays("小成功"));
        // Every piece has landed, faded and gone by 0.7 s after the last one left.
        stage.Seconds(0.8f);
        Assert.Equal(0, mouth.ChildCount);
    }

    [Fact]
    public void Pieces_already_in_the_container_leave_in_turn_and_stay_where_they_land()
    {
        DaoGuTi2 pour = null!;
        Node inside = null!, bowl = null!;
        using var stage = KitStage.Start(s =>
        {
            inside = s.Canvas.Child("inside", -300, 0, 10, 10);
            for (int i = 0; i < 4; i++) inside.Child("bean" + i, 0, 0, 20, 20);
            bowl = s.Canvas.Child("bowl", 300, 0, 10, 10);
            pour = s.Canvas.Child("bag").AddComponent<DaoGuTi2>();
            pour.moveItemParent = inside;
            pour.moveTargetParent = bowl;
            // Half a second of this is the last flight, which leaves 2 s to share among the four
            // pieces.
            pour.PlayingTime = 2.5f;
        });
        pour.Play();
        // Four pieces over 2 s: one leaves every half second, each flying half a second.
        stage.Seconds(0.55f);
        // A piece counts for the bowl once it has landed: landings at 0.5, 1.0, 1.5 and 2.0 s give
        // 1, 3 and 4 at the checks, made at 0.55, 1.55 and 2.15 s.
        Assert.Equal(1, bowl.ChildCount);
        stage.Seconds(1.0f);
        Assert.Equal(3, bowl.ChildCount);
        stage.Seconds(0.6f);
        Assert.Equal(4, bowl.ChildCount);
        Assert.Equal(0, inside.ChildCount);
        // Pieces may scatter on landing, so a distance of up to 36 from the bowl's centre is
        // accepted.
        foreach (var bean in bowl.Children)
            Assert.InRange(Vector2.Distance(KitStage.UiPos(bean), new Vector2(300, 0)), 0f, 36f);
    }

    [Fact]
    public void A_powder_without_pictures_or_particles_still_sounds_and_reports_half_a_second_in()
    {
        DaoLiZi powder = null!;
        using var stage = KitStage.Start(s => powder = s.Canvas.Child("flour").AddComponent<DaoLiZi>());
        var receiver = stage.Canvas.Child("receiver").AddComponent<Recorder>();
        powder.startMsg = new MyMessage(receiver.Node);
        // No picture or particle is assigned, so the sound must start at once and the start
        // message must still come between 0.4 and 0.6 s.
        powder.Play();
        Assert.Equal(1, stage.Plays("倒面粉"));
        stage.Seconds(0.4f);
        Assert.Equal(0, receiver.plays);
        stage.Seconds(0.2f);
        Assert.Equal(1, receiver.plays);
    }
}
