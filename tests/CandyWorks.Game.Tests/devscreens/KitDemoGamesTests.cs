using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class KitDemoGamesTests
{
    static bool Shown(HeadlessHost host, Node node) => node.ActiveInHierarchy && CanvasGroup.AlphaAt(node) > 0.99f;

    // Presses the gummy at a point and carries it straight down to the bowl below, one move a frame.
    internal static void CarryDown(HeadlessHost host, Vector2 from)
    {
        var to = new Vector2(from.X, host.ScreenPointOf("xiaowan0").Y);
        host.Runtime.Input.MouseMove(from);
        host.MouseDown(from);
        for (int i = 1; i <= 15; i++) host.MouseMove(Vector2.Lerp(from, to, i / 15f));
        host.RunSeconds(0.8f);
        host.MouseUp(to);
    }

    // A gummy still to be carried stands where the arrow points.
    internal static bool GummyShownAt(HeadlessHost host, Node arrow)
    {
        for (int i = 0; i < 3; i++)
        {
            var gummy = host.Find($"Canvas/game/tang/tang{i}_pos/tang{i}");
            if (CanvasGroup.AlphaAt(gummy) > 0.99f && Vector2.Distance(host.ScreenPointOf(gummy), host.ScreenPointOf(arrow)) < 2f) return true;
        }
        return false;
    }

    [Fact]
    public void The_pointer_alone_carries_every_gummy_into_its_bowl_to_the_again_button()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoGamesScene.SceneName).Step();
        var overlay = host.Find("Canvas/BlackUnmask");
        var hand = host.Find("Canvas/tishishou/shou");

        // The dark layer lets the first gummy and its bowl show; the hand swings between them.
        host.Until(() => overlay.Get<CanvasGroup>().Alpha == 1f, "the dark layer", 2f);
        var dim = overlay.Get<OverlayHole>();
        Assert.Equal(2, 1 + dim.MoreHoles.Length);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 80; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, hand.Position.Y);
            highest = MathF.Max(highest, hand.Position.Y);
        }
        Assert.True(highest - lowest > 3f, "the hand does not swing");

        // The first gummy, carried into its bowl: the dark layer and the swinging hand go.
        CarryDown(host, host.ScreenPointOf(dim.Hole!));
        host.RunSeconds(1.1f);
        Assert.Equal(0f, overlay.Get<CanvasGroup>().Alpha);
        Assert.False(Shown(host, hand));
        Assert.Equal(1f, host.Find("Canvas/game/wan/xiaowan0/tang").Get<CanvasGroup>().Alpha, 2);

        // Then where the arrow points, twice.
        var arrow = Guide.Instance!.arrow!;
        for (int round = 0; round < 2; round++)
        {
            host.Until(() => arrow.ActiveInHierarchy && CanvasGroup.AlphaAt(arrow) > 0.5f && GummyShownAt(host, arrow), "the arrow at a gummy", 3f);
            CarryDown(host, host.ScreenPointOf(arrow));
            host.RunSeconds(0.3f);
        }
        for (int i = 0; i < 3; i++) Assert.Equal(1f, host.Find($"Canvas/game/wan/xiaowan{i}/tang").Get<CanvasGroup>().Alpha, 2);

        var again = host.Find("Canvas/againBtn");
        host.Until(() => Shown(host, again), "the again button", 4f);
        Assert.Equal(1, audio.CountPlays(MyPlaySound.NameOf(SoundName.SmallSuccess)));
        // Left alone, it shakes.
        host.Until(() => again.LocalEulerAngles.Z is > 1f and < 359f, "the again button shaking", 7f);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
