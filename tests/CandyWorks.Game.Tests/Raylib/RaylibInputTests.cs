/*
 * Checks that polling the pointer each frame turns into input events only where something changed.
 * Frame reports one polled state, ticks the runtime and records that frame's samples as text, so
 * the order of calls is the order of frames.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public sealed class RaylibInputTests
{
    [Fact]
    public void Polled_states_become_a_move_then_a_press_or_release_only_when_they_change()
    {
        using var runtime = new Runtime(new RuntimeOptions { Prefs = new PreferenceStore(), Folders = AppFolders.Under(Path.GetTempPath()) });
        var input = new RaylibInput();
        var frames = new List<string>();
        void Frame(Vector2 p, bool down)
        {
            input.Report(runtime.Input, p, down);
            runtime.Tick(1f / 60f);
            frames.Add(string.Join(",", runtime.Input.Samples.Select(s => $"{s.Phase}@{s.Position.X}")));
        }

        Frame(new Vector2(10, 10), false);
        Frame(new Vector2(10, 10), false);
        Frame(new Vector2(10, 10), true);
        Frame(new Vector2(10, 10), true);
        Assert.True(runtime.Input.MouseHeld);
        Frame(new Vector2(30, 10), true);
        Frame(new Vector2(40, 10), false);

        // Unchanged frames stay empty. In the last frame position and button change together, and
        // the move must come before the release.
        Assert.Equal(["Move@10", "", "Down@10", "", "Move@30", "Move@40,Up@40"], frames);
        Assert.False(runtime.Input.MouseHeld);
    }
}
