/*
 * Tests three of level 2's steps, the colouring, the water and the spoon, without the rest of the
 * level. Bowl builds a small scene with a bowl, a drop target and a draggable bottle, and a
 * callback from each test adds the step and wires its nodes. The pouring tests call Drop and
 * measure from the hit it returns; the spoon test starts its step with AnimPlay and measures from
 * the moment the slider is full. Each test counts finEvent to see when the step reports.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Level 2's members of the pour and stir families on a bare bowl: the colouring and the water poured by a
/// dragged container, the spoon stirred against the shared slider.
/// </summary>
public class Lv2PourAndStirTests
{
    /// <summary>
    /// One frame at 60 per second. The ranges allow one frame early and two or three late, since
    /// each wait in a chain ends on a frame.
    /// </summary>
    const float Frame = 1f / 60f;

    sealed class Bowl : IDisposable
    {
        /// <summary>
        /// The callback runs while the scene is being loaded, so the step and its nodes exist
        /// before the first frame.
        /// </summary>
        public Bowl(Action<LevelSceneParts, Node, Node> build)
        {
            Host = GameHost.Start();
            Audio = new RecordingAudioOutput(Host.Runtime.Clock);
            // Set before the scene loads, so that sounds are recorded from its first frame. The
            // recorder is given the runtime's clock to time them.
            Host.Runtime.Audio = Audio;
            Host.LoadScene("Bowl", () =>
            {
                var parts = LevelSceneKit.Build();
                var bowl = parts.Canvas.Picture("wan", "xiaowan", -300, -200, 260, 180);
                var target = bowl.Anchor("target", 0, 60);
                parts.Canvas.HiddenTool("bottle", "sesu", 500, 0, 150, 270, Vector2.Zero, target);
                build(parts, bowl, target);
            });
            Host.Step();
            // The bottle starts hidden. It is shown and then armed after a delay, and the half
            // second lets that pass, so Drop finds a bottle that can be picked up.
            LevelSteps.ShowThenArm(Node("bottle"));
            Host.RunSeconds(0.5f);
        }

        public HeadlessHost Host { get; }

        public RecordingAudioOutput Audio { get; }

        /// <summary>
        /// Paths start below the canvas, with a slash for each level down. A wrong path gives null
        /// here and fails where the node is first used.
        /// </summary>
        public Node Node(string path) => Host.Find("Canvas").FindChild(path)!;

        public bool Showing(string path) => Node(path).Get<ViewItemDisplay>().isShowing;

        /// <summary>Drags the bottle onto the bowl until its step takes it; the game time of the hit.</summary>
        public float Drop()
        {
            var from = Host.ScreenPointOf("bottle");
            var to = Host.ScreenPointOf(Node("wan/target"));
            var bottle = Node("bottle").Get<DragItem>();
            Host.Runtime.Input.MouseMove(from);
            Host.MouseDown(from);
            // Moves in steps of a twentieth of the way, so i = 10 is halfway, and stops as soon as
            // the step takes the bottle. That happens while the button is still down, which is why
            // the hit time is read before the release.
            for (int i = 1; i <= 20 && !bottle.isInAction; i++) Host.MouseMove(Vector2.Lerp(from, to, i / 20f));
            Assert.True(bottle.isInAction);
            float hit = GameTime.Now;
            Host.MouseUp(to);
            return hit;
        }

        public void Dispose() => Host.Dispose();
    }

    // The container in its pouring pose (tipped on its side) and its stream, both off until the pour.
    static (Node Copy, Node Stream) PouringCopy(Node ui, string name, string picture, float width, float height, string stream, string streamPicture)
    {
        var copy = ui.Decor(name, picture, -180, 40, width, height);
        copy.LocalEulerAngles = new Vector3(0, 0, 90);
        copy.SetActive(false);
        var flow = ui.Decor(stream, streamPicture, -260, -60, 80, 200);
        flow.SetActive(false);
        return (copy, flow);
    }

    /// <summary>
    /// Stacks one look of the bowl's content on the others at the same place. A test starts with a
    /// single layer shown, and the step then switches between them.
    /// </summary>
    static Node Layer(Node bowl, string name, bool shown) =>
        bowl.Decor(name, "xiaowan_tangjiang", 0, 50, 200, 44).Display(DisplayAnimType.FadeFast, hidden: !shown);

    [Fact]
    public void The_colouring_swaps_for_its_pouring_copy_colours_the_bowl_in_four_stages_and_reports_3_5_s_after_the_drop()
    {
        // The layer s0 is the look before any colour and starts visible; s1 to s4 are the four
        // stages of the pour.
        using var b = new Bowl((parts, bowl, target) =>
        {
            var (copy, stream) = PouringCopy(parts.Canvas, "sesudao", "sesu", 150, 270, "daoSesuEffect", "tangjiangEffect");
            var cap = copy.Decor("sesugai", "white", 0, 120, 40, 30);
            target.With<DaosesuAnim>(a =>
            {
                (a.sesudao, a.sesugai, a.daoSesuEffect) = (copy, cap, stream);
                (a.wanli_sesu0, a.wanli_sesu1, a.wanli_sesu2, a.wanli_sesu3, a.wanli_sesu4) =
                    (Layer(bowl, "s0", true), Layer(bowl, "s1", false), Layer(bowl, "s2", false), Layer(bowl, "s3", false), Layer(bowl, "s4", false));
            });
        });
        int finished = 0;
        b.Node("wan/target").Get<DaosesuAnim>().finEvent.AddListener(() => finished++);
        string[] looks = ["wan/s0", "wan/s1", "wan/s2", "wan/s3", "wan/s4"];

        float hit = b.Drop();
        var bottle = b.Node("bottle");
        var copy = b.Node("sesudao");
        b.Host.Until(() => !bottle.ActiveSelf, "the swap", 1f);
        Assert.InRange(GameTime.Now - hit, 0.5f - Frame, 0.5f + 2 * Frame);
        Assert.True(copy.ActiveSelf && b.Node("daoSesuEffect").ActiveSelf);
        Assert.False(b.Node("sesudao/sesugai").ActiveSelf);
        Assert.True(b.Host.Runtime.Sounds.IsPlaying("倒水"));

        // Exactly one colouring stage at a time, each a quarter second, ending on the last.
        var order = new List<string>();
        // The stream is on for exactly the length of the pour, so it bounds the sampling. The loop
        // steps one frame at a time to look at every change of stage.
        while (b.Node("daoSesuEffect").ActiveSelf)
        {
            int showing = 0;
            foreach (var look in looks)
                if (b.Showing(look))
                {
                    showing++;
                    // A look is added when it differs from the last one, so the many frames of one
                    // stage leave a single entry.
                    if (order.Count == 0 || order[^1] != look) order.Add(look);
                }
            // Holds at the changes too: one look goes and the next comes within the same frame,
            // with neither a gap nor an overlap.
            Assert.Equal(1, showing);
            b.Host.Step();
        }
        // s0 is missing from the list because s1 has replaced it by the time the stream is first
        // seen.
        Assert.Equal(looks[1..], order);
        Assert.InRange(GameTime.Now - hit, 1.5f - Frame, 1.5f + 2 * Frame);
        Assert.False(b.Host.Runtime.Sounds.IsPlaying("倒水"));

        b.Host.Until(() => !copy.ActiveSelf, "the copy away", 2f);
        // The times add up from the hit: 0.5 s until the swap, 1 s of pouring to 1.5 s, 1 s for
        // the copy to leave at 2.5 s, and 1 s more to the report at 3.5 s.
        Assert.InRange(GameTime.Now - hit, 2.5f - Frame, 2.5f + 3 * Frame);
        Assert.Equal(PourSteps.AwayX, copy.Position.X, 3);
        Assert.Equal(1, b.Audio.CountPlays("小成功"));
        b.Host.Until(() => finished > 0, "the finish", 2f);
        Assert.InRange(GameTime.Now - hit, 3.5f - Frame, 3.5f + 3 * Frame);
        // A further second shows that the bottle does not come back and that the finish is not
        // reported twice.
        b.Host.RunSeconds(1f);
        Assert.False(bottle.ActiveSelf);
        Assert.True(b.Showing("wan/s4"));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_water_fills_the_pot_and_its_pour_sound_plays_on_while_the_jug_rights_itself_and_slides_off()
    {
        using var b = new Bowl((parts, bowl, target) =>
        {
            var (copy, stream) = PouringCopy(parts.Canvas, "shuidao", "shui", 240, 300, "daoshuiEffect", "daoshuiEffect");
            var water = copy.Decor("shui", "white", 0, 0, 150, 150);
            var inPot = bowl.Decor("wanli_shui", "xiaowan_tangjiang", 0, 50, 200, 44);
            // Starts at a tenth of its size, so that reaching full scale below proves the step
            // made it grow.
            inPot.LocalScale = new Vector3(0.1f);
            target.With<DaoshuiAnim>(a => (a.shuidao, a.shui, a.wanli_shui, a.daoshuiEffect) = (copy, water, inPot, stream));
        });
        int finished = 0;
        b.Node("wan/target").Get<DaoshuiAnim>().finEvent.AddListener(() => finished++);

        float hit = b.Drop();
        var copy = b.Node("shuidao");
        b.Host.Until(() => copy.ActiveSelf, "the swap", 1f);
        Assert.False(b.Node("bottle").ActiveSelf);
        // Assert.Single also returns the play, whose voice is needed at the end to look it up
        // among the stopped ones.
        var pour = Assert.Single(b.Audio.Plays, p => p.Clip == "倒水");
        // 0.55 s after the swap the water has its full size and the stream is off, well before the
        // small success at 1.5 s.
        b.Host.RunSeconds(0.55f);
        Assert.Equal(Vector3.One, b.Node("wan/wanli_shui").LocalScale);
        Assert.False(b.Node("daoshuiEffect").ActiveSelf);
        b.Host.Until(() => b.Audio.CountPlays("小成功") == 1, "the small success", 1f);
        Assert.InRange(GameTime.Now - hit, 1.5f - Frame, 1.5f + 3 * Frame);
        Assert.Equal(0f, CanvasGroup.AlphaAt(b.Node("shuidao/shui")), 2);
        // The small success comes before the report: the copy still has to slide away, which takes
        // the time from 1.5 s to 2 s.
        Assert.Equal(0, finished);
        b.Host.Until(() => finished > 0, "the finish", 1f);
        Assert.InRange(GameTime.Now - hit, 2f - Frame, 2f + 3 * Frame);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(15f, copy.Position.X, 3);
        // The pour's voice was never stopped, so the clip may run on past the stream. The
        // colouring differs: its sound has ended by the time its stream goes off.
        Assert.DoesNotContain(pour.Voice, b.Audio.Stops);
    }

    [Fact]
    public void The_spoon_thickens_the_syrup_past_a_third_and_two_thirds_and_reports_2_s_after_the_slider_fills()
    {
        using var b = new Bowl((parts, bowl, target) =>
        {
            var spoon = parts.Canvas.Picture("shaozi", "shaozi", 300, 100, 130, 340).Display(DisplayAnimType.Scale);
            spoon.AddComponent<DragItem>();
            spoon.With<Lv2ShaoziAnim>(s =>
            {
                s.slider = parts.Slider;
                (s.image0, s.image1, s.image2, s.image3) = (Layer(bowl, "i0", true), Layer(bowl, "i1", false), Layer(bowl, "i2", false), Layer(bowl, "i3", false));
                s.shui = bowl.Decor("shui", "white", 0, 60, 150, 30);
                s.jiaobantishi = bowl.Decor("jiaobantishi", "guide_circle", 0, 50, 200, 200);
                s.jiaobanEffect = bowl.Anchor("jiaobanEffect", 0, 50);
                s.jiaobantishi.SetActive(false);
                s.jiaobanEffect.SetActive(false);
            });
        });
        var stir = b.Host.Runtime.Scenes.FindFirst<Lv2ShaoziAnim>()!;
        int finished = 0;
        stir.finEvent.AddListener(() => finished++);
        // A leftover value, so that the 0 read after AnimPlay shows that the step resets the
        // shared slider.
        stir.slider!.Value = 1.5f;
        LevelSteps.Show(stir.Node);
        stir.AnimPlay();
        b.Host.Step();
        Assert.Equal((0f, 2f), (stir.slider.Value, stir.slider.MaxValue));
        Assert.True(b.Host.Find("ControlsCanvas/Slider").Get<ViewItemDisplay>().isShowing);
        Assert.True(b.Node("shaozi").Get<DragItem>().isActive);

        var at = b.Host.ScreenPointOf(b.Node("shaozi"));
        b.Host.MouseDown(at);
        var looks = new List<string>();
        float full = float.NaN;
        // Swings the pointer 60 to either side on alternate frames, since the slider fills through
        // movement. The cap of 400 frames ends the loop if the finish is never reported.
        for (int i = 0; finished == 0 && i < 400; i++)
        {
            // Once the slider is full, frames pass without movement and with the button still
            // down, so the report must come without a release.
            if (!stir.isComplete) b.Host.MouseMove(at + new Vector2(i % 2 == 0 ? 60 : -60, 0));
            else b.Host.Step();
            if (stir.isComplete && float.IsNaN(full)) full = GameTime.Now;
            for (int k = 0; k < 4; k++)
            {
                if (!b.Showing("wan/i" + k) || (looks.Count > 0 && looks[^1] == "i" + k)) continue;
                looks.Add("i" + k);
                // Each look comes on the first frame past its share of the maximum of 2.
                if (k == 1) Assert.InRange(stir.slider.Value, 0.66f, 0.66f + Frame);
                // The looks change at 0.33 and 0.66 of the maximum, which is 0.66 and 1.32 on a
                // slider up to 2. Frame serves here as an amount of slider value: the bound holds
                // if one frame of stirring adds no more than 1/60.
                if (k == 2) Assert.InRange(stir.slider.Value, 1.32f, 1.32f + Frame);
            }
        }
        Assert.Equal(["i0", "i1", "i2", "i3"], looks);
        Assert.False(b.Node("wan/shui").ActiveSelf);
        Assert.Equal(1, finished);
        Assert.InRange(GameTime.Now - full, 2f - Frame, 2f + 2 * Frame);
        Assert.Equal(1, b.Audio.CountPlays("欢呼"));
        // The spoon is already hidden while the button is still held.
        Assert.False(b.Node("shaozi").Get<ViewItemDisplay>().isShowing);
        b.Host.MouseUp(at);
        // After the release the step has left no listener on the spoon's DragItem, so a later drag
        // would not call back into a finished stir.
        Assert.Equal(0, b.Node("shaozi").Get<DragItem>().ChildActionStopEvent.RuntimeListenerCount);
    }
}
