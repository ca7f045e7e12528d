/*
 * Plays the scissors game headlessly: the scissors are dragged over a row of dots to cut a ribbon,
 * then arrows are traced piece by piece, each starting a cut along its own path.
 * DrawLineAndScissorsGame runs the first half and JianDaoWithArrowBtn the second, and each reports
 * its end through its own finEvent. The helpers follow that order: wait for the scissors, glide
 * over the dots, wait for an arrow, trace it. Snips are counted from the recorded sounds.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.minigames;

public sealed class JianDaoGameTests
{
    /// <summary>
    /// The recorder replaces the audio before the scene loads, so no early sound is missed. It
    /// returns with the scissors ready to drag; the caller disposes the host.
    /// </summary>
    static (HeadlessHost host, DrawLineAndScissorsGame cut, JianDaoWithArrowBtn gestures, RecordingAudioOutput audio) Scissors()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(JianDaoGameScene.SceneName);
        var cut = host.Runtime.Scenes.FindFirst<DrawLineAndScissorsGame>()!;
        var gestures = host.Runtime.Scenes.FindFirst<JianDaoWithArrowBtn>()!;
        WaitForTheScissors(host, cut);
        return (host, cut, gestures, audio);
    }

    static void WaitForTheScissors(HeadlessHost host, DrawLineAndScissorsGame cut) =>
        host.Until(() => cut.jianDaoDragItem!.isActive, "the scissors armed", 5f).RunSeconds(0.5f);

    /// <summary>
    /// Being reachable is not enough: the arrow must also have faded in almost fully before it is
    /// traced.
    /// </summary>
    static void WaitForArrow(HeadlessHost host, ArrowOrbitBtn arrow, string what, float maxSeconds = 5f) =>
        host.Until(() => host.IsReachable(arrow.btns[0]) && CanvasGroup.AlphaAt(arrow.Node) > 0.99f, what, maxSeconds);

    // Presses on the scissors and brings them over the middle of each dot still to cut, in order, until it is cut;
    // the finger stays down on the last.
    static Vector2 GlideOverTheDots(HeadlessHost host, DrawLineAndScissorsGame cut)
    {
        // A dot is cut when its node turns inactive, so a second call carries on with the dots
        // that are left. The pointer's last place is returned because the caller has to lift
        // there.
        var at = host.ScreenPointOf(cut.jianDaoDragItem!.Node);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        foreach (var dot in cut.pointParent!.Children.Where(static d => d.ActiveSelf).ToArray())
            ChildAim.MoveOver(host, cut.jianDaoDragItem, dot, () => !dot.ActiveSelf);
        return host.Runtime.Input.PointerPosition;
    }

    /// <summary>As a player: the ribbon cut along its dots, then each arrow traced.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var cut = host.Runtime.Scenes.FindFirst<DrawLineAndScissorsGame>()!;
        var gestures = host.Runtime.Scenes.FindFirst<JianDaoWithArrowBtn>()!;
        WaitForTheScissors(host, cut);
        host.MouseUp(GlideOverTheDots(host, cut));
        foreach (var arrow in gestures.btns)
        {
            // The arrow appears only after the cut before it has run, hence the longer limit of
            // 10. The method returns right after the last trace, before that last cut and the
            // victory.
            WaitForArrow(host, arrow, "an arrow to trace", 10f);
            Trace(host, arrow, arrow.btns.Length);
        }
    }

    static void Glide(HeadlessHost host, Vector2 from, Vector2 to, int steps = 10)
    {
        // Starts at 1 because the pointer is already at the start, and the last step lands exactly
        // on the end since i / steps is then 1.
        for (int i = 1; i <= steps; i++) host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    static int Snips(RecordingAudioOutput audio) => audio.PlayedNames.Count(static n => n == JianDaoCtrl.SnipSound);

    // Presses on the arrow's first piece and slides over the others; lifts when told.
    static Vector2 Trace(HeadlessHost host, ArrowOrbitBtn arrow, int pieces, bool lift = true)
    {
        // The count includes the piece pressed first: 2 presses the first and slides onto the
        // second only. Without the lift the button stays down at the returned point.
        var at = host.ScreenPointOf(arrow.btns[0]);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        for (int k = 1; k < pieces; k++)
        {
            var next = host.ScreenPointOf(arrow.btns[k]);
            Glide(host, at, next, 6);
            at = next;
        }
        if (lift) host.MouseUp(at);
        return at;
    }

    [Fact]
    public void The_dots_cut_the_ribbon_then_each_traced_arrow_is_cut_along_and_the_second_wins()
    {
        var (host, cut, gestures, audio) = Scissors();
        using var _ = host;
        var tool = cut.jianDaoDragItem!;
        var slide = cut.jianDaoMoveSlot!;
        int cuts = 0, wins = 0;
        cut.finEvent.AddListener(() => cuts++);
        gestures.finEvent.AddListener(() => wins++);

        var at = GlideOverTheDots(host, cut);
        // The last dot: the scissors in the hand give way to the sliding ones, from the first dot to the last.
        Assert.False(tool.Node.ActiveSelf);
        Assert.Equal(1f, CanvasGroup.AlphaAt(slide), 3);
        float along = Vector3.Distance(cut.startPos!.Position, cut.endPos!.Position);
        Assert.True(Vector3.Distance(slide.Position, cut.startPos.Position) < along / 10f, "the slide starts at the first dot");
        host.MouseUp(at);
        host.RunSeconds(JianDaoGameScene.CutTime / 2);
        Assert.True(Vector3.Distance(slide.Position, (cut.startPos.Position + cut.endPos.Position) / 2) < along / 10f, "halfway along the cut");
        // The two waits add up to the whole cut time plus 0.05 s, just past the end of the slide.
        host.RunSeconds(JianDaoGameScene.CutTime / 2 + 0.05f);
        Assert.Equal(1, cuts);
        Assert.Equal(2, Snips(audio));
        Assert.True(tool.Node.ActiveSelf);
        Assert.Equal(0f, CanvasGroup.AlphaAt(slide), 3);

        var scissors = gestures.jianDaoTran!;
        for (int i = 0; i < gestures.btns.Length; i++)
        {
            var arrow = gestures.btns[i];
            var path = gestures.movePaths[i];
            WaitForArrow(host, arrow, "arrow " + i, 3f);
            Assert.True(Vector3.Distance(scissors.Position, path.GetFirstPos()) < 0.05f, "the scissors wait at the start of the cut");
            // The recorder keeps all earlier snips, so only a rise above this count shows that
            // this cut makes a sound.
            int before = Snips(audio);
            Trace(host, arrow, arrow.btns.Length);
            host.RunSeconds(path.TotalTime / 2);
            Assert.True(Snips(audio) > before, "the scissors snip along the cut");
            // The waits reach 0.05 s before the end of the path, where the scissors must be within
            // 0.3 of its last point; the 0.1 s after the check carries the cut past its end.
            host.RunSeconds(path.TotalTime / 2 - 0.05f);
            Assert.True(Vector3.Distance(scissors.Position, path.posArray[^1]!.Position) < 0.3f, "the scissors reach the end of the cut");
            host.RunSeconds(0.1f);
        }
        Assert.Equal(1, wins);
        // The snipping runs as a repeating action under this key; one left behind would go on
        // after the game is won.
        Assert.False(LoopExec.Instance.actions.Exists(static a => a.key == JianDaoCtrl.LoopKey));
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
    }

    [Fact]
    public void A_skipped_dot_cuts_nothing_and_an_arrow_let_go_halfway_starts_no_cut()
    {
        var (host, cut, gestures, _) = Scissors();
        using var _h = host;
        var tool = cut.jianDaoDragItem!;
        var dots = cut.pointParent!.Children.ToArray();
        var spots = dots.Select(host.ScreenPointOf).ToArray();
        var at = host.ScreenPointOf(tool.Node);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        Glide(host, at, spots[0]);
        Assert.False(dots[0].ActiveSelf);
        // Over the third dot before the second: it stays, and so does the second.
        var above = new Vector2(0, 150);
        // A detour 150 pixels above the row takes the scissors past the second dot without
        // touching it and brings them down on the third.
        Glide(host, spots[0], spots[0] + above);
        Glide(host, spots[0] + above, spots[2] + above);
        Glide(host, spots[2] + above, spots[2]);
        Assert.True(dots[2].ActiveSelf);
        Assert.True(dots[1].ActiveSelf);
        host.MouseUp(spots[2]).RunSeconds(0.4f);
        // Released early, the scissors must be back at their starting place within 0.4 s.
        Assert.Equal(tool.defPos, tool.Node.LocalPosition);

        // Finish the ribbon properly, then let go of the first arrow halfway.
        host.MouseUp(GlideOverTheDots(host, cut));
        var arrow = gestures.btns[0];
        WaitForArrow(host, arrow, "the first arrow");
        var scissors = gestures.jianDaoTran!.Position;
        Trace(host, arrow, 2);
        host.RunSeconds(2f);
        // The index reads 1 while the first arrow is waiting and moves to 2 only when its cut has
        // finished, so the half trace left it unchanged.
        Assert.Equal(1, gestures.index);
        Assert.True(Vector3.Distance(scissors, gestures.jianDaoTran.Position) < 0.01f, "no cut without the whole arrow");
        Trace(host, arrow, arrow.btns.Length);
        host.RunSeconds(gestures.movePaths[0].TotalTime + 0.1f);
        Assert.Equal(2, gestures.index);
    }

    [Fact]
    public void A_snip_opens_the_blades_crosses_them_and_closes_them_in_a_quarter_second()
    {
        var (host, cut, _, _) = Scissors();
        using var _h = host;
        var blades = cut.jianDaoCtrl!;
        // Angles above 180 are read as negative, so 346 becomes -14 and the two blades can be
        // compared as mirror images.
        float Angle(Node? n) { float z = n!.LocalEulerAngles.Z; return z > 180f ? z - 360f : z; }
        blades.AnimPlay();
        host.RunSeconds(0.0625f);
        Assert.Equal((14f, -14f), (MathF.Round(Angle(blades.item1!)), MathF.Round(Angle(blades.item2!))));
        // The checks fall at 0.0625 s, 0.1875 s and 0.2575 s: a quarter and three quarters of the
        // way through the 0.25 s snip, and just past its end.
        host.RunSeconds(0.125f);
        Assert.Equal((-6f, 6f), (MathF.Round(Angle(blades.item1)), MathF.Round(Angle(blades.item2))));
        host.RunSeconds(0.07f);
        Assert.Equal((0f, 0f), (MathF.Round(Angle(blades.item1)), MathF.Round(Angle(blades.item2))));
    }

    [Theory]
    [InlineData(2f, 4)]
    [InlineData(1.2f, 2)]
    [InlineData(0f, 1)]
    public void The_cut_slide_snips_twice_a_second_and_without_a_slide_snips_once(float animTime, int snips)
    {
        var (host, cut, _, audio) = Scissors();
        using var _h = host;
        int ends = 0;
        cut.finEvent.AddListener(() => ends++);
        cut.animTime = animTime;
        // Called directly to start the slide without cutting the dots, so the slide time has to be
        // set first. One snip falls in each full half second: 1.2 s holds two of them, and 0 s
        // still gives one.
        cut.DragEnd();
        host.RunSeconds(animTime + 0.05f);
        Assert.Equal(snips, Snips(audio));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_row_of_one_point_keeps_the_scenes_ends_and_says_so()
    {
        using var host = GameHost.Start();
        DrawLineAndScissorsGame game = null!;
        Node start = null!, end = null!;
        host.LoadScene("one", () =>
        {
            World.Object("Main Camera").With<Camera>();
            var ui = Ui.Canvas();
            var row = ui.Child("row");
            // A single point gives no distinct first and last dot to take the ends from, so the
            // ends set by the scene must stay.
            row.Child("only").With<Lv3_1JiandaoAnim>();
            start = ui.Child("start");
            end = ui.Child("end");
            game = ui.Child("game").With<DrawLineAndScissorsGame>(g => { g.pointParent = row; g.startPos = start; g.endPos = end; }).Get<DrawLineAndScissorsGame>();
        });
        // The components get their fields while the scene is built; this step lets the game run
        // with them before the log is read.
        host.Step();
        Assert.Contains(host.Log.Lines, static l => l.Text == "节点数量太少");
        Assert.Same(start, game.startPos);
        Assert.Same(end, game.endPos);
    }
}
