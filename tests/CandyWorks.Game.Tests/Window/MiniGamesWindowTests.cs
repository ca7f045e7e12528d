/*
 * Plays four mini games through simulated taps and drags while a real window draws the same
 * runtime, and saves three pictures of each. The test picks a game by number and gives Play a
 * function that first brings the game to its opening moment, then returns two steps: one to the
 * middle, one to the victory. Play takes a picture after the opening and after each step. Nothing
 * compares the pictures; a run fails when a wait, a tap or the drawing does.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.minigames;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The games room's games drawn in a real window at their start, their middle and their end, each played by the
/// pointer as in its headless test. Set CANDYWORKS_GAME_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MiniGamesWindowTests
{
    [SkippableTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_game_is_drawn_at_its_start_middle_and_end(int which)
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_GAME_SHOTS");
        // Pictures go to the folder named by the variable, or to a temporary one if it is unset or
        // empty.
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        try
        {
            if (which == 0) Play(UnlockGameScene.SceneName, folder, host =>
            {
                var game = host.Runtime.Scenes.FindFirst<UnlockGame>()!;
                host.Until(() => game.isPlaying, "the needle", 5f);
                return [() =>
                {
                    // The tap counts on timing, so it waits until the needle is less than 4 from
                    // the mark on either side.
                    host.Until(() => MathF.Abs(UnlockGameTests.Apart(game)) < 4f, "the needle on the mark", 10f);
                    host.Tap(new System.Numerics.Vector2(640, 200));
                }, () =>
                {
                    // With the hit from the first step, these two make three, after which the
                    // victory is expected.
                    for (int hit = 0; hit < 2; hit++)
                    {
                        host.Until(() => MathF.Abs(UnlockGameTests.Apart(game)) < 4f, "the needle on the mark", 10f);
                        host.Tap(new System.Numerics.Vector2(640, 200));
                    }
                    // The end picture is taken 1.5 seconds after the view reports showing, not on
                    // its first frame.
                    host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory", 10f).RunSeconds(1.5f);
                }];
            });
            if (which == 1) Play(YouQiTongGameScene.SceneName, folder, host =>
            {
                host.Until(() => host.Runtime.Scenes.FindFirst<YouQiTongGame>()!.isPlaying, "the game", 5f).RunSeconds(1f);
                return [() =>
                {
                    host.Tap("youqitong_0");
                    YouQiTongGameTests.PaintAcross(host, host.Find("qiqiu"), host.Find("xing"));
                    host.Tap("youqitong_3");
                    YouQiTongGameTests.PaintAcross(host, host.Find("xin"), host.Find("yu"));
                }, () =>
                {
                    host.Tap("finBtn");
                    host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory", 10f).RunSeconds(1.5f);
                }];
            });
            if (which == 2) Play(DropClickGameScene.SceneName, folder, host =>
            {
                var game = host.Runtime.Scenes.FindFirst<DropClickGame>()!;
                // Catches candies until the score reaches upTo or the game ends. The score carries
                // over, so Catch(12) goes on from where Catch(5) stopped.
                void Catch(int upTo)
                {
                    while (game.isPlaying && game.score < upTo)
                    {
                        // The wait also ends when the game does, as no candy may come after that.
                        // Hence the second lookup below, which may find none.
                        host.Until(() => DropClickGameTests.ATappableCandy(game) is not null || !game.isPlaying, "a candy", 5f);
                        if (DropClickGameTests.ATappableCandy(game) is { } candy) host.Tap(host.ScreenPointOf(candy));
                    }
                }
                // The start picture shows the lesson with time frozen, 20 frames after the scale
                // falls below 0.001.
                host.Until(() => game.isTeaching && host.Runtime.Clock.TimeScale < 0.001f, "the freeze", 5f).Step(20);
                return [() => Catch(5), () =>
                {
                    Catch(12);
                    host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory", 10f).RunSeconds(1.5f);
                }];
            });
            if (which == 3) Play(GhostGameScene.SceneName, folder, host =>
            {
                var game = host.Runtime.Scenes.FindFirst<GhostGame>()!;
                host.Until(() => host.Runtime.Clock.TimeScale < 0.01f, "the lesson", 8f).Step(30);
                return [() =>
                {
                    GhostGameTests.Swat(host, game);
                    // A short wait, so the middle picture catches what follows the swat.
                    host.RunSeconds(0.45f);
                }, () =>
                {
                    while (game.score < game.scoreMax)
                    {
                        // A swat needs a ghost in flight and a dragItem that has finished its last
                        // action, so both are awaited each round.
                        host.Until(() => GhostGameTests.Flying(game).Count > 0 && !game.dragItem!.isInAction, "a ghost", 10f);
                        GhostGameTests.Swat(host, game);
                        host.RunSeconds(1.2f);
                    }
                    host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory", 20f).RunSeconds(1.5f);
                }];
            });
        }
        finally
        {
            // Only the temporary folder is removed, even after a failure; a folder chosen through
            // the variable keeps its contents.
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }

    // Opens the game in a window, shoots its start, then each later moment after the step that leads to it.
    static void Play(string scene, string folder, Func<HeadlessHost, Action[]> start)
    {
        using var host = GameHost.Start();
        host.Runtime.Audio = new RecordingAudioOutput(host.Runtime.Clock);
        // Declared after the host, so it is disposed first, while the runtime it draws still
        // exists. Its own audio is off because the recording output set above takes the sounds.
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        host.Load(scene);
        // Runs the opening waits before the first picture; the returned steps are not run until
        // the loop below.
        var steps = start(host);
        WindowSupport.Shot(window, folder, scene + "-0-start.png");
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i]();
            // The last step is named as the end and any earlier one as a middle: two steps give
            // "-1-middle.png" and "-2-end.png".
            WindowSupport.Shot(window, folder, scene + "-" + (i + 1) + (i + 1 == steps.Length ? "-end.png" : "-middle.png"));
        }
    }
}
