/*
 * Plays the wire puzzle in its own scene by dragging plugs with the mouse onto the terminals that
 * share their node names. Wires opens the scene and waits for the plugs to be armed, and Plug then
 * makes one correct connection. DragTowards leaves the finger down, so a test can look at the game
 * before letting go. The hint and the buzz both run as keyed actions in the shared LoopExec, where
 * the tests look them up. DrawLineManagerTests checks the line alone, on a small canvas of its
 * own.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.minigames;

public sealed class DianXianGameTests
{
    static (HeadlessHost host, DianXianGame game, RecordingAudioOutput audio) Wires(string dragSound = "电流")
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(DianXianGameScene.SceneName);
        var game = host.Runtime.Scenes.FindFirst<DianXianGame>()!;
        // Set before the wait, so the sound is in place before any plug can be dragged.
        game.dragSoundName = dragSound;
        WaitForTheWires(host, game);
        return (host, game, audio);
    }

    /// <summary>
    /// The first plug stands for all of them. The further 1.1 s gets past the 1 s after which the
    /// hint begins, so the hint test can look for it at once.
    /// </summary>
    static void WaitForTheWires(HeadlessHost host, DianXianGame game) =>
        host.Until(() => game.dragItems[0].isActive, "the wires armed", 5f).RunSeconds(1.1f);

    /// <summary>As a player: each plug into the terminal of its colour.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var game = host.Runtime.Scenes.FindFirst<DianXianGame>()!;
        WaitForTheWires(host, game);
        foreach (var end in game.dragItems)
        {
            Plug(host, game, end);
            // Gives the terminal time to change its look before the next plug is dragged; the test
            // of the full game finds that change complete after the same 0.6 s.
            host.RunSeconds(0.6f);
        }
    }

    // Drags the plug over the middle of the terminal of its colour, or the given way from there to a corner, and lets go there.
    static void Plug(HeadlessHost host, DianXianGame game, DragItem end, Vector2 within = default) =>
        ChildAim.DragOver(host, end.Node, TerminalOf(game, end), within);

    // The terminal a player picks for a plug: the one wearing its colour.
    static Node TerminalOf(DianXianGame game, DragItem end) => Array.Find(game.jieXianZhuArray, t => t.Name == end.Node.Name)!;

    // Presses on the plug and drags it in small steps towards the point; the finger stays down.
    static void DragTowards(HeadlessHost host, Node from, Node to, int steps = 30)
    {
        // Both points are read before the press, because the plug moves with the finger and its
        // own point would move too.
        var a = host.ScreenPointOf(from);
        var b = host.ScreenPointOf(to);
        host.Runtime.Input.MouseMove(a);
        host.MouseDown(a);
        // The cast keeps the division from being a whole-number one, which would give 0 until the
        // last step. At i = steps the finger is exactly on the target.
        for (int i = 1; i <= steps; i++) host.MouseMove(Vector2.Lerp(a, b, i / (float)steps));
    }

    /// <summary>
    /// Measured in canvas units, the same as the line's SizeDelta, so the two can be compared
    /// directly.
    /// </summary>
    static float UiDistance(Node a, Node b, Canvas canvas) =>
        Vector2.Distance(CoordinateConversion.World2UI(a.Position, canvas), CoordinateConversion.World2UI(b.Position, canvas));

    [Fact]
    public void Each_plug_dragged_to_the_terminal_of_its_colour_lights_it_and_the_third_wins()
    {
        var (host, game, audio) = Wires();
        using var _ = host;
        var line = game.drawLineManager!;
        int ends = 0;
        game.finEvent.AddListener(() => ends++);

        for (int w = 0; w < game.dragItems.Length; w++)
        {
            var end = game.dragItems[w];
            var terminal = TerminalOf(game, end);
            // The plug's parent stays where it is during the drag, so it marks the fixed end of
            // the line.
            var socket = end.Node.Parent!;
            var a = host.ScreenPointOf(end.Node);
            var b = host.ScreenPointOf(terminal);
            host.Runtime.Input.MouseMove(a);
            host.MouseDown(a);
            // The drag is split into two legs of 15 moves, so the line can be checked while the
            // plug is still between socket and terminal.
            var halfway = Vector2.Lerp(a, b, 0.5f);
            for (int i = 1; i <= 15; i++) host.MouseMove(Vector2.Lerp(a, halfway, i / 15f));
            // Halfway the line runs from the socket to the plug, in the wire's colour, as long as the gap between them.
            Assert.True(line.isShowing);
            // Colours go by the plug's place in dragItems, so the two arrays must keep the same
            // order.
            Assert.Equal(game.colors[w], line.image!.Get<Image>().Color);
            Assert.Equal(UiDistance(socket, end.Node, line.canvas!), line.image!.Rect!.SizeDelta.Y, 1);
            var mid = (socket.Position + end.Node.Position) * 0.5f;
            Assert.True(Vector3.Distance(mid, line.image!.Position) < 0.01f, "the line sits between socket and plug");
            for (int i = 1; i <= 15; i++) host.MouseMove(Vector2.Lerp(halfway, b, i / 15f));
            host.MouseUp(b);

            Assert.Equal(w + 1, game.score);
            Assert.False(line.isShowing);
            // Checked with no frame in between: the plug vanishes on going in, while the
            // terminal's new look is only checked 0.6 s later.
            Assert.Equal(0f, CanvasGroup.AlphaAt(end.Node), 3);
            if (w == game.dragItems.Length - 1) Assert.True(game.Node.Get<ViewItemDisplay>().isShowing, "the game stays for 1.2 s");
            host.RunSeconds(0.6f);
            Assert.Equal(1f, CanvasGroup.AlphaAt(terminal.FindChild("after")!), 2);
            Assert.Equal(0f, CanvasGroup.AlphaAt(terminal.FindChild("before")!), 2);
        }
        // Counted over all three plugs, so the first two must not have raised the event.
        Assert.Equal(1, ends);
        Assert.DoesNotContain(JieXianZhuAnim.WrongSound, audio.PlayedNames);
        Assert.Contains("电流", audio.PlayedNames);
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
        // Just over the 1.2 s for which the game stays up after the win.
        host.RunSeconds(1.3f);
        Assert.False(game.Node.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void A_plug_dropped_on_another_colour_buzzes_wrong_and_flies_home_with_its_line_and_can_try_again()
    {
        var (host, game, audio) = Wires();
        using var _ = host;
        var end = game.dragItems[0];
        var socket = end.Node.Parent!;
        var home = end.Node.LocalPosition;
        var wrong = TerminalOf(game, game.dragItems[1]);

        DragTowards(host, end.Node, wrong);
        // The finger is still down here, so the terminal judges the plug on contact and doesn't
        // wait for the release.
        Assert.Single(audio.PlayedNames, static n => n == JieXianZhuAnim.WrongSound);
        Assert.Equal(0, game.score);
        host.RunSeconds(0.1f);
        // On its way back the line still follows the plug.
        Assert.True(game.drawLineManager!.isShowing);
        Assert.Equal(UiDistance(socket, end.Node, game.drawLineManager.canvas!), game.drawLineManager.image!.Rect!.SizeDelta.Y, 1);
        // With the 0.1 s above, this gives the flight home 0.4 s in all.
        host.RunSeconds(0.3f);
        // Let go only after the plug is home, to show that a late release over the wrong terminal
        // changes nothing.
        host.MouseUp(host.ScreenPointOf(wrong));
        Assert.True(Vector3.Distance(home, end.Node.LocalPosition) < 0.01f, "the plug is back in its socket");
        Assert.Equal(1f, CanvasGroup.AlphaAt(wrong.FindChild("before")!), 2);

        Plug(host, game, end);
        Assert.Equal(1, game.score);
    }

    /// <summary>
    /// Each pair is a share of the way from the terminal's middle to its edges, so 0.85 on both
    /// axes lies near a corner but still inside.
    /// </summary>
    [Theory]
    [InlineData(-0.85f, 0.85f)]
    [InlineData(0.85f, 0.85f)]
    [InlineData(-0.85f, -0.85f)]
    [InlineData(0.85f, -0.85f)]
    public void A_plug_brought_over_any_corner_of_the_terminal_of_its_colour_goes_in(float x, float y)
    {
        var (host, game, audio) = Wires();
        using var _ = host;
        foreach (var end in game.dragItems)
        {
            Plug(host, game, end, new Vector2(x, y));
            host.RunSeconds(0.6f);
        }
        Assert.Equal(game.dragItems.Length, game.score);
        Assert.DoesNotContain(JieXianZhuAnim.WrongSound, audio.PlayedNames);
    }

    [Fact]
    public void The_hint_loops_from_the_first_socket_to_its_terminal_from_1_s_until_a_wire_is_plugged_in()
    {
        var (host, game, _) = Wires();
        using var _h = host;
        Assert.Same(game.dragItems[0].Node.Parent, game.guidePos1);
        Assert.Same(TerminalOf(game, game.dragItems[0]), game.guidePos2);
        Assert.True(LoopExec.Instance.actions.Exists(static a => a.key == DianXianGame.GuideKey));

        // The hint points at the first wire and this is the third, so any correct plug ends it,
        // not just the hinted one.
        var end = game.dragItems[2];
        Plug(host, game, end);
        Assert.False(LoopExec.Instance.actions.Exists(static a => a.key == DianXianGame.GuideKey));
    }

    [Theory]
    [InlineData("电流", 3)]
    [InlineData("", 0)]
    public void The_buzz_repeats_every_half_second_while_a_plug_is_held_and_stops_when_it_is_put_down(string sound, int buzzes)
    {
        var (host, game, audio) = Wires(sound);
        using var _ = host;
        var a = host.ScreenPointOf(game.dragItems[0].Node);
        host.Runtime.Input.MouseMove(a);
        host.MouseDown(a);
        // A short move that turns the press into a drag without bringing the plug to a terminal.
        host.MouseMove(a + new Vector2(40, 0));
        // Long enough for buzzes at about 0, 0.5 and 1 s, which makes the three expected in the
        // first case.
        host.RunSeconds(1.2f);
        host.MouseUp(a + new Vector2(40, 0));
        // Waits through four more half-second beats, so a buzz that went on after the release
        // would raise the count.
        host.RunSeconds(2f);
        Assert.Equal(buzzes, audio.PlayedNames.Count(static n => n == "电流"));
        Assert.False(LoopExec.Instance.actions.Exists(static a => a.key == DianXianGame.DragSoundKey));
    }
}

public sealed class DrawLineManagerTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, -2.5f)]
    public void The_line_is_as_long_as_the_gap_between_its_ends_on_the_canvas_wherever_the_camera_looks(float cameraX, float cameraY)
    {
        using var host = GameHost.Start();
        DrawLineManager line = null!;
        Node a = null!, b = null!;
        host.LoadScene("line", () =>
        {
            // Moves the view but not the canvas layout, so the expected length is the same in both
            // cases.
            World.Object("Main Camera").With<Camera>().Position = new Vector3(cameraX, cameraY, -10f);
            var ui = Ui.Canvas();
            a = ui.Child("a", -300, 100, 10, 10);
            b = ui.Child("b", 300, -150, 10, 10);
            var picture = ui.Child("line", 0, 0, 20, 10).Image(Color.White);
            line = ui.Child("manager").With<DrawLineManager>(l => { l.image = picture; l.startPos = a; l.endPos = b; l.isShowing = true; }).Get<DrawLineManager>();
        });
        host.Step(2);
        // The ends are 600 apart across and 250 down, and the root of 360000 + 62500 is 650.
        Assert.Equal(650f, line.image!.Rect!.SizeDelta.Y, 0);
        // Only the length follows the gap; the width stays at the 20 the picture was made with.
        Assert.Equal(20f, line.image.Rect.SizeDelta.X);
        Assert.True(Vector3.Distance((a.Position + b.Position) / 2, line.image.Position) < 0.01f);
    }
}
