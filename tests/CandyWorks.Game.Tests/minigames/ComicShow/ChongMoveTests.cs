/*
 * Tests the crawling insect, mostly alone on a canvas built by Bug and once in the comic's own
 * scene. The offsets given to Bug set how far it crawls to each side of its starting place, and an
 * offset of zero keeps that axis still. Most tests call PickUp, PickDown, BeKilled and Stop
 * directly, while the comic test reaches the same behaviour through the mouse. The last test
 * concerns TestLine alone, a step whose end comes only when Finish is called.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class ChongMoveTests
{
    static (HeadlessHost host, ChongMove bug, RecordingAudioOutput audio) Bug(float offsetX, float offsetY)
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        ChongMove? bug = null;
        host.LoadScene("bug", () =>
        {
            var node = Ui.Canvas().Child("chong", 100, 50, 130, 100);
            var shadow = node.Child("ying").Group(1f);
            // The offsets go in while the component is being set up, because its four ends have
            // been worked out from them by the time the first step is over.
            bug = node.With<ChongMove>(c => { c.OffsetX = offsetX; c.OffsetY = offsetY; c.shadow = shadow; }).Get<ChongMove>();
        }).Step();
        return (host, bug!, audio);
    }

    [Fact]
    public void With_no_offsets_the_insect_stays_put()
    {
        var (host, bug, _) = Bug(0, 0);
        using var _h = host;
        var at = bug.Node.LocalPosition;
        host.RunSeconds(6f);
        Assert.Equal(at, bug.Node.LocalPosition);
        Assert.False(bug.Node.IsTweening());
    }

    [Fact]
    public void With_both_offsets_it_crawls_diagonally_between_its_ends_turning_about()
    {
        var (host, bug, _) = Bug(40, 25);
        using var _h = host;
        var start = bug.Node.LocalPosition;
        // The start ends lie above and to the right, the end ends below and to the left. From a
        // rest at (100, 50) they would be Y 75 and 25, X 140 and 60.
        Assert.Equal((start.Y + 25, start.Y - 25, start.X + 40, start.X - 40), (bug.startY, bug.endY, bug.startX, bug.endX));
        // A half turn about X flips the picture top to bottom, and one about Y flips it left to
        // right.
        Assert.Equal(180f, bug.rotateTop.X, 0.01f);
        Assert.Equal(0f, bug.rotateDown.X, 0.01f);
        Assert.Equal(180f, bug.rotateLeft.Y, 0.01f);
        host.RunSeconds(1f);
        var p = bug.Node.LocalPosition;
        Assert.True(p.X > start.X && p.Y > start.Y, "both legs run at once");
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int f = 0; f < 60 * 12; f++)
        {
            host.Step();
            minY = MathF.Min(minY, bug.Node.LocalPosition.Y);
            maxY = MathF.Max(maxY, bug.Node.LocalPosition.Y);
        }
        // Half a unit is allowed because positions are seen once a frame, and no frame need fall
        // exactly on the turn.
        Assert.Equal(bug.endY, minY, 0.5f);
        Assert.Equal(bug.startY, maxY, 0.5f);
    }

    [Fact]
    public void Picked_up_it_stops_and_squeaks_put_down_it_heads_for_the_top_again()
    {
        var (host, bug, audio) = Bug(0, 25);
        using var _h = host;
        // Caught on its way down.
        float last = bug.Node.LocalPosition.Y;
        host.Until(() =>
        {
            float y = bug.Node.LocalPosition.Y;
            // Down means lower than at the last look and more than 10 below the top end. Being
            // caught on a downward leg matters: the rise checked at the end then shows a fresh leg
            // to the top, not the old one resumed.
            bool down = y < last - 0.01f && y < bug.startY - 10f;
            last = y;
            return down;
        }, "a leg down", 12f);
        bug.PickUp();
        var held = bug.Node.LocalPosition;
        Assert.Equal(1, audio.CountPlays("虫子惨叫"));
        // No frame runs between the pick-up and this check, so the shadow has to go at once and
        // not fade.
        Assert.Equal(0f, bug.shadow!.Get<CanvasGroup>().Alpha);
        host.RunSeconds(2f);
        Assert.Equal(held, bug.Node.LocalPosition);

        bug.PickDown();
        Assert.Equal(1f, bug.shadow!.Get<CanvasGroup>().Alpha);
        host.RunSeconds(0.5f);
        Assert.True(bug.Node.LocalPosition.Y > held.Y, "the next leg goes to the top end");
    }

    [Fact]
    public void Squashed_it_is_invisible_but_keeps_crawling_until_stopped()
    {
        var (host, bug, audio) = Bug(30, 0);
        using var _h = host;
        bug.BeKilled();
        Assert.True(bug.isDead);
        Assert.Equal(0f, CanvasGroup.AlphaAt(bug.Node));
        Assert.Equal(1, audio.CountPlays("蚊子啊"));
        var at = bug.Node.LocalPosition;
        host.RunSeconds(0.5f);
        Assert.NotEqual(at, bug.Node.LocalPosition);
        bug.Stop();
        // Read again, since the squashed insect has crawled on from the earlier position.
        at = bug.Node.LocalPosition;
        host.RunSeconds(1f);
        Assert.Equal(at, bug.Node.LocalPosition);
    }

    [Fact]
    public void In_the_comic_a_press_holds_the_bug_and_the_swatter_squashes_it()
    {
        using var host = GameHost.Start();
        host.Load(ComicShowScene.SceneName).Step();
        var bug = host.Runtime.Scenes.FindFirst<ChongMove>()!;
        host.RunSeconds(1f);
        var point = host.ScreenPointOf(bug.Node);
        host.MouseDown(point);
        var held = bug.Node.LocalPosition;
        host.RunSeconds(1f);
        Assert.Equal(held, bug.Node.LocalPosition);
        host.MouseUp(point).RunSeconds(0.5f);
        Assert.NotEqual(held, bug.Node.LocalPosition);
        host.TapWhenReachable("paizi");
        Assert.True(bug.isDead);
    }

    [Fact]
    public void The_stand_in_line_step_only_reports_its_end()
    {
        using var host = GameHost.Start();
        TestLine? line = null;
        host.LoadScene("line", () => line = new Node("line").AddComponent<TestLine>()).Step();
        int ends = 0;
        line!.finEvent.AddListener(() => ends++);
        line.Play();
        // A frame passes after Play to show that playing alone doesn't end the step.
        host.Step();
        Assert.Equal(0, ends);
        line.Finish();
        Assert.Equal(1, ends);
    }
}
