/*
 * Checks how the follow camera tracks a target in x and y while keeping its own depth. Scene
 * places camera and target at different depths, and the tests step frames of 0.05 s and read the
 * camera position. They cover direct following, the gradual glide and the switch to a new target.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class SWSimpleCameraFollowTests
{
    static (HeadlessHost host, SWSimpleCameraFollow follow, Node target) Scene(bool animMove)
    {
        var host = GameHost.Start(frameDelta: 0.05f);
        SWSimpleCameraFollow follow = null!;
        Node target = null!;
        host.LoadScene("Follow", () =>
        {
            target = new Node("target") { Position = new Vector3(4f, 3f, 2f) };
            var cam = new Node("cam") { Position = new Vector3(0f, 0f, -10f) };
            follow = cam.AddComponent<SWSimpleCameraFollow>();
            follow.animMove = animMove;
            follow.target = target;
        });
        return (host, follow, target);
    }

    [Fact]
    public void Without_the_glide_the_camera_sits_over_the_target_at_its_own_depth()
    {
        var (host, follow, target) = Scene(animMove: false);
        using var _h = host;
        // The start position is already recorded when LoadScene returns, before the first frame
        // moves the camera.
        Assert.Equal(new Vector3(0f, 0f, -10f), follow.startPos);
        host.Step();
        Assert.Equal(new Vector3(4f, 3f, -10f), follow.Node.Position);
        target.Position = new Vector3(-1f, 1f, 0f);
        host.Step();
        Assert.Equal(new Vector3(-1f, 1f, -10f), follow.Node.Position);
    }

    [Fact]
    public void The_glide_closes_in_and_arrives()
    {
        var (host, follow, _) = Scene(animMove: true);
        using var _h = host;
        // After 0.15 s the camera must be on its way but not there, so x lies strictly between 0
        // and 4.
        host.Step(3);
        var p = follow.Node.Position;
        Assert.InRange(p.X, 0.01f, 3.99f);
        Assert.Equal(-10f, p.Z);
        host.RunSeconds(8f);
        Assert.True(Vector3.Distance(new Vector3(4f, 3f, -10f), follow.Node.Position) < 0.01f);
    }

    [Fact]
    public void A_new_target_is_jumped_to_and_following_pauses_for_a_tenth_of_a_second()
    {
        var (host, follow, _) = Scene(animMove: false);
        using var _h = host;
        host.Step();
        var next = new Node("next") { Position = new Vector3(-6f, 1f, 0f) };
        follow.ChangeTarget(next);
        // ChangeTarget moves the camera within the call, with no frame needed.
        Assert.Equal(new Vector3(-6f, 1f, -10f), follow.Node.Position);
        Assert.False(follow.isPlaying);
        next.Position = new Vector3(-5f, 0f, 0f);
        // One frame is 0.05 s, still inside the pause, so the target's move is ignored; at 0.2 s
        // following has resumed and caught up.
        host.Step();
        Assert.Equal(new Vector3(-6f, 1f, -10f), follow.Node.Position);
        host.RunSeconds(0.15f);
        Assert.True(follow.isPlaying);
        Assert.Equal(new Vector3(-5f, 0f, -10f), follow.Node.Position);
    }
}
