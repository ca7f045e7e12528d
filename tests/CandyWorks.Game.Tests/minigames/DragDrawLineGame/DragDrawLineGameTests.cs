/*
 * Plays the dot-to-dot drawing game through a headless host and checks fills, counts, rings and
 * end events. The scene tests open the real board with Dots and steer the pencil by mouse through
 * Draw, which follows the ring from dot to dot. The rule tests build bare lines with Chain and
 * call Play, AnimPlay or DrawPoint directly, so no pointer is involved. PlayToVictory uses the
 * same drawing steps on a scene its caller has already loaded.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class DragDrawLineGameTests
{
    /// <summary>
    /// Hands the host out undisposed, so the calling test must take it in a using. The extra half
    /// second after the pencil is armed lets the board settle before a test reads positions.
    /// </summary>
    static (HeadlessHost host, DragDrawCurve curve, DragDrawLineManager lines, DragItem pencil) Dots()
    {
        var host = GameHost.Start();
        host.Load(DragDrawLineGameScene.SceneName);
        var curve = host.Runtime.Scenes.FindFirst<DragDrawCurve>()!;
        var lines = host.Runtime.Scenes.FindFirst<DragDrawLineManager>()!;
        var pencil = curve.dragItem!;
        host.Until(() => pencil.isActive, "the pencil armed", 5f).RunSeconds(0.5f);
        return (host, curve, lines, pencil);
    }

    /// <summary>
    /// Draw reads the pencil's position once and presses there, so a pencil still flying home would
    /// be missed. Being armed is therefore not enough: it must also be at rest and reachable.
    /// </summary>
    static void WaitForThePencil(HeadlessHost host, DragItem pencil, DragDrawLineBase line) =>
        host.Until(() => pencil.isActive && !pencil.isBackHomeAniming && host.IsReachable(pencil.Node), "the pencil armed for " + line.Node.Name, 5f);

    /// <summary>As a player: the rainbow, then each line of the triangle, dot by dot.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var curve = host.Runtime.Scenes.FindFirst<DragDrawCurve>()!;
        var lines = host.Runtime.Scenes.FindFirst<DragDrawLineManager>()!;
        var pencil = curve.dragItem!;
        // The rainbow is not among the manager's lines, so it is put in front of them by hand; the
        // triangle's lines follow in array order.
        foreach (var line in (DragDrawLineBase[])[curve, .. lines.dragDrawLines])
        {
            WaitForThePencil(host, pencil, line);
            Draw(host, pencil, line);
        }
    }

    // The point the ring marks, as a player sees it.
    static Node Ringed(DragDrawLineBase line) =>
        Array.Find(line.drawPointAnims, p => p.frameGO!.ActiveInHierarchy)!.Node;

    /// <summary>
    /// Starts at i = 1 because the pointer is already at the starting point, and ends exactly on
    /// the target because the last fraction is 12/12.
    /// </summary>
    static void MoveTo(HeadlessHost host, Vector2 from, Vector2 to, int steps = 12)
    {
        for (int i = 1; i <= steps; i++) host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    // Picks the pencil up and draws the line dot by dot, always to the ringed point, then lifts.
    static void Draw(HeadlessHost host, DragItem pencil, DragDrawLineBase line, Action<int>? atPoint = null)
    {
        var at = host.ScreenPointOf(pencil.Node);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        for (int i = 0; !line.IsFinish(); i++)
        {
            // The ring is looked up again on each pass because it moves on when a dot is reached.
            // An unfinished line must show a ring, or the lookup finds nothing and throws.
            var next = host.ScreenPointOf(Ringed(line));
            MoveTo(host, at, next);
            at = next;
            // Waits slightly longer than one fill, so that atPoint reads a settled FillAmount
            // rather than one still growing.
            host.RunSeconds(DragDrawLineBase.FillTime + 0.05f);
            atPoint?.Invoke(i);
        }
        host.MouseUp(at);
    }

    [Fact]
    public void The_rainbow_then_the_three_lines_of_the_triangle_are_drawn_dot_by_dot_and_win()
    {
        var (host, curve, lines, pencil) = Dots();
        using var _ = host;
        int ends = 0;
        lines.finEvent.AddListener(() => ends++);

        Assert.Equal(0f, curve.lineImg!.FillAmount);
        Assert.Equal("1", curve.drawPointAnims[0].numTxt!.Content);
        Assert.Equal("5", curve.drawPointAnims[4].numTxt!.Content);
        Draw(host, pencil, curve, i =>
        {
            // A line of five points fills to 0, 1/4, 2/4, 3/4 and 1; the ring moves on to the next point.
            Assert.Equal(i / 4f, curve.lineImg.FillAmount, 3);
            Assert.Equal(i + 1, curve.count);
            // At i = 4 the fifth dot has been reached and there is no next ring; index 5 would be
            // out of range.
            if (i < 4) Assert.True(curve.drawPointAnims[i + 1].frameGO!.ActiveSelf);
        });
        // Finishing the rainbow does not advance the manager: its index still points at the
        // triangle's first line.
        Assert.Equal(0, lines.index);

        var slot = lines.dragItemSlot!;
        foreach (var line in lines.dragDrawLines)
        {
            WaitForThePencil(host, pencil, line);
            // The pencil only docks on its targets, so they must have been switched from the
            // rainbow to this line's ringed dot.
            Assert.Contains(Ringed(line), pencil.targetTrans);
            Draw(host, pencil, line);
            Assert.Equal(1f, line.lineImg!.FillAmount, 3);
        }
        // The end is raised with the last line, before the pencil's way home is waited for.
        Assert.Equal(1, ends);
        host.RunSeconds(DragDrawLineManager.HomeTime + 0.1f);
        Assert.Same(slot, pencil.Node.Parent);
        Assert.True(pencil.Node.LocalPosition.Length() < 0.01f, "the pencil is back in its slot");
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
    }

    [Fact]
    public void A_skipped_dot_draws_nothing_and_lifting_the_pencil_keeps_the_dots_already_reached()
    {
        var (host, curve, _, pencil) = Dots();
        using var _h = host;
        var points = curve.drawPointAnims;
        var a = host.ScreenPointOf(pencil.Node);
        host.Runtime.Input.MouseMove(a);
        host.MouseDown(a);
        var first = host.ScreenPointOf(points[0].Node);
        MoveTo(host, a, first);
        // The first dot counts on arrival, with no fill to wait for, as it is the start of the
        // line.
        Assert.Equal(1, curve.count);

        // Straight past the second dot to the third, and a rest there: nothing is drawn.
        var third = host.ScreenPointOf(points[2].Node);
        // Goes round a corner, first along the first dot's X and then across, instead of
        // diagonally. The count below stays at 1 only if neither leg brings the pencil onto the
        // second dot.
        MoveTo(host, first, new Vector2(first.X, third.Y));
        MoveTo(host, new Vector2(first.X, third.Y), third);
        host.RunSeconds(0.5f);
        Assert.Equal(1, curve.count);
        Assert.Equal(0f, curve.lineImg!.FillAmount, 3);
        Assert.True(points[1].frameGO!.ActiveSelf, "the ring still marks the second dot");

        host.MouseUp(third).RunSeconds(0.5f);
        Assert.Equal(pencil.defPos, pencil.Node.LocalPosition);
        Assert.Equal(1, curve.count);

        // Draw resumes at the ringed second dot: from a count of 1 it needs four more passes to
        // reach five.
        Draw(host, pencil, curve);
        Assert.Equal(RainbowCount, curve.count);
        Assert.Equal(1f, curve.lineImg.FillAmount, 3);
    }

    const int RainbowCount = DragDrawLineGameScene.RainbowPoints;

    static (HeadlessHost host, DragDrawLineManager manager, DragDrawLine[] lines) Chain(int points, int lineCount)
    {
        var host = GameHost.Start();
        DragDrawLineManager manager = null!;
        host.LoadScene("chain", () =>
        {
            World.Object("Main Camera").With<Camera>();
            var ui = Ui.Canvas();
            var root = ui.Child("lines").Fill();
            for (int l = 0; l < lineCount; l++)
            {
                var line = root.Child("line_" + l, 0, 200 * l, 400, 40).Image(Color.White);
                for (int p = 0; p < points; p++) line.Child("p" + p, 100 * p, 0, 50, 50).With<DrawPointAnim>();
                line.With<DragDrawLine>(d => d.lineImg = line.Get<Image>());
            }
            manager = root.AddComponent<DragDrawLineManager>();
        });
        host.Step();
        return (host, manager, manager.dragDrawLines);
    }

    /// <summary>
    /// Covers both ends of the fill rule. Five dots fill in steps of 1/4, one less than their
    /// number, but a single dot would divide by zero, so it must fill the line whole. With no dots,
    /// Play itself has to end the line and the fill stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0f)]
    [InlineData(1, false, 1f)]
    public void A_line_without_points_ends_when_played_and_a_line_of_one_point_fills_whole_at_it(int points, bool endsAtPlay, float filled)
    {
        var (host, _, lines) = Chain(points, 1);
        using var _h = host;
        var line = lines[0];
        int ends = 0;
        line.finEvent.AddListener(() => ends++);
        line.Play();
        Assert.Equal(endsAtPlay ? 1 : 0, ends);
        if (!endsAtPlay) line.drawPointAnims[0].AnimPlay(line.Node);
        host.RunSeconds(0.3f);
        // Checked again after the wait, so that the line without points is also shown not to end a
        // second time.
        Assert.Equal(1, ends);
        Assert.Equal(filled, line.lineImg!.FillAmount, 3);
    }

    /// <summary>
    /// With one dot per line, each DrawPoint finishes a line. The end count goes 0 then 1 in the
    /// first round and 1 then 2 in the second; a line that advanced the chain twice on replay would
    /// show in the index or in that count.
    /// </summary>
    [Fact]
    public void A_chain_played_again_plays_each_line_once_more_in_order()
    {
        var (host, manager, lines) = Chain(1, 2);
        using var _h = host;
        int ends = 0;
        manager.finEvent.AddListener(() => ends++);
        for (int round = 1; round <= 2; round++)
        {
            manager.Play();
            lines[0].DrawPoint();
            Assert.Equal(1, manager.index);
            Assert.Equal(round - 1, ends);
            lines[1].DrawPoint();
            Assert.Equal(round, ends);
        }
    }
}
