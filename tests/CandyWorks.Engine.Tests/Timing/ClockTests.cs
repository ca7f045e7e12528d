/*
 * Checks the game clock and the waits that depend on it: scaled time against real time, limits on
 * the frame delta, and when a change of scale takes effect. The tests set a fixed frame delta or
 * tick the runtime directly, so the expected times can be worked out by hand.
 */
using System.Collections;
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Timing;

public class ClockTests
{
    /// <summary>
    /// Collects finished waits in one list, so their order can be compared. Invoked is reached by
    /// its name through Invoke, and After is run as a routine.
    /// </summary>
    sealed class Waiter : Ticker
    {
        [NotSerialized] public List<string> seen = [];

        void Invoked() => seen.Add("invoke");

        public IEnumerator After(Wait wait, string name)
        {
            yield return wait;
            seen.Add(name);
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_but_not_real_time()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var w = new Node("w").AddComponent<Waiter>();
        host.Step();
        // Game time stands still from here on, so every 0.05 second game wait below must stay
        // pending, however many frames pass.
        GameTime.Scale = 0;
        w.Invoke("Invoked", 0.05f);
        w.StartRoutine(w.After(Wait.Seconds(0.05f), "game"));
        w.StartRoutine(w.After(Wait.RealSeconds(0.25f), "real"));
        host.Runtime.Scheduler.After(0.25f, w, () => w.seen.Add("real call"), realTime: true);
        host.Runtime.Scheduler.After(0.05f, w, () => w.seen.Add("game call"));
        float gameBefore = GameTime.Now;
        float realBefore = GameTime.RealNow;

        host.Step(10);

        Assert.Equal(gameBefore, GameTime.Now);
        Assert.Equal(0f, GameTime.Delta);
        Assert.Equal(realBefore + 1f, GameTime.RealNow, 4);
        Assert.Equal(0.1f, GameTime.RealDelta, 6);
        // Both real waits of 0.25 seconds end in the third frame of 0.1, and the scheduler's call
        // runs before the routine goes on.
        Assert.Equal(["real call", "real"], w.seen);

        GameTime.Scale = 1;
        // One frame of 0.1 game seconds passes all three waits of 0.05 at once: the two scheduled
        // calls run in the order they were made, then the routine.
        host.Step();
        Assert.Equal(["real call", "real", "invoke", "game call", "game"], w.seen);
    }

    /// <summary>
    /// Steps are held between 0 and 0.25 seconds: 10 and infinity both count as 0.25, while -1 and
    /// NaN count as 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(10f, 0.25f)]
    [InlineData(float.PositiveInfinity, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_frame_delta_is_clamped_to_a_sane_step(float realDelta, float counted)
    {
        using var host = new HeadlessHost();
        host.Runtime.Tick(realDelta);
        Assert.Equal(counted, host.Runtime.Clock.UnscaledDeltaTime);
        Assert.Equal(counted, host.Runtime.Clock.DeltaTime);
        Assert.Equal(counted, GameTime.Now, 6);
        Assert.Equal(1, GameTime.Frame);
    }

    [Fact]
    public void Game_time_is_the_same_everywhere_within_a_frame_and_scales()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var seen = new List<float>();
        var a = new Node("a").AddComponent<Ticker>();
        var b = new Node("b").AddComponent<Ticker>();
        // The new scale counts only from the next frame: b still sees 0.1 in this one, and the
        // next adds 0.1 x 0.5 to reach 0.15.
        a.onUpdate = _ => { seen.Add(GameTime.Now); GameTime.Scale = 0.5f; };
        b.onUpdate = _ => seen.Add(GameTime.Now);
        b.onLate = _ => seen.Add(GameTime.Now);
        host.Step();
        Assert.Equal([0.1f, 0.1f, 0.1f], seen);
        seen.Clear();
        host.Step();
        Assert.Equal(0.15f, seen[0], 5);
        Assert.Equal(0.05f, GameTime.Delta, 5);
        // A negative scale is stored as 0, so game time cannot run backwards.
        GameTime.Scale = -3;
        Assert.Equal(0f, GameTime.Scale);
    }
}
