/*
 * Plays the line-cutting game through simulated pointer input: scissors are picked up and dragged
 * from point to point, and each stretch between two neighbouring points is cut as its end is
 * reached. The points must be reached in the order of pointArray, and index counts those reached
 * so far. The tests wait until the scissors are armed, press on them, glide the pointer along and
 * check what is shown at set times. A last test builds a small scene for the second manager, which
 * hides its tool in another way and holds it longer.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.minigames;

public sealed class QieXianGameTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The recording output is put in before
    /// the scene loads, so sounds are caught from the start.
    /// </summary>
    static (HeadlessHost host, DragDrawLineManager2 cut, RecordingAudioOutput audio) CutLine()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(QieXianGameScene.SceneName);
        var cut = host.Runtime.Scenes.FindFirst<DragDrawLineManager2>()!;
        WaitForTheScissors(host, cut);
        return (host, cut, audio);
    }

    /// <summary>
    /// Dragging must wait for isActive, and the extra half second gives the scissors time to settle
    /// before their screen point is read.
    /// </summary>
    static void WaitForTheScissors(HeadlessHost host, DragDrawLineManager2 cut) =>
        host.Until(() => cut.dragItem!.isActive, "the scissors armed", 5f).RunSeconds(0.5f);

    // Presses on the scissors where they are shown; the finger stays down.
    static Vector2 PickUp(HeadlessHost host, DragItem tool)
    {
        // The pointer is moved there before the press, so the press lands on the tool and not
        // where the pointer last was.
        var at = host.ScreenPointOf(tool.Node);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        return at;
    }

    /// <summary>As a player: the scissors from point to point in one press, each stretch waited out while it is cut.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var cut = host.Runtime.Scenes.FindFirst<DragDrawLineManager2>()!;
        WaitForTheScissors(host, cut);
        var at = PickUp(host, cut.dragItem!);
        foreach (var point in cut.pointArray)
        {
            // The scissors over the middle of the dot the child sees.
            ChildAim.MoveOver(host, cut.dragItem!, ChildAim.PictureOf(point), static () => false);
            // Longer than one cut takes: the cutting test below finds the scissors back after 0.85
            // s and the piece in full view 0.5 s later, 1.35 s in all.
            host.RunSeconds(1.4f);
        }
        host.MouseUp(host.Runtime.Input.PointerPosition);
    }

    static void Glide(HeadlessHost host, Vector2 from, Vector2 to, int steps = 10)
    {
        // Starts at 1 because the pointer is already at the start, and the last step lands exactly
        // on the target. The cast keeps the division from being whole-number, which would give 0
        // until the final step. With ten steps each move covers a tenth of the way.
        for (int i = 1; i <= steps; i++) host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    [Fact]
    public void Each_stretch_traced_is_cut_and_shows_its_piece_and_the_last_point_sends_the_scissors_home()
    {
        var (host, cut, audio) = CutLine();
        using var _ = host;
        var tool = cut.dragItem!;
        var line = cut.drawLineManager!;
        int ends = 0;
        cut.finEvent.AddListener(() => ends++);
        // Read once before the drag starts; the points serve as fixed targets from here on.
        var spots = Array.ConvertAll(cut.pointArray, host.ScreenPointOf);

        var at = PickUp(host, tool);
        Glide(host, at, spots[0]);
        // The first point only moves the thread's start and the scissors' home there.
        Assert.Equal(1, cut.index);
        Assert.Same(cut.pointArray[0], line.startPos);
        Assert.Same(cut.pointArray[0], tool.Node.Parent);
        Assert.Equal(1f, CanvasGroup.AlphaAt(line.Node), 3);
        Assert.False(cut.jianDaoMoveSlot!.ActiveSelf);
        host.RunSeconds(0.2f);

        // Round c cuts the stretch from point c - 1 to point c, whose piece is displayArray[c -
        // 1]. The first round therefore takes index from 1 to 2 and shows piece 0.
        for (int c = 1; c < spots.Length; c++)
        {
            // The thread runs from the last point to the scissors, following them.
            Glide(host, spots[c - 1], Vector2.Lerp(spots[c - 1], spots[c], 0.5f));
            // The thread's picture is centred midway between the last point and the scissors, so
            // its middle shows that both ends are followed.
            Assert.True(Vector3.Distance(line.image!.Position, (cut.pointArray[c - 1].Position + tool.Node.Position) / 2) < 0.01f);
            Glide(host, Vector2.Lerp(spots[c - 1], spots[c], 0.5f), spots[c]);
            Assert.Equal(c + 1, cut.index);
            // During the cut the dragged scissors are switched off and the moving pair in
            // jianDaoMoveSlot takes their place; the two swap back within 0.85 s, while the finger
            // stays down.
            Assert.False(tool.Node.ActiveSelf);
            Assert.True(cut.jianDaoMoveSlot.ActiveSelf);
            Assert.Equal(0f, CanvasGroup.AlphaAt(cut.displayArray[c - 1]), 3);
            host.RunSeconds(0.85f);
            Assert.True(tool.Node.ActiveSelf);
            Assert.False(cut.jianDaoMoveSlot.ActiveSelf);
            host.RunSeconds(0.5f);
            Assert.Equal(1f, CanvasGroup.AlphaAt(cut.displayArray[c - 1]), 2);
            // The next piece must still be hidden; the last round has no next stretch to look at.
            if (c + 1 < spots.Length) Assert.Equal(0f, CanvasGroup.AlphaAt(cut.displayArray[c]), 3);
        }
        // Two snips for each stretch, and there is one stretch fewer than points: four points
        // would give six snips.
        Assert.Equal(2 * (spots.Length - 1), audio.PlayedNames.Count(static n => n == JianDaoCtrl.SnipSound));
        host.MouseUp(spots[^1]);
        // The way home takes HomeTime once the finger is up, so the checks wait a little longer
        // than that.
        host.RunSeconds(DragDrawLineManagerBase.HomeTime + 0.1f);
        Assert.Equal(1, ends);
        Assert.Same(cut.dragItemSlot, tool.Node.Parent);
        Assert.True(tool.Node.LocalPosition.Length() < 0.01f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(line.Node), 3);
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
    }

    [Fact]
    public void Scissors_let_go_between_points_go_back_to_the_last_point_reached_and_a_skipped_point_cuts_nothing()
    {
        var (host, cut, _) = CutLine();
        using var _h = host;
        var tool = cut.dragItem!;
        var spots = Array.ConvertAll(cut.pointArray, host.ScreenPointOf);
        var at = PickUp(host, tool);
        Glide(host, at, spots[0]);
        host.RunSeconds(0.2f);
        // Past the second point to the third: nothing is cut.
        var below = new Vector2(0, -200);
        // The detour runs 200 pixels down and then across to the third point, to keep the scissors
        // off the second one on the way.
        Glide(host, spots[0], spots[0] + below);
        Glide(host, spots[0] + below, spots[2]);
        host.RunSeconds(0.3f);
        // Still 1, because the third point does not count while the second is the one due.
        Assert.Equal(1, cut.index);
        Assert.True(tool.Node.ActiveSelf);
        host.MouseUp(spots[2]).RunSeconds(0.4f);
        Assert.Same(cut.pointArray[0], tool.Node.Parent);
        // Home is where the scissors stood when they reached the point, within its reach.
        Assert.Equal(tool.defPos, tool.Node.LocalPosition);
        Assert.True(Vector3.Distance(tool.Node.Position, cut.pointArray[0].Position) < 0.8f, "back at the last point reached");

        at = host.ScreenPointOf(tool.Node);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        // The drag can be taken up again from the last point: the second point now counts and
        // index goes to 2.
        Glide(host, at, spots[1]);
        Assert.Equal(2, cut.index);
    }

    [Fact]
    public void The_slower_twin_holds_the_tool_two_seconds_fades_it_only_and_sends_four_snips()
    {
        using var host = GameHost.Start();
        DragDrawLineManager3 cut = null!;
        int snips = 0;
        host.LoadScene("twin", () =>
        {
            // The least the manager needs: two points 400 units apart, one piece between them and
            // a tool that starts 200 units left of the first point, so it touches neither at rest.
            World.Object("Main Camera").With<Camera>();
            var ui = Ui.Canvas();
            var game = ui.Child("game").Fill();
            var points = new[] { game.Child("p0", -200, 0, 50, 50).With<DragDrawLineItemAnim>(), game.Child("p1", 200, 0, 50, 50).With<DragDrawLineItemAnim>() };
            var piece = game.Child("piece", 0, 0, 400, 20).Image(Color.White);
            var tool = game.Child("tool", -400, 0, 60, 60).Image(Color.White);
            tool.AddComponent<DragItem>();
            tool.With<ItemActionTrigger>(t => t.IsTriggerInOrder = true);
            var blades = game.Child("blades").With<SnipCounter>(s => s.snipped = () => snips++);
            cut = game.With<DragDrawLineManager3>(m =>
            {
                m.pointArray = points;
                m.displayArray = [piece];
                m.dragItem = tool.Get<DragItem>();
                m.dragItemSlot = game;
                m.dragItemAnimCtrl = blades;
            }).Get<DragDrawLineManager3>();
        });
        host.Step();
        // Read after one step, which lets the components start. The first point has its own short
        // dwell, while the second holds the tool for two seconds.
        Assert.Equal(DragDrawLineItemAnim.FirstDwell, cut.pointArray[0].Get<DragDrawLineItemAnim>().animTime);
        Assert.Equal(2f, cut.pointArray[1].Get<DragDrawLineItemAnim>().animTime);
        cut.Play();
        var tool = cut.dragItem!;
        var at = PickUp(host, tool);
        Glide(host, at, host.ScreenPointOf(cut.pointArray[0]));
        host.RunSeconds(0.2f);
        Glide(host, host.ScreenPointOf(cut.pointArray[0]), host.ScreenPointOf(cut.pointArray[1]));
        // The node stays active and only its alpha drops to 0, unlike the scissors above, which
        // are switched off.
        Assert.True(tool.Node.ActiveSelf);
        Assert.Equal(0f, CanvasGroup.AlphaAt(tool.Node), 3);
        // Just short of the two seconds: the four snips are all sent, yet the piece is still
        // hidden. The next 0.6 s pass the end of the hold and leave time for both fades.
        host.RunSeconds(1.9f);
        Assert.Equal(4, snips);
        Assert.Equal(0f, CanvasGroup.AlphaAt(cut.displayArray[0]), 3);
        host.RunSeconds(0.6f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(tool.Node), 3);
        Assert.Equal(1f, CanvasGroup.AlphaAt(cut.displayArray[0]), 2);
    }
}

/// <summary>Counts the snips it is sent.</summary>
public sealed class SnipCounter : Component
{
    public Action? snipped;

    /// <summary>
    /// The manager is handed only the node that carries this component, not its type, so the method
    /// is reached by its name; renaming it would leave the count at 0.
    /// </summary>
    public void AnimPlay() => snipped?.Invoke();
}
