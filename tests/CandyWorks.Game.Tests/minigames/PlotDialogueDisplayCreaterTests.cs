/*
 * Tests a story player that shows backgrounds, characters and text bubbles and moves on by taps or
 * by a timer. Make builds a story from child names, whose prefixes decide each child's role, and
 * records its ending in a Story. The tests call Play, run time forward and look just before and
 * just after a change is due, with a frame or so to spare. The player keeps the time of its next
 * step in lastClickTime, which the tests read instead of working it out. Stopping and finishing
 * are separate moments: the background goes first and finEvent follows later.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ui;

namespace CandyWorks.Game.Tests.minigames;

public class PlotDialogueDisplayCreaterTests
{
    /// <summary>
    /// The middle of a 1920 by 1080 screen, where the story's tap area takes the tap while the
    /// story plays.
    /// </summary>
    static readonly Vector2 ScreenCentre = new(960, 540);

    sealed class Story(UiStage stage, PlotDialogueDisplayCreater player, Receiver receiver)
    {
        public UiStage Stage { get; } = stage;
        public PlotDialogueDisplayCreater Player { get; } = player;
        public Receiver Receiver { get; } = receiver;
        /// <summary>
        /// A count, so a story that ended twice would be noticed; FinishedAt stays at -1 until the
        /// first ending.
        /// </summary>
        public int Finished;
        public float FinishedAt = -1f;

        /// <summary>
        /// Tells whether the child has been told to show, not how far it has faded in; for that the
        /// tests read its alpha.
        /// </summary>
        public bool Shows(string child) => Player.Node.FindChild(child)!.Get<ViewItemDisplay>().isShowing;

        public void Tap() => Stage.Host.Tap(ScreenCentre);
    }

    // A story of the given children (by name, in order), each a picture; the player is added last, as a scene would.
    static Story Make(string[] children, Action<PlotDialogueDisplayCreater>? setup = null)
    {
        var stage = new UiStage();
        var (player, receiver) = stage.Build(() =>
        {
            var listener = stage.Item("listener").With<Receiver>();
            var plot = stage.Item("plot");
            foreach (var name in children) plot.Child(name, 0, 0, 300, 200).Image(Color.White);
            var p = plot.AddComponent<PlotDialogueDisplayCreater>();
            p.bgDisplay = false;
            // The setup runs before EditorInit, which sorts the children and makes the tap area,
            // so the children and options such as isAutoPlay have to be in place by then.
            setup?.Invoke(p);
            p.finMsg = new MyMessage(listener);
            p.EditorInit();
            return (p, listener.Get<Receiver>());
        });
        stage.Step();
        var story = new Story(stage, player, receiver);
        player.finEvent.AddListener(() =>
        {
            story.Finished++;
            story.FinishedAt = GameTime.Now;
        });
        return story;
    }

    static readonly string[] Full = ["BG0", "Char0", "Text0", "Text1"];

    [Fact]
    public void Children_are_sorted_by_name_prefix_and_the_tap_area_is_made_on_top()
    {
        // The case of a prefix matters: BG and bg make a background but Bg1 is left out, as is a
        // name with no known prefix. T2 counts as a text, and each list keeps the order of the
        // children.
        var story = Make(["Cat", "char1", "Bg1", "bgSky", "Txt0", "text1", "T2", "nothing", "BG0"]);
        using var stage = story.Stage;
        var p = story.Player;

        Assert.Equal(["Cat", "char1"], p.characters.ConvertAll(n => n.Name));
        Assert.Equal(["Txt0", "text1", "T2"], p.texts.ConvertAll(n => n.Name));
        Assert.Equal(["bgSky", "BG0"], p.bgs.ConvertAll(n => n.Name));
        Assert.NotNull(p.nextBtn);
        Assert.Equal("nextBtn", p.nextBtn.Node.Name);
        Assert.Same(p.Node.Children[^1], p.nextBtn.Node);
        Assert.Equal(DisplayAnimType.Move, p.characters[0].Get<ViewItemDisplay>().displayAnimType);
        Assert.Equal(DisplayAnimType.Fade, p.bgs[0].Get<ViewItemDisplay>().displayAnimType);
        Assert.Equal(DisplayAnimType.FadeFast, p.nextBtn.Node.Get<ViewItemDisplay>().displayAnimType);
        Assert.All([.. p.characters, .. p.texts, .. p.bgs, p.nextBtn.Node], n => Assert.Equal(-1f, n.Get<ViewItemDisplay>().SoundDelayTime));
        // Before it plays the story lets taps through.
        Assert.False(p.Node.Get<CanvasGroup>().BlocksRaycasts);
    }

    /// <summary>
    /// With a character the bubble is due after a full second; without one it is due on the first
    /// frame after Play.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, UiStage.Frame)]
    public void The_first_bubble_waits_a_second_for_the_characters_and_comes_at_once_without_them(bool withCharacter, float firstAt)
    {
        var story = Make(withCharacter ? Full : ["BG0", "Text0", "Text1"]);
        using var stage = story.Stage;

        var bg = story.Player.Node.FindChild("BG0")!;
        Assert.Equal(0f, UiStage.Alpha(bg));
        story.Player.Play();
        Assert.True(story.Player.Node.Get<CanvasGroup>().BlocksRaycasts);
        Assert.True(story.Shows("BG0"));
        // Only the late bubble has a moment before it at which it can be seen to be missing.
        if (firstAt > UiStage.Frame)
        {
            stage.Run(firstAt - UiStage.Frame);
            Assert.False(story.Shows("Text0"));
        }
        stage.Run(UiStage.Frame);
        Assert.True(story.Shows("Text0"));
        Assert.Equal(["嗖", "对话框", "嗖"], stage.Sounds.PlayedNames);
        // The background has faded in for real, not only in name.
        stage.Run(0.5f);
        Assert.Equal(1f, UiStage.Alpha(bg));
    }

    /// <summary>
    /// Characters that stay need no time to leave, so the story finishes one second after it stops
    /// instead of two.
    /// </summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1f)]
    public void Taps_walk_the_bubbles_a_second_apart_and_the_story_ends_in_order(bool peopleStay, float finishAfterStop)
    {
        var story = Make(Full, p => p.peopleStay = peopleStay);
        using var stage = story.Stage;
        var p = story.Player;

        p.Play();
        stage.Run(1.1f);
        Assert.True(story.Shows("Text0"));

        // Within a second of the last accepted advance a tap is ignored.
        story.Tap();
        Assert.True(story.Shows("Text0"));
        stage.Run(1f);

        // The next one hides the bubble; the following one comes a second later.
        story.Tap();
        Assert.False(story.Shows("Text0"));
        // After an accepted tap this lies in the future: it is the moment the next bubble appears.
        // The test looks a frame before it and a frame after it.
        float nextAt = p.lastClickTime;
        stage.Run(nextAt - GameTime.Now - UiStage.Frame);
        Assert.False(story.Shows("Text1"));
        stage.Run(2 * UiStage.Frame);
        Assert.True(story.Shows("Text1"));

        // A tap within two seconds of the one that hid a bubble is ignored too.
        story.Tap();
        Assert.True(story.Shows("Text1"));
        stage.Run(1.1f);

        // After the last bubble one more advance hides it and the story stops a second later.
        story.Tap();
        Assert.False(story.Shows("Text1"));
        // With no bubble left, the same field holds the moment the story stops.
        float stopAt = p.lastClickTime;
        stage.Run(stopAt - GameTime.Now + UiStage.Frame);
        Assert.False(p.isPlaying);
        Assert.False(story.Shows("BG0"));
        // Stopping has only begun the ending; the event and the message are still to come.
        Assert.Equal(0, story.Finished);

        stage.Run(finishAfterStop + UiStage.Frame);
        Assert.Equal(1, story.Finished);
        // Measured from the stop and not from the tap, with a frame allowed on either side.
        Assert.InRange(story.FinishedAt - stopAt, finishAfterStop - UiStage.Frame, finishAfterStop + UiStage.Frame);
        Assert.Equal(["Play"], story.Receiver.Got);
        Assert.Equal(peopleStay, story.Shows("Char0"));
        Assert.False(story.Shows("nextBtn"));
        Assert.False(p.Node.Get<CanvasGroup>().BlocksRaycasts);

        // Once it has ended, taps reach what lies below it again.
        stage.Run(1f);
        story.Tap();
        Assert.Equal(1, story.Finished);
    }

    [Fact]
    public void A_story_without_bubbles_shows_its_characters_and_ends_on_the_first_tap()
    {
        var story = Make(["Char0"]);
        using var stage = story.Stage;

        story.Player.Play();
        stage.Run(0.5f);
        Assert.True(story.Shows("Char0"));
        Assert.True(story.Shows("nextBtn"));

        story.Tap();
        // With no bubble to hide first, the end comes within 1.2 seconds of the tap, sooner than
        // in a story with bubbles.
        stage.Run(1.2f);
        Assert.Equal(1, story.Finished);
        Assert.False(story.Shows("Char0"));
    }

    [Fact]
    public void Auto_play_advances_on_its_timer_without_a_tap_area()
    {
        var story = Make(["Text0", "Text1"], p =>
        {
            p.isAutoPlay = true;
            p.autoPlayWaitTime = 1.5f;
        });
        using var stage = story.Stage;
        // The tap area is made all the same, but switched off, so that only the timer moves the
        // story on.
        Assert.False(story.Player.nextBtn!.Node.ActiveSelf);

        story.Player.Play();
        // The checks fall at 0.2, 1.4, 1.7 and 2.8 seconds after Play: the first bubble is up
        // until the timer fires at 1.5, and the second comes about a second after the first is
        // hidden.
        stage.Run(0.2f);
        Assert.True(story.Shows("Text0"));
        // The timer waits a full interval after Play, then hides the first bubble and brings the next.
        stage.Run(1.2f);
        Assert.True(story.Shows("Text0"));
        stage.Run(0.3f);
        Assert.False(story.Shows("Text0"));
        stage.Run(1.1f);
        Assert.True(story.Shows("Text1"));
        stage.Run(6f);
        Assert.Equal(1, story.Finished);
        Assert.False(story.Player.isPlaying);
    }
}
