/*
 * Plays mini-games in an open window with an injected mouse and takes pictures at chosen moments.
 * Each test hands InWindow a scene name and a play; InWindow starts the host, opens the window on
 * its runtime, loads the scene and lets it settle before the play begins. The play works through a
 * Pointer: Press, Slide and Release step the window frame by frame, while Seconds runs the host
 * alone. The pictures are there to be looked at, since the tests assert nothing themselves.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The games of the second set drawn in a real window in the middle of a play and at its end. Set
/// CANDYWORKS_MINIGAMES2_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MiniGames2WindowTests
{
    /// <summary>
    /// Skips before a folder or host is made, so a machine that cannot open a window is left with
    /// nothing to clean up. The shot callback takes a bare file name and puts the picture in the
    /// chosen folder.
    /// </summary>
    static void InWindow(string scene, Action<Pointer, Action<string>> play)
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_MINIGAMES2_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        // Declared before the window, the host is disposed after it, so the runtime the window was
        // opened on outlives the window.
        using var host = GameHost.Start();
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        try
        {
            // The scene runs 1.5 seconds first, so that the play does not press on things that are
            // still arriving.
            host.Load(scene).RunSeconds(1.5f);
            play(new Pointer(host, window), name => WindowSupport.Shot(window, folder, name));
        }
        finally
        {
            // Only the temporary folder is deleted, and that also when the play throws; a folder
            // named by the variable keeps its pictures.
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The window's mouse, moved by the test a frame at a time; points are screen pixels (y up).</summary>
    sealed class Pointer(HeadlessHost host, RaylibWindow window)
    {
        public HeadlessHost Host => host;

        /// <summary>
        /// The last point sent to the window. Slide starts from it and Release lets go at it, so a
        /// Press has to come before either.
        /// </summary>
        Vector2 at;

        void Frame(Vector2 screen, bool down)
        {
            at = screen;
            // Screen points count y from the bottom and the injected mouse from the top: on a
            // screen 720 high, y 700 becomes 20.
            window.Input.InjectMouse(new Vector2(screen.X, host.Runtime.Screen.Height - screen.Y), down);
            window.Step();
        }

        public Vector2 Of(Node node) => host.ScreenPointOf(node);

        public void Press(Vector2 screen)
        {
            // The mouse arrives with the button up and goes down a frame later, so the jump to the
            // point is not taken for a drag.
            Frame(screen, false);
            Frame(screen, true);
        }

        // At the pace of a quick mouse: 120 px a frame.
        public void Slide(Vector2 to)
        {
            var from = at;
            // The division is cut to a whole number, so 600 px takes 5 frames of 120 and 300 px
            // takes 2 of 150. A move shorter than 120 px would give none, hence the minimum of
            // one. The last frame lands exactly on the target.
            int steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 120f));
            for (int i = 1; i <= steps; i++) Frame(Vector2.Lerp(from, to, i / (float)steps), true);
        }

        public void Release() => Frame(at, false);

        public void Seconds(float seconds) => host.RunSeconds(seconds);
    }

    [SkippableFact]
    public void The_wires_mid_drag_and_all_plugged_in()
    {
        InWindow(DianXianGameScene.SceneName, (mouse, shot) =>
        {
            var game = mouse.Host.Runtime.Scenes.FindFirst<DianXianGame>()!;
            for (int w = 0; w < game.dragItems.Length; w++)
            {
                var end = game.dragItems[w].Node;
                var a = mouse.Of(end);
                // The post is found by the wire end's name, not by its index, so the two arrays
                // need not be in the same order.
                var b = mouse.Of(Array.Find(game.jieXianZhuArray, t => t.Name == end.Name)!);
                mouse.Press(a);
                // The second wire is the one pictured in the hand, pulled 120 px above the
                // straight line, with the first already plugged in.
                if (w == 1)
                {
                    mouse.Slide(Vector2.Lerp(a, b, 0.55f) + new Vector2(0, 120));
                    shot("dianxian-1-dragging.png");
                }
                mouse.Slide(b);
                mouse.Release();
                mouse.Seconds(0.7f);
            }
            mouse.Seconds(1.5f);
            shot("dianxian-2-done.png");
        });
    }

    [SkippableFact]
    public void The_dots_half_drawn_and_all_joined()
    {
        InWindow(DragDrawLineGameScene.SceneName, (mouse, shot) =>
        {
            var scenes = mouse.Host.Runtime.Scenes;
            var curve = scenes.FindFirst<DragDrawCurve>()!;
            var lines = scenes.FindFirst<DragDrawLineManager>()!;
            var pencil = curve.dragItem!;
            void Draw(DragDrawLineBase line, bool shotHalfway)
            {
                // The pencil flies home after a line is let go, so the next press waits until it
                // is active and at rest.
                mouse.Host.Until(() => pencil.isActive && !pencil.isBackHomeAniming, "the pencil", 3f);
                mouse.Press(mouse.Of(pencil.Node));
                while (!line.IsFinish())
                {
                    // The line's own count picks the next dot, so the loop depends on each visit
                    // moving the count on until IsFinish holds.
                    mouse.Slide(mouse.Of(line.drawPointAnims[line.count].Node));
                    mouse.Seconds(0.25f);
                    if (shotHalfway && line.count == 3) shot("dots-1-rainbow-half.png");
                }
                mouse.Release();
            }
            Draw(curve, true);
            foreach (var line in lines.dragDrawLines) Draw(line, false);
            mouse.Seconds(0.6f);
            shot("dots-2-done.png");
        });
    }

    [SkippableFact]
    public void The_lollipop_half_scrubbed_being_rinsed_and_clean()
    {
        InWindow(PaoPaoGameScene.SceneName, (mouse, shot) =>
        {
            var scenes = mouse.Host.Runtime.Scenes;
            var scrub = scenes.FindFirst<PaoPaoDisplayGameCtrl>()!;
            var rinse = scenes.FindFirst<PetShowerCtrl>()!;
            // Set once the score has reached 3, so the picture is taken a single time even if the
            // score jumps past 3 when the sponge foams several spots in one slide.
            bool half = false;
            mouse.Press(mouse.Of(scrub.dragItem!.Node));
            foreach (var spot in scrub.paoPaoDisplayAnims)
            {
                // The sponge may have foamed this spot on its way to an earlier one.
                if (spot.paoPao!.isShowing) continue;
                mouse.Slide(mouse.Of(spot.Node));
                mouse.Seconds(0.3f);
                if (scrub.score >= 3 && !half) shot("paopao-1-scrubbing.png");
                half |= scrub.score >= 3;
            }
            mouse.Release();
            var head = rinse.huaSa!.DragItem!;
            mouse.Seconds(1.5f);
            mouse.Press(mouse.Of(head));
            var lolly = mouse.Of(scenes.Find("tang")!);
            mouse.Slide(lolly);
            // Rubs round an ellipse of 60 by 40 px until the rinse value is full. The limit of 600
            // rounds ends the loop if the value stops rising.
            for (int i = 0; rinse.huaSa.floatValue < 1f && i < 600; i++)
            {
                mouse.Slide(lolly + new Vector2(MathF.Sin(i * 0.5f) * 60f, MathF.Cos(i * 0.5f) * 40f));
                mouse.Seconds(1f / 60f);
                if (i == 30) shot("paopao-2-rinsing.png");
            }
            mouse.Release();
            mouse.Seconds(3f);
            shot("paopao-3-done.png");
        });
    }

    [SkippableFact]
    public void The_ribbon_being_cut_an_arrow_traced_and_all_cut()
    {
        InWindow(JianDaoGameScene.SceneName, (mouse, shot) =>
        {
            var scenes = mouse.Host.Runtime.Scenes;
            var cut = scenes.FindFirst<DrawLineAndScissorsGame>()!;
            var gestures = scenes.FindFirst<JianDaoWithArrowBtn>()!;
            var dots = cut.pointParent!.Children.ToArray();
            // The points are taken before the press, so the stroke follows the dots as they stood
            // before the cutting began.
            var spots = Array.ConvertAll(dots, mouse.Of);
            mouse.Press(mouse.Of(cut.jianDaoDragItem!.Node));
            foreach (var spot in spots) mouse.Slide(spot);
            mouse.Release();
            mouse.Seconds(JianDaoGameScene.CutTime / 2);
            shot("jiandao-1-cutting.png");
            foreach (var arrow in gestures.btns)
            {
                // An arrow is traced only once it has all but faded in; the one before it must be
                // finished first.
                mouse.Host.Until(() => CanvasGroup.AlphaAt(arrow.Node) > 0.99f, "the arrow", 5f);
                mouse.Press(mouse.Of(arrow.btns[0]));
                for (int k = 1; k < arrow.btns.Length; k++) mouse.Slide(mouse.Of(arrow.btns[k]));
                mouse.Release();
                mouse.Seconds(0.6f);
                if (arrow == gestures.btns[0]) shot("jiandao-2-arrow-cut.png");
                mouse.Seconds(1.5f);
            }
            mouse.Seconds(1.5f);
            shot("jiandao-3-done.png");
        });
    }

    [SkippableFact]
    public void The_cut_line_with_its_thread_mid_cut_and_done()
    {
        InWindow(QieXianGameScene.SceneName, (mouse, shot) =>
        {
            var cut = mouse.Host.Runtime.Scenes.FindFirst<DragDrawLineManager2>()!;
            var spots = Array.ConvertAll(cut.pointArray, mouse.Of);
            // The button stays down from here to the last point. The pauses between slides give
            // the game time to react to each point before the next is reached.
            mouse.Press(mouse.Of(cut.dragItem!.Node));
            mouse.Slide(spots[0]);
            mouse.Seconds(0.2f);
            mouse.Slide(spots[1]);
            mouse.Seconds(1.4f);
            // Stopping 60 % of the way between two points shows the thread while it is still being
            // pulled.
            mouse.Slide(Vector2.Lerp(spots[1], spots[2], 0.6f));
            shot("qiexian-1-thread.png");
            mouse.Slide(spots[2]);
            mouse.Seconds(0.4f);
            shot("qiexian-2-cutting.png");
            mouse.Seconds(1f);
            mouse.Slide(spots[3]);
            mouse.Seconds(1.5f);
            mouse.Release();
            mouse.Seconds(1.5f);
            shot("qiexian-3-done.png");
        });
    }
}
