/*
 * Checks the animation components that take over when a tool meets its target, and the managers
 * that swap one look for another. The tool tests build a small stage, start the tool with Play,
 * drag it with DropOnto and then let time run in slices, reading position, parent, alpha, sounds
 * and finish events between them. The look tests call ChangeDisplayManager directly on nodes made
 * by Manager. Fields filled in the build callback can be used after KitStage.Start returns,
 * because it runs the callback and one frame first.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class KitTargetAnimTests
{
    /// <summary>
    /// Presses where the tool stands now, so the press lands on it, and drags in ten frames.
    /// Callers start the tool with Play first. With release false the button stays down and the
    /// caller has to let go.
    /// </summary>
    static void DropOnto(KitStage stage, DragItem tool, Vector2 at, bool release = true)
    {
        var home = KitStage.UiPos(tool.Node);
        stage.Down(home.X, home.Y).MoveTo(home, at, 10);
        if (release) stage.Up(at.X, at.Y);
    }

    [Theory]
    [InlineData(EatAnim.EatAnimFinTypeEnum.FoodHide)]
    [InlineData(EatAnim.EatAnimFinTypeEnum.FoodMoveOut)]
    [InlineData(EatAnim.EatAnimFinTypeEnum.FoodBakcHome)]
    public void Eaten_food_is_hidden_stays_or_goes_home_to_its_own_place(EatAnim.EatAnimFinTypeEnum fin)
    {
        DragItem food = null!;
        Node mouth = null!;
        using var stage = KitStage.Start(s =>
        {
            mouth = s.Target("mouth", 300, 0);
            // The mouth is its own slot, so the food is expected to stop exactly at (300, 0).
            mouth.With<EatAnim>(e => { e.slot = mouth; e.eatAnimFinType = fin; });
            food = s.Tool("food", -300, -200, mouth);
        });
        int fins = 0;
        food.finEvent.AddListener(() => fins++);
        food.Play();
        DropOnto(stage, food, new Vector2(300, 0));
        // After a quarter second the food still sits in the mouth whichever ending is chosen; the
        // endings part only in the longer wait below.
        stage.Seconds(0.25f);
        Assert.Equal(1, stage.Plays("吃东西"));
        Assert.Equal(new Vector2(300, 0), KitStage.UiPos(food.Node), new Vec2Near(0.5f));
        stage.Seconds(1.5f);

        if (fin == EatAnim.EatAnimFinTypeEnum.FoodMoveOut)
        {
            // Frozen in the mouth until something else resumes it.
            Assert.True(food.isInAction);
            Assert.Equal(new Vector2(300, 0), KitStage.UiPos(food.Node), new Vec2Near(0.5f));
            Assert.Equal(0, fins);
            return;
        }
        // The only target is used up: the food goes home, under its own parent, and finishes.
        Assert.Equal(1, fins);
        Assert.Equal(stage.Canvas, food.Node.Parent);
        Assert.Equal(new Vector2(-300, -200), KitStage.UiPos(food.Node), new Vec2Near(0.5f));
        // Hidden food makes the same way home as the rest and finishes too; only its alpha of 0
        // tells the two endings apart.
        Assert.Equal(fin == EatAnim.EatAnimFinTypeEnum.FoodHide ? 0f : 1f, CanvasGroup.AlphaAt(food.Node), 3);
    }

    [Fact]
    public void A_tool_put_in_the_box_goes_home_to_its_place_in_the_box()
    {
        DragItem tool = null!;
        Node content = null!;
        using var stage = KitStage.Start(s =>
        {
            var box = s.Target("box", 300, 0);
            content = box.Child("content", 0, 0, 10, 10);
            var start = s.Canvas.Child("in", 300, 150, 10, 10);
            // The end mark is 20 below the box's centre, so a tool resting at (300, -20) was
            // placed by the animation and not just left at the drop point (300, 0).
            var end = s.Canvas.Child("down", 300, -20, 10, 10);
            box.With<Item2BoxAnim>(a => { a.startPos = start; a.endPos = end; a.content = content; });
            // This second target is never used, so the box is not the tool's last one and the tool
            // stays in play after being put away.
            var other = s.Target("other", 0, 300);
            tool = s.Tool("tool", -300, -200, box, other);
        });
        tool.Play();
        DropOnto(stage, tool, new Vector2(300, 0));
        stage.Seconds(1f);
        // The new parent matters as much as the position: home is kept under the box's content, so
        // the tool belongs to the box from now on.
        Assert.Equal(content, tool.Node.Parent);
        Assert.Equal(new Vector2(300, -20), KitStage.UiPos(tool.Node), new Vec2Near(0.5f));
        // Let go away from every target: home is now in the box.
        stage.Up(300, -20).Seconds(0.5f);
        Assert.Equal(new Vector2(300, -20), KitStage.UiPos(tool.Node), new Vec2Near(0.5f));
        // The tool has to take pointer hits again after the animation, or it could not be picked
        // up from the box.
        Assert.True(tool.Node.Get<CanvasGroup>().BlocksRaycasts);
    }

    [Fact]
    public void A_cut_away_target_goes_at_once_and_the_tool_finishes_on_its_release()
    {
        DragItem scissors = null!;
        Node thread = null!;
        using var stage = KitStage.Start(s =>
        {
            thread = s.Target("thread", 300, 0);
            thread.AddComponent<Lv3_1JiandaoAnim>();
            scissors = s.Tool("scissors", -300, -200, thread);
        });
        // The target's animation and the tool each have a finish event of their own, so they are
        // counted apart; both must fire exactly once.
        int cut = 0, fins = 0;
        thread.Get<Lv3_1JiandaoAnim>().finEvent.AddListener(() => cut++);
        scissors.finEvent.AddListener(() => fins++);
        scissors.Play();
        DropOnto(stage, scissors, new Vector2(300, 0));
        // One frame after the release is enough, so nothing here may wait for a timed animation.
        stage.Step();
        Assert.False(thread.ActiveSelf);
        Assert.Equal(1, cut);
        Assert.Equal(1, fins);
    }

    [Fact]
    public void Emptying_a_container_onto_a_target_swaps_its_looks_and_then_lets_the_tool_go_on()
    {
        DragItem sack = null!;
        Node full = null!, heap = null!;
        ItemOutBoxAnim pour = null!;
        using var stage = KitStage.Start(s =>
        {
            var bowl = s.Target("bowl", 300, 0);
            // The full look is a node on the canvas, not a child of the sack, so its fading is not
            // a side effect of the sack being hidden or moved.
            full = s.Canvas.Child("full", -300, -200, 50, 50);
            heap = bowl.Child("heap", 0, 0, 50, 50);
            pour = bowl.AddComponent<ItemOutBoxAnim>();
            pour.slot = bowl.Child("slot", 0, 100, 10, 10);
            pour.hideTran = full;
            pour.displayTran = heap;
            sack = s.Tool("sack", -300, -200, bowl);
        });
        int fins = 0;
        pour.finEvent.AddListener(() => fins++);
        // The heap is already invisible before any drop, so the alpha of 1 read later comes from
        // the pouring.
        Assert.Equal(0f, CanvasGroup.AlphaAt(heap), 3);
        sack.Play();
        DropOnto(stage, sack, new Vector2(300, 0));
        // The waits add up: the pouring sound has played by 0.3 s, the looks are swapped and the
        // success sound has played by 1.3 s, and the finish event comes only between 1.3 and 1.8
        // s.
        stage.Seconds(0.3f);
        Assert.Equal(1, stage.Plays("倒面粉"));
        stage.Seconds(1.0f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(heap), 3);
        Assert.Equal(0f, CanvasGroup.AlphaAt(full), 3);
        Assert.Equal(1, stage.Plays("小成功"));
        Assert.Equal(0, fins);
        stage.Seconds(0.5f);
        Assert.Equal(1, fins);
        Assert.True(sack.isFinish);
    }

    [Fact]
    public void A_name_shows_that_child_along_the_chain_and_an_empty_name_shows_the_default()
    {
        ChangeDisplayManager first = null!, second = null!;
        Node def = null!;
        using var stage = KitStage.Start(s =>
        {
            first = Manager(s, "first");
            second = Manager(s, "second");
            def = s.Canvas.Child("def", 0, 0, 10, 10);
            // Starts inactive, so finding it active at the end proves that the empty name switched
            // it on.
            def.SetActive(false);
            first.defSelected = def;
            first.Association = second;
            // A chain that comes back to where it started stops there.
            second.Association = first;
        });
        int changes = 0;
        first.changeDisplayEvent.AddListener(() => changes++);
        second.changeDisplayEvent.AddListener(() => changes++);

        // The name goes to first, then along Association to second, and the walk ends where it
        // would return to first. That makes two change events, yet the sound is played once for
        // the whole walk.
        first.ChangeDisplayWithName("b", true);
        Assert.Equal(2, changes);
        foreach (var m in new[] { first, second })
        {
            Assert.Equal("b", m.GetActiveName());
            Assert.False(m.content!.FindChild("a")!.ActiveSelf);
        }
        Assert.Equal(1, stage.Plays("换装小件"));

        // The empty name clears both managers of the chain, while the default belongs to first
        // alone.
        first.ChangeDisplayWithName("", true);
        Assert.Equal("", first.GetActiveName());
        Assert.False(second.content!.FindChild("b")!.ActiveSelf);
        Assert.True(def.ActiveSelf);
        Assert.Equal(1f, CanvasGroup.AlphaAt(def), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cyclic_chain_whose_listener_changes_another_manager_still_walks_each_manager_once(bool byName)
    {
        // The listener on first starts a second walk, on other, while the first walk is still
        // under way. The record of visited managers must survive that: if the inner walk wiped it,
        // the outer one would go from second back to first and round again.
        ChangeDisplayManager first = null!, second = null!, other = null!;
        Node tool = null!;
        using var stage = KitStage.Start(s =>
        {
            first = Manager(s, "first");
            second = Manager(s, "second");
            other = Manager(s, "other");
            first.Association = second;
            second.Association = first;
            tool = s.Canvas.Child("hat", 0, 0, 10, 10);
            // The tool carries "a" while the name calls use "b", so the look of second at the end
            // shows that the value given to first got through, by either way in.
            tool.AddComponent<GameObjectInfo>().valueName = "a";
        });
        int firstChanges = 0, secondChanges = 0;
        // Bounded, so a walk that forgets where it has been still ends.
        first.changeDisplayEvent.AddListener(() =>
        {
            if (++firstChanges > 20) return;
            if (byName) other.ChangeDisplayWithName("b", false);
            else other.ChangeDisplay(tool, false);
        });
        second.changeDisplayEvent.AddListener(() => secondChanges++);

        if (byName) first.ChangeDisplayWithName("b", false);
        else first.ChangeDisplay(tool, false);
        // Expected order: first changes, its listener changes other, which has no Association and
        // so ends there, then second changes and the outer walk stops.
        Assert.Equal((1, 1), (firstChanges, secondChanges));
        Assert.Equal(byName ? "b" : "a", second.GetActiveName());
    }

    [Fact]
    public void A_tool_picks_the_look_by_its_info_and_bursts_come_at_most_four_times_a_second()
    {
        ChangeDisplayManager look = null!;
        Node tool = null!;
        using var stage = KitStage.Start(s =>
        {
            look = Manager(s, "look");
            tool = s.Canvas.Child("hat", 0, 0, 10, 10);
            tool.AddComponent<GameObjectInfo>().valueName = "a";
        });
        look.ChangeDisplay(tool);
        Assert.Equal("a", look.GetActiveName());
        // The others are faded out but stay active.
        Assert.True(look.content!.FindChild("b")!.ActiveSelf);
        // Repeated at once, this call adds no sound. After 0.3 s, more than the quarter second
        // that four a second allows, the next one is heard again.
        look.ChangeDisplay(tool);
        Assert.Equal(1, stage.Plays("换装小件"));
        stage.Seconds(0.3f);
        look.ChangeDisplay(tool);
        Assert.Equal(2, stage.Plays("换装小件"));

        // A tool without an info changes nothing but is still reported.
        int changes = 0;
        look.changeDisplayEvent.AddListener(() => changes++);
        look.ChangeDisplay(stage.Canvas.Child("plain"));
        Assert.Equal(1, changes);
        Assert.Equal("a", look.GetActiveName());
    }

    [Fact]
    public void A_new_place_becomes_the_tool_home_and_reports_when_the_tool_is_there()
    {
        DragItem tool = null!;
        ItemMoveToNewPosAnim place = null!;
        using var stage = KitStage.Start(s =>
        {
            var shelf = s.Target("shelf", 300, 0);
            place = shelf.AddComponent<ItemMoveToNewPosAnim>();
            place.soundName = "放置";
            // The shelf is not the only target, so using it does not leave the jar without one.
            tool = s.Tool("jar", -300, -200, shelf, s.Target("other", 0, 300));
            // Half size at the start makes the growth to full size visible in the check below.
            tool.Node.LocalScale = new Vector3(0.5f);
        });
        int arrived = 0;
        place.itemMoveToEvent.AddListener(() => arrived++);
        tool.Play();
        // Met off centre, 50 to the left and 30 above, and still held. The jar must be taken over
        // without a release, and ending at (300, 0) shows it moved to the shelf's own position.
        DropOnto(stage, tool, new Vector2(250, 30), release: false);
        Assert.Equal(tool.Node, place.target);
        Assert.Equal(1, stage.Plays("放置"));
        stage.Seconds(0.3f);
        Assert.Equal(1, arrived);
        Assert.Equal(1f, tool.Node.LocalScale.X, 3);
        stage.Up(250, 30).Seconds(0.5f);
        Assert.Equal(place.Node, tool.Node.Parent);
        Assert.Equal(new Vector2(300, 0), KitStage.UiPos(tool.Node), new Vec2Near(0.5f));
    }

    [Fact]
    public void A_trigger_swaps_the_before_pictures_for_the_after_pictures()
    {
        Node target = null!, before = null!, after = null!;
        using var stage = KitStage.Start(s =>
        {
            target = s.Target("cake", 0, 0);
            target.AddComponent<TriggerActivation>();
            var look = target.Child("look");
            before = look.Child("plain", 0, 0, 10, 10);
            after = look.Child("iced", 0, 0, 10, 10);
            // The two pictures are never handed over, so EditorInit has to find them under look;
            // they must exist before it is called.
            look.AddComponent<DisplayChangeWithTrigger>().EditorInit();
        });
        Assert.Equal(1f, CanvasGroup.AlphaAt(before), 3);
        Assert.Equal(0f, CanvasGroup.AlphaAt(after), 3);
        // Activates the trigger by hand, without a drag, to test only the link from the trigger to
        // the pictures.
        target.Get<TriggerActivation>().Activation(stage.Canvas);
        Assert.Equal(0f, CanvasGroup.AlphaAt(before), 3);
        Assert.Equal(1f, CanvasGroup.AlphaAt(after), 3);
    }

    [Fact]
    public void The_test_animation_shows_the_tool_at_its_mark_then_sends_it_home_finished_once()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            var mark = s.Canvas.Child("mark", 200, 200, 10, 10);
            // The turn of 45 degrees shows that the tool takes over the mark's rotation as well as
            // its position.
            mark.LocalEulerAngles = new Vector3(0, 0, 45);
            tool = s.Tool("tool", -300, -200);
            tool.Node.With<AnimTest>(a => a.pos1 = mark);
        });
        int fins = 0;
        tool.finEvent.AddListener(() => fins++);
        tool.Play();
        // A tool without targets has nothing to be dropped on, so the animation is started by
        // hand.
        tool.Node.Get<AnimTest>().AnimPlay(tool.Node);
        stage.Seconds(0.6f);
        Assert.Equal(new Vector2(200, 200), KitStage.UiPos(tool.Node), new Vec2Near(0.5f));
        Assert.Equal(45f, tool.Node.EulerAngles.Z, 1);
        // By 0.6 s the tool stood at its mark; at 3.2 s in all it must be home again.
        stage.Seconds(2.6f);
        Assert.Equal(new Vector2(-300, -200), KitStage.UiPos(tool.Node), new Vec2Near(0.5f));
        // Going home with no targets finishes it; the step after that does not finish it again.
        Assert.Equal(1, fins);
    }

    /// <summary>
    /// Leaves content unset, yet the tests find "a" and "b" under it, so the manager has to take it
    /// from its own node. Call it from a build callback, as the tests do.
    /// </summary>
    static ChangeDisplayManager Manager(KitStage s, string name)
    {
        var node = s.Canvas.Child(name, 0, 0, 10, 10);
        node.Child("a", 0, 0, 10, 10);
        node.Child("b", 0, 0, 10, 10);
        return node.AddComponent<ChangeDisplayManager>();
    }
}
