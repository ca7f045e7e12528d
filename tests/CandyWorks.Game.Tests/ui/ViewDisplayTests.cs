/*
 * Pins down how a ViewDisplay splits its children into groups, which animations each group gets,
 * and when each object starts and ends as the view shows and hides. The tests build a view with
 * its fields set before it wakes, call Show or Hide, and step 0.05 s frames, either sampling each
 * object's position, scale and alpha per frame or checking state after a fixed run. finishDelegate
 * marks the end of a show or hide. The later tests drive the view through UIView, ViewController
 * and MyScreenShowCtrl, which forward to it.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class ViewDisplayTests
{
    /// <summary>A view under the canvas with groups named as given, each holding <paramref name="perGroup"/> objects.</summary>
    static ViewDisplay View(UiStage stage, string[] groups, int perGroup = 2, Action<ViewDisplay>? setup = null, string name = "View")
    {
        // The whole tree is made in one batch, so the view finds its groups and objects in place
        // when it wakes, and setup has already run by then. Objects are named after their group
        // and index, such as "group_b_1", which keeps the names unique for StartTimes.
        return stage.Build(() =>
        {
            var view = stage.Item(name, 0, 0, 1600, 900);
            foreach (var g in groups)
            {
                var group = stage.Item(g, 0, 0, 1600, 900, view);
                for (int i = 0; i < perGroup; i++) stage.Item(g + "_" + i, -300 + 300 * i, 0, 200, 200, group);
            }
            return view.With<ViewDisplay>(setup).Get<ViewDisplay>();
        });
    }

    /// <summary>Steps frame by frame and notes when each object is first seen on its way.</summary>
    static Dictionary<string, float> StartTimes(UiStage stage, IEnumerable<Node> nodes, Func<Node, bool> moving, float seconds, Func<bool>? until = null)
    {
        // The result is keyed by name, so the nodes need different names. A node that never moves
        // gets no entry, and looking it up then throws, which fails the test.
        var list = nodes.ToList();
        var started = new Dictionary<string, float>();
        float t0 = stage.Now;
        for (int f = 0; f < (int)MathF.Round(seconds / UiStage.Frame); f++)
        {
            // The step comes before the look, so the earliest time that can be noted is one frame,
            // about 0.05 s, even for an object that starts at once.
            stage.Step();
            foreach (var n in list)
                if (!started.ContainsKey(n.Name) && moving(n)) started[n.Name] = stage.Now - t0;
            // Checked after the frame's objects are noted, so a start in the final frame is not
            // lost.
            if (until?.Invoke() == true) break;
        }
        return started;
    }

    // Between the ends of a rise (y 0 to 1180 for these objects), a pop (scale 1 and 0.001) or a fade.
    static bool OnTheWay(Node n)
    {
        // Both ends are left out on purpose. Show parks waiting objects at their start values
        // straight away, and counting those as moving would give every object the time of the
        // first frame. The test on y only works for objects that rest at y 0.
        float y = UiStage.Anchored(n).Y, s = n.LocalScale.X, a = UiStage.Alpha(n);
        return (y > 0 && y < 1180) || (s != 1f && s != 0.001f) || (a > 0 && a < 1);
    }

    [Fact]
    public void Groups_show_one_after_another_as_the_last_object_of_each_starts_and_hide_in_reverse_once_each_has_gone()
    {
        using var stage = new UiStage();
        var view = View(stage, ["group_a_moveup", "group_b", "group_c_fade"]);
        Assert.Equal(3, view.viewItems.Count);
        var objects = view.viewItems.SelectMany(g => g.itemGameObjects).ToList();
        // Null until the delegate runs, so a show that never ends fails on the missing value
        // instead of passing with a stale time.
        float? endedAt = null;
        view.finishDelegate = () => endedAt = stage.Now;

        // Rising objects jump above the canvas at once; popping ones sit at a speck; fading ones at alpha 0.
        view.Show();
        var moving = StartTimes(stage, objects, OnTheWay, 1.2f);
        // Objects in a group start 0.25 s apart, and the next group starts together with the last
        // object of the one before: a_1 and b_0 both at 0.25, b_1 and c_0 both at 0.5.
        var expected = new Dictionary<string, float>
        {
            ["group_a_moveup_0"] = 0f, ["group_a_moveup_1"] = 0.25f,
            ["group_b_0"] = 0.25f, ["group_b_1"] = 0.5f,
            ["group_c_fade_0"] = 0.5f, ["group_c_fade_1"] = 0.75f,
        };
        // A start shows on the frame after it (a tween made in a frame first moves on the next).
        foreach (var (name, at) in expected) Assert.InRange(moving[name], at, at + 0.11f);
        // The show ends when the last object starts, at 0.75 s, not when it has faded in at about
        // 1.05 s. The clock is read directly as elapsed time because no frame was stepped before
        // Show.
        Assert.InRange(endedAt!.Value, 0.75f, 0.81f);
        Assert.All(objects, n => Assert.Equal(1f, UiStage.Alpha(n)));
        Assert.True(view.isShowing);

        // Cleared because StartTimes stops on the first non-null value; the time left from the
        // show would end it after one frame.
        endedAt = null;
        float hideAt = stage.Now;
        view.Hide();
        var leaving = StartTimes(stage, objects, OnTheWay, 2.5f, () => endedAt is not null);
        // Hiding waits for each group to be gone. Group c's last fade starts at 0.25 and takes 0.3
        // s, so b_1 starts at 0.55; b_0 follows at 0.8 and is gone at 1.1, when a_1 starts.
        var hideOrder = new Dictionary<string, float>
        {
            ["group_c_fade_1"] = 0f, ["group_c_fade_0"] = 0.25f,
            ["group_b_1"] = 0.55f, ["group_b_0"] = 0.8f,
            ["group_a_moveup_1"] = 1.1f, ["group_a_moveup_0"] = 1.35f,
        };
        foreach (var (name, at) in hideOrder) Assert.InRange(leaving[name], at, at + 0.11f);
        // Unlike a show, a hide ends only when its last object has gone: a_0 starts at 1.35 and
        // leaves by about 1.8 s. The upper limit allows two frames of lag.
        Assert.InRange(endedAt!.Value - hideAt, 1.8f, 1.91f);
        Assert.False(view.isShowing);
        // A hidden view must not catch taps meant for what lies beneath it.
        Assert.False(view.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void With_play_next_when_finished_a_group_waits_for_the_last_object_of_the_one_before_to_arrive()
    {
        using var stage = new UiStage();
        var view = View(stage, ["group_a_fade", "group_b_fade"], setup: v => v.playNextGroupWhenFinish = true);
        float? endedAt = null;
        view.finishDelegate = () => endedAt = stage.Now;

        view.Show();
        var moving = StartTimes(stage, view.viewItems.SelectMany(g => g.itemGameObjects), OnTheWay, 1.5f);

        // Group a's second object fades in from 0.25 to 0.55; then group b's start.
        Assert.InRange(moving["group_b_fade_0"], 0.55f, 0.66f);
        Assert.InRange(moving["group_b_fade_1"], 0.8f, 0.91f);
        // With this setting the end also waits for an arrival: b_1 starts at 0.8 and needs 0.3 s,
        // giving 1.1 s. By default the show would end as b_1 starts.
        Assert.InRange(endedAt!.Value, 1.1f, 1.21f);
    }

    [Fact]
    public void A_view_without_groups_is_one_scale_group_of_its_children_a_quarter_second_apart()
    {
        using var stage = new UiStage();
        // None of these names has the group prefix, and they hold no children, so the three nodes
        // themselves become the objects of one group.
        var view = View(stage, ["a", "b", "c"], perGroup: 0);
        float? endedAt = null;
        view.finishDelegate = () => endedAt = stage.Now;

        var group = Assert.Single(view.viewItems);
        Assert.Equal(["a", "b", "c"], group.itemGameObjects.Select(n => n.Name));
        Assert.Same(DefaultUIAnim.ScaleInAnim, group.inAnim);

        view.Show();
        var moving = StartTimes(stage, group.itemGameObjects, OnTheWay, 1f);
        Assert.InRange(moving["a"], 0f, 0.06f);
        Assert.InRange(moving["b"], 0.25f, 0.31f);
        Assert.InRange(moving["c"], 0.5f, 0.56f);
        // The end falls with the start of "c", two gaps of 0.25 s after "a".
        Assert.InRange(endedAt!.Value, 0.5f, 0.56f);
    }

    /// <summary>
    /// The part after the last underscore decides, whatever its case, and a name without such an
    /// ending gets the scale records. For "move", defaultAnimIndex chooses the preset: 0 and 1 have
    /// one, and 2 leaves the group with empty records.
    /// </summary>
    [Theory]
    [InlineData("group_1_moveup", 0, "MoveUpInAnim", "MoveUpOutAnim")]
    [InlineData("group_1_FADE", 0, "FadeInAnim", "FadeOutAnim")]
    [InlineData("group_1_fadefast", 0, "FadeFastInAnim", "FadeFastOutAnim")]
    [InlineData("group_1_move", 0, "MoveInAnim2", "MoveOutAnim2")]
    [InlineData("group_1_move", 1, "MoveInAnim", "MoveOutAnim")]
    [InlineData("group_1_move", 2, null, null)]
    [InlineData("group_1_moveright", 0, "ListMoveInRightAnim", "ListMoveOutRightAnim")]
    [InlineData("group_1_spring", 0, "ListMoveInRightAnim", "ListMoveOutRightAnim")]
    [InlineData("group_1_scale", 0, "ScaleInAnim", "ScaleOutAnim")]
    [InlineData("group_1", 0, "ScaleInAnim", "ScaleOutAnim")]
    public void The_end_of_a_group_name_picks_its_records(string name, int defaultAnimIndex, string? inPreset, string? outPreset)
    {
        using var stage = new UiStage();
        var view = View(stage, [name], setup: v => v.defaultAnimIndex = defaultAnimIndex);
        var group = Assert.Single(view.viewItems);

        if (inPreset is null)
        {
            // An empty record describes itself as just its label, so the group still has in and
            // out records, with nothing in them.
            Assert.Equal("In: ", UIAnimatorSampleTests.Describe(group.inAnim));
            Assert.Equal("Out: ", UIAnimatorSampleTests.Describe(group.outAnim));
            return;
        }
        var expectedIn = UIAnimatorSampleTests.Preset(inPreset);
        var expectedOut = UIAnimatorSampleTests.Preset(outPreset!);
        // The descriptions compare contents, which works for the copied rise as well; the check of
        // references below tells a copy from the preset itself.
        Assert.Equal(UIAnimatorSampleTests.Describe(expectedIn), UIAnimatorSampleTests.Describe(group.inAnim));
        Assert.Equal(UIAnimatorSampleTests.Describe(expectedOut), UIAnimatorSampleTests.Describe(group.outAnim));
        // The view uses the presets themselves, except the rise, which it copies.
        Assert.Equal(inPreset != "MoveUpInAnim", ReferenceEquals(expectedIn, group.inAnim));
    }

    [Fact]
    public void Only_children_starting_with_the_lower_case_prefix_are_groups_and_an_empty_first_group_takes_every_child()
    {
        using var stage = new UiStage();
        var view = stage.Build(() =>
        {
            var root = stage.Item("View");
            // As the first group without children, it takes all children of the view, itself and
            // "group_2" included, but keeps the fade its own name asks for. "Group_1" forms no
            // group because of its capital, though it is still a child to be taken.
            stage.Item("group_empty_fade", 0, 0, 100, 100, root);
            stage.Item("Group_1", 0, 0, 100, 100, root);
            var second = stage.Item("group_2", 0, 0, 100, 100, root);
            stage.Item("inside", 0, 0, 50, 50, second);
            return root.With<ViewDisplay>().Get<ViewDisplay>();
        });

        Assert.Equal(2, view.viewItems.Count);
        Assert.Equal(["group_empty_fade", "Group_1", "group_2"], view.viewItems[0].itemGameObjects.Select(n => n.Name));
        Assert.Same(DefaultUIAnim.FadeInAnim, view.viewItems[0].inAnim);
        Assert.Equal(["inside"], view.viewItems[1].itemGameObjects.Select(n => n.Name));
    }

    [Fact]
    public void Showing_a_shown_view_or_hiding_a_hidden_one_does_nothing_and_leaves_it_idle()
    {
        using var stage = new UiStage();
        var view = View(stage, ["group_a_fade"]);
        int finished = 0;
        view.finishDelegate = () => finished++;

        view.Hide();
        // Read with no frame in between: a request that changes nothing must not mark the view
        // busy, since requests made while it is busy are queued.
        Assert.False(view.isAnimPlaying);
        view.Show();
        stage.Run(0.6f);
        Assert.Equal(1, finished);
        view.Show();
        Assert.False(view.isAnimPlaying);
        stage.Run(0.6f);
        // The count stays at 1, so the needless Show did not call the delegate again.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Hide_show_hide_asked_while_a_show_runs_leave_only_the_last_hide()
    {
        using var stage = new UiStage();
        var view = View(stage, ["group_a_fade", "group_b_fade"]);
        var ends = new List<bool>();
        // Records isShowing at each end, so true stands for a finished show and false for a
        // finished hide.
        view.finishDelegate = () => ends.Add(view.isShowing);

        view.Show();
        stage.Run(0.1f);
        view.Hide();
        view.Show();
        view.Hide();
        // All three requests made during the show are waiting; they are reduced later, not as they
        // arrive.
        Assert.Equal(3, view.actions.Count);

        stage.Run(3f);
        // The running show is played to its end, then a single hide follows. The hide and show in
        // between cancel out, or there would be four entries.
        Assert.Equal([true, false], ends);
        Assert.False(view.isAnimPlaying);
        Assert.Equal(0f, UiStage.Alpha(view.Node));
    }

    [Fact]
    public void A_group_with_nothing_to_wait_on_is_passed_over_so_the_view_never_stays_busy()
    {
        using var stage = new UiStage();
        // "b" holds no objects; "c" is a move group with no preset, so its objects make no tween.
        var view = stage.Build(() =>
        {
            var root = stage.Item("View");
            stage.Item("a1", 0, 0, 100, 100, stage.Item("group_a_fade", 0, 0, 100, 100, root));
            stage.Item("group_b", 0, 0, 100, 100, root);
            stage.Item("c1", 0, 0, 100, 100, stage.Item("group_c_move", 0, 0, 100, 100, root));
            stage.Item("d1", 0, 0, 100, 100, stage.Item("group_d_fade", 0, 0, 100, 100, root));
            // There is no move preset at index 5, so group c gets empty records. Group b stays
            // empty because only the first group takes the view's children when it has none.
            return root.With<ViewDisplay>(v => v.defaultAnimIndex = 5).Get<ViewDisplay>();
        });
        var ends = new List<bool>();
        view.finishDelegate = () => ends.Add(view.isShowing);

        view.Show();
        stage.Run(1f);
        // The chain runs from group to group, so b and c must hand on at once for d to start and
        // the delegate to be called.
        Assert.Equal([true], ends);
        Assert.Contains(ViewDisplay.MissingTween, stage.Host.Log.Lines.Select(l => l.Text));

        view.Hide();
        stage.Run(1.5f);
        Assert.Equal([true, false], ends);
        Assert.Contains(ViewDisplay.MissingTween + " :c1", stage.Host.Log.Lines.Select(l => l.Text));
        Assert.False(view.isAnimPlaying);
    }

    [Fact]
    public void A_destroyed_object_is_dropped_and_its_group_chains_on_the_ones_left()
    {
        using var stage = new UiStage();
        var view = View(stage, ["group_a_fade", "group_b_fade"]);
        bool ended = false;
        view.finishDelegate = () => ended = true;
        // The step after Destroy lets the removal take effect before the view is shown.
        view.viewItems[0].itemGameObjects[1].Destroy();
        stage.Step();

        view.Show();
        stage.Run(0.6f);
        Assert.True(ended);
        Assert.Single(view.viewItems[0].itemInfos);
        // With one object left in group a, group b starts at once: b_1 begins at 0.25 s and is
        // opaque by 0.55 s, inside the 0.6 s run. Were the lost object still given its turn, b_1
        // would begin at 0.5 s and still be fading here.
        Assert.Equal(1f, UiStage.Alpha(view.viewItems[1].itemGameObjects[1]));
    }

    [Fact]
    public void The_view_counts_as_shown_from_the_start_of_a_show_to_the_end_of_a_hide_and_plays_its_particles_when_shown()
    {
        using var stage = new UiStage();
        ParticleEmitter sparkle = null!;
        BoxCollider2D box = null!;
        var view = stage.Build(() =>
        {
            var root = stage.Item("View");
            stage.Item("a", 0, 0, 100, 100, root);
            // The emitter's node is a child of the view without groups, so it is also the second
            // object to be scaled, after "a".
            sparkle = new Node("sparkle", root).AddComponent<ParticleEmitter>();
            sparkle.PlayOnEnable = false;
            box = root.AddComponent<BoxCollider2D>();
            return root.With<ViewDisplay>(v => v.UseStartPos = true).Get<ViewDisplay>();
        });
        // The view switches its collider off on waking, as it starts hidden.
        Assert.False(box.Enabled);

        view.Show();
        Assert.True(view.isShowing);
        // isShowing turns true inside Show, but the particles wait until the view has come in.
        Assert.False(sparkle.IsPlaying);
        stage.Run(0.5f);
        Assert.True(sparkle.IsPlaying);
        Assert.True(box.Enabled);

        view.Hide();
        Assert.False(sparkle.IsEmitting);
        // Two objects a quarter second apart, each shrinking for 0.3 s.
        stage.Run(0.5f);
        Assert.True(view.isShowing);
        stage.Run(0.05f);
        Assert.False(view.isShowing);
        Assert.False(box.Enabled);
    }

    [Fact]
    public void The_static_view_calls_reach_the_view_that_woke_last_and_nothing_once_it_is_gone()
    {
        using var stage = new UiStage();
        // UIView is added in setup, so each one wakes in the same batch as its view, and the later
        // batch takes over Instance.
        var first = View(stage, ["group_a_fade"], setup: v => v.Node.AddComponent<UIView>(), name: "first");
        var second = View(stage, ["group_a_fade"], setup: v => v.Node.AddComponent<UIView>(), name: "second");
        Assert.Same(second.Node, UIView.Instance!.Node);

        UIView.Show();
        Assert.True(second.isShowing);
        Assert.False(first.isShowing);
        stage.Run(0.6f);
        UIView.Hide();
        stage.Run(0.6f);
        Assert.False(second.isShowing);

        second.Node.Destroy();
        stage.Step();
        UIView.Show();
        // Once the second view is destroyed, the call reaches nothing; it does not fall back to
        // the first view, although that one is still alive.
        Assert.False(first.isShowing);
    }

    [Fact]
    public void A_view_controller_shows_on_play_and_hides_on_end()
    {
        using var stage = new UiStage();
        // The controller is added before the view wakes and drives the ViewDisplay on its own
        // node.
        var view = View(stage, ["group_a_fade"], setup: v => v.Node.AddComponent<ViewController>());
        var controller = view.Node.GetComponent<ViewController>()!;

        controller.Play();
        Assert.True(view.isShowing);
        stage.Run(0.6f);
        controller.End();
        stage.Run(0.6f);
        Assert.False(view.isShowing);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_screen_show_sends_its_message_first_and_shows_a_second_later_when_it_had_a_target(bool withTarget, float showAt)
    {
        using var stage = new UiStage();
        var receiver = stage.Build(() => stage.Item("receiver").With<MessageLog>().Get<MessageLog>());
        var view = View(stage, ["group_a_fade"], setup: v => v.Node.With<MyScreenShowCtrl>(c =>
        {
            c.BeforeShowMsg = new MyMessage(withTarget ? receiver.Node : null, "Prepare");
            c.AfterHideMsg = new MyMessage(receiver.Node, "CleanUp");
        }));
        var ctrl = view.Node.GetComponent<MyScreenShowCtrl>()!;

        ctrl.Play();
        // The repeated Play must be ignored: the list is compared whole, so a second "Prepare"
        // would fail.
        ctrl.Play();
        Assert.Equal(withTarget ? ["Prepare"] : [], receiver.Heard);
        // With a target this runs 19 frames, 0.95 s, and the view must still be hidden; the single
        // step after it completes the second.
        stage.Run(showAt - UiStage.Frame);
        Assert.False(view.isShowing);
        stage.Step();
        Assert.True(view.isShowing);

        stage.Run(0.6f);
        ctrl.End();
        ctrl.End();
        // The hide itself takes about 0.55 s (0.25 s between two objects and a 0.3 s fade), yet
        // "CleanUp" is not sent by 0.95 s. It comes about a second after End.
        stage.Run(0.95f);
        Assert.DoesNotContain("CleanUp", receiver.Heard);
        stage.Run(0.1f);
        // Counts only entries equal to "CleanUp", so an earlier "Prepare" does no harm, while a
        // second message from the repeated End would fail.
        Assert.Single(receiver.Heard, "CleanUp");
        Assert.False(view.isShowing);
    }
}
