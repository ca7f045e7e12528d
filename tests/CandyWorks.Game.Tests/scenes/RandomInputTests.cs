/*
 * Plays each scene with seeded random pointer input and then checks that the save left behind can
 * still be played through. The abstract class holds the single theory and its rates; a sealed
 * subclass per scene only supplies the scene name, which is loaded and also mixed into the seed.
 * The preference store is created outside the host, so it outlives that host and is handed on to
 * the level runs. The coverage test compares the game's build list with the shared array of scene
 * names.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>
/// Every scene of the game under seeded random input at several frame rates and time scales: no exception and no
/// error line, and afterwards, on the save it left, every level is still finished by the pointer alone. One class
/// per scene, so the scenes run side by side.
/// </summary>
public abstract class RandomInputTests
{
    public const int Frames = 5000;

    protected abstract string Scene { get; }

    /// <summary>
    /// Each row is a frame length in seconds and a time scale. A scale of 2 at 1/60 s advances
    /// scaled time as far per frame as scale 1 at 1/30 s, while the last row takes far finer steps.
    /// </summary>
    public static TheoryData<float, float> Rates() => new()
    {
        { 1f / 30f, 1f },
        { 1f / 60f, 2f },
        { 1f / 144f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Random_input_raises_no_error_and_leaves_every_level_finishable(float frameDelta, float timeScale)
    {
        // The mask clears the sign bit, so the seed is never negative. .NET randomises these
        // hashes per process, so the seed changes between test runs and has to be read from the
        // failure message.
        int seed = HashCode.Combine(Scene.GetHashCode(StringComparison.Ordinal), frameDelta, timeScale) & 0x7fffffff;
        var store = new PreferenceStore();
        var visited = new List<string>();
        using (var host = GameHost.Start(frameDelta, store, seed))
        {
            host.Runtime.Audio = new RecordingAudioOutput(host.Runtime.Clock);
            host.Load(Scene);
            host.Runtime.Clock.TimeScale = timeScale;
            var input = new RandomInput(host, seed);
            try
            {
                input.Run(Frames);
            }
            catch (Exception ex)
            {
                // Rethrown with the seed, the active scene and the path of visited scenes; the
                // first exception stays attached as the inner one.
                throw new InvalidOperationException($"seed {seed}: {ex.Message} in {host.ActiveScene} after {string.Join(" > ", input.Visited)}", ex);
            }
            var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(3).Select(l => l.Text).ToList();
            Assert.True(errors.Count == 0, $"seed {seed}, scenes {string.Join(" > ", input.Visited)}:\n{string.Join("\n", errors)}");
            visited = input.Visited;
        }
        Assert.NotEmpty(visited);

        // Runs after the host is disposed, on the same store, so the levels start from whatever
        // the random input saved.
        LevelRuns.FinishEvery(store);
    }

    /// <summary>The scenes this test covers; <see cref="Every_scene_of_the_game_is_covered"/> checks them against the game.</summary>
    public static readonly string[] Covered =
    [
        StartScene.SceneName, HomeScene.SceneName, MapScene.SceneName, Lv1Scene.SceneName, Lv2Scene.SceneName,
        Lv4Scene.SceneName, CoreDemoScene.SceneName, UIDemoScene.SceneName, KitDemoScene.SceneName,
    ];
}

public sealed class RandomInputOnStart : RandomInputTests { protected override string Scene => StartScene.SceneName; }

public sealed class RandomInputOnHome : RandomInputTests { protected override string Scene => HomeScene.SceneName; }

public sealed class RandomInputOnMap : RandomInputTests { protected override string Scene => MapScene.SceneName; }

public sealed class RandomInputOnLv1 : RandomInputTests { protected override string Scene => Lv1Scene.SceneName; }

public sealed class RandomInputOnLv2 : RandomInputTests { protected override string Scene => Lv2Scene.SceneName; }

public sealed class RandomInputOnLv4 : RandomInputTests { protected override string Scene => Lv4Scene.SceneName; }

public sealed class RandomInputOnCoreDemo : RandomInputTests { protected override string Scene => CoreDemoScene.SceneName; }

public sealed class RandomInputOnUIDemo : RandomInputTests { protected override string Scene => UIDemoScene.SceneName; }

public sealed class RandomInputOnKitDemo : RandomInputTests { protected override string Scene => KitDemoScene.SceneName; }

public sealed class RandomInputCoverageTests
{
    [Fact]
    public void Every_scene_of_the_game_is_covered()
    {
        using var host = GameHost.Start();
        // Only the array is read here, so a new scene needs both an entry in it and its own
        // subclass.
        var missing = host.Runtime.Scenes.BuildList.Where(s => !RandomInputTests.Covered.Contains(s)).ToList();
        Assert.True(missing.Count == 0, "no random-input test for " + string.Join(", ", missing));
    }
}
