/*
 * Checks the start screen and title animations by running a stage for set times and reading node
 * scales, fill amounts, positions and recorded sounds in between. Stage makes the stage with a
 * recording audio output, and Title builds a whole title screen on top of it. Components get their
 * fields inside a Build callback, and the test then steps the stage and taps nodes by name. Scene
 * changes are read from the static MySceneLoader. The run times in a test add up, so changing one
 * shifts every later check in it.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class TitleTests
{
    /// <summary>
    /// One shared instance, so Assert.Same can show that the music playing is this very clip and
    /// not an equal one.
    /// </summary>
    static readonly SoundClip Tune = new("tune", new float[100], 100);

    /// <summary>
    /// The recorder replaces the audio output before anything is built, so sounds from the first
    /// frame on are caught. The caller owns the stage and has to dispose it.
    /// </summary>
    static (UiStage stage, RecordingAudioOutput audio) Stage()
    {
        var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        return (stage, audio);
    }

    [Fact]
    public void Without_a_title_the_start_screen_still_plays_its_music_shows_its_details_and_loads_after_a_tap()
    {
        var (stage, audio) = Stage();
        using var _ = stage;
        ViewDisplay detail = null!;
        // The fields are filled inside the callback so that they are set by the time the component
        // starts; the music and the next scene name come from them.
        var start = stage.Build(() =>
        {
            var s = stage.Item("start").AddComponent<StartSceneTemplate>();
            s.startBtn = stage.Item("startBtn", 0, -300, 400, 200).Image(Color.White);
            s.startImage = s.startBtn;
            var d = stage.Item("detail");
            d.Child("group_a").Image(Color.White);
            detail = d.AddComponent<ViewDisplay>();
            s.detailView = detail;
            s.BGMusic = Tune;
            s.EffectPrefab = new Node("sparkle");
            s.NextSceneName = "Next";
            return s;
        });
        stage.Step();
        Assert.Same(Tune, stage.Runtime.Music.Current);
        var breathe = start.startImage!.Get<UIScaleAnim>();
        Assert.Equal(new Vector3(0.9f, 0.9f, 0f), breathe.scaleMin);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0f), breathe.scaleMax);
        // After this second the breathing is at its upper scale of 1.2 and the details are still
        // hidden. They appear within the next 0.6 s.
        stage.Run(1f);
        Assert.Equal(1.2f, start.startImage!.LocalScale.X, 2);
        Assert.False(detail.isShowing);
        stage.Run(0.6f);
        Assert.True(detail.isShowing);

        stage.Host.Tap("startBtn");
        Assert.Contains("琴", audio.PlayedNames);
        // The effect is a clone of the prefab, added under the button as its last child, hence the
        // index from the end.
        Assert.Equal("sparkle(Clone)", start.startBtn!.Children[^1].Name);
        // The load is not requested on the tap itself: nothing at 1.4 s, and the request is there
        // by 1.6 s.
        stage.Run(1.4f);
        Assert.Null(MySceneLoader.LastRequested);
        stage.Run(0.2f);
        Assert.Equal("Next", MySceneLoader.LastRequested);
    }

    [Fact]
    public void The_title_fills_in_after_a_moment_while_its_sweep_crosses_it()
    {
        var (stage, audio) = Stage();
        using var _ = stage;
        var display = stage.Build(() =>
        {
            var t = stage.Item("title").AddComponent<TitleDisplay>();
            var image = t.Node.Image(Color.White).Get<Image>();
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
            t.title = image;
            t.effect = stage.Item("sweep", -500, 0);
            t.movePos = stage.Item("end", 500, 0);
            return t;
        });
        Assert.Equal(0f, display.title!.FillAmount);
        display.Play();
        Assert.Equal(["开屏按钮"], audio.PlayedNames);
        // The fill stays empty for the first 0.3 s, is partly done at 1.3 s and is full by 2.35 s,
        // when the sweep has also arrived at its marker.
        stage.Run(0.3f);
        Assert.Equal(0f, display.title.FillAmount, 2);
        stage.Run(1f);
        Assert.InRange(display.title.FillAmount, 0.3f, 0.95f);
        stage.Run(1.05f);
        Assert.Equal(1f, display.title.FillAmount);
        Assert.Equal(display.movePos!.Position.X, display.effect!.Position.X, 4);
    }

    [Fact]
    public void The_masked_title_stays_in_place_while_the_mask_and_its_parent_move()
    {
        var (stage, _) = Stage();
        using var _s = stage;
        var display = stage.Build(() =>
        {
            // The mask sits under the holder while the title starts elsewhere. The component
            // itself moves the title under the mask, which the test checks right after the build.
            var holder = stage.Item("holder");
            var t = holder.AddComponent<TitleDisplay2>();
            t.mask = holder.Child("mask", -600, 0, 1200, 400);
            t.title = stage.Item("logo", 100, 50, 1000, 300);
            t.movePos = stage.Item("end", 600, 0);
            return t;
        });
        var place = display.titlePos;
        Assert.Same(display.mask, display.title!.Parent);
        display.Play();
        stage.Run(1.2f);
        // Shifting the holder moves mask and title with it. One step later the title must be back
        // at its recorded world position, so the component has to correct it while the mask is
        // moving.
        display.mask!.Parent!.Position += new Vector3(1f, 0, 0);
        stage.Step();
        Assert.True(display.mask.Position.X > -5f);
        Assert.Equal(place, display.title.Position);
        stage.Run(1.2f);
        // The mask ends at the marker's world x of 600 even though its parent was shifted by 1 on
        // the way.
        Assert.Equal(display.movePos!.Position.X, display.mask.Position.X, 3);
        Assert.Equal(place, display.title.Position);
    }

    // A three-piece title, a start button growing in and its effect.
    static (UiStage stage, TitleAnim title, RecordingAudioOutput audio) Title(bool firstShowing = false)
    {
        var (stage, audio) = Stage();
        var title = stage.Build(() =>
        {
            var t = stage.Item("titleAnim").AddComponent<TitleAnim>();
            var biaoti = stage.Item("biaoti", 0, 200, 1200, 300);
            // The shadow takes child index 0, so the pieces have the indices 1 to 3, the same as
            // the numbers in their names.
            biaoti.Child("shadow");
            for (int i = 1; i <= 3; i++)
            {
                // The pieces stand side by side at x -400, 0 and 400.
                var piece = biaoti.Child("piece" + i, -400 + 400 * (i - 1), 0, 300, 300).Image(Color.White);
                var d = piece.AddComponent<ViewItemDisplay>();
                d.displayAnimType = DisplayAnimType.FadeFast;
                // Only the first piece can be made to show from the start, for the test that it is
                // then left out of the showing sequence.
                if (i == 1 && firstShowing) { d.HideAtStart = false; d.ShowAtStart = true; }
                piece.AddComponent<BiaotiPopAnim>();
            }
            t.biaoti = biaoti;
            t.kaishi = stage.Item("kaishi", 0, -300, 400, 200).Image(Color.White);
            t.kaishiEffect = stage.Item("kaishiEffect");
            // It starts inactive so that a test can see the title switch it on.
            t.kaishiEffect.SetActive(false);
            t.startBtnEffect = new Node("burst");
            t.SceneName = "LV4";
            t.BGMusic = Tune;
            return t;
        });
        return (stage, title, audio);
    }

    [Fact]
    public void The_start_button_spins_in_and_takes_its_first_tap_even_while_growing_and_no_second()
    {
        var (stage, title, audio) = Title();
        using var _ = stage;
        stage.Step();
        Assert.Same(Tune, stage.Runtime.Music.Current);
        stage.Run(0.45f);
        var button = title.kaishi!;
        // This proves that the taps below arrive while the button is still growing.
        Assert.InRange(button.LocalScale.X, 0.2f, 0.95f);
        stage.Host.Tap("kaishi");
        stage.Host.Tap("kaishi");
        Assert.Equal(1, audio.CountPlays("开始btn"));
        var burst = stage.Host.Find("burst(Clone)");
        // The burst has no parent but takes the button's place, so it does not inherit the
        // button's changing scale.
        Assert.Null(burst.Parent);
        Assert.Equal(button.Position.X, burst.Position.X, 3);

        stage.Run(0.5f);
        Assert.True(title.kaishiEffect!.ActiveSelf);
        Assert.Equal(Vector3.One, button.LocalScale);
        stage.Run(1f);
        Assert.Equal("LV4", MySceneLoader.LastRequested);
        // The second tap may neither play the sound again nor ask for the scene a second time.
        Assert.Single(MySceneLoader.Requested);
    }

    [Fact]
    public void The_title_pieces_show_a_fifth_of_a_second_apart_then_pop_in_the_same_rhythm()
    {
        var (stage, title, audio) = Title(firstShowing: true);
        using var _ = stage;
        // Index 0 is the shadow, so the pieces are fetched from index 1.
        var pieces = Enumerable.Range(1, 3).Select(i => title.biaoti!.GetChild(i)).ToArray();
        var first = pieces[0].Get<ViewItemDisplay>();
        int firstFinished = 0;
        first.finishDelegate.AddListener(() => firstFinished++);
        stage.Step();
        Assert.True(first.isShowing);
        Assert.False(pieces[1].Get<ViewItemDisplay>().isShowing);
        stage.Run(0.2f);
        Assert.True(pieces[1].Get<ViewItemDisplay>().isShowing);
        Assert.False(pieces[2].Get<ViewItemDisplay>().isShowing);
        stage.Run(0.2f);
        Assert.True(pieces[2].Get<ViewItemDisplay>().isShowing);
        // The piece already showing is not shown again.
        Assert.Equal(0, firstFinished);

        // About 0.75 s have passed: the first piece is popping and the second has not begun. After
        // 0.2 s more the second follows.
        stage.Run(0.35f);
        Assert.True(pieces[0].LocalScale.X > 1.01f);
        Assert.Equal(1f, pieces[1].LocalScale.X);
        stage.Run(0.2f);
        Assert.True(pieces[1].LocalScale.X > 1.01f);
        // One pop cycle takes 2.4 s.
        stage.Run(2.0f);
        Assert.Equal(1f, pieces[0].LocalScale.X, 3);
        // Since the first pop was seen, 0.2 + 2.0 + 0.2 = 2.4 s have passed, one full cycle, so
        // the first piece is large again.
        stage.Run(0.2f);
        Assert.True(pieces[0].LocalScale.X > 1.05f);
    }

    [Fact]
    public void The_title_sweep_fills_the_title_and_ends_in_its_end_effect()
    {
        var (stage, title, _) = Title();
        using var _s = stage;
        // The sweep parts are added after the title was built, so EditInit has to be called by
        // hand below to prepare them. It sets the image to filled and hides the end effect.
        stage.Build(() =>
        {
            var image = title.biaoti!.Image(Color.White).Get<Image>();
            title.biaotiEffect = stage.Item("sweep", -600, 200);
            title.biaotiEffect.AddComponent<ParticleEmitter>();
            title.biaotiEffectEndPos = stage.Item("sweepEnd", 600, 200);
            title.biaotiEffectEndEffect = stage.Item("sweepDone");
            title.dely = 1f;
            return image;
        });
        title.EditInit();
        Assert.False(title.biaotiEffectEndEffect!.ActiveSelf);
        Assert.NotNull(title.kaishi!.GetComponent<MyButtonClickAnim>());
        var fill = title.biaoti!.Get<Image>();
        Assert.Equal(ImageType.Filled, fill.Type);
        title.TitleAnimation();
        Assert.Equal(0f, fill.FillAmount);
        // With dely at 1, the sweep is over just after one second: the fill is full, the sweep
        // stands at its end position, its emitter has stopped and the end effect is on.
        stage.Run(1.05f);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(title.biaotiEffectEndPos!.Position, title.biaotiEffect!.Position);
        Assert.True(title.biaotiEffectEndEffect.ActiveSelf);
        Assert.False(title.biaotiEffect.Get<ParticleEmitter>().IsEmitting);

        title.TitleAnim2(fill.Node);
        // The pop peaks at 1.2 by 0.25 s and is back at 1 by 0.55 s.
        stage.Run(0.25f);
        Assert.Equal(1.2f, fill.Node.LocalScale.X, 3);
        stage.Run(0.3f);
        Assert.Equal(1f, fill.Node.LocalScale.X, 3);
    }
}
