/*
 * Plays the dress-up demo with taps and drags and checks what the child wears, which list is open
 * and how large the model is drawn. A tap on a category fills the item grid, and a tap on an item
 * changes what Worn reports for a node. The tests move the clock themselves: by 4.5 s the coat
 * list has opened without a tap, so a test that needs it waits that long. Others cover the way in
 * and out through the UI kit screen, allocation per frame and the lists made by the set-up.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class UIDemoDressUpTests
{
    const string Coats = "Entity1_衣服", Earrings = "Entity1_耳环", Hair = "Entity1_头发", HairBack = "Entity2_头发";

    [Fact]
    public void The_child_is_dressed_by_taps_and_the_face_comes_close_for_the_earrings()
    {
        using var p = new UIDemoDressUpPlayer();
        // Dressed by the set-up in every type's first item, before anything is chosen.
        Assert.Equal([0], p.Worn(Coats));
        Assert.Equal([0], p.Worn(HairBack));
        Assert.False(p.ItemList.isShow);

        // Nothing chosen: the categories are shown off and the first one opens by itself.
        p.Host.RunSeconds(4.5f);
        Assert.Equal(DressType.Coat, p.ItemList.dressType);
        Assert.True(p.ItemList.isShow);
        Assert.Equal(UIDemoDressUpScene.Kinds[0].Count, p.Items.ItemCount);
        Assert.True(p.Host.IsReachable(p.Host.Find("nextStepBtn")));

        p.TapItem(2);
        Assert.Equal([2], p.Worn(Coats));
        Assert.Equal(1, p.Audio.CountPlays(DressModelManager.ChangeSound));
        Assert.Equal(1, p.Audio.CountPlays("click_btn"));
        Assert.True(p.ItemCell(2)!.Get<Class2GridAdapterItem>().selectedLightGO!.ActiveSelf);
        Assert.False(p.ItemCell(0)!.Get<Class2GridAdapterItem>().selectedLightGO!.ActiveSelf);

        // The earrings are below the fold of the category list: drag it up to reach them.
        Assert.Null(p.CategoryCell(DressType.Earring));
        // A positive distance brings later categories into view. The drag by -300 further down
        // undoes it, so that the coat cell can be tapped again.
        p.DragUp(p.Categories, 300);
        p.TapCategory(DressType.Earring);
        Assert.Equal(UIDemoDressUpScene.Kinds[3].Count, p.Items.ItemCount);
        Assert.Equal(1.8f, p.Model.LocalScale.X, 3);
        p.TapItem(3);
        Assert.Equal([3], p.Worn(Earrings));
        Assert.Equal([2], p.Worn(Coats));

        // Back to the coats: the face goes back, the coat list opens with nothing selected, the coat stays on.
        p.DragUp(p.Categories, -300);
        p.TapCategory(DressType.Coat);
        Assert.Equal(1f, p.Model.LocalScale.X, 3);
        // Nothing is selected although coat 2 is still worn: the selection belongs to the list
        // just opened, not to the child's clothes.
        Assert.Equal(-1, p.Items.selectedIndex);
        Assert.Equal([2], p.Worn(Coats));
    }

    [Fact]
    public void Scrolling_the_item_grid_reuses_its_cells_down_to_the_last_coat()
    {
        using var p = new UIDemoDressUpPlayer();
        p.Host.RunSeconds(4.5f);
        int count = p.Items.ItemCount;
        Assert.Null(p.ItemCell(count - 1));

        // Stops as soon as the last cell exists and after three drags at the latest, so a grid
        // that cannot get there fails below instead of looping for ever.
        for (int i = 0; i < 3 && p.ItemCell(count - 1) is null; i++) p.DragUp(p.Items, 400);
        Assert.NotNull(p.ItemCell(count - 1));
        Assert.Null(p.ItemCell(0));
        // The upper bound proves the reuse: a grid that made one cell for each item would reach
        // count and fail.
        Assert.InRange(p.Items.CellsMade, p.Items.VisibleCellCount, count - 2);

        // Every cell in view shows an item of its own.
        var shown = new HashSet<int>();
        // Inactive cells show nothing and are passed over. Add returns false for an id already in
        // the set, which catches two cells showing the same item.
        foreach (var cell in p.Items.GetComponent<ScrollRect>()!.Content!.Children)
            if (cell.ActiveSelf) Assert.True(shown.Add(cell.Get<Class2GridAdapterItem>().itemId));
        Assert.Equal(p.Items.VisibleCellCount, shown.Count);

        p.TapItem(count - 1);
        Assert.Equal([count - 1], p.Worn(Coats));
    }

    [Fact]
    public void The_background_puts_the_list_away_and_the_same_category_brings_it_back_as_it_was()
    {
        using var p = new UIDemoDressUpPlayer();
        p.Host.RunSeconds(4.5f);
        p.TapItem(1);
        // Kept to compare by reference: reopening the same category must find this very object
        // again, with item 1 still selected and no new cell made.
        var items = p.Items.Data;
        int made = p.Items.CellsMade;

        p.Host.Tap(p.Host.ScreenPointOf(p.Host.Find("Canvas/BGSpaceBtn"))).RunSeconds(1f);
        Assert.False(p.ItemList.isShow);
        Assert.Null(p.ItemCell(1));

        p.TapCategory(DressType.Coat);
        Assert.True(p.ItemList.isShow);
        Assert.Same(items, p.Items.Data);
        Assert.Equal(1, p.Items.selectedIndex);
        Assert.Equal(made, p.Items.CellsMade);
        Assert.NotNull(p.ItemCell(1));
    }

    [Fact]
    public void A_category_chosen_before_the_show_off_is_kept_and_hair_brings_the_face_close()
    {
        using var p = new UIDemoDressUpPlayer();
        // At 0.3 s no list has opened by itself yet. The 4 s after the tap then carry the scene
        // past the moment when the coats would have opened.
        p.Host.RunSeconds(0.3f);
        p.TapCategory(DressType.Hair);
        Assert.Equal(DressType.Hair, p.ItemList.dressType);

        p.Host.RunSeconds(4f);
        Assert.Equal(DressType.Hair, p.ItemList.dressType);
        Assert.True(p.Host.IsReachable(p.Host.Find("nextStepBtn")));
        Assert.Equal(UIDemoDressUpScene.Kinds[2].Count, p.Items.ItemCount);
        Assert.Equal(1.8f, p.Model.LocalScale.X, 3);
        p.TapItem(4);
        Assert.Equal([4], p.Worn(Hair));
        Assert.Equal([4], p.Worn(HairBack));
    }

    [Fact]
    public void The_demo_opens_from_the_ui_kit_screen_and_its_back_button_returns_there()
    {
        using var host = GameHost.Start();
        host.Load(UIDemoScene.SceneName).Step();
        host.RunSeconds(1f);
        host.Tap(UIDemoScene.DressUpEntryName);
        // The scene's name alone is not enough, because a tap on the back button could still fall
        // into the fade.
        Assert.True(host.RunUntil(() => host.ActiveScene == UIDemoDressUpScene.SceneName && Settled(), 10f));
        host.Tap("back");
        Assert.True(host.RunUntil(() => host.ActiveScene == UIDemoScene.SceneName && Settled(), 10f));

        // Having no loader counts as settled; with one, both the loading and the fade picture must
        // be over.
        bool Settled() => MySceneLoader.SceneLoaderInstance is not { } loader || !(loader.Loading || loader.FadeImage!.Node.ActiveSelf);
    }

    [Fact]
    public void Once_settled_the_demo_allocates_nothing_per_frame_and_builds_quickly()
    {
        using var p = new UIDemoDressUpPlayer();
        // The show-off is over well before 6 s, so the 120 frames measured hold only the idle
        // scene.
        p.Host.RunSeconds(6f);
        SteadyFrames.AllocateNothing(() => p.Host.Step(120));

        Assert.InRange(BuildClock.FastestMs(() => p.Host.Load(UIDemoDressUpScene.SceneName)), 0, BuildClock.LimitMs);
    }

    [Fact]
    public void The_set_up_builds_the_lists_from_the_named_tree()
    {
        using var p = new UIDemoDressUpPlayer();
        var builder = p.Host.Runtime.Scenes.FindFirst<DressUpSystemCreate>()!;
        // The order matters to the other tests, which read UIDemoDressUpScene.Kinds by place: 0
        // for coats, 2 for hair, 3 for earrings.
        Assert.Equal([DressType.Coat, DressType.Pants, DressType.Hair, DressType.Earring], builder.typePackageList!.Select(static t => t.dressType));
        var hair = builder.GetDressUpResourcePackage(DressType.Hair)!;
        Assert.Equal("Entity1_头发", hair.prefab1Package!.Name);
        Assert.Equal(HairBack, hair.prefab2Package!.Name);
        var model = p.Host.Runtime.Scenes.FindFirst<DressModelManager>()!;
        Assert.Same(builder.dressData, model.dressData);
        Assert.Equal(builder.PackageList!.Select(static k => k.dressType), model.entityPaths!.Select(static e => e.dressType));
        Assert.All(builder.typePackageList!, static t => Assert.NotNull(t.spriteTran!.GetComponent<Class1Btn>()));
        Assert.True(p.Host.Log.Contains("DressUpSystemCreate on DressUpSystemCreate"));
    }
}
