/*
 * Checks that an object marked to outlive scene loads is kept once per key. Each test starts a
 * headless host, places keyed nodes straight away or through scene loads, then reads the kept and
 * active roots and the log. Taken keys and the first-back flag are static members with a value per
 * run, so starting another host begins afresh.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class SceneKeepingTests
{
    static void Kept(string name, string key = "")
    {
        var go = new Node(name);
        go.AddComponent<DontDestoryGO>().keyName = key;
    }

    /// <summary>
    /// In the first row both keys are empty and the node name "hub" serves as the key. In the
    /// second the names differ but share "audio", so the key decides, not the name.
    /// </summary>
    [Theory]
    [InlineData("hub", "", "hub", "", "hub")]
    [InlineData("first", "audio", "second", "audio", "audio")]
    public void A_second_object_under_a_taken_key_destroys_itself_and_the_first_survives_loads(
        string firstName, string firstKey, string secondName, string secondKey, string key)
    {
        using var host = GameHost.Start();
        host.LoadScene("A", () => Kept(firstName, firstKey));
        host.LoadScene("B", () => Kept(secondName, secondKey));
        host.Step();

        Assert.True(host.Log.Contains("重复的DontDestoryGO" + key));
        Assert.Single(DontDestoryGO.keyNameList);
        Assert.Contains(host.Runtime.Scenes.Kept.Roots, n => n.Name == firstName);
        Assert.Single(host.Runtime.Scenes.Kept.Roots);
        Assert.Empty(host.Runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void A_key_stays_taken_after_its_object_is_gone()
    {
        using var host = GameHost.Start();
        Kept("hub");
        host.Runtime.Scenes.Kept.Roots[0].DestroyImmediate();

        Kept("hub");
        host.Step();

        Assert.Empty(host.Runtime.Scenes.Kept.Roots);
        Assert.True(host.Log.Contains("重复的DontDestoryGO" + "hub"));
    }

    [Fact]
    public void Keys_belong_to_their_run()
    {
        using var one = GameHost.Start();
        Kept("hub");
        // Host one is still alive and holds "hub"; the node made next belongs to two, the host
        // started last.
        using var two = GameHost.Start();
        Kept("hub");

        Assert.Single(two.Runtime.Scenes.Kept.Roots);
        Assert.False(two.Log.Contains("重复的DontDestoryGO"));
    }

    [Fact]
    public void The_scene_run_marker_survives_loads_and_the_first_back_flag_is_per_run()
    {
        using var host = GameHost.Start();
        host.LoadScene("Start", () => new Node("marker").AddComponent<GameSceneRunManager>());
        host.Step();
        Assert.True(GameSceneRunManager.IsFirstClickExitBtn);
        // Cleared here so that the load below could expose a reset; the next host must read true
        // again.
        GameSceneRunManager.IsFirstClickExitBtn = false;

        host.LoadScene("Map", () => { });

        Assert.Contains(host.Runtime.Scenes.Kept.Roots, n => n.Name == "marker");
        Assert.False(GameSceneRunManager.IsFirstClickExitBtn);
        using var next = GameHost.Start();
        Assert.True(GameSceneRunManager.IsFirstClickExitBtn);
    }
}
