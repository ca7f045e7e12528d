using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;
using CandyWorks.Game.Tests.minigames;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>
/// Every scene of the game under seeded random input at several frame rates and time scales, the supermarket's
/// shelves and counters in each of their modes too: no exception and no error line; once the input stops and the
/// game settles, no tool is still held or left away from home and something on screen takes a tap; each game of the
/// games room (and the room, through one of them) is then played from its tile to its victory and back on the run the
/// input left; and afterwards, on the save it left, every level, the stock room, the supermarket's day, a sale in the
/// candy shop and dress-up are still finished by the pointer alone. The rounds are dealt round a few
/// classes, so they run side by side and a new scene is covered as it joins.
/// </summary>
public abstract class RandomInputTests
{
    public const int Frames = 5000;
    public const int Shards = 6;
    public const float SettleSeconds = 3f;

    protected abstract int Shard { get; }

    // A one-step developer screen: once its bag has piped the row and gone, there is nothing left to do on it.
    static readonly string[] EndWithNothingToTap = [KitDemoPipingScene.SceneName];

    public static TheoryData<float, float> Rates() => new()
    {
        { 1f / 30f, 1f },
        { 1f / 60f, 2f },
        { 1f / 144f, 0.5f },
        { 1f / 8f, 1f },
    };

    /// <summary>
    /// A scene as a player finds it: its name, how a run opens it (on a save, at a frame step, seeded) and, where the
    /// scene has one, how its player finishes it on the run the input left (given the seed).
    /// </summary>
    public sealed record Round(string Name, Func<PreferenceStore, float, int, HeadlessHost> Open, Action<HeadlessHost, int>? Finish = null);

    /// <summary>Every scene of the build list, then each shelf and counter in the modes the hub opens them in.</summary>
    public static IEnumerable<Round> AllRounds()
    {
        List<string> scenes;
        using (var host = GameHost.Start()) scenes = [.. host.Runtime.Scenes.BuildList];
        foreach (var scene in scenes)
            yield return new Round(scene, (store, delta, seed) => GameHost.Start(delta, store, seed).Load(scene), FinishOf(scene));
        foreach (var row in ShelfRow.All)
            foreach (var mode in (GameType[])[GameType.GouWu, GameType.BuHuo])
                yield return Area(row.Key, row.Scene, mode);
        yield return Area(MyConst.shouYinTaiKey, SceneNames.Checkout, GameType.GouWu);
        yield return Area(MyConst.chengZhongTaiKey, SceneNames.Weighing, GameType.GouWu);
    }

    // A game of the room is played again from its tile to its victory; the room itself, through a game its seed picks.
    static Action<HeadlessHost, int>? FinishOf(string scene)
    {
        if (scene == SceneNames.GamesRoom)
            return static (host, seed) => PlayFromTheRoom(host, GamesRoomScene.Games[seed % GamesRoomScene.Games.Count].SceneName);
        if (GamesRoomTests.Players.ContainsKey(scene)) return (host, _) => PlayFromTheRoom(host, scene);
        return null;
    }

    static void PlayFromTheRoom(HeadlessHost host, string game)
    {
        host.FrameDelta = 1f / 60f;
        host.Runtime.Clock.TimeScale = 1f;
        host.Load(SceneNames.GamesRoom);
        GamesRoomTests.PlayFromTheRoom(host, game);
    }

    static Round Area(string key, string scene, GameType mode) => new($"{scene} ({mode})", (store, delta, seed) =>
    {
        var host = SupermarketHost.OpenArea(key, mode, seed: seed, prefs: store).Host;
        host.FrameDelta = delta;
        return host;
    });

