/*
 * Checks a component that saves which items of a set are visible, and for some items their
 * placing, to the preferences and restores them later. Set builds five items and a saver; the
 * tests hide or move items, save, disturb the scene, load, and compare. What is saved is a text
 * under keyName in which each visible item's index or name is followed by a bar. The preferences
 * belong to the host, so a second set on the same host can load what the first one saved.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class DisplaySLTests
{
    // Five items a..e under "items", the saver on its own object.
    static DisplaySL Set(HeadlessHost host, string key = "dress", bool autoLoad = false)
    {
        DisplaySL? saver = null;
        // The key, the flag and the parents are filled in before Init and inside the batch,
        // because with autoLoad the stored items are already applied when Set returns.
        host.Runtime.Batch(() =>
        {
            var items = new Node("items");
            foreach (var name in new[] { "a", "b", "c", "d", "e" }) new Node(name, items);
            saver = new Node("saver").AddComponent<DisplaySL>();
            saver.keyName = key;
            saver.AutoLoad = autoLoad;
            saver.displayParents = [items];
            saver.Init();
        });
        return saver!;
    }

    /// <summary>
    /// Joins the names of the items switched on, in list order, such as "ade". It looks at
    /// ActiveSelf and ignores the alpha of a group.
    /// </summary>
    static string Shown(DisplaySL saver) => string.Concat(saver.displayItems.Where(n => n.ActiveSelf).Select(n => n.Name));

    [Theory]
    [InlineData(true, "0|3|4|")]
    [InlineData(false, "a|d|e|")]
    public void The_visible_items_are_saved_in_order_and_loaded_back_exactly(bool withIndex, string stored)
    {
        using var host = GameHost.Start();
        var saver = Set(host);
        saver.saveWithIndex = withIndex;
        saver.displayItems[1].SetActive(false);
        saver.displayItems[2].SetActive(false);

        saver.Save();
        Assert.Equal(stored, host.Prefs.GetString("dress"));

        // A new set starts with its items shown, so "ade" can only come from the stored text and
        // Load must switch b and c off.
        var again = Set(host);
        again.saveWithIndex = withIndex;
        again.displayItems[1].SetActive(true);
        again.Load();
        Assert.Equal("ade", Shown(again));
        Assert.True(again.DisplayCheck(""));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0.9f, true)]
    [InlineData(0.89f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0f, false)]
    public void An_item_counts_as_visible_at_a_group_alpha_of_0_9_or_with_none(float? alpha, bool visible)
    {
        using var host = GameHost.Start();
        var saver = Set(host);
        // A null alpha leaves the item without a group. At 0.89 the item is still active but is
        // left out of the saved text, so 0.9 is the lowest value that counts.
        if (alpha is { } a) saver.displayItems[0].Group(a);

        saver.Save();

        Assert.Equal(visible ? "0|1|2|3|4|" : "1|2|3|4|", host.Prefs.GetString("dress"));
    }

    [Fact]
    public void With_nothing_saved_loading_leaves_the_scene_as_it_is()
    {
        using var host = GameHost.Start();
        var saver = Set(host);
        saver.displayItems[2].SetActive(false);

        saver.Load();

        Assert.Equal("abde", Shown(saver));
        // DisplayCheck("") is false while nothing is stored under the key; after a save it is
        // true, as the first test shows.
        Assert.False(saver.DisplayCheck(""));
    }

    [Fact]
    public void Auto_load_restores_the_set_when_the_scene_is_made()
    {
        using var host = GameHost.Start();
        host.Prefs.SetString("dress", "1|4|");

        var saver = Set(host, autoLoad: true);
        Assert.Equal("be", Shown(saver));
        // Switching a on disturbs the restored set, so the next check can tell whether the load
        // runs again.
        saver.displayItems[0].SetActive(true);
        host.Step();
        Assert.Equal("be", Shown(saver));   // loaded again before the first frame

        saver.Clear();
        Assert.Equal("", Shown(saver));
    }

    [Fact]
    public void Placed_items_keep_their_place_scale_and_the_turn_of_their_first_child()
    {
        using var host = GameHost.Start();
        DisplaySL? saver = null;
        Node? guest = null;
        host.Runtime.Batch(() =>
        {
            var par = new Node("gukePar_2");
            guest = new Node("guke_1", par);
            new Node("body", guest);
            new Node("guke_2", par).SetActive(false);
            saver = new Node("saver").AddComponent<DisplaySL>();
            saver.keyName = "shop";
            saver.saveWithIndex = false;
            saver.displayParents = [par];
            saver.Init();
        });
        guest!.LocalPosition = new Vector3(120, -40, 0);
        guest.LocalScale = new Vector3(-1, 1, 1);
        guest.GetChild(0).LocalEulerAngles = new Vector3(0, 0, 30);

        saver!.Save();
        Assert.Equal("guke_1|", host.Prefs.GetString("shop"));
        // The key is made of keyName, the item's name and a suffix: "shop" + "guke_1" + "px". The
        // hidden guke_2 gets no such key.
        Assert.Equal(120f, host.Prefs.GetFloat("shopguke_1px"));
        Assert.False(host.Prefs.HasKey("shopguke_2px"));

        // Place, scale, turn and visibility are all put back to neutral, so each value checked
        // after Load must have come from the preferences.
        guest.LocalPosition = Vector3.Zero;
        guest.LocalScale = Vector3.One;
        guest.GetChild(0).LocalEulerAngles = Vector3.Zero;
        guest.SetActive(false);
        saver.Load();

        Assert.True(guest.ActiveSelf);
        Assert.Equal(new Vector3(120, -40, 0), guest.LocalPosition);
        Assert.Equal(new Vector3(-1, 1, 1), guest.LocalScale);
        Assert.Equal(30f, guest.GetChild(0).LocalEulerAngles.Z, 3);

        // Clear2 must remove the stored list and also the placing keys of the items, which the
        // search by prefix confirms.
        saver.Clear2();
        Assert.False(host.Prefs.HasKey("shop"));
        Assert.DoesNotContain(host.Prefs.Keys, k => k.StartsWith("shopguke", StringComparison.Ordinal));
    }
}
