/*
 * Checks components that show, hide or change pictures and texts, from a single fade up to the
 * slide projector. UiHost.Scene builds a scene in a callback, which hands nodes and components out
 * through captured variables; the tests then call the component directly or by message and move
 * time on with RunSeconds, At or Step. Ordered and Projector prepare the larger set-ups and leave
 * the disposal of the host to the test. Visible turns the alphas of several items into a short
 * string, but it runs half a second of time first, so calling it moves the scene forward.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class DisplayComponentTests
{
    const float Eps = 1e-3f;

    /// <summary>
    /// Stands at the far end of a MyMessage that calls Finished by name. It notes the global game
    /// time of each call, which has to be converted before it is compared with the scene's own
    /// time.
    /// </summary>
    sealed class Receiver : Component
    {
        public readonly List<float> Times = [];
        public void Finished() => Times.Add(GameTime.Now);
    }

    [Theory]
    [InlineData(0.05f, 0.005f, 0f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1.5f, 1f, 1f)]
    public void WaterDisplayAnim_below_a_tenth_only_fades_in_faintly_and_from_there_shows_at_once_and_rises(float value, float alpha, float level)
    {
        WaterDisplayAnim water = null!;
        Node liquid = null!;
        using var ui = UiHost.Scene(c =>
        {
            liquid = c.Child("water");
            water = c.Child("cup").With<WaterDisplayAnim>(w => { w.waterImg = liquid; w.startY = -200f; w.endY = 200f; }).Get<WaterDisplayAnim>();
        });
        // Set up when created: hidden and at the empty level.
        Assert.Equal(0f, CanvasGroup.AlphaAt(liquid));
        Assert.Equal(new Vector2(0f, -200f), liquid.Rect!.AnchoredPosition);

        water.UpdateDisplay(value, 1f);
        // Checked before any time has run: from 0.1 upwards the water does not fade in.
        if (value >= 0.1f) Assert.Equal(1f, CanvasGroup.AlphaAt(liquid));
        ui.RunSeconds(1f);
        Assert.Equal(alpha, CanvasGroup.AlphaAt(liquid), 1e-4f);
        // For a value of 0.5 this is -200 + 400 * 0.5 = 0, halfway between startY and endY.
        Assert.Equal(-200f + 400f * level, liquid.Rect.AnchoredPosition.Y, Eps);
    }

    /// <summary>
    /// Prepares three items under one parent and an ItemDisplayInOrder, which is not a component
    /// and so needs Init called by hand. The listener stores currentIndex at each finish, so the
    /// tests see both how often and at which step it came.
    /// </summary>
    static (UiHost Ui, ItemDisplayInOrder Order, Node[] Items, List<int> Finishes) Ordered(DisplayAnimType type, bool displayLastItem)
    {
        Node parent = null!;
        var ui = UiHost.Scene(c =>
        {
            parent = c.Child("numbers");
            for (int i = 0; i < 3; i++) parent.Child("n" + i);
        });
        var finishes = new List<int>();
        var order = new ItemDisplayInOrder { displayTranParent = parent, displayAnimType = type, displayLastItem = displayLastItem };
        order.finishEvent.AddListener(() => finishes.Add(order.currentIndex));
        order.Init();
        return (ui, order, [.. parent.Children], finishes);
    }

    static string Visible(UiHost ui, Node[] items)
    {
        ui.RunSeconds(0.5f);
        // Half a second is enough for the fades used here; a "?" marks an item still caught
        // between shown and hidden.
        return string.Concat(items.Select(i => CanvasGroup.AlphaAt(i) > 0.99f ? "x" : CanvasGroup.AlphaAt(i) < 0.01f ? "." : "?"));
    }

    [Fact]
    public void ItemDisplayInOrder_with_displayLastItem_keeps_the_last_item_and_finishes_when_it_appears()
    {
        var (ui, order, items, finishes) = Ordered(DisplayAnimType.Fade, displayLastItem: true);
        using var _ = ui;
        Assert.Equal(3, order.count);
        Assert.Equal("...", Visible(ui, items));
        // Before Play the index stands one before the first item.
        Assert.Equal(-1, order.currentIndex);

        order.Play();
        Assert.Equal("x..", Visible(ui, items));
        // ShowNext tells whether more steps follow. With three items and the last one kept, moving
        // to index 1 gives true, and moving to index 2 gives false and raises the finish event.
        Assert.True(order.ShowNext());
        Assert.Equal(".x.", Visible(ui, items));
        Assert.Empty(finishes);
        Assert.False(order.ShowNext());
        Assert.Equal("..x", Visible(ui, items));
        Assert.Equal([2], finishes);
        // A further step past the end leaves the last item showing.
        Assert.False(order.ShowNext());
        Assert.Equal("..x", Visible(ui, items));
    }

    [Fact]
    public void ItemDisplayInOrder_without_displayLastItem_finishes_on_the_step_that_hides_the_last_item()
    {
        var (ui, order, items, finishes) = Ordered(DisplayAnimType.FadeFast, displayLastItem: false);
        using var _ = ui;
        order.Play();
        Assert.True(order.ShowNext());
        Assert.True(order.ShowNext());
        Assert.Equal("..x", Visible(ui, items));
        Assert.Empty(finishes);
        // Hiding the last item is a step of its own here, so the index reaches 3, one past the
        // last item, and the finish comes then.
        Assert.False(order.ShowNext());
        Assert.Equal("...", Visible(ui, items));
        Assert.Equal([3], finishes);

        Assert.True(order.ShowFinal());           // a step back: 3 to 2
        Assert.Equal("..x", Visible(ui, items));
        Assert.True(order.ShowFinal());
        Assert.False(order.ShowFinal());          // back at the first item
        Assert.Equal("x..", Visible(ui, items));
        // Stepping back also ends with the finish event, this time at index 0.
        Assert.Equal([3, 0], finishes);
    }

    [Fact]
    public void ItemDisplayInOrder_of_type_Move_shows_and_hides_nothing_and_SetDisplay_ignores_indexes_off_the_list()
    {
        var (ui, order, items, _) = Ordered(DisplayAnimType.Move, displayLastItem: true);
        using var __ = ui;
        order.Play();
        order.ShowNext();
        // For Move the order leaves the items' alpha alone, even on a direct SetDisplay.
        order.SetDisplay(1, true);
        Assert.Equal("...", Visible(ui, items));

        // The type is looked up anew on later calls, so the same object now fades. Indexes -1 and
        // 3 lie just outside 0 to 2 and must neither change anything nor throw.
        order.displayAnimType = DisplayAnimType.Fade;
        order.SetDisplay(-1, true);
        order.SetDisplay(3, true);
        Assert.Equal("...", Visible(ui, items));
        order.SetDisplay(2, true);
        Assert.Equal("..x", Visible(ui, items));
    }

    [Fact]
    public void ItemDisplayInOrder_of_type_Scale_pops_items_in_and_fades_them_out_fast()
    {
        var (ui, order, items, _) = Ordered(DisplayAnimType.Scale, displayLastItem: true);
        using var __ = ui;
        order.Play();
        // The item is fully opaque from the start and grows from a tenth of its size; nothing is
        // faded in.
        Assert.Equal(1f, CanvasGroup.AlphaAt(items[0]));
        Assert.Equal(0.1f, items[0].LocalScale.X, Eps);
        Assert.Equal("x..", Visible(ui, items));
        Assert.Equal(Vector3.One, items[0].LocalScale);
        order.ShowNext();
        // Hiding takes no more than an eighth of a second, so it is a quick fade and not a
        // shrinking.
        ui.RunSeconds(0.125f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(items[0]));
    }

    [Fact]
    public void ItemDisplayInOrderAuto_plays_itself_to_the_end_one_item_every_duration_over_count()
    {
        Node parent = null!;
        using var ui = UiHost.Scene(c =>
        {
            parent = c.Child("story");
            for (int i = 0; i < 3; i++) parent.Child("page" + i);
        });
        // Three seconds over three items make one step per second.
        var order = new ItemDisplayInOrderAuto { displayTranParent = parent, duration = 3f, displayAnimType = DisplayAnimType.FadeFast };
        var finished = new List<float>();
        order.finishEvent.AddListener(() => finished.Add(ui.Now));
        order.Init();
        var items = parent.Children.ToArray();
        // Init alone already shows the first item, before Play.
        Assert.Equal(1f, CanvasGroup.AlphaAt(items[0]));

        order.Play();                              // from item 0: the first step shows item 1
        Assert.Equal(".x.", Visible(ui, items));
        ui.At(1.5f);
        Assert.Equal("..x", Visible(ui, items));
        // The first step comes with Play and the second at 1 s. That one reaches the last item, so
        // the finish comes there and not after the full 3 s.
        Assert.Equal([1f], finished);
        ui.RunSeconds(3f);
        Assert.Single(finished);
    }

    [Fact]
    public void ImageDisplay_hides_by_taking_the_picture_away_and_shows_by_giving_it_back()
    {
        ImageDisplay display = null!;
        Sprite sprite = new(new Picture(4, 4), "gift");
        using var ui = UiHost.Scene(c => display = c.Child("gift").Image(sprite).With<ImageDisplay>().Get<ImageDisplay>());
        var image = display.Node.Get<Image>();

        // Sent by name, as other objects would do it. The component must keep the sprite for
        // itself before it empties the image, or Show would have nothing to give back.
        display.Node.SendMessage("Hide");
        Assert.Same(sprite, display.sprite);
        Assert.Null(image.Sprite);
        Assert.False(image.Enabled);
        Assert.False(display.Node.ActiveSelf);

        display.Show();
        Assert.Same(sprite, image.Sprite);
        Assert.True(image.Enabled);
        Assert.True(display.Node.ActiveSelf);
    }

    [Fact]
    public void ImageDisplay_Hide_on_an_image_without_a_picture_leaves_the_image_enabled_and_switches_the_object_off()
    {
        ImageDisplay display = null!;
        using var ui = UiHost.Scene(c => display = c.Child("empty").Image(Color.White).With<ImageDisplay>().Get<ImageDisplay>());
        display.Hide();
        // With no sprite to put aside, the image component is left as it is and just the node is
        // switched off.
        Assert.True(display.Node.Get<Image>().Enabled);
        Assert.False(display.Node.ActiveSelf);
        Assert.Null(display.sprite);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("Show")]
    [InlineData("AnimPlay")]
    [InlineData("PlayAnim")]
    public void ItemFadeChange_cross_fades_old_into_new_over_half_a_second_on_each_of_its_messages(string message)
    {
        ItemFadeChange change = null!;
        using var ui = UiHost.Scene(c =>
        {
            var root = c.Child("cake");
            root.Child("old");
            root.Child("new");
            change = root.With<ItemFadeChange>().Get<ItemFadeChange>();
            // The test does not set itemOld and itemNew; EditorInit has to fill them from the
            // children and set the starting alphas.
            change.EditorInit();
        });
        Assert.Equal(1f, CanvasGroup.AlphaAt(change.itemOld!));
        Assert.Equal(0f, CanvasGroup.AlphaAt(change.itemNew!));

        change.Node.SendMessage(message);
        ui.RunSeconds(0.25f);
        Assert.InRange(CanvasGroup.AlphaAt(change.itemNew!), 0.1f, 0.9f);
        ui.RunSeconds(0.25f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(change.itemOld!));
        Assert.Equal(1f, CanvasGroup.AlphaAt(change.itemNew!));
    }

    [Fact]
    public void SpriteRendererShowHide_fades_every_sprite_below_it_and_sets_them_at_once()
    {
        SpriteRendererShowHide showHide = null!;
        SpriteRenderer a = null!, b = null!;
        using var ui = UiHost.Scene(_ =>
        {
            var root = new Node("bubbles");
            a = new Node("a", root).AddComponent<SpriteRenderer>();
            // Lies below a and not directly below the root, so the fade has to reach deeper levels
            // too.
            b = new Node("b", a.Node).AddComponent<SpriteRenderer>();
            b.Color = Color.FromHex("#FF000080");
            showHide = root.AddComponent<SpriteRendererShowHide>();
        });

        showHide.Hide();
        ui.RunSeconds(0.5f);
        Assert.Equal(0f, a.Color.A);
        Assert.Equal(0f, b.Color.A);
        // The red part is untouched, so hiding changes nothing but the alpha.
        Assert.Equal(1f, b.Color.R);
        showHide.Show();
        ui.RunSeconds(0.25f);
        Assert.InRange(a.Color.A, 0.1f, 0.9f);
        showHide.HideImmediately();
        Assert.Equal(0f, a.Color.A);
        // Had the fade to visible still been running, the alpha would have risen again in this
        // second.
        ui.RunSeconds(1f);
        Assert.Equal(0f, a.Color.A);                // the running fade was stopped
        showHide.ShowImmediately();
        // Showing ends at full alpha and not at the half-transparent value the sprite was created
        // with.
        Assert.Equal(1f, b.Color.A);
    }

    [Fact]
    public void ItemShowAnim_fades_in_spins_hops_up_and_back_and_stops_spinning_with_a_chime_after_2_seconds()
    {
        ItemShowAnim show = null!;
        using var ui = UiHost.Scene(c =>
        {
            var item = c.Child("prize").Group(0f);
            // Kept from starting by itself, so that the spinning seen below must come from Show.
            item.With<UIRotate>(r => r.AutoStart = false);
            show = item.With<ItemShowAnim>(s => s.image = item.Child("picture")).Get<ItemShowAnim>();
        });
        var node = show.Node;

        show.Show();
        ui.At(0.25f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(node));
        Assert.True(node.IsTweening());             // spinning
        ui.At(0.5f);
        // The hop moves the child picture while the spin turns the item itself, so the two can be
        // checked apart. The top, 150 up, is reached at 0.5 s.
        Assert.Equal(150f, show.image!.LocalPosition.Y, Eps);
        ui.At(2f);
        Assert.Equal(0f, show.image.LocalPosition.Y, Eps);
        Assert.False(node.IsTweening());
        Assert.Equal([2f], ui.PlayTimes("小升级"));
        // The angle at which the spin happened to stop must still be there a second later.
        var angle = node.LocalEulerAngles;
        ui.At(3f);
        Assert.Equal(angle, node.LocalEulerAngles);
    }

    [Fact]
    public void DisplayInEditor_is_hidden_as_soon_as_it_exists_and_LoadSpriteFromLevel_shows_the_scene_s_picture()
    {
        Node mark = null!, picture = null!;
        using var ui = UiHost.Scene(c =>
        {
            mark = c.Child("editorMark").With<DisplayInEditor>();
            picture = c.Child("levelPicture").Image(Color.White).With<LoadSpriteFromLevel>();
        });
        // No frame has run yet, so the mark is never seen, not even for a moment.
        Assert.Equal(0f, CanvasGroup.AlphaAt(mark));
        var image = picture.Get<Image>();
        Assert.Equal("UiTest", image.Sprite!.Name);
        // The node takes on the loaded picture's own size.
        Assert.Equal(new Vector2(image.Sprite.Width, image.Sprite.Height), picture.Rect!.SizeDelta);
    }

    /// <summary>
    /// Builds a projector with three screen-wide slides and a caption, and a receiver on another
    /// node for its finish message. Init is called once the fields are set, because it lays out the
    /// slides and needs content for that.
    /// </summary>
    static (UiHost Ui, SlideProjector Projector, Receiver Done) Projector(bool stayWhenFinish)
    {
        SlideProjector projector = null!;
        Receiver done = null!;
        var ui = UiHost.Scene(c =>
        {
            done = c.Child("story").With<Receiver>().Get<Receiver>();
            var root = c.Child("projector", 0, 0, 1920, 1080);
            root.With<ViewItemDisplay>(v => v.displayAnimType = DisplayAnimType.Fade);
            var slides = root.Child("slides");
            for (int i = 0; i < 3; i++) slides.Child("slide" + i, 0, 0, 1920, 1080);
            var caption = root.Child("caption", 0, -400, 1600, 120).Text("");
            projector = root.With<SlideProjector>(p =>
            {
                p.content = slides;
                p.texts = ["One day", "the cook", "made candy"];
                p.durationTimes = [2, 3, 4];
                p.messageTxt = caption.Get<Text>();
                p.stayWhenFinish = stayWhenFinish;
                p.finMsg = new MyMessage(done.Node, nameof(Receiver.Finished));
            }).Get<SlideProjector>();
            projector.Init();
        });
        return (ui, projector, done);
    }

    [Fact]
    public void SlideProjector_with_caption_times_2_3_4_starts_slides_at_1_4_and_8_seconds_and_finishes_at_13()
    {
        var (ui, projector, done) = Projector(stayWhenFinish: true);
        using var _ = ui;
        var slides = projector.items;
        Assert.Equal(3, slides.Length);
        // Slide i is placed at (i + 1) * 1920, so before the start even the first slide waits one
        // screen to the right, and the content has to move left to bring it in.
        Assert.Equal([1920f, 3840f, 5760f], slides.Select(s => s.Rect!.AnchoredPosition.X));
        var caption = projector.messageTxt!;
        var view = projector.Node.Get<ViewItemDisplay>();

        projector.Play();
        Assert.True(view.isShowing);
        var starts = new List<float>();
        string typing = "";
        while (ui.Now < 14f)
        {
            ui.Step();
            // A new caption marks the start of a slide. The typewriter holds the full text, while
            // the caption on screen is still growing.
            if (projector.typewriter!.Content != typing) { typing = projector.typewriter.Content; starts.Add(ui.Now); }
            // The first caption runs from 1 s to 3 s, so at 2 s half of the seven characters of
            // "One day" are due, which is three whole ones.
            if (ui.Now == 2f) Assert.Equal("One", caption.Content);           // half of the caption in half its time
        }
        // Each slide takes its caption time plus one second, after a first second of lead: 1, then
        // 1 + 2 + 1 = 4, then 4 + 3 + 1 = 8, and the end at 8 + 4 + 1 = 13.
        Assert.Equal([1f, 4f, 8f], starts);
        Assert.Equal([1f], ui.PlayTimes(SlideProjector.ProjectorSound));
        Assert.Single(done.Times);
        // GameTime.Now - ui.Now is the offset between global time and the scene's time; taking it
        // off gives the finish in scene time.
        Assert.Equal(13f, done.Times[0] - (GameTime.Now - ui.Now), Eps);
        Assert.Equal("made candy", caption.Content);
        // The content has moved left by exactly the last slide's place, so that slide fills the
        // view.
        Assert.Equal(-slides[2].LocalPosition.X, projector.content!.LocalPosition.X, Eps);
        Assert.True(view.isShowing);
    }

    [Fact]
    public void SlideProjector_skipped_finishes_once_does_not_go_on_and_hides_its_view_when_not_to_stay()
    {
        var (ui, projector, done) = Projector(stayWhenFinish: false);
        using var _ = ui;
        var view = projector.Node.Get<ViewItemDisplay>();
        projector.Play();
        // At 5 s the second slide, index 1, is running; it began at 4 s and would end at 8 s.
        ui.At(5f);
        projector.Skip();
        // Well past the regular end at 13 s, so a sequence that went on after Skip would show
        // itself by a second message or a higher index.
        ui.At(20f);
        Assert.Single(done.Times);
        Assert.Equal(1, projector.currentIndex);
        Assert.False(view.isShowing);

        projector.Show();                          // shown once for the projector's life
        Assert.False(view.isShowing);
    }
}
