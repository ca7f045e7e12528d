/*
 * Plays the block-building board through PuzzlePlayer and checks what becomes of the blocks. A
 * block dragged out and let go touching something is held by the arm, where buttons, keys and a
 * dial turn and size it until PutDown leaves it on the board; one let go in the air is discarded,
 * and one merely tapped goes to the centre. Blocks are judged firm or loose after a put-down, and
 * loose ones leave at the next. The dial's angle arithmetic is also tested alone, through static
 * methods of RotateBtn.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class PuzzleBoardTests
{
    [Fact]
    public void A_block_let_go_touching_nothing_goes_with_a_star_and_its_sound_and_the_arm_closes()
    {
        using var play = new PuzzlePlayer();
        play.Build("fangkuai", 0, 150);
        Assert.False(play.Arm.isActive);
        Assert.Empty(play.Blocks());
        Assert.Contains("daojuchuxian", play.Audio.PlayedNames);
        Assert.Contains("小升级", play.Audio.PlayedNames);
        Assert.Contains(play.Board.factoryArea!.Children, static c => c.Name.StartsWith("Star", StringComparison.Ordinal));
        // The block is out of the list of blocks at once, but its node takes a little longer to
        // go, so the children are searched only after this wait.
        play.Host.RunSeconds(1.1f);
        Assert.DoesNotContain(play.Board.factoryArea!.Children, static c => c.GetComponent<PuzzleItem>() is not null);
    }

    [Fact]
    public void Tapped_blocks_land_firm_at_the_centre_and_the_sixth_brings_the_done_button()
    {
        using var play = new PuzzlePlayer();
        var host = play.Host;
        var done = host.Find("doneBtn").Get<ViewItemDisplay>();
        for (int i = 1; i <= 6; i++)
        {
            // The wait lets the tapped block finish its way to the centre before its place is
            // read.
            host.Tap("palette_zhuzi").RunSeconds(0.6f);
            var block = play.Blocks()[^1];
            Assert.Equal(Vector3.Zero, block.Node.LocalPosition);
            Assert.True(block.isFirm);
            Assert.Equal(1f, block.Node.Get<CanvasGroup>().Alpha);
            // The button has to stay hidden through the fifth block and show with the sixth.
            Assert.Equal(i == 6, done.isShowing);
        }
        Assert.True(play.Board.nextBtnIsShow);
    }

    [Fact]
    public void The_turn_buttons_add_thirty_degrees_and_the_dial_sets_an_absolute_turn()
    {
        using var play = new PuzzlePlayer();
        play.Build("sanjiao", 0, -310);
        var content = play.Arm.content!;
        play.TapControl("rotateLeftBtn").TapControl("rotateLeftBtn").TapControl("rotateRightBtn");
        // Two turns left and one right leave 30 + 30 - 30 = 30 degrees, and each tap plays its
        // sound, which makes three.
        Assert.Equal(30f, content.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(3, play.Audio.PlayedNames.Count(static n => n == "doudou"));

        // The knob dragged to the right of the dial's centre: a quarter turn, whatever the buttons did.
        var host = play.Host;
        var knob = host.Find("rotateBtn");
        var centre = host.ScreenPointOf(host.Find("xuanniu"));
        host.MouseDown(host.ScreenPointOf(knob));
        host.MouseMove(centre + new Vector2(60, -60));
        host.MouseMove(centre + new Vector2(130, 0));
        host.MouseUp(centre + new Vector2(130, 0));
        // A pointer to the right gives a knob turn of 270, less 180 is 90. The 30 degrees set by
        // the buttons are replaced, not added to.
        Assert.Equal(90f, play.Arm.rotateBtn!.angle, 0.01f);
        Assert.Equal(90f, content.LocalEulerAngles.Z, 0.01f);
        // The pointer went 130 px out but the knob stops at 100 px, so it keeps to its circle and
        // follows only the direction.
        Assert.Equal(centre.X + 100, host.ScreenPointOf(knob).X, 0.5f);
    }

    /// <summary>
    /// Turns are kept within one circle: up is 90 + 270 = 360, which becomes 0, and left is 180 +
    /// 270 = 450, which becomes 90. The block's turn is the knob's less 180, so it can be negative.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 270f, 90f)]
    [InlineData(0f, -1f, 180f, 0f)]
    [InlineData(-1f, 0f, 90f, -90f)]
    [InlineData(0f, 1f, 0f, -180f)]
    [InlineData(1f, 1f, 315f, 135f)]
    public void The_knob_turn_is_its_polar_angle_plus_270(float dx, float dy, float knob, float copyTurn)
    {
        Assert.Equal(knob, RotateBtn.KnobTurn(new Vector2(dx, dy)), 0.01f);
        Assert.Equal(copyTurn, RotateBtn.KnobTurn(new Vector2(dx, dy)) - 180f, 0.01f);
    }

    /// <summary>
    /// Only the side matters: right of the centre gives one line and left the other, however high
    /// the pointer is. The text is compared exactly, spaces included.
    /// </summary>
    [Theory]
    [InlineData(130f, 0f, "y <=0 :270")]
    [InlineData(-130f, 0f, "y>0 :90")]
    [InlineData(-90f, 90f, "y>0 :90")]
    [InlineData(90f, -90f, "y <=0 :270")]
    public void The_knob_logs_which_way_it_faces_the_centre_and_its_turn(float dx, float dy, string line)
    {
        using var play = new PuzzlePlayer();
        var host = play.Host;
        play.Build("sanjiao", 0, -310);
        var knob = host.Find("rotateBtn");
        var centre = host.ScreenPointOf(host.Find("xuanniu"));
        // The controls fade in after the block is let go, so the knob is pressed only when it can
        // be reached and is fully visible.
        host.Until(() => host.IsReachable(knob) && CanvasGroup.AlphaAt(knob) > 0.99f, "the knob", 2f);
        host.MouseDown(host.ScreenPointOf(knob));
        host.MouseMove(centre + new Vector2(dx, dy));
        host.MouseUp(centre + new Vector2(dx, dy));
        // The last such line is read, because moves on the way may have logged their own.
        var facing = host.Log.Lines.Last(static l => l.Text.StartsWith("y", StringComparison.Ordinal)).Text;
        Assert.Equal(line, facing);
    }

    /// <summary>
    /// The result follows the sign of the sideways part alone; straight above or below the centre
    /// there is no side to face and the yaw is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 270f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(-1f, -1f, 90f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void Facing_the_centre_the_knob_turns_right_from_the_left_and_left_from_the_right(float dx, float dy, float yaw) =>
        Assert.Equal(yaw, RotateBtn.FacingYaw(new Vector2(dx, dy)), 0.001f);

    [Fact]
    public void The_size_buttons_step_the_slider_by_a_tenth_and_stop_at_its_end()
    {
        using var play = new PuzzlePlayer();
        play.Build("fangkuai", -380, -300);
        var block = play.Arm.dragItem!;
        float before = block.scaleValue;
        play.TapControl("scaleAddBtn");
        Assert.Equal(before + 0.1f, block.scaleValue, 0.001f);
        // The slider value runs from the smallest size to the largest: at 0.5 the block is halfway
        // between scaleMin and scaleMax.
        Assert.Equal(block.scaleMin + (block.scaleMax - block.scaleMin) * block.scaleValue, block.Node.LocalScale.X, 0.001f);
        // With the tap before, nine steps take the slider to its end at 1, where a further tap
        // must leave the size as it is.
        for (int i = 0; i < 8; i++) play.TapControl("scaleAddBtn");
        Assert.Equal(1f, block.scaleValue, 0.001f);
        var top = block.Node.LocalScale;
        play.TapControl("scaleAddBtn");
        Assert.Equal(top, block.Node.LocalScale);
        play.TapControl("scaleReduceBtn");
        Assert.Equal(0.9f, block.scaleValue, 0.001f);

        play.PutDown();
        // The placed block has to keep both the slider value and the size it had in the arm.
        Assert.Equal(0.9f, play.Blocks()[0].scaleValue, 0.001f);
        Assert.Equal(block.Node.LocalScale, play.Blocks()[0].Node.LocalScale);
    }

    [Fact]
    public void The_keys_turn_and_size_the_block_in_the_arm_only()
    {
        using var play = new PuzzlePlayer();
        var host = play.Host;
        play.Build("zhuzi", -200, -265);
        var held = play.Arm.dragItem!.Node;
        float size = held.LocalScale.X;
        // Two W against one S leave one step of 0.1 in size, and two A against one D leave one
        // step of 10 degrees.
        host.PressKey(Key.W).PressKey(Key.W).PressKey(Key.S).PressKey(Key.A).PressKey(Key.A).PressKey(Key.D);
        Assert.Equal(size + 0.1f, held.LocalScale.X, 0.001f);
        Assert.Equal(10f, held.LocalEulerAngles.Z, 0.01f);
        // Far more presses than are needed, so the size is seen to stop at 2.
        for (int i = 0; i < 30; i++) host.PressKey(Key.W);
        Assert.Equal(2f, held.LocalScale.X, 0.001f);
        play.PutDown();
        var placed = play.Blocks()[0].Node;
        // Taken once the arm is empty; from then on the keys must not reach the block.
        var pose = (placed.LocalScale, placed.LocalEulerAngles);
        host.PressKey(Key.S).PressKey(Key.A);
        Assert.Equal(pose, (placed.LocalScale, placed.LocalEulerAngles));
    }

    [Fact]
    public void Blocks_joined_to_the_ground_through_touching_blocks_stand_firm_and_the_rest_are_loose()
    {
        using var play = new PuzzlePlayer();
        var host = play.Host;
        play.Build("fangkuai", -380, -300).PutDown();
        play.Build("changtiao", -380, -180).PutDown();
        // Two tapped out: they land on each other at the centre, in the air, and count as touching something.
        for (int i = 0; i < 2; i++) host.Tap("palette_zhuzi").RunSeconds(0.6f);
        var blocks = play.Blocks();
        // So far each block touches either the ground or another block, which is enough until the
        // whole building is judged.
        Assert.All(blocks, static b => Assert.True(b.isFirm));

        // The next block put down and the arm gone, the building is judged: what only touches in the air goes faint.
        play.Build("banyuan", 230, -340).PutDown();
        host.RunSeconds(0.5f);
        blocks = play.Blocks();
        // In the order they were placed: the block on the ground and the one resting on it are
        // firm, the pair in the air is loose, and the newest stands on the ground.
        Assert.Equal([true, true, false, false, true], blocks.Select(static b => b.isFirm));
        Assert.Equal(PuzzleItem.LooseAlpha, blocks[2].Node.Get<CanvasGroup>().Alpha, 0.001f);
        Assert.Equal(PuzzleItem.FirmAlpha, blocks[4].Node.Get<CanvasGroup>().Alpha, 0.001f);
        // And the faint ones leave at the put-down after (of a block brought along the grass, touching none of them).
        play.Build("banyuan", 500, -340).PutDown();
        host.RunSeconds(1.2f);
        Assert.Equal(["fangkuai", "changtiao", "banyuan", "banyuan"], play.Blocks().Select(static b => b.key));
    }

    [Fact]
    public void The_ground_under_the_bin_neither_opens_it_nor_breaks_it()
    {
        using var play = new PuzzlePlayer();
        var host = play.Host;
        var bin = host.Find("TrashCan");
        var ground = host.Find("PuzzleStartArea");
        // Lays the ground over the bin, which must not count it among the things touching it, or
        // it would stand open.
        ground.Position = bin.Position;
        host.Step(2);
        var can = bin.Get<TrashCan>();
        Assert.False(can.isOpen);
        Assert.Empty(can.collisionGOs);
        play.Build("fangkuai", -380, -300);
        Assert.DoesNotContain(play.Blocks(), static b => b.IsDeleting);
    }

    [Fact]
    public void Putting_down_with_no_block_in_the_arm_logs_and_still_checks_the_board()
    {
        using var play = new PuzzlePlayer();
        // Called with an empty arm: the missing block is logged, and the call goes on instead of
        // stopping there.
        play.Board.OperateEnd();
        Assert.Contains(play.Host.Log.Lines, static l => l.Text == "item is null");
        Assert.Contains("chuxian", play.Audio.PlayedNames);
    }

    [Fact]
    public void The_controls_hide_while_a_block_moves_and_fade_back_in_when_it_is_let_go_touching_the_grass()
    {
        using var play = new PuzzlePlayer();
        var host = play.Host;
        var slider = play.Arm.scaleSlider!.Node.Get<CanvasGroup>();
        var dial = play.Arm.rotateBtn!.Node.Get<CanvasGroup>();
        var start = host.ScreenPointOf("palette_fangkuai");
        var to = play.At(-380, -290);
        // Dragged by hand and not through Build, because the controls have to be looked at while
        // the button is still down.
        host.MouseDown(start);
        for (int i = 1; i <= 20; i++) host.MouseMove(System.Numerics.Vector2.Lerp(start, to, i / 20f));
        Assert.True(play.Arm.isDraging);
        Assert.Equal((0f, 0f), (slider.Alpha, dial.Alpha));
        var hand = play.Arm.hand!.Position;
        host.MouseMove(to + new System.Numerics.Vector2(0, -40)).MouseMove(to + new System.Numerics.Vector2(0, -60));
        Assert.True(play.Arm.hand.Position.Y < hand.Y, "the hand follows the finger");
        host.MouseUp(to + new System.Numerics.Vector2(0, -60));
        Assert.True(play.Arm.isActive);
        host.RunSeconds(0.1f);
        // A tenth of a second after the release the controls must be partway through their fade,
        // neither hidden nor full; by a quarter of a second they are fully back.
        Assert.InRange(slider.Alpha, 0.05f, 0.95f);
        host.RunSeconds(0.15f);
        Assert.Equal((1f, 1f), (slider.Alpha, dial.Alpha));
    }

    [Fact]
    public void Sent_to_the_centre_the_hand_goes_there_and_the_block_is_put_back()
    {
        using var play = new PuzzlePlayer();
        play.Build("fangkuai", -380, -300);
        var arm = play.Arm;
        arm.MoveToCenter();
        play.Host.RunSeconds(0.6f);
        // Compared without a tolerance: the hand has to end exactly on the centre, and the
        // remembered mouse position has to move there with it.
        Assert.Equal(arm.centerPos!.Position, arm.hand!.Position);
        Assert.Equal(arm.centerPos.Position, arm.lastMousePos);
        Assert.False(arm.isActive || arm.isDraging);
        Assert.Contains("chuxian", play.Audio.PlayedNames);
    }
}
