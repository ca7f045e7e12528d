/*
 * Plays the tea scene, where a UIInteractiveManager runs its items in order and waits on the ones
 * that need the user, and then tries the diagnostic pads in the same scene. The tests read the
 * chain's current item to know which step it is on, and wait for a step before acting on it. The
 * pointer does everything: the bell, the sweets, the box and the milk. HandAt and Carry are also
 * open to other tests in the assembly.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public class KitDemoStepsTests
{
    /// <summary>
    /// The audio is replaced before the scene loads, so its first sounds are recorded too. The
    /// caller owns the host and must dispose it.
    /// </summary>
    static (HeadlessHost Host, RecordingAudioOutput Audio) Start()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoStepsScene.SceneName).Step();
        return (host, audio);
    }

    static UIInteractiveManager Chain(HeadlessHost host) => host.Find("Canvas/liucheng").Get<UIInteractiveManager>();

    internal static bool HandAt(HeadlessHost host, string name)
    {
        var hand = Guide.Instance?.hand;
        var target = host.Find(name);
        // Compares only X and Y, within 0.05 units, so a different depth does not matter. Without
        // a guide or a living, visible hand the answer is false.
        return hand.IsAlive() && hand.ActiveInHierarchy && Vector2.Distance(new(hand.Position.X, hand.Position.Y), new(target.Position.X, target.Position.Y)) < 0.05f;
    }

    // Presses the object, follows the finger to the point and lets go there.
    internal static void Carry(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.Runtime.Input.MouseMove(from);
        host.MouseDown(from);
        for (int i = 1; i <= 20; i++) host.MouseMove(Vector2.Lerp(from, to, i / 20f));
        // Holds still over the target for a moment, so the arrival is registered before the button
        // goes up.
        host.RunSeconds(0.2f);
        host.MouseUp(to);
    }

    [Fact]
    public void The_pointer_alone_rings_the_bell_brings_the_sweets_to_the_tray_covers_them_and_pours_the_milk()
    {
        var (host, audio) = Start();
        using var _ = host;
        var chain = Chain(host);
        var bar = host.Find("dingbu");

        // The chain waits on the bell until it is tapped, however long that takes.
        host.Until(() => host.Find("lingdang").Get<ViewItemDisplay>().isShowing && HandAt(host, "lingdang"), "the bell", 3f);
        // Three idle seconds must not move the chain past the bell, and the tray must still be off
        // to the left.
        host.RunSeconds(3f);
        Assert.IsType<CallExternalMethod>(chain.items[chain.currentIndex]);
        var tray = host.Find("panzi");
        Assert.True(tray.LocalPosition.X < -10f);
        host.Tap("lingdang");

        // It sparkles where the bell is, and the tray slides onto its place.
        var sparkles = host.Find("Canvas").Children.Where(c => c.Name.StartsWith("shanguang") && c.ActiveSelf && c.GetComponent<DestroyByTime>() is not null).ToList();
        var sparkle = Assert.Single(sparkles);
        Assert.Equal(host.Find("lingdang").Position, sparkle.Position);
        host.RunSeconds(0.3f);
        Assert.Equal(Vector3.Zero, tray.LocalPosition);

        // The game has started every sweet at once: each can be carried in either order.
        host.Until(() => chain.items[chain.currentIndex] is UIInteractiveTriggerItem, "the game", 1f);
        // Both inner chains must be playing before either sweet is touched. Going 1 then 0 shows
        // that the order is free.
        foreach (var i in new[] { 1, 0 })
            Assert.True(host.Find($"Canvas/tangguo/tangguo{i}_pos/tangguo{i}/liucheng").Get<UIInteractiveManager>().isPlaying);
        foreach (var i in new[] { 1, 0 })
        {
            Carry(host, host.ScreenPointOf($"tangguo{i}"), host.ScreenPointOf($"weizhi{i}"));
            host.RunSeconds(1f);
            Assert.True(host.Find($"weizhi{i}").Get<ItemFinish>().isFinish);
        }
        host.Until(() => chain.items[chain.currentIndex].Node.Name == "hezi_deng", "the box", 3f);
        Assert.True(host.Find("hezi").Get<DragItem>().isActive);

        // The top bar steps aside while the box is held, and comes back when it is let go.
        var boxAt = host.ScreenPointOf("hezi");
        host.Runtime.Input.MouseMove(boxAt);
        host.MouseDown(boxAt);
        // A small move of 60 pixels begins the drag; the bar then has 0.6 seconds to fade out.
        host.MouseMove(boxAt + new Vector2(-60, 0));
        host.RunSeconds(0.6f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(bar), 2);
        var lid = host.ScreenPointOf("hezi_pos");
        for (int i = 1; i <= 20; i++) host.MouseMove(Vector2.Lerp(boxAt, lid, i / 20f));
        host.MouseUp(lid);
        host.Until(() => host.Find("hezi").Get<DragItem>().isFinish, "the box on the tray", 3f);
        // The box snaps to its place, with 2 pixels of tolerance.
        Assert.Equal(lid, host.ScreenPointOf("hezi"), new CandyWorks.Game.Tests.interaction.Vec2Near(2f));
        host.RunSeconds(1f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(bar), 2);

        // The milk flies in and the hand shows it; pressed, the hand shows where it goes; there it pours.
        host.Until(() => HandAt(host, "niunaiping"), "the milk flown in", 3f);
        var bottle = host.ScreenPointOf("niunaiping");
        host.Runtime.Input.MouseMove(bottle);
        host.MouseDown(bottle);
        host.RunSeconds(0.2f);
        // While the bottle is held, the guide hand has moved from the bottle to the place where it
        // belongs.
        Assert.True(HandAt(host, "standBy"));
        var place = host.ScreenPointOf("standBy");
        for (int i = 1; i <= 20; i++) host.MouseMove(Vector2.Lerp(bottle, place, i / 20f));
        host.MouseUp(place);
        host.Until(() => audio.CountPlays("倒牛奶") == 1, "the pour", 3f);
        // The glass fades to full during the pour, so it is checked a second after the sound
        // starts.
        host.RunSeconds(1f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(host.Find("beizi_niunai")), 2);
        host.Until(() => chain.isFinish, "the milk flown out", 5f);
        // The chain ends only after the bottle has left the screen on the left.
        Assert.True(host.Find("niunaiping").Position.X < -10f, "the milk has flown out");
        Assert.Equal("Tea is ready!", host.Find("Canvas/dingbu/label").Get<Text>().Content);
        Assert.True(audio.CountPlays(UIInteractiveManager.SuccessSound) >= 1);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void The_diagnostics_count_a_press_s_travel_keep_the_knob_in_its_frame_and_note_the_pointer_over_the_marker()
    {
        var (host, _) = Start();
        using var _h = host;
        var pad = host.Find("Test").Get<Test>();
        var at = host.ScreenPointOf("Test");
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        host.MouseMove(at + new Vector2(30, 0)).MouseMove(at + new Vector2(30, 40));
        Assert.True(host.Log.Contains("PointerDown"));
        host.MouseUp(at + new Vector2(30, 40));
        host.MouseMove(at + new Vector2(200, 0));
        // Adds up the path, 30 across and then 40 up, to 70; the straight distance would be 50.
        // The move after the release adds nothing.
        Assert.Equal(70f, pad.moveDistance, 1);

        // Far up and right of its frame, the knob stops in the frame's corner on that side.
        var frame = host.Find("TestTouchBtn");
        var centre = host.ScreenPointOf(frame);
        host.Runtime.Input.MouseMove(centre);
        host.MouseDown(centre);
        host.MouseMove(centre + new Vector2(900, 900));
        var knob = host.Find("Canvas/ceshi/TestTouchBtn/knob");
        // Each axis is limited on its own: 900 becomes 70 across and 50 up.
        Assert.Equal(new Vector3(70, 50, 0), knob.LocalPosition);
        host.MouseMove(centre + new Vector2(-20, 10));
        // Within the limits the knob follows the pointer's offset from the centre, and it comes
        // straight back from the corner.
        Assert.Equal(new Vector3(-20, 10, 0), knob.LocalPosition, new Vec3Near());

        // The finger slid over the marker is noted.
        Assert.False(host.Log.Contains("Pointer enter"));
        var marker = host.ScreenPointOf("GuideClickPos");
        // The button is still held from the knob drag, so entering is noted even while another
        // object is being dragged.
        host.MouseMove(marker);
        Assert.True(host.Log.Contains("Pointer enter"));
        host.MouseUp(marker);
        // The knob's drag leaves the first pad's distance at 70.
        Assert.Equal(70f, pad.moveDistance, 1);
    }

    sealed class Vec3Near : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Allows half a unit of difference, for rounding between screen and local coordinates.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.5f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness gives no better one
        /// than a constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
