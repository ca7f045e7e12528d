using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The eight-dollop piping step on the kit demo's board (its level places it later), played by the pointer.</summary>
public class PipingStepTests
{
    const double Frame = 1.0 / 60.0 + 1e-6;

    [Fact]
    public void One_drop_pipes_eight_dollops_0_6_s_apart_each_with_a_fresh_squeeze_and_the_step_ends_6_8_s_after_the_drop()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoPipingScene.SceneName).Step(2);
        var step = host.Runtime.Scenes.FindFirst<BiaohuadaiAnim>()!;
        var bag = host.Find("biaohuadai");
        double ended = double.NaN;
        step.finEvent.AddListener(() => ended = host.Runtime.Clock.Time);

        // The bag is offered at once; it is carried to the arrow over the board and taken there.
        var item = bag.Get<DragItem>();
        Assert.True(item.isActive);
        var from = host.ScreenPointOf(bag);
        host.Runtime.Input.MouseMove(from);
        host.MouseDown(from);
        var to = host.ScreenPointOf(Guide.Instance!.arrow!);
        for (int i = 1; i <= 30 && !item.isInAction; i++) host.MouseMove(System.Numerics.Vector2.Lerp(from, to, i / 30f));
        Assert.True(item.isInAction);
        double drop = host.Runtime.Clock.Time;
        host.MouseUp(to);

        var dollops = step.Node;
        int shown = 0;
        for (int k = 0; k < BiaohuadaiAnim.DollopCount; k++)
        {
            // Dollop k appears at 0.6 k s with its squeeze sound, the bag moving to its mark.
            host.RunSeconds(k == 0 ? 0.05f : 0.6f);
            Assert.True(dollops.GetChild(k).Get<ViewItemDisplay>().isShowing);
            if (k + 1 < BiaohuadaiAnim.DollopCount) Assert.False(dollops.GetChild(k + 1).Get<ViewItemDisplay>().isShowing);
            Assert.True(bag!.FindChild(BiaohuadaiAnim.Effect)!.ActiveSelf);
            Assert.Equal(k + 1, audio.CountPlays(PipingAnim.Sound));
            Assert.True(audio.CountPlaying(PipingAnim.Sound) <= 1);
            shown++;
        }
        host.RunSeconds(0.5f);
        Assert.Equal(BiaohuadaiAnim.DollopCount, shown);
        Assert.Equal(step.pos[^1].Position, bag!.Position);
        Assert.Equal(0, audio.CountPlays("欢呼"));
        host.RunSeconds(0.1f);
        Assert.False(bag.FindChild(BiaohuadaiAnim.Effect)!.ActiveSelf);
        Assert.Equal(1, audio.CountPlays("欢呼"));

        host.Until(() => !double.IsNaN(ended), "the end of the piping", 10f);
        Assert.InRange(ended - drop, 6.8 - Frame, 6.8 + 2 * Frame);
        Assert.False(bag.ActiveSelf);
        Assert.Equal(BiaohuadaiAnim.AwayX, bag.Position.X, 3);
        Assert.Equal(BiaohuadaiAnim.DollopCount, audio.CountPlays(PipingAnim.Sound));
    }
}
