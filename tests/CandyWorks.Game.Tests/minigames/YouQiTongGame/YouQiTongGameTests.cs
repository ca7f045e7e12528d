/*
 * Drives the painting game with the mouse: a tap on a bucket chooses a colour, a press or drag
 * over the pictures paints them, and the tick ends the game. Painting opens the scene with
 * recorded sounds and waits until play has begun, Colour reads a picture's state from its nodes,
 * and PaintAcross makes one whole brush stroke. A bucket has to be chosen before a stroke, or
 * nothing is painted. The overlap test builds a small scene of its own, where it controls the
 * distance between two pictures.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class YouQiTongGameTests
{
    static (HeadlessHost host, YouQiTongGame game, RecordingAudioOutput audio) Painting()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(YouQiTongGameScene.SceneName);
        var game = host.Runtime.Scenes.FindFirst<YouQiTongGame>()!;
        host.Until(() => game.isPlaying, "the game", 5f).RunSeconds(1f);
        return (host, game, audio);
    }

    /// <summary>
    /// A picture has one look node per colour, and the index of the first active one is its colour.
    /// With no look active the result is -1, which the tests read as unpainted.
    /// </summary>
    static int Colour(Node picture)
    {
        var looks = picture.Get<YouQiItem>().colorTrans;
        for (int i = 0; i < looks.Length; i++) if (looks[i]!.ActiveSelf) return i;
        return -1;
    }

    /// <summary>As a player: a bucket, the brush across two pictures, then the tick.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var game = host.Runtime.Scenes.FindFirst<YouQiTongGame>()!;
        host.Until(() => game.isPlaying, "the game", 5f).RunSeconds(1f);
        host.TapWhenReachable("youqitong_1");
        PaintAcross(host, host.Find("qiqiu"), host.Find("xing"));
        host.TapWhenReachable("finBtn");
    }

    // Presses at one picture and drags the brush across to the other, then lifts.
    internal static void PaintAcross(HeadlessHost host, Node from, Node to)
    {
        var a = host.ScreenPointOf(from);
        var b = host.ScreenPointOf(to);
        host.MouseDown(a);
        // Moves in twenty small steps, so the brush passes over the space between and does not
        // jump. It counts from 1 because the press is already at the start; i = 20 gives a
        // fraction of 1, exactly the far picture.
        for (int i = 1; i <= 20; i++) host.MouseMove(Vector2.Lerp(a, b, i / 20f));
        host.MouseUp(b);
    }

    [Fact]
    public void A_bucket_then_the_brush_over_the_pictures_paints_them_and_the_tick_ends_the_game()
    {
        var (host, game, audio) = Painting();
        using var _ = host;
        var balloon = host.Find("qiqiu");
        var star = host.Find("xing");
        var brush = game.dragItem!;
        int ends = 0;
        game.finEvent.AddListener(() => ends++);

        Assert.True(host.HintAt(game.tiShiPos1), "the hand shows the buckets first");
        host.Tap("youqitong_2");
        Assert.Equal(2, game.colorIndex);
        host.Until(() => host.HintAt(game.tiShiPos2), "the hand at the pictures", 3f);

        var a = host.ScreenPointOf(balloon);
        host.MouseDown(a).Step();
        Assert.True(brush.ActiveSelf);
        // The brush is placed in world coordinates and the mouse in screen ones, so the point is
        // converted first. Depth is left out of the comparison.
        var finger = CoordinateConversion.Screen2World(a);
        Assert.True(Vector2.Distance(new(brush.Position.X, brush.Position.Y), new(finger.X, finger.Y)) < 0.01f, "the brush's tip is under the finger");
        // The press alone has painted the picture; no drag was needed.
        Assert.Equal(2, Colour(balloon));
        // The button stays down over the same picture for thirty more frames, and the sound must
        // still have played only once.
        host.Step(30);
        Assert.Single(audio.PlayedNames, static n => n == "ok");
        host.MouseUp(a);
        Assert.False(brush.ActiveSelf);
        Assert.True(game.GuideIsOver);

        // The balloon already has colour 2, so this stroke also shows that a painted picture takes
        // a new colour. The third picture is not touched and stays at -1.
        host.Tap("youqitong_0");
        PaintAcross(host, balloon, star);
        Assert.Equal(0, Colour(balloon));
        Assert.Equal(0, Colour(star));
        Assert.Equal(-1, Colour(host.Find("xin")));

        // The second tap reaches a game that has already ended, and the end must not be raised
        // again.
        host.Tap("finBtn").Tap("finBtn");
        Assert.Equal(1, ends);
        Assert.False(game.isPlaying);
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
    }

    [Fact]
    public void Before_a_colour_is_chosen_the_brush_paints_nothing_and_the_hint_keeps_coming_back()
    {
        var (host, game, _) = Painting();
        using var _h = host;
        var balloon = host.Find("qiqiu");
        var a = host.ScreenPointOf(balloon);
        host.MouseDown(a).Step(5);
        Assert.False(game.dragItem!.ActiveSelf);
        Assert.Equal(-1, Colour(balloon));
        host.MouseUp(a);

        // The hint hand comes again every 2 s while nothing is painted.
        Guide.Instance!.End();
        // The limit leaves half a second over the 2 s between hints.
        host.Until(() => host.HintAt(game.tiShiPos1), "the hint again", 2.5f);
    }

    [Fact]
    public void Each_game_ends_its_own_hint_at_its_first_picture_painted()
    {
        using var host = GameHost.Start();
        // Both rounds run on one host, so anything the first game's hint leaves behind in shared
        // state would show up in the second round.
        for (int round = 0; round < 2; round++)
        {
            host.Load(YouQiTongGameScene.SceneName);
            var game = host.Runtime.Scenes.FindFirst<YouQiTongGame>()!;
            host.Until(() => game.isPlaying, "the game", 5f).RunSeconds(1f);
            host.Tap("youqitong_1");
            host.Tap(host.ScreenPointOf(host.Find("xin")));
            Assert.True(game.GuideIsOver, $"round {round}");
        }
    }

    [Fact]
    public void One_press_over_two_overlapping_pictures_paints_both()
    {
        using var host = GameHost.Start();
        YouQiTongGame? game = null;
        Node? left = null, right = null;
        host.LoadScene("two", () =>
        {
            World.Object("Main Camera").With<Camera>();
            var ui = Ui.Canvas();
            left = Paintable(ui, "left", -40);
            right = Paintable(ui, "right", 40);
            game = ui.Child("game").AddComponent<YouQiTongGame>();
        });
        host.Step();
        // This scene has no buckets and no opening, so play and colour are started by direct
        // calls.
        game!.Play();
        game.SelectColor(1);
        // Between the two pictures, within reach of both.
        host.MouseDown(host.ScreenPointOf(host.Find("gap"))).Step();
        Assert.Equal(1, Colour(left!));
        Assert.Equal(1, Colour(right!));
    }

    /// <summary>
    /// Places a picture 60 wide around x. At -40 and 40 the two cover -70 to -10 and 10 to 70, so a
    /// press in the middle lies 10 units from either edge, and painting both depends on the brush's
    /// reach. The node to press on is made by the first call only.
    /// </summary>
    static Node Paintable(Node ui, string name, float x)
    {
        if (ui.FindChild("gap") is null) ui.Child("gap", 0, 0, 10, 10);
        var node = ui.Child(name, x, 0, 60, 60);
        var looks = new Node?[] { node.Child(name + "_0"), node.Child(name + "_1") };
        node.With<BoxCollider2D>(b => b.Size = new Vector2(60, 60)).With<YouQiItem>(y => y.colorTrans = looks);
        return node;
    }
}
