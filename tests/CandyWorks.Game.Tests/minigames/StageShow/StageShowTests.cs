/*
 * Plays the stage show headlessly and checks its light button, its particle button, its timed end
 * and its camera flashes. Opened starts a host, swaps in an audio recorder, loads the scene and
 * hands back the show once its buttons can be reached; Press then taps a button and lets time run
 * on. Tests read the outcome from the show's public state, from the nodes that are active and from
 * the recorded sounds. PlayToVictory takes a host on which the scene is already loaded.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class StageShowTests
{
    static (HeadlessHost host, Lv5BiaoYanCtrl show, RecordingAudioOutput audio) Opened()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        // Set before the scene loads, so that the cheer at the very start is recorded too; the
        // ending test counts it.
        host.Runtime.Audio = audio;
        host.Load(StageShowScene.SceneName).Step();
        return (host, WaitForTheButtons(host), audio);
    }

    static Lv5BiaoYanCtrl WaitForTheButtons(HeadlessHost host)
    {
        var show = host.Runtime.Scenes.FindFirst<Lv5BiaoYanCtrl>()!;
        host.Until(() => host.IsReachable(show.guangBtn!.Node), "the light button", 3f);
        // The buttons pop in.
        host.RunSeconds(0.6f);
        return show;
    }

    /// <summary>As a player: a few lights and an effect while the show runs to its end.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var show = WaitForTheButtons(host);
        for (int i = 0; i < 3; i++) Press(host, show.guangBtn!);
        Press(host, show.liZiBtn!);
    }

    // A button takes a new press a moment after the last.
    static void Press(HeadlessHost host, Button button) => host.Tap(host.ScreenPointOf(button.Node)).RunSeconds(0.3f);

    /// <summary>
    /// Gives the indices of the active lights in rising order, so they compare directly with a
    /// written list: lights 0 and 2 on give [0, 2].
    /// </summary>
    static int[] LightsOn(Lv5BiaoYanCtrl show) =>
        [.. Enumerable.Range(0, show.guangGOArray.Length).Where(i => show.guangGOArray[i]!.ActiveSelf)];

    [Fact]
    public void The_light_button_cycles_the_seven_combinations_and_back_to_the_first()
    {
        var (host, show, _) = Opened();
        using var _h = host;
        Assert.Empty(LightsOn(show));
        // One entry per press. The seventh press gives [0] and the eighth gives [1] again, the
        // same as the first, which is why lightIndex ends at 1 and not 8.
        int[][] expected = [[1], [2], [0, 1], [0, 2], [1, 2], [0, 1, 2], [0], [1]];
        foreach (var lights in expected)
        {
            Press(host, show.guangBtn!);
            Assert.Equal(lights, LightsOn(show));
        }
        Assert.Equal(1, show.lightIndex);
    }

    [Fact]
    public void The_particle_button_shows_one_effect_at_a_time_starting_with_the_second()
    {
        var (host, show, _) = Opened();
        using var _h = host;
        Assert.All(show.liZiArray, static e => Assert.False(e!.ActiveSelf));
        foreach (int shown in new[] { 1, 2, 0, 1 })
        {
            Press(host, show.liZiBtn!);
            // Looks at all the effects, not just the expected one, so an effect left on by the
            // press before fails here.
            for (int i = 0; i < show.liZiArray.Length; i++) Assert.Equal(i == shown, show.liZiArray[i]!.ActiveSelf);
            Assert.Contains(show.liZiArray[shown]!.GetComponentsInChildren<ParticleEmitter>(), static e => e.IsPlaying);
        }
    }

    [Fact]
    public void The_show_ends_five_seconds_in_with_the_victory_and_the_crowd_keeps_cheering()
    {
        var (host, show, audio) = Opened();
        using var _h = host;
        int ends = 0;
        show.finEvent.AddListener(() => ends++);
        Assert.Equal(1, audio.CountPlays("2欢呼音效"));
        for (int i = 0; i < 3; i++) Press(host, show.guangBtn!);
        host.Until(() => ends == 1, "the end", 6f);
        // The wait stops at the first step where the end has been raised, so the clock still shows
        // the moment of the end.
        Assert.InRange(host.Runtime.Clock.Time, 4.9, 5.2);
        Assert.True(VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing);
        show.ChangeLight();
        // Three presses came before the end, so this fourth change shows that the lights still
        // answer after the victory.
        Assert.Equal(4, show.lightIndex);
        host.RunSeconds(20f);
        Assert.Equal(1, ends);
        // One cheer at the start, then one every six to eight seconds.
        Assert.InRange(audio.CountPlays("2欢呼音效"), 3, 4);
    }

    [Fact]
    public void Camera_flashes_pop_at_the_slots_and_fade()
    {
        var (host, _, _) = Opened();
        using var _h = host;
        var flashes = host.Runtime.Scenes.FindFirst<Lv5FlashCtrl>()!;
        var picture = flashes.flashImage!;
        var slotsUsed = new HashSet<Node>();
        bool popped = false;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            host.Step();
            // Checked after each single step, because the picture fades and a longer stride could
            // miss its peak. Near full alpha its parent is the slot it flashes at.
            if (CanvasGroup.AlphaAt(picture) > 0.9f)
            {
                popped = true;
                Assert.Contains(picture.Parent!, flashes.slots);
                slotsUsed.Add(picture.Parent!);
            }
        }
        Assert.True(popped);
        Assert.True(slotsUsed.Count >= 2);
        // The picture moves by changing parent, so a zero local position puts it right on its
        // slot.
        Assert.Equal(System.Numerics.Vector3.Zero, picture.LocalPosition);
    }
}
