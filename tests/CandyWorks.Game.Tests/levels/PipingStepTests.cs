using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The eight-dollop piping step on a tray of its own (its level places it later).</summary>
public class PipingStepTests
{
    const double Frame = 1.0 / 60.0 + 1e-6;

    [Fact]
    public void One_drop_pipes_eight_dollops_0_6_s_apart_each_with_a_fresh_squeeze_and_the_step_ends_6_8_s_after_the_drop()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        BiaohuadaiAnim? step = null;
        Node? bag = null;
        host.LoadScene("piping", () =>
        {
            var ui = LevelSceneKit.Build().Canvas;
            var tray = ui.Child("tuopan", 0, -100, 900, 200);
            var marks = new Node[BiaohuadaiAnim.DollopCount];
            for (int i = 0; i < marks.Length; i++)
            {
                tray.Decor("dian" + i, "qiaokeli_xuan", -420 + 120 * i, 0, 90, 90).Display(DisplayAnimType.Scale);
                marks[i] = ui.Anchor("pos" + i, -420 + 120 * i, 42);
            }
            bag = ui.Tool("biaohuadai", "biaohuadai_fen", 600, 200, 200, 300, System.Numerics.Vector2.Zero, tray).Node;
            bag.Decor(BiaohuadaiAnim.Effect, "biaohuadai_fen_effect", 0, -160, 60, 60).SetActive(false);
            step = tray.AddComponent<BiaohuadaiAnim>();
            step.pos = marks;
        });
        host.Step();
        double ended = double.NaN;
        step!.finEvent.AddListener(() => ended = host.Runtime.Clock.Time);
        double drop = host.Runtime.Clock.Time;
        step.AnimPlay(bag!);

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
