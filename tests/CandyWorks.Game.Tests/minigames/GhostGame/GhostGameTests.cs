/*
 * Plays the ghost-swatting game headlessly as a child would, dragging the swatter onto flying
 * ghosts, and checks its lesson, hints, scoring and ending. Opened starts a seeded game with
 * recorded sound. Swat makes one press-and-chase attempt, and SwatToTheGoal and
 * PlayPickingUpToTheEnd repeat it until the score reaches its maximum. Reaching that score is not
 * yet the end: the game stops playing only later, once the room has emptied, so tests wait for
 * isPlaying to turn false before they check the ending.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.minigames;

public sealed class GhostGameTests
{
    /// <summary>
    /// The recorder and the seed go in before the scene loads, so sounds and random draws made
    /// while loading are covered too. The host is returned undisposed; the caller must dispose it,
    /// as the tests do with a using.
    /// </summary>
    static (HeadlessHost host, GhostGame game, RecordingAudioOutput audio) Opened(int seed = 3)
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Runtime.Random.Reseed(seed);
        host.Load(GhostGameScene.SceneName);
        var game = host.Runtime.Scenes.FindFirst<GhostGame>()!;
        host.Until(() => game.isPlaying, "the game", 5f);
        return (host, game, audio);
    }

    /// <summary>
    /// Counts a ghost only while it is active, not dead and visible in the hierarchy, so one
    /// already hit is not chased again.
    /// </summary>
    internal static List<GhostItemCtrl> Flying(GhostGame game) =>
        [.. game.ghostParent!.GetComponentsInChildren<GhostItemCtrl>().Where(static g => g.isActive && !g.isDead && g.Node.ActiveInHierarchy)];

    // On the screen, where a child sees it.
    static bool Seen(HeadlessHost host, Node node)
    {
        // Tests the node's position alone, not its picture: a ghost half off the screen still
        // counts while that point is strictly inside.
        var p = Camera.Main.WorldToScreen(node.Position);
        return p.X > 0 && p.X < host.Runtime.Screen.Width && p.Y > 0 && p.Y < host.Runtime.Screen.Height;
    }

    // The swat target of a flying ghost.
    static Node TargetOf(GhostItemCtrl ghost) => ghost.Node.GetComponentInChildren<GhostChuiZiAnim>()!.Node;

    // As a player: press the swatter and bring its head over the middle of the ghost in sight nearest to it, again
    // while the ghosts fly on, until the swat takes one.
    internal static bool Swat(HeadlessHost host, GhostGame game)
    {
        var swatter = game.dragItem!;
        // Nearness is measured from the head's check point, not from the swatter's node, which is
        // where the finger presses.
        var head = swatter.GetItemActionTrigger()!.checkPoint!;
        var at = host.ScreenPointOf(swatter.Node);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        // At most 240 rounds, so a swat that never lands ends with false instead of hanging the
        // test. The target is chosen afresh in each round because the ghosts keep moving.
        for (int frame = 0; frame < 240 && !swatter.isInAction; frame++)
        {
            var ghost = Flying(game).Where(g => Seen(host, g.moveItem!)).OrderBy(g => Vector3.Distance(g.moveItem!.Position, head.Position)).FirstOrDefault();
            // The step lets time pass; without it the remaining rounds would be used up in a
            // single frame with no ghost able to fly in.
            if (ghost is null) { host.Step(); continue; }
            ChildAim.MoveOver(host, swatter, ChildAim.PictureOf(TargetOf(ghost)), () => swatter.isInAction);
        }
        // Read before the button is released, so that nothing the release does to the swatter can
        // change the answer.
        bool hit = swatter.isInAction;
        host.MouseUp(host.Runtime.Input.PointerPosition);
        return hit;
    }

    [Theory]
    [InlineData(-0.85f, 0.85f)]
    [InlineData(0.85f, 0.85f)]
    [InlineData(-0.85f, -0.85f)]
    [InlineData(0.85f, -0.85f)]
    public void The_swatter_s_head_brought_over_any_corner_of_a_ghost_swats_it(float x, float y)
    {
        var (host, game, _) = Opened();
        using var _h = host;
        // In the lesson the ghosts all but stand still.
        host.Until(() => host.Runtime.Clock.TimeScale < 0.01f, "the lesson", 8f);
        var ghost = Flying(game).First(g => Seen(host, g.moveItem!));
        var target = TargetOf(ghost);
        int swats = 0;
        // Only events for the chosen ghost's target are counted, so a hit on another ghost does
        // not help, and a second event for the same ghost fails the test.
        game.dragItem!.GetItemActionTrigger()!.triggerEvent.AddListener(t => swats += t == target ? 1 : 0);
        ChildAim.DragOver(host, game.dragItem.Node, target, new Vector2(x, y), ChildAim.PictureOf(target));
        Assert.Equal(1, swats);
    }

    // Swats flying ghosts one by one until the goal is reached.
    static void SwatToTheGoal(HeadlessHost host, GhostGame game)
    {
        // The score decides when to stop, not the result of Swat, so a missed attempt is simply
        // followed by another.
        while (game.score < game.scoreMax)
        {
            host.Until(() => game.dragItem!.isActive && Flying(game).Count > 0 && !game.dragItem.isInAction, "a ghost to swat", 10f);
            Swat(host, game);
            // Gives the swing time to play out before the score is read again.
            host.RunSeconds(1.2f);
        }
    }

    /// <summary>As a player, from the opening to the goal.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        // Returns once the score is full, while the last ghosts may still be flying; the caller
        // waits for the victory itself.
        var game = host.Runtime.Scenes.FindFirst<GhostGame>()!;
        host.Until(() => game.isPlaying, "the game", 5f);
        SwatToTheGoal(host, game);
    }

    [Fact]
    public void Four_swats_after_the_slow_motion_lesson_win_once_the_room_is_empty()
    {
        var (host, game, audio) = Opened();
        using var _h = host;
        int ends = 0;
        game.finEvent.AddListener(() => ends++);

        // Nobody swats: 5 s in, time all but stops and the hand loops from the swatter to a ghost.
        host.Until(() => host.Runtime.Clock.TimeScale < 0.01f, "the lesson", 8f);
        Assert.True(game.isTeaching);
        host.Step(5);
        Assert.True(Guide.Instance!.hand!.ActiveInHierarchy);

        // The first swat is made while time nearly stands still, and it is what ends the lesson
        // and restores the time scale to 1.
        Assert.True(Swat(host, game));
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
        Assert.False(game.isTeaching);
        SwatToTheGoal(host, game);
        Assert.Contains("苍蝇拍", audio.PlayedNames);
        Assert.Contains("打鬼", audio.PlayedNames);
        host.Until(() => !game.isPlaying, "the room to empty", 20f);
        Assert.Equal(1, ends);
        // Destroyed nodes are left out of the count, so the room is empty when no living child
        // remains.
        Assert.Equal(0, game.ghostParent!.Children.Count(static c => !c.Destroyed));
        host.RunSeconds(3f);
        Assert.True(VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing);
        Assert.Equal(1f, ProgressBar.Instance!.slider!.Value, 0.01f);
        // The swatter outlived every ghost it hit and stands at home.
        Assert.True(game.dragItem!.Node.IsAlive());
        Assert.Same(game.dragItem.oldParent, game.dragItem.Node.Parent);
        Assert.Equal(0, host.Log.Lines.Count(static l => l.Level == LogLevel.Error));
    }

    // What of the guide overlay shows: its hand, its circle and its arrows.
    internal static string[] GuideShowing(Guide guide) =>
        [.. new[] { guide.hand, guide.circle, guide.arrow, guide.arrowLeft }
            .Where(static n => n is not null && n.ActiveInHierarchy && CanvasGroup.AlphaAt(n) > 0.01f)
            .Select(static n => n!.Name)];

    /// <summary>
    /// Four swats, then the swatter picked up again and again while the last ghosts fly off, each pick-up pointing
    /// at a ghost, until the room is empty; true when a pick-up showed a hint.
    /// </summary>
    internal static bool PlayPickingUpToTheEnd(HeadlessHost host, GhostGame game)
    {
        // Turns the lesson off, so that its near standstill does not hold up the play that
        // follows.
        game.isTeaching = false;
        while (game.score < game.scoreMax)
        {
            host.Until(() => Flying(game).Count > 0 && !game.dragItem!.isInAction, "a ghost to swat", 10f);
            Swat(host, game);
            host.RunSeconds(1.2f);
        }
        bool pointed = false;
        while (game.isPlaying)
        {
            // The swatter is pressed and released on the same point without being dragged, so
            // these pick-ups bring up hints but chase no ghost.
            var at = host.ScreenPointOf(game.dragItem!.Node);
            host.MouseDown(at);
            host.Step(2);
            // One pick-up with a hint is enough for true, whatever the later ones show.
            pointed |= GuideShowing(Guide.Instance!).Length > 0;
            host.MouseUp(at);
            host.RunSeconds(0.4f);
        }
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory", 5f);
        return pointed;
    }

    [Fact]
    public void Each_pick_up_of_the_swatter_points_at_a_ghost_the_child_can_see()
    {
        var (host, game, _) = Opened();
        using var _h = host;
        game.isTeaching = false;
        var swatter = game.dragItem!;
        var guide = Guide.Instance!;
        int checkedPickUps = 0;
        for (int i = 0; i < 60 && game.isPlaying; i++)
        {
            host.RunSeconds(0.5f);
            // With no swat target in sight there is nothing a hint could rightly point at, so the
            // round is skipped.
            if (!Flying(game).Any(g => Seen(host, TargetOf(g)))) continue;
            var at = host.ScreenPointOf(swatter.Node);
            host.Runtime.Input.MouseMove(at);
            host.MouseDown(at);
            host.Step(2);
            foreach (var arrow in new[] { guide.arrow, guide.arrowLeft })
                if (arrow is not null && arrow.ActiveInHierarchy && CanvasGroup.AlphaAt(arrow) > 0.01f)
                {
                    Assert.True(Seen(host, arrow), $"pick-up {checkedPickUps}: the hint arrow at {arrow.Position} is off the screen");
                    // Counts arrows rather than pick-ups: a round that shows both arrows adds two.
                    checkedPickUps++;
                }
            host.MouseUp(at);
        }
        // The minimum of ten keeps the test from passing when hardly any arrow was shown and
        // checked.
        Assert.True(checkedPickUps >= 10, "too few pick-ups showed their arrow: " + checkedPickUps);
    }

    [Fact]
    public void The_hints_end_with_the_game_even_when_the_swatter_was_just_picked_up()
    {
        var (host, game, _) = Opened();
        using var _h = host;
        // True means hints did appear during play; otherwise the empty checks below would prove
        // nothing. The second of them, 3 s later, catches a hint that comes up late.
        Assert.True(PlayPickingUpToTheEnd(host, game));
        Assert.Empty(GuideShowing(Guide.Instance!));
        host.RunSeconds(3f);
        Assert.Empty(GuideShowing(Guide.Instance!));
    }

    [Fact]
    public void At_most_four_ghosts_fly_at_once_and_each_faces_its_way()
    {
        var (host, game, _) = Opened();
        using var _h = host;
        game.isTeaching = false;
        for (int i = 0; i < 60 * 12; i++)
        {
            host.Step();
            // Checked after each of the 720 steps, and over living children of any state, so a
            // ghost that was hit but is not yet destroyed still takes one of the four places.
            Assert.True(game.ghostParent!.Children.Count(static c => !c.Destroyed) <= 4);
        }
        foreach (var g in Flying(game))
        {
            // A ghost flying right stands at 0 degrees about Y, one flying left is turned by 180.
            // Only those in flight after the last step are looked at.
            bool right = g.endPos!.Position.X > g.startPos!.Position.X;
            Assert.Equal(right ? 0f : 180f, g.display!.LocalEulerAngles.Y, 0.01f);
        }
    }

    [Fact]
    public void A_second_run_soon_after_the_first_reports_its_end_too()
    {
        var (host, game, _) = Opened();
        using var _h = host;
        int ends = 0;
        game.finEvent.AddListener(() => ends++);
        game.isTeaching = false;
        game.score = game.scoreMax;
        host.Until(() => !game.isPlaying, "the first end", 15f);
        game.Play();
        // Set after Play, so a score reset by the new run could not wipe it out. The one listener
        // stays attached across both runs, hence the total of 2.
        game.score = game.scoreMax;
        host.Until(() => !game.isPlaying, "the second end", 15f);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_ghost_that_attacks_leaves_the_swatter_s_targets_and_never_scores()
    {
        var (host, game, audio) = Opened();
        using var _h = host;
        game.isTeaching = false;
        host.Until(() => Flying(game).Count > 0, "a ghost", 5f);
        var ghost = Flying(game)[0];
        var target = ghost.Node.GetComponentInChildren<GhostChuiZiAnim>()!.Node;
        ghost.Attack();
        // The target must be gone from the swatter's list straight after the attack starts, though
        // the ghost itself lives on for a while.
        Assert.DoesNotContain(target, game.dragItem!.GetItemActionTrigger()!.targetTrans);
        Assert.Contains("5鬼魂", audio.PlayedNames);
        // The two waits bracket the ghost's end: still there at 2.5 s, gone by 2.7 s.
        host.RunSeconds(2.5f);
        Assert.True(ghost.Node.IsAlive());
        host.RunSeconds(0.2f);
        Assert.False(ghost.Node.IsAlive());
        Assert.Equal(0, game.score);
    }
}
