/*
 * Checks HeadlessHost, which drives a Runtime frame by frame without a window. Tests step the host
 * by frames, seconds or a condition, feed it mouse, touch and key input, and read the result from
 * GameTime or from components that record each frame. The host also seeds the random numbers, sets
 * the screen and finds nodes by name. Making a host makes its run the current one, so new nodes
 * and the static GameTime and Rand belong to it.
 */
using System.Numerics;
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>
    /// The number of frames is rounded up to whole ones: 2 s at 0.1 s gives 20, and 0.05 s still
    /// takes one full frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 2f, 20)]
    [InlineData(0.1f, 0.05f, 1)]
    public void RunSeconds_steps_whole_frames_of_the_fixed_delta(float delta, float seconds, long frames)
    {
        using var host = new HeadlessHost { FrameDelta = delta };
        host.RunSeconds(seconds);
        Assert.Equal(frames, GameTime.Frame);
        // The small margin allows for float error from adding up many deltas.
        Assert.True(GameTime.RealNow >= seconds - 1e-4f);
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds_and_gives_up_without_hanging()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        Assert.True(host.RunUntil(() => GameTime.Frame == 7));
        Assert.Equal(7, GameTime.Frame);

        // With time slowed this much, GameTime.Now cannot reach 1 within the limit, so RunUntil
        // has to give up.
        GameTime.Scale = 0.0001f;
        Assert.False(host.RunUntil(() => GameTime.Now > 1, maxSeconds: 3));
        // The limit counts real time, not scaled time: 3 s at 0.1 s is 30 frames, on top of the 7
        // already run.
        Assert.Equal(37, GameTime.Frame);
        // Until throws where RunUntil returns false, and its message carries the description.
        var error = Assert.Throws<TimeoutException>(() => host.Until(() => false, "the door to open", maxSeconds: 0.5f));
        Assert.Contains("the door to open", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes one line per frame: the input samples of that frame, then the state derived from
    /// them.
    /// </summary>
    sealed class PointerWatcher : Component
    {
        [NotSerialized] public List<string> frames = [];

        protected internal override void OnUpdate()
        {
            var input = Runtime.Input;
            var samples = string.Join(",", input.Samples.Select(s => $"{s.PointerId}:{s.Phase}"));
            frames.Add($"{samples}|held={input.PointerHeld} down={input.PointerPressedThisFrame} up={input.PointerReleasedThisFrame} touches={input.TouchCount} at={input.PointerPosition.X}");
        }
    }

    [Fact]
    public void A_press_and_a_release_inside_one_frame_are_both_seen()
    {
        using var host = new HeadlessHost();
        var w = new Node("w").AddComponent<PointerWatcher>();
        host.Step();
        // The first step brings the component into its update cycle; its line is dropped so that
        // the list starts with the input under test.
        w.frames.Clear();

        // Both events arrive before the next step, so a single frame must report the press and the
        // release although nothing is held when it ends.
        host.Runtime.Input.MouseDown(new Vector2(5, 5));
        host.Runtime.Input.MouseUp(new Vector2(5, 5));
        host.Step().Step();
        Assert.Equal(["-1:Down,-1:Up|held=False down=True up=True touches=0 at=5", "|held=False down=False up=False touches=0 at=5"], w.frames);
        Assert.False(host.Runtime.Input.MouseHeld);
    }

    [Fact]
    public void The_host_drives_the_mouse_and_several_touches_in_screen_pixels()
    {
        using var host = new HeadlessHost();
        var w = new Node("w").AddComponent<PointerWatcher>();
        host.Step();
        w.frames.Clear();

        host.Tap(new Vector2(30, 40));
        // Each of these calls runs one frame. With the two frames of Tap, that makes the seven
        // lines below.
        host.TouchDown(1, new Vector2(100, 0)).TouchDown(2, new Vector2(200, 0)).TouchMove(1, new Vector2(110, 0)).TouchUp(1, new Vector2(110, 0)).TouchUp(2, new Vector2(200, 0));
        // The mouse has id -1 and does not count as a touch. When touch 1 lifts, the position goes
        // to touch 2 at 200, and when that lifts too, it returns to the mouse at 30.
        Assert.Equal(
        [
            "-1:Move,-1:Down|held=True down=True up=False touches=0 at=30",
            "-1:Up|held=False down=False up=True touches=0 at=30",
            "1:Down|held=True down=True up=False touches=1 at=100",
            "2:Down|held=True down=True up=False touches=2 at=100",
            "1:Move|held=True down=False up=False touches=2 at=110",
            "1:Up|held=True down=False up=True touches=1 at=200",
            "2:Up|held=False down=False up=True touches=0 at=30",
        ], w.frames);
    }

    [Fact]
    public void The_back_key_is_pressed_for_exactly_one_frame()
    {
        using var host = new HeadlessHost();
        var seen = new List<bool>();
        var t = new Node("t").AddComponent<Ticker>();
        t.onUpdate = _ => seen.Add(host.Runtime.Input.BackPressed);
        // PressBack runs a frame itself, so four frames are seen: one before the key, one with it
        // and two after.
        host.Step().PressBack().Step(2);
        Assert.Equal([false, true, false, false], seen);
        Assert.False(host.Runtime.Input.GetKey(Key.Back));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        static List<float> Draws(int seed)
        {
            using var host = new HeadlessHost(seed);
            var list = new List<float>();
            // Adds a float draw and an int draw, so a difference in either kind would show in the
            // list.
            for (int i = 0; i < 20; i++) list.Add(Rand.Range(0f, 10f) + Rand.Range(0, 100));
            return list;
        }
        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));

        using var host = new HeadlessHost(3);
        for (int i = 0; i < 1000; i++)
        {
            float f = Rand.Range(2f, 3f);
            Assert.InRange(f, 2f, 3f);
            // The upper bound is left out for ints: Range(0, 3) gives 0, 1 or 2.
            Assert.InRange(Rand.Range(0, 3), 0, 2);
        }
        // An empty int range returns its lower bound and does not throw.
        Assert.Equal(5, Rand.Range(5, 5));
    }

    [Fact]
    public void The_screen_size_and_orientation_can_be_set()
    {
        using var host = new HeadlessHost();
        int version = host.Runtime.Screen.Version;
        host.SetScreen(1080, 1920);
        // Without a given orientation, it follows from the shape: 1080 by 1920 is taller than
        // wide, so portrait.
        Assert.Equal(ScreenOrientation.Portrait, host.Runtime.Screen.Orientation);
        Assert.False(host.Runtime.Screen.IsLandscape);
        // One change of size raises the version by exactly one.
        Assert.Equal(version + 1, host.Runtime.Screen.Version);
        host.SetScreen(1920, 1080, ScreenOrientation.LandscapeRight);
        Assert.Equal(ScreenOrientation.LandscapeRight, host.Runtime.Screen.Orientation);
    }

    [Fact]
    public void Find_fails_clearly_for_a_missing_object()
    {
        using var host = new HeadlessHost();
        // The node needs no variable: creating it places it in the current run, where Find can see
        // it.
        new Node("here");
        Assert.Equal("here", host.Find("here").Name);
        var error = Assert.Throws<InvalidOperationException>(() => host.Find("gone"));
        Assert.Contains("gone", error.Message, StringComparison.Ordinal);
    }
}
