/*
 * Tests the UI kit's second page, where each part sits in a cell named after its type. Page starts
 * a host, goes through the first page's entry button and hands over the host once the second page
 * is active; the test disposes it. Cell then finds a part's node by its type. From there the tests
 * watch the page's own cycle frame by frame, hold and release a pointer, tap buttons, or read what
 * the parts did at start-up.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class UIDemoPartsTests
{
    /// <summary>
    /// The type names double as node names: a part needs a cell at "Canvas/" plus its name and a
    /// label at "Canvas/label_" plus its name. The window test walks the same list, so a new entry
    /// is checked in both places.
    /// </summary>
    public static readonly Type[] Parts =
    [
        typeof(ViewController), typeof(MyScreenShowCtrl), typeof(ScrollRectTable), typeof(GroupBtn), typeof(SampleScrollView),
        typeof(CloseBtn), typeof(VictoryViewCtrl), typeof(TitleAnim), typeof(TitleDisplay2), typeof(BiaotiPopAnim), typeof(Mark),
        typeof(UIMovePathAutoLoop), typeof(DisplayInEditor), typeof(LoadSpriteFromLevel), typeof(EyeFollowMouse), typeof(EyeWinkAnim),
        typeof(EyeWinkAnim2), typeof(FaceAnim), typeof(ClockCtrl), typeof(ClockCtrl2), typeof(PL_RandomRotate), typeof(Cloud2DMoveAnim),
        typeof(PrefabCreater), typeof(LinYuShuiZhuAnim), typeof(KnifeAnim), typeof(MyLine), typeof(ButtonGroupLock),
        typeof(BangScreenView2), typeof(BangScreenUICtrl), typeof(SetButtonSize), typeof(LiuHaiSuoJin), typeof(UIScaleWithScreen),
        typeof(UpperUICanvasCtrl), typeof(ChangeScaleScript),
    ];

    static HeadlessHost Page()
    {
        var host = GameHost.Start();
        // The recorder takes the place of the host's audio output before the scene loads, so
        // sounds from the start-up go to it too.
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(UIDemoScene.SceneName).Step(10);
        host.TapWhenReachable(UIDemoPartsScene.EntryName);
        host.Until(() => host.ActiveScene == UIDemoPartsScene.SceneName, "the second page", 10f);
        return host;
    }

    static Node Cell(HeadlessHost host, Type part) => host.Find("Canvas/" + part.Name);

    [Fact]
    public void The_first_page_s_door_leads_to_a_labelled_cell_for_every_part_and_the_page_runs_them_without_a_fault()
    {
        using var host = Page();
        foreach (var part in Parts)
        {
            var cell = Cell(host, part);
            Assert.Equal(part.Name, host.Find("Canvas/label_" + part.Name).Get<Text>().Content);
            // The exact type is asked for, so a derived component does not count. Searching the
            // children as well lets a part sit deeper in its cell, switched off or not.
            Assert.True(cell.GetComponentsInChildren<Component>(includeInactive: true).Any(c => c.GetType() == part), part.Name + " is not in its cell");
        }
        host.RunSeconds(14f);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        host.TapWhenReachable("back");
        host.Until(() => host.ActiveScene == UIDemoScene.SceneName, "the first page", 10f);
    }

    [Fact]
    public void The_cycle_shows_and_hides_the_views_turns_the_table_moves_the_radio_choice_and_plays_both_clocks()
    {
        using var host = Page();
        var views = new[] { Cell(host, typeof(ViewController)), Cell(host, typeof(MyScreenShowCtrl)) };
        var table = Cell(host, typeof(ScrollRectTable)).Get<ScrollRectTable>();
        var radios = Enumerable.Range(0, 3).Select(i => Cell(host, typeof(GroupBtn)).FindChild("radio" + i + "/on")!).ToList();
        var clocks = new[] { Cell(host, typeof(ClockCtrl)), Cell(host, typeof(ClockCtrl2)) }.Select(c => c.FindChild("clock")!).ToList();
        var shown = new HashSet<string>();
        var hidden = new HashSet<string>();
        var pages = new List<int>();
        var chosen = new HashSet<int>();
        for (int f = 0; f < 60 * 13; f++)
        {
            host.Step();
            foreach (var node in views.Concat(clocks))
            {
                float alpha = node.Get<CanvasGroup>().Alpha;
                // A node counts as hidden only after it was seen fully shown. One that merely
                // starts at alpha 0 and never appears therefore stays out of both sets.
                if (alpha > 0.99f) shown.Add(node.Path);
                else if (alpha < 0.01f && shown.Contains(node.Path)) hidden.Add(node.Path);
            }
            // A page is noted only when it differs from the last one noted, which turns hundreds
            // of frames into the short list of turns checked below. The count is tested first
            // because an empty list has no last entry.
            if (pages.Count == 0 || pages[^1] != table.currentIndex) pages.Add(table.currentIndex);
            var on = radios.FindAll(r => r.Get<CanvasGroup>().Alpha > 0.5f);
            // Holds in each frame, also while the choice moves: two radios lit at once, or none,
            // fail at once.
            Assert.Single(on);
            chosen.Add(radios.IndexOf(on[0]));
        }
        // Two views and two clocks make four nodes, and each must have been shown and then hidden.
        Assert.Equal(4, hidden.Count);
        Assert.Equal([0, 1, 2, 1, 0, 1, 2], pages);
        Assert.Equal(3, chosen.Count);
    }

    [Fact]
    public void The_eye_follows_a_held_pointer_and_rests_when_let_go()
    {
        using var host = Page();
        var pupil = Cell(host, typeof(EyeFollowMouse)).FindChild("eye/pupil")!;
        var at = host.ScreenPointOf(pupil);
        host.Runtime.Input.MouseMove(at + new Vector2(300, 0));
        host.MouseDown(at + new Vector2(300, 0)).Step(2);
        // The pointer is 300 to the right but the pupil moves only 22, so it stays in the eye.
        // With no height difference its y stays 0.
        Assert.Equal(22f, pupil.Rect!.AnchoredPosition.X, 1);
        Assert.Equal(0f, pupil.Rect!.AnchoredPosition.Y, 1);
        host.MouseUp(at + new Vector2(300, 0)).Step(2);
        Assert.Equal(Vector2.Zero, pupil.Rect!.AnchoredPosition);
    }

    [Fact]
    public void Taps_close_the_card_log_the_victory_light_the_tick_and_the_little_start_button_reloads_the_page()
    {
        using var host = Page();
        var card = Cell(host, typeof(CloseBtn)).FindChild("card")!;
        // The card must have stopped moving first, so that the tap meets the close button where it
        // was looked up.
        host.Until(() => !card.IsTweening(), "the card", 2f);
        host.TapWhenReachable("Canvas/CloseBtn/card/close");
        host.RunSeconds(0.6f);
        Assert.False(card.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(0f, card.Get<CanvasGroup>().Alpha);

        host.TapWhenReachable("Canvas/VictoryViewCtrl/trophy");
        Assert.True(host.Log.Contains("Victory"));
        host.TapWhenReachable("Canvas/BangScreenUICtrl/btn");
        host.RunSeconds(0.6f);
        Assert.True(Cell(host, typeof(BangScreenUICtrl)).FindChild("tick")!.Get<ViewItemDisplay>().isShowing);

        host.TapWhenReachable("Canvas/TitleAnim/kaishi");
        host.RunSeconds(1.6f);
        Assert.Equal(UIDemoPartsScene.SceneName, MySceneLoader.LastRequested);
    }

    [Fact]
    public void The_still_parts_hold_their_start_up_work_the_picture_named_like_the_page_the_hidden_editor_mark_and_the_sizes()
    {
        using var host = Page();
        var poster = Cell(host, typeof(LoadSpriteFromLevel)).FindChild("poster")!;
        Assert.Equal(UIDemoPartsScene.SceneName, poster.Get<Image>().Sprite!.Name);
        Assert.Equal(new Vector2(120, 150), poster.Rect!.SizeDelta);
        Assert.Equal(0f, Cell(host, typeof(DisplayInEditor)).FindChild("onlyWhileEditing")!.Get<CanvasGroup>().Alpha);
        // The scaled box is now as big by its size as it was by its scale.
        var box = Cell(host, typeof(ChangeScaleScript)).FindChild("box")!;
        Assert.Equal(Vector3.One, box.LocalScale);
        // The scale is back at one while the width is 96, so the size now carries what the scale
        // did before.
        Assert.Equal(96f, box.Rect!.SizeDelta.X, 2);
        // A 16:9 screen is wider than 1.5, so the button is half as big again; the bar moved 75 units down.
        Assert.Equal(1.5f, Cell(host, typeof(SetButtonSize)).FindChild("btn")!.LocalScale.X, 3);
        Assert.Equal(0f, Cell(host, typeof(UpperUICanvasCtrl)).FindChild("bar")!.Rect!.AnchoredPosition.Y, 2);
        // The list made a cell for each of its five candies, one above the other.
        host.RunSeconds(0.2f);
        var cells = Cell(host, typeof(SampleScrollView)).Get<SampleScrollView>().content!.Children.ToList();
        Assert.Equal(5, cells.Count);
        // Five different heights mean that no two cells lie on top of each other.
        Assert.Equal(5, cells.Select(c => c.Rect!.AnchoredPosition.Y).Distinct().Count());
    }
}
