/*
 * Covers how the dress-up screens answer presses and direct calls: rate limits, the clear item,
 * exclusive clothing groups, finishing and leaving. Each test opens a DressUpHost, acts through
 * Press or straight on the screen's methods, then reads the recorded changes, sounds, node states
 * or preferences. Simulated time decides several results, so the waits between steps are part of
 * what is tested. Visits that must remember each other share one PreferenceStore.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.DressUpSystem;

public sealed class DressUpInputTests
{
    /// <summary>
    /// Waits up to three seconds until the node is almost fully opaque and takes a tap at its
    /// centre, so a fade or slide in progress does not swallow the press.
    /// </summary>
    static void Press(DressUpHost run, string path)
    {
        var node = run.Host.Find(path);
        run.Host.Until(() => run.Host.IsReachable(node) && CanvasGroup.AlphaAt(node) > 0.99f, path + " shown", 3f);
        run.Host.Tap(run.Host.ScreenPointOf(node));
    }

    // Two item presses, the second some frames after the first (a tap takes two frames).
    [Theory]
    [InlineData("class2_toufa_tf2", 0, 1)]
    [InlineData("class2_toufa_tf3", 0, 1)]
    [InlineData("class2_toufa_tf3", 3, 1)]
    [InlineData("class2_toufa_tf3", 6, 2)]
    public void Within_a_tenth_of_a_second_of_an_item_press_every_other_item_press_is_ignored(string second, int framesBetween, int changes)
    {
        // The second tap skips Press and its wait, so framesBetween alone sets the gap. Gaps of
        // zero and three frames leave one change, whether the second press hits the same item or
        // another; at six frames the limit has run out and both count.
        using var run = new DressUpHost();
        Press(run, "class1_toufa");
        run.Host.RunSeconds(0.5f);
        Press(run, "class2_toufa_tf2");
        run.Host.Step(framesBetween);
        run.Host.Tap(run.Host.ScreenPointOf(second));
        Assert.Equal(changes, run.Changes.Count);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.3f, 2)]
    public void Two_changes_within_a_quarter_second_show_both_parts_but_play_one_effect_and_sound(float gap, int sounds)
    {
        // Both parts must be active at either gap, so the limit holds back the sound and not the
        // change itself: 0.1 s gives one sound, 0.3 s gives two.
        using var run = new DressUpHost();
        run.Host.RunSeconds(0.5f);
        run.Dressing.ChangeItem(run.Item("xiezi", "xz2"), true);
        run.Host.RunSeconds(gap);
        run.Dressing.ChangeItem(run.Item("toufa", "tf3"), true);
        Assert.True(run.Host.Find("xz_2").ActiveSelf && run.Host.Find("toufa_3").ActiveSelf);
        Assert.Equal(sounds, run.Played(DressUpSystemBase.DefaultChangeSound));
    }

    [Fact]
    public void A_second_press_on_the_background_within_a_second_does_nothing()
    {
        // Times run from the accepted press. At about 0.3 s the lists are hidden and their show
        // button brings them back; at about 0.5 s a second background press is ignored; after a
        // further 0.6 s, past the full second, the same press hides them again.
        using var run = new DressUpHost();
        var screen = run.Dressing;
        run.Host.RunSeconds(1.2f);
        Press(run, "bgArea");
        float accepted = GameTime.Now;
        run.Host.RunSeconds(0.3f);
        Assert.False(screen.Class1View!.isShowing);
        Assert.True(screen.class1ShowBtnView!.isShowing);
        run.Host.Tap(run.Host.ScreenPointOf("class1ShowBtn"));
        Assert.True(screen.Class1View.isShowing);
        run.Host.RunSeconds(0.2f);
        // Within a second of the accepted press: the lists stay.
        run.Host.Tap(run.Host.ScreenPointOf("bgArea"));
        Assert.True(GameTime.Now < accepted + 1f);
        Assert.True(screen.Class1View.isShowing);
        run.Host.RunSeconds(0.6f);
        run.Host.Tap(run.Host.ScreenPointOf("bgArea"));
        Assert.False(screen.Class1View.isShowing);
    }

    [Theory]
    [InlineData("Clear")]
    [InlineData("clear")]
    [InlineData("CLEAR")]
    [InlineData("cLeAr")]
    public void The_clear_item_in_any_case_takes_its_type_off_and_never_counts(string spelling)
    {
        using var run = new DressUpHost("{erhuan|eh1}&");
        Assert.True(run.Host.Find("erhuan_1").ActiveSelf);
        // The spelling changes after the item is found as "Clear", and the node keeps its name, so
        // the press below still finds class2_erhuan_Clear.
        run.Item("erhuan", "Clear").itemName = spelling;
        Press(run, "class1_erhuan");
        run.Host.RunSeconds(0.7f);
        // Counted after the category press, so the comparison below sees the click of the clear
        // item alone.
        int clicks = run.Played("click_btn");
        Press(run, "class2_erhuan_Clear");
        Assert.Empty(run.Changes);
        // Holds whether the lookup returns nothing or returns an inactive node.
        Assert.False(run.Host.Runtime.Scenes.Find("erhuan_1") is { ActiveSelf: true });
        Assert.Equal(clicks + 1, run.Played("click_btn"));
        Assert.DoesNotContain("erhuan", run.Dressing.OutfitString());
    }

    [Fact]
    public void The_rub_in_category_opens_on_its_first_dress_once_and_the_exclusive_groups_swap_both_ways()
    {
        using var run = new DressUpHost();
        var screen = run.Dressing;
        float Alpha(string group) => run.Host.Find(group).Get<CanvasGroup>().Alpha;
        screen.ChangeClass1(run.Item("qunzi", "qz1"));
        // Opening the category puts on qz1 by itself and raises one change. Going to toufa and
        // back raises no more, which is why the list still has a single entry further down.
        Assert.Equal(["qunzi|qz1"], run.Changes);
        Assert.Equal((1f, 0f, 0f), (Alpha("zu_qunzi"), Alpha("zu_shangyi"), Alpha("zu_kuzi")));
        screen.ChangeClass1(run.Item("toufa", "tf1"));
        screen.ChangeClass1(run.Item("qunzi", "qz1"));
        Assert.Single(run.Changes);
        // Choosing trousers alone fades the dress out and brings the top's group back as well, so
        // the two groups move together.
        screen.ChangeItem(run.Item("kuzi", "xy2"), false);
        Assert.Equal((0f, 1f, 1f), (Alpha("zu_qunzi"), Alpha("zu_shangyi"), Alpha("zu_kuzi")));
    }

    [Fact]
    public void After_finishing_the_screen_takes_no_press_and_the_outfit_is_kept_once()
    {
        using var run = new DressUpHost();
        var screen = run.Dressing;
        screen.ChangeItem(run.Item("toufa", "tf3"), false);
        screen.ChangeItem(run.Item("xiezi", "xz2"), false);
        screen.ChangeItem(run.Item("shangyi", "sy3"), false);
        run.Host.RunSeconds(1f);
        Press(run, "finishBtn");
        run.Host.RunSeconds(1f);

        // The parts are saved in the model's order and not in the order they were chosen: toufa
        // was changed first but comes last. kuzi was not touched and keeps its default xy1.
        Assert.Equal("{xiezi|xz2}&{kuzi|xy1}&{shangyi|sy3}&{toufa|tf3}&", run.Host.Prefs.GetString("DressUpData"));
        Assert.Equal(1, run.Played(DressUpSystemBase.FinishSound));
        Assert.False(run.Host.IsReachable(run.Host.Find("class1_toufa")));
        Assert.False(run.Host.IsReachable(run.Host.Find("mobang")));
        // The button's place is tapped with no check that it can be reached, so the unchanged
        // sound count shows that a second finish has no effect.
        run.Host.Tap(run.Host.ScreenPointOf("finishBtn"));
        Assert.Equal(1, run.Played(DressUpSystemBase.FinishSound));
        Assert.True(File.Exists(Path.Combine(run.Host.Runtime.Folders.PersistentData, DressUpModelParts.MakeUpPicture + ".png")));
    }

    [Fact]
    public void The_next_button_leaves_for_the_supermarket_unfinished_and_keeps_the_old_outfit()
    {
        using var run = new DressUpHost("{toufa|tf2}&");
        run.Dressing.ChangeItem(run.Item("toufa", "tf3"), false);
        run.Host.RunSeconds(1f);
        Press(run, "nextBtn");
        run.Host.Until(() => run.Host.ActiveScene == SceneNames.Supermarket, "the supermarket", 10f);
        // The change to tf3 was made but not finished, so the stored outfit still holds tf2.
        Assert.Equal("{toufa|tf2}&", run.Host.Prefs.GetString("DressUpData"));
        Assert.True(run.Host.Prefs.HasKey(DressUpScene.DisplayKey));
    }

    [Fact]
    public void The_make_up_corner_offered_after_the_dressing_is_still_offered_on_the_next_visit_until_taken()
    {
        // One store carries the offer across three visits. Finishing the dressing creates the
        // button, the second visit finds it already there at the start, and taking it removes it
        // for the third.
        var prefs = new PreferenceStore();
        using (var first = new DressUpHost(prefs: prefs))
        {
            Assert.Null(first.Host.Runtime.Scenes.Find("huazhuangBtn"));
            first.Dressing.Finish();
            Assert.NotNull(first.Host.Runtime.Scenes.Find("huazhuangBtn"));
            first.Host.Find(nameof(HuanZhuangGameManager)).Get<HuanZhuangGameManager>().Finish();
        }
        using var second = new DressUpHost(prefs: prefs);
        Assert.NotNull(second.Host.Runtime.Scenes.Find("huazhuangBtn"));
        second.Host.RunSeconds(1f);
        Press(second, "huazhuangBtn");
        second.Host.Find(nameof(HuanZhuangGameManager)).Get<HuanZhuangGameManager>().Finish();
        using var third = new DressUpHost(prefs: prefs);
        Assert.Null(third.Host.Runtime.Scenes.Find("huazhuangBtn"));
    }
}
