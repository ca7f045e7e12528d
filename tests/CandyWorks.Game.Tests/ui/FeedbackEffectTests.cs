/*
 * Runs short-lived UI effects (stars, highlights, floating words, smoke, a sign) on a simulated
 * clock and checks what they leave in the scene, the log and the sound list. A test builds nodes
 * in the UiHost.Scene callback, keeps them in locals, triggers the effect, then moves time on and
 * looks again. At goes to a time on the clock, RunSeconds adds a span and Step runs one frame. A
 * frame lasts 1/16 s, so a delay that is not a whole number of frames ends on the frame after it.
 * Effects that copy templates need EffectTemplates.PlaceServices in the builder; two tests omit it
 * to check the fallback.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class FeedbackEffectTests
{
    const float Eps = 1e-3f;

    /// <summary>
    /// Target for a MyMessage. It stores the game time of every call, so one list shows both when
    /// the message came and how often.
    /// </summary>
    sealed class Receiver : Component
    {
        public readonly List<float> Times = [];
        public void Finished() => Times.Add(GameTime.Now);
    }

    /// <summary>
    /// Finds stars through their UIRotate component on active nodes, then narrows by name. ToList
    /// takes the result at once, so callers can keep following the same nodes after they change
    /// parent or are destroyed.
    /// </summary>
    static List<Node> Stars(Node canvas) => canvas.GetComponentsInChildren<UIRotate>(includeInactive: false)
        .Select(r => r.Node).Where(n => n.Name == "markStar").ToList();

    /// <summary>
    /// The second number is the expected star count: the request is held to at least 1, so 0 and -2
    /// both give one star.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    public void MarkDisplayEffect_throws_one_two_or_three_stars_and_always_the_centre_one(int starCount, int stars)
    {
        // The builder callback fills these in before Scene returns, so null! only quiets the
        // compiler until then.
        Node canvas = null!, target = null!;
        using var ui = UiHost.Scene(c =>
        {
            canvas = c;
            EffectTemplates.PlaceServices(c);
            target = c.Child("basket", 600, 300);
        });
        var start = new Vector3(-2f, -1f, 0f);
        MarkDisplayEffect.Instance.Create(start, target, starCount);

        var made = Stars(canvas);
        Assert.Equal(stars, made.Count);
        // Stars begin at a tenth of their size and must have grown to full size by 0.25 s, checked
        // at the end.
        Assert.All(made, s => Assert.Equal(0.1f, s.LocalScale.X, Eps));
        ui.At(0.25f);
        // Sorting by X gives left, centre, right, so the comparison does not depend on the order
        // in which the stars were made.
        var offsets = made.Select(s => s.Position - start).OrderBy(o => o.X).ToList();
        // Keeps the offsets that belong to the count: 3 keeps the whole fan, 2 keeps X of 0 and 1
        // (centre and right), 1 keeps only the centre.
        var expected = new[] { new Vector3(-1f, 0.5f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0.5f, 0f) }
            .Where(o => stars == 3 || (stars == 2 ? o.X >= 0f : o.X == 0f)).ToList();
        Assert.Equal(expected.Count, offsets.Count);
        for (int i = 0; i < offsets.Count; i++) Assert.True(Vector3.Distance(expected[i], offsets[i]) < Eps, $"star {i} at {offsets[i]}");
        Assert.All(made, s => Assert.Equal(Vector3.One, s.LocalScale));
    }

    /// <summary>
    /// The slow flag picks MarkDisplayEffect2, whose flight takes longer. The times are multiples
    /// of 1/16 s, which floats hold exactly, so the sound times can be compared without a
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1.25f, 1.8125f)]
    [InlineData(true, 2f, 2.3125f, 3.375f)]
    public void Reward_stars_punch_spin_fly_to_their_end_fade_and_go_with_the_sounds_on_time(bool slow, float successAt, float arrivedAt, float goneBy)
    {
        Node canvas = null!, target = null!;
        using var ui = UiHost.Scene(c =>
        {
            canvas = c;
            EffectTemplates.PlaceServices(c);
            target = c.Child("coins", -700, 400);
        });
        if (slow) MarkDisplayEffect2.Instance.Create(target, 3);
        else MarkDisplayEffect.Instance.Create(target, 3);
        // Must be read before time moves on: the stars later leave the canvas for the target and
        // are then destroyed.
        var stars = Stars(canvas);

        ui.At(0.5625f);
        Assert.All(stars, s => Assert.NotEqual(0f, s.LocalEulerAngles.Z));          // punched
        Assert.All(stars, s => Assert.Same(canvas, s.Parent));
        ui.At(arrivedAt);
        // On arrival a star becomes a child of the target, so a local position of zero means it
        // sits exactly on it.
        Assert.All(stars, s => Assert.Same(target, s.Parent));
        Assert.All(stars, s => Assert.Equal(Vector3.Zero, s.LocalPosition));
        // Lands inside the fade: 1.25 + 0.25 = 1.5 s for the quick effect, gone by 1.8125; 2.5625
        // s for the slow one, gone by 3.375.
        ui.RunSeconds(0.25f);
        Assert.All(stars, s => Assert.InRange(CanvasGroup.AlphaAt(s), 0.01f, 0.99f));
        ui.At(goneBy);
        Assert.All(stars, s => Assert.False(s.IsAlive()));

        Assert.Equal([0f], ui.PlayTimes("daojuchuxian"));
        Assert.Equal([0.8125f], ui.PlayTimes("变身音效"));                              // 0.8 s, on the next frame
        Assert.Equal([successAt], ui.PlayTimes("小成功"));
    }

    /// <summary>
    /// No services are placed here, so Instance has to create one that lacks a template. Two
    /// seconds is past the time the quick effect plays its last sound, so an empty sound list means
    /// none was started.
    /// </summary>
    [Fact]
    public void A_reward_star_service_made_on_demand_has_no_star_and_says_so_instead_of_failing()
    {
        using var ui = UiHost.Scene(_ => { });
        MarkDisplayEffect.Instance.Create(Vector3.Zero, Vector3.One, 3);
        ui.RunSeconds(2f);
        Assert.True(ui.Log.Contains("no star template"));
        Assert.Empty(ui.Sounds);
    }

    [Fact]
    public void ItemSelectEffectBtn_clicked_on_two_buttons_moves_the_one_highlight_with_a_click_each_time()
    {
        Node left = null!, right = null!;
        using var ui = UiHost.Scene(c =>
        {
            var shelfA = c.Child("shelfA", -400, 0, 400, 400);
            var shelfB = c.Child("shelfB", 400, 0, 400, 400);
            left = shelfA.Child("dress", 0, 0, 200, 200).Image(Color.White).Button().With<ItemSelectEffectBtn>();
            // With ShowOnParent off the highlight goes inside the clicked node itself; the first
            // button keeps the default and gets it as a sibling under the shelf.
            right = shelfB.Child("hat", 0, 0, 200, 200).Image(Color.White).With<ItemSelectEffectBtn>(b => b.ShowOnParent = false);
        });

        ui.Host.Tap("dress");
        // Reads the lower-case field, which does not create anything, so a non-null value proves
        // that the tap made the highlight.
        var highlight = ItemSelectEffectBG.instance!;
        Assert.NotNull(highlight);
        Assert.Same(left.Parent, highlight.Node.Parent);
        // First among its siblings, so that the highlight is drawn behind the item and not over
        // it.
        Assert.Equal(0, highlight.Node.SiblingIndex);
        Assert.Equal(Vector3.Zero, highlight.Node.LocalPosition);
        // The image must ignore raycasts, or it could take pointer input meant for the items
        // around it.
        Assert.False(highlight.Node.Get<Image>().RaycastTarget);

        ui.Host.Tap("hat");                        // no button: a pointer-down receiver was added
        Assert.Same(highlight, ItemSelectEffectBG.Instance);
        Assert.Same(right, highlight.Node.Parent);
        Assert.Equal(0, highlight.Node.SiblingIndex);
        Assert.Equal(2, ui.Sounds.Count(s => s == "click_btn"));
        Assert.NotNull(right.GetComponent<PointerDown>());
    }

    [Fact]
    public void The_highlight_goes_with_its_parent_and_the_next_Instance_is_new_and_one_placed_in_a_scene_registers_itself()
    {
        Node item = null!;
        ItemSelectEffectBG2 placed = null!;
        using var ui = UiHost.Scene(c =>
        {
            item = c.Child("item");
            placed = c.Child("myHighlight").With<ItemSelectEffectBG2>().Get<ItemSelectEffectBG2>();
        });
        // The component registered itself when the scene was built, so Instance returns it and
        // makes no second one.
        Assert.Same(placed, ItemSelectEffectBG2.Instance);

        var first = ItemSelectEffectBG.Instance;
        first.Show(item, new Vector3(1f, 2f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 0f), first.Node.Position);
        item.Destroy();
        // Destruction takes effect as the frame runs, so a step is needed before checking that the
        // static field was cleared.
        ui.Step();
        // Check the field here: reading Instance would create a replacement and hide whether the
        // old one was forgotten.
        Assert.Null(ItemSelectEffectBG.instance);
        var second = ItemSelectEffectBG.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(ItemSelectEffectBG.TemplatePath, second.Node.Name);
    }

    [Fact]
    public void The_second_highlight_sparkles_a_tenth_of_a_second_after_it_is_shown()
    {
        Node item = null!;
        using var ui = UiHost.Scene(c => item = c.Child("item"));
        ItemSelectEffectBG2.Instance.Show(item);
        Assert.Empty(ui.Host.Runtime.Scenes.FindAll<ParticleEmitter>());
        // A delay of 0.1 s is 1.6 frames, so the sparkle is due on the second frame, at 0.125 s.
        ui.At(0.125f);
        Assert.NotEmpty(ui.Host.Runtime.Scenes.FindAll<ParticleEmitter>());
    }

    [Fact]
    public void WordFlowEffectManager_ShowWord_with_an_empty_text_shows_an_empty_label_that_rises_fades_and_goes_after_4_seconds()
    {
        Node anchor = null!;
        using var ui = UiHost.Scene(c =>
        {
            EffectTemplates.PlaceServices(c);
            anchor = c.Child("coinCounter", 300, 200);
        });
        var manager = WordFlowEffectManager.Instance;
        manager.ShowWord(anchor, "");

        // The clone and the text node inside it are both called "word"; the clone stays at the
        // anchor while the inner node moves to endPos.
        var label = manager.Node.Children.Single(n => n.Name == "word(Clone)");
        var word = label.FindChild("word")!;
        Assert.Equal("", word.Get<Text>().Content);
        Assert.Equal(anchor.Position, label.Position);
        Assert.Equal(["呼啦圈成功", "good"], ui.Sounds);
        ui.At(1f);
        Assert.Equal(label.FindChild("endPos")!.Position, word.Position);
        Assert.Equal(1f, CanvasGroup.AlphaAt(word));
        // The fade runs after the rise, between 1 and 1.5 s. The label outlives it, invisible,
        // until 4 s.
        ui.At(1.5f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(word));
        Assert.True(label.IsAlive());
        ui.At(4f);
        Assert.False(label.IsAlive());

        manager.ShowWord(anchor, "+5");
        // Single works only because the first clone is gone by now; a second "word(Clone)" under
        // the manager would make it throw.
        Assert.Equal("+5", manager.Node.Children.Single(n => n.Name == "word(Clone)").FindChild("word")!.Get<Text>().Content);
        manager.ShowFail(anchor);
        Assert.Contains(manager.Node.Children, n => n.Name == "again(Clone)");
    }

    [Fact]
    public void A_label_manager_made_on_demand_has_no_labels_and_says_so_instead_of_failing()
    {
        Node anchor = null!;
        using var ui = UiHost.Scene(c => anchor = c.Child("anchor"));
        WordFlowEffectManager.Instance.ShowSuccess(anchor);
        WordFlowEffectManager.Instance.Test();
        // One line from ShowSuccess and one from Test.
        Assert.Equal(2, ui.Log.Count("no label templates"));
    }

    /// <summary>
    /// The alpha column is the value after the fade, so the value before it is 1 - alpha: hiding
    /// goes from 1 to 0, showing from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void DisplayWithSmoke_puffs_at_once_fades_its_target_after_1_second_and_sends_its_message_after_2(bool hide, float alpha)
    {
        DisplayWithSmoke smoke = null!;
        Receiver done = null!;
        using var ui = UiHost.Scene(c =>
        {
            done = c.Child("manager").With<Receiver>().Get<Receiver>();
            var target = c.Child("box").Group(hide ? 1f : 0f);
            // Does not play by itself, so IsPlaying below proves that the smoke call started it.
            var puff = c.Child("smoke").With<ParticleEmitter>(p => { p.PlayOnEnable = false; p.Looping = false; }).Get<ParticleEmitter>();
            smoke = c.Child("magic").With<DisplayWithSmoke>(d =>
            {
                d.targetTran = target;
                d.smokeParticle = puff;
                d.finMsg = new MyMessage(done.Node, nameof(Receiver.Finished));
            }).Get<DisplayWithSmoke>();
        });
        // Message times are measured from here, as the game clock need not read zero when the
        // scene is ready.
        float origin = GameTime.Now;

        if (hide) smoke.SmokeHide(); else smoke.SmokeShow();
        Assert.True(smoke.smokeParticle!.IsPlaying);
        Assert.Equal(["光魔法"], ui.Sounds);
        ui.At(0.9375f);
        Assert.Equal(1f - alpha, CanvasGroup.AlphaAt(smoke.targetTran!));
        ui.At(1.25f);
        Assert.Equal(alpha, CanvasGroup.AlphaAt(smoke.targetTran!));
        ui.At(3f);
        // Running to 3 s and expecting exactly one entry also shows that the message is not
        // repeated.
        Assert.Equal([2f], done.Times.Select(t => t - origin));
    }

    [Fact]
    public void SmokeOcclude_starts_hidden_without_pointer_input_and_Hide_leaves_the_input_off()
    {
        using var ui = UiHost.Scene(c => c.Child("smokeCover").Group().With<SmokeOcclude>());
        var cover = SmokeOcclude.Instance;
        var group = cover.Node.Get<CanvasGroup>();
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);

        cover.Show(new Vector3(1f, 1f, 0f), 0.5f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Vector3(0.5f), cover.Node.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 0f), cover.Node.Position);
        cover.Hide();
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        cover.ShowTest();
        // ShowTest puts the scale back to one, replacing the 0.5 left by the earlier Show.
        Assert.Equal(Vector3.One, cover.Node.LocalScale);
    }

    [Fact]
    public void NotFit_buzzes_rises_to_world_y_10_fading_over_4_seconds_and_is_destroyed()
    {
        Node sign = null!;
        using var ui = UiHost.Scene(c => sign = c.Child("notFit", 0, -300).With<NotFit>());
        Assert.Equal(["错误"], ui.Sounds);
        ui.At(2f);
        // The sign starts at -300 UI units, which is world y -3 at 100 units to one, so this range
        // means it is on its way and short of 10.
        Assert.InRange(sign.Position.Y, -3f, 9.99f);
        Assert.InRange(CanvasGroup.AlphaAt(sign), 0.01f, 0.99f);
        // It appeared as the scene was built, a frame before time 0.
        ui.At(3.875f);
        Assert.True(sign.IsAlive());
        // Four seconds counted from -0.0625 end at 3.9375, one frame after the check above.
        ui.At(3.9375f);
        Assert.False(sign.IsAlive());
    }
}
