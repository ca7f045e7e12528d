/*
 * Checks how ParticleManager finds effect templates, places and plays copies of them, and removes
 * them after their time. The static constructor registers small test templates once for the whole
 * class, while each test starts its own host. Scene builds a canvas with a manager on it, either
 * searching the test paths or keeping the manager's own lists of game effects. Tests then call the
 * manager directly or through its static methods, which reach the manager of the current scene.
 * The theories at the end run over the game's real paths and names.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class ParticleManagerTests
{
    // Test templates: a root named after the path's last part, with one emitter.
    static readonly string[] TestPaths = ["PMTest/none", "PMTest/SmallStar", "PMTest/jiaoban2", "PMTest/JiaoBan", "PMTest/Stars", "PMTest/quiet"];

    /// <summary>
    /// Skips index 0, so "PMTest/none" stays in the search list without a template behind it. The
    /// order of TestPaths matters too: jiaoban2 stands before JiaoBan and SmallStar before Stars,
    /// which lets the lookup test tell an equal name from an earlier one that only contains it.
    /// </summary>
    static ParticleManagerTests()
    {
        foreach (var path in TestPaths[1..])
        {
            var name = path[(path.IndexOf('/') + 1)..];
            Templates.Register(path, () =>
            {
                var root = new Node(name);
                // An effect without an emitter, used to check that the manager adds one.
                if (name == "quiet") return root;
                var emitter = new Node("fx", root).AddComponent<ParticleEmitter>();
                emitter.Looping = false;
                emitter.Rate = 0f;
                // With no looping and a rate of 0, this burst is the only source of particles, so
                // a fresh effect shows exactly 3.
                emitter.Bursts = [new ParticleBurst(0f, 3)];
                return root;
            });
        }
    }

    /// <summary>
    /// The caller must dispose the returned host. With testLists false the manager keeps its own
    /// path list, which the tests of the real game effects depend on.
    /// </summary>
    static (HeadlessHost host, ParticleManager manager, Node canvas) Scene(bool testLists = true)
    {
        var host = GameHost.Start(frameDelta: 0.1f);
        ParticleManager manager = null!;
        Node canvas = null!;
        host.LoadScene("Particles", () =>
        {
            canvas = Ui.Canvas();
            // The manager is moved off the canvas centre so that an effect placed at the manager
            // cannot be mistaken for one placed at the origin.
            manager = canvas.Child("ParticleManager", 300, 0).AddComponent<ParticleManager>();
            if (testLists) manager.particlePathArray = [.. TestPaths];
        });
        return (host, manager, canvas);
    }

    /// <summary>
    /// For "Star" no name is equal, and smallstar at index 1 contains it before stars at index 4
    /// does. "STARS" equals stars, so the equal match wins. "SmallSuccess" is contained in no name
    /// and falls back to the first with "star"; "Success" has no such fallback and finds nothing.
    /// </summary>
    [Theory]
    [InlineData("jiaoban", "JiaoBan")]          // an equal name beats an earlier one that contains it
    [InlineData("JIAO", "jiaoban2")]            // else the first that contains it, in any case
    [InlineData("Star", "SmallStar")]
    [InlineData("STARS", "Stars")]
    [InlineData("SmallSuccess", "SmallStar")]   // else, for small success, the first with "star"
    [InlineData("smallsuccess", "SmallStar")]
    [InlineData("Success", null)]
    [InlineData("none", null)]                  // a path without a template is skipped
    [InlineData("金币", null)]
    public void Effects_are_found_by_lower_cased_name_equal_then_contained_then_star(string name, string? expected)
    {
        var (host, manager, canvas) = Scene();
        using var _h = host;
        Assert.Equal(expected, manager.FindTemplate(name)?.Name);

        var effect = manager.Show(new Vector3(1f, -2f, 0f), name);
        if (expected is null)
        {
            Assert.Null(effect);
            // A failed lookup returns null and leaves a log line with the name as it was asked
            // for, not lower-cased.
            Assert.True(host.Log.Contains("don't have particle :" + name));
            return;
        }
        Assert.NotNull(effect);
        Assert.Same(canvas, effect.Parent);
        Assert.Equal(expected + "(Clone)", effect.Name);
        Assert.Equal(new Vector3(1f, -2f, 0f), effect.Position);
    }

    [Fact]
    public void A_spawned_effect_plays_and_is_gone_after_ten_seconds_or_the_time_given()
    {
        var (host, manager, canvas) = Scene();
        using var _h = host;
        var parent = canvas.Child("parent", 100, 100);
        parent.LocalScale = new Vector3(2f);
        var ten = manager.Show(Vector3.Zero, "Stars")!;
        // The parent is scaled by 2, yet the effect must have a local scale of one:
        // standardization resets the scale on the effect itself and does not cancel the parent's.
        var three = manager.Show2(Vector3.Zero, "Stars", 3f, parent, standardization: true)!;
        var quiet = manager.Show(Vector3.Zero, "quiet")!;
        Assert.Same(parent, three.Parent);
        Assert.Equal(Vector3.One, three.LocalScale);
        Assert.NotNull(quiet.GetComponent<ParticleEmitter>());     // one is added to an effect without any

        // From here the clock reads 0.2, 3.0, 3.3, 9.9 and 10.3 s. The effect given 3 s goes
        // between the second and third reading, those with the default 10 s between the last two.
        host.Step(2);
        Assert.True(ten.GetComponentInChildren<ParticleEmitter>()!.IsPlaying);
        Assert.Equal(3, ten.GetComponentInChildren<ParticleEmitter>()!.ParticleCount);
        host.RunSeconds(2.8f);
        Assert.True(three.IsAlive());
        host.RunSeconds(0.3f);
        Assert.False(three.IsAlive());
        host.RunSeconds(6.6f);
        Assert.True(ten.IsAlive());
        host.RunSeconds(0.4f);
        Assert.False(ten.IsAlive());
        Assert.False(quiet.IsAlive());
    }

    [Fact]
    public void An_effect_by_index_is_placed_with_its_removal_and_an_index_past_the_end_is_an_error()
    {
        var (host, manager, canvas) = Scene();
        using var _h = host;
        // An index equal to the length is the first one out of range. It gives null and an error
        // in the log, whereas index 0 below is in range and gives null only because its path has
        // no template.
        Assert.Null(manager.Show(Vector3.Zero, TestPaths.Length));
        Assert.True(host.Log.Contains("OutOfRange"));
        Assert.Null(manager.Show(Vector3.Zero, 0));          // no template at that path

        var effect = manager.Show(new Vector3(2f, 0f, 0f), 1)!;
        Assert.Equal("SmallStar(Clone)", effect.Name);
        Assert.Same(canvas, effect.Parent);
        Assert.Equal(10f, effect.Get<DestroyByTime>().time);
        manager.Test();
        // The count is still the one from the first call, so neither the missing template nor Test
        // has logged another range error.
        Assert.Equal(1, host.Log.Count("OutOfRange"));
    }

    [Fact]
    public void A_given_template_object_is_copied_as_an_effect_and_none_is_ignored()
    {
        var (host, manager, canvas) = Scene();
        using var _h = host;
        Assert.Null(manager.ShowParticleWithPrefab(Vector3.Zero, null));
        var original = canvas.Child("glow");
        // The original is inactive and is given no emitter, so the copy must be switched on and
        // supplied with an emitter by the call, while the original stays as it was.
        original.SetActive(false);
        var copy = manager.ShowParticleWithPrefab(new Vector3(0f, 1f, 0f), original)!;
        Assert.True(copy.ActiveSelf);
        Assert.True(copy.Get<ParticleEmitter>().IsPlaying);
        Assert.Equal(10f, copy.Get<DestroyByTime>().time);
        Assert.False(original.ActiveSelf);
    }

    [Fact]
    public void Random_effects_come_from_their_pools_at_the_place_asked_or_at_the_manager()
    {
        var (host, manager, canvas) = Scene(testLists: false);
        using var _h = host;
        var item = canvas.Child("item", -400, 200);

        var small = ParticleManager.SmallSuccess(item)!;
        var success = ParticleManager.Success(new Vector3(1f, 1f, 0f))!;
        var own = ParticleManager.Success()!;
        var big = ParticleManager.BigSuccess()!;

        // Taking "(Clone)" off the node name and putting the folder in front rebuilds the template
        // path, which shows the pool the random pick came from.
        Assert.Contains(ParticleTemplates.Folder + small.Name.Replace("(Clone)", ""), ParticleTemplates.SmallSuccessPaths);
        Assert.Contains(ParticleTemplates.Folder + success.Name.Replace("(Clone)", ""), ParticleTemplates.SuccessPaths);
        Assert.Contains(ParticleTemplates.Folder + big.Name.Replace("(Clone)", ""), ParticleTemplates.BigSuccessPaths);
        Assert.Equal(item.Position, small.Position);
        Assert.Equal(manager.Node.Position, own.Position);
        Assert.Equal(manager.Node.Position, big.Position);
        Assert.All(new[] { small, success, own, big }, e => Assert.Same(canvas, e.Parent));

        // Emptying the list on this scene's manager changes what the static method returns, and an
        // empty pool gives null instead of failing on the pick.
        manager.SmallSuccessPathArray.Clear();
        Assert.Null(ParticleManager.SmallSuccess(Vector3.Zero));
    }

    [Fact]
    public void Both_pools_are_drawn_from_over_many_picks()
    {
        var (host, _, _) = Scene(testLists: false);
        using var _h = host;
        var seen = new HashSet<string>();
        // If both names are equally likely, 40 picks all giving the same one has a chance of 1 in
        // 2 to the power 39, so a failure here points to the selection and not to luck.
        for (int i = 0; i < 40; i++) seen.Add(ParticleManager.Success(Vector3.Zero)!.Name);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_manager_made_on_demand_spawns_on_the_scenes_canvas_with_the_games_effects()
    {
        using var host = GameHost.Start();
        Node canvas = null!;
        host.LoadScene("NoManager", () => canvas = Ui.Canvas());
        // The scene has no manager, so this static call must create one and find the canvas to put
        // the effect on.
        var effect = ParticleManager.SmallSuccess(Vector3.Zero);
        Assert.NotNull(effect);
        Assert.Same(canvas, effect.Parent);
        Assert.Equal("(singleton) ParticleManager", ParticleManager.Instance.Node.Name);
        Assert.NotNull(ParticleManager.Instance.Show(Vector3.Zero, "SmallSuccess"));
    }

    [Fact]
    public void The_small_success_with_sound_and_display_chimes_and_fades_the_object()
    {
        var (host, _, canvas) = Scene(testLists: false);
        using var _h = host;
        var output = new RecordingAudioOutput(host.Runtime.Clock);
        // The recorder has to be in place before the effects are shown, or the sound would go to
        // the previous output.
        host.Runtime.Audio = output;
        var shown = canvas.Child("shown");
        var hidden = canvas.Child("hidden");
        // Starts shown at alpha 0, so the 1 read later can only come from the fade. hidden is not
        // faded by the test, yet it must read 0 after the call with withDisplay false.
        MyUGUI.FadeImmediate(shown, 0f);

        ParticleManager.SmallSuccess(shown, withSound: true, withDisplay: true);
        ParticleManager.SmallSuccess(hidden, withSound: false, withDisplay: false);
        host.RunSeconds(0.55f);
        Assert.Equal(["小成功"], output.PlayedNames);
        Assert.Equal(1f, shown.Get<CanvasGroup>().Alpha);
        Assert.Equal(0f, hidden.Get<CanvasGroup>().Alpha);
    }

    [Fact]
    public void Playing_a_single_emitter_switches_its_object_on_and_none_is_an_error()
    {
        var (host, _, canvas) = Scene();
        using var _h = host;
        // A null emitter is logged and must not throw.
        ParticleManager.Play(null);
        Assert.True(host.Log.Contains("缺失粒子"));
        var node = canvas.Child("fx");
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        node.SetActive(false);
        ParticleManager.Play(emitter);
        Assert.True(node.ActiveSelf);
        Assert.True(emitter.IsPlaying);
    }

    /// <summary>
    /// Gives each path its own test case, so a broken effect is reported by path. A path added to
    /// one of the four lists is covered without a change here.
    /// </summary>
    public static TheoryData<string> GamePaths()
    {
        var data = new TheoryData<string>();
        foreach (var p in ParticleTemplates.NamedPaths) data.Add(p);
        foreach (var p in ParticleTemplates.SmallSuccessPaths) data.Add(p);
        foreach (var p in ParticleTemplates.SuccessPaths) data.Add(p);
        foreach (var p in ParticleTemplates.BigSuccessPaths) data.Add(p);
        return data;
    }

    [Theory]
    [MemberData(nameof(GamePaths))]
    public void Every_game_effect_is_registered_and_throws_out_particles_that_are_gone_within_its_life(string path)
    {
        var (host, manager, canvas) = Scene(testLists: false);
        using var _h = host;
        var template = ParticleManager.GetPrefab(path);
        Assert.NotNull(template);
        // The manager copies what it is given, so the effect shown is a copy of this fresh
        // instance and the registered template is left alone.
        var effect = manager.ShowParticleWithPrefab(Vector3.Zero, template.Instantiate(), canvas)!;
        host.Step(3);
        int alive = 0;
        foreach (var e in effect.GetComponentsInChildren<ParticleEmitter>()) alive += e.ParticleCount;
        Assert.True(alive > 0, path + " shows nothing");
        // At 6.3 s the effect is still inside its 10 s life, so its emitters exist and their zero
        // counts mean that the particles have died, not that the effect was removed.
        host.RunSeconds(6f);
        foreach (var e in effect.GetComponentsInChildren<ParticleEmitter>()) Assert.Equal(0, e.ParticleCount);
    }

    [Theory]
    [InlineData("Star")]
    [InlineData("SmallSuccess")]
    [InlineData("金币")]
    [InlineData("升级")]
    [InlineData("数字变化")]
    [InlineData("jiaoban")]
    [InlineData("放糖球")]
    [InlineData("铺平水果")]
    [InlineData("抹色素")]
    [InlineData("糖片")]
    public void Every_effect_name_the_game_asks_for_has_its_template(string name)
    {
        var (host, manager, _) = Scene(testLists: false);
        using var _h = host;
        Assert.NotNull(manager.Show(Vector3.Zero, name));
        // A name that finds nothing leaves this message, so its absence confirms that the lookup
        // succeeded.
        Assert.False(host.Log.Contains("don't have particle"));
    }
}