    /// <summary>The rounds this class plays: every <see cref="Shards"/>th of them.</summary>
    public static IEnumerable<Round> RoundsOf(int shard)
    {
        int i = 0;
        foreach (var round in AllRounds())
            if (i++ % Shards == shard) yield return round;
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void Random_input_raises_no_error_leaves_nothing_held_or_stuck_and_every_level_finishable(float frameDelta, float timeScale)
    {
        var store = new PreferenceStore();
        foreach (var round in RoundsOf(Shard).ToList()) Play(round, store, frameDelta, timeScale);
        LevelRuns.FinishEvery(store);
        SceneRuns.FinishEvery(store);
    }

    /// <summary>
    /// The seed of a round, the same in every process (the runtime's string hashes are not), so a finding can be
    /// played again alone.
    /// </summary>
    public static int SeedOf(string round, float frameDelta, float timeScale)
    {
        uint h = 2166136261;
        foreach (char c in round) h = (h ^ c) * 16777619;
        h = (h ^ (uint)BitConverter.SingleToInt32Bits(frameDelta)) * 16777619;
        h = (h ^ (uint)BitConverter.SingleToInt32Bits(timeScale)) * 16777619;
        return (int)(h & 0x7fffffff);
    }

    internal static void Play(Round round, PreferenceStore store, float frameDelta, float timeScale, int? seedGiven = null, int frames = Frames)
    {
        int seed = seedGiven ?? SeedOf(round.Name, frameDelta, timeScale);
        using var host = round.Open(store, frameDelta, seed);
        host.Runtime.Audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Clock.TimeScale = timeScale;
        var input = new RandomInput(host, seed);
        List<string> problems;
        try
        {
            input.Run(frames);
            problems = input.SettleProblems(SettleSeconds);
            if (problems.Count == 0) round.Finish?.Invoke(host, seed);
        }
        catch (Exception ex)
        {
            throw new InvalidOperationException($"seed {seed}: {ex.Message} in {host.ActiveScene} after {string.Join(" > ", input.Visited)}", ex);
        }
        string where = $"{round.Name}, seed {seed}, frame step {frameDelta}, time scale {timeScale}, scenes {string.Join(" > ", input.Visited)}";
        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(3).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, $"{where}:\n{string.Join("\n", errors)}");
        if (Array.IndexOf(EndWithNothingToTap, host.ActiveScene) >= 0) problems.Remove(RandomInput.NothingTakesATap);
        Assert.True(problems.Count == 0, $"{where}, settled in {host.ActiveScene}:\n{string.Join("\n", problems.Take(12))}");
        Assert.NotEmpty(input.Visited);
    }
}

/// <summary>What the random input found once, played again alone with the seed and frame step that found it.</summary>
public sealed class RandomInputFindingsTests
{
    public static TheoryData<string, int, float, float> Findings() => new()
    {
        // Goods thrown into the shelf's and the stock room's trash cans, and tools a step keeps or hides, stayed held.
        { SceneNames.DailyGoods, 2141199266, 1f / 60f, 2f },
        { SceneNames.Electronics, 1677107869, 1f / 144f, 0.5f },
        { KitDemoWorkbenchScene.SceneName, 1641118300, 1f / 60f, 2f },
        { "LV2", 853259014, 1f / 144f, 0.5f },
        { "LV4", 175055232, 1f / 60f, 2f },
        { "LV6", 1582233722, 1f / 30f, 1f },
        { "LV10", 2101995799, 1f / 30f, 1f },
        // A tool hidden in the hand by a station change stayed held.
        { "LV8", 520055349, 1f / 8f, 1f },
    };

    [Theory]
    [MemberData(nameof(Findings))]
    public void A_round_that_once_left_a_tool_held_settles_with_nothing_held(string scene, int seed, float frameDelta, float timeScale)
    {
        var round = RandomInputTests.AllRounds().First(r => r.Name == scene);
        RandomInputTests.Play(round, new PreferenceStore(), frameDelta, timeScale, seed);
    }
}

public sealed class RandomInputShard0 : RandomInputTests { protected override int Shard => 0; }

public sealed class RandomInputShard1 : RandomInputTests { protected override int Shard => 1; }

public sealed class RandomInputShard2 : RandomInputTests { protected override int Shard => 2; }

public sealed class RandomInputShard3 : RandomInputTests { protected override int Shard => 3; }

public sealed class RandomInputShard4 : RandomInputTests { protected override int Shard => 4; }

public sealed class RandomInputShard5 : RandomInputTests { protected override int Shard => 5; }
