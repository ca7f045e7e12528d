using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>
/// Every scene of the game under seeded random input at several frame rates and time scales: no exception and no
/// error line, and afterwards, on the save it left, every level is still finished by the pointer alone. The scenes of
/// the build list are dealt round a few classes, so they run side by side and a new scene is covered as it joins.
/// </summary>
public abstract class RandomInputTests
{
    public const int Frames = 5000;
    public const int Shards = 6;

    protected abstract int Shard { get; }

    public static TheoryData<float, float> Rates() => new()
    {
        { 1f / 30f, 1f },
        { 1f / 60f, 2f },
        { 1f / 144f, 0.5f },
    };

    /// <summary>The scenes of the game this class plays: every <see cref="Shards"/>th of the build list.</summary>
    public static IEnumerable<string> ScenesOf(int shard)
    {
        using var host = GameHost.Start();
        var all = host.Runtime.Scenes.BuildList;
        for (int i = shard; i < all.Count; i += Shards) yield return all[i];
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void Random_input_raises_no_error_and_leaves_every_level_finishable(float frameDelta, float timeScale)
    {
        var store = new PreferenceStore();
        foreach (var scene in ScenesOf(Shard).ToList()) Play(scene, store, frameDelta, timeScale);
        LevelRuns.FinishEvery(store);
    }

    static void Play(string scene, PreferenceStore store, float frameDelta, float timeScale)
    {
        int seed = HashCode.Combine(scene.GetHashCode(StringComparison.Ordinal), frameDelta, timeScale) & 0x7fffffff;
        using var host = GameHost.Start(frameDelta, store, seed);
        host.Runtime.Audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Load(scene);
        host.Runtime.Clock.TimeScale = timeScale;
        var input = new RandomInput(host, seed);
        try
        {
            input.Run(Frames);
        }
        catch (Exception ex)
        {
            throw new InvalidOperationException($"seed {seed}: {ex.Message} in {host.ActiveScene} after {string.Join(" > ", input.Visited)}", ex);
        }
        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(3).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, $"{scene}, seed {seed}, scenes {string.Join(" > ", input.Visited)}:\n{string.Join("\n", errors)}");
        Assert.NotEmpty(input.Visited);
    }
}

public sealed class RandomInputShard0 : RandomInputTests { protected override int Shard => 0; }

public sealed class RandomInputShard1 : RandomInputTests { protected override int Shard => 1; }

public sealed class RandomInputShard2 : RandomInputTests { protected override int Shard => 2; }

public sealed class RandomInputShard3 : RandomInputTests { protected override int Shard => 3; }

public sealed class RandomInputShard4 : RandomInputTests { protected override int Shard => 4; }

public sealed class RandomInputShard5 : RandomInputTests { protected override int Shard => 5; }
