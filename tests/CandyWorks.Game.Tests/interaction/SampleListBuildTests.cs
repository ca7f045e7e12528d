/*
 * Runs the editor-time builder that turns a panel's children into a scrolling list of drag
 * sources, each holding an inactive copy template. Panel builds the same small scene for both
 * tests; one checks the structure after a single EditorInit, the other repeats it and checks that
 * nothing piles up. Both run a stage step after building and before reading the tree.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class SampleListBuildTests
{
    // A panel with three 100 x 80 items (each with an icon) and a 500 x 400 background kept outside it.
    static (KitStage Stage, SampleScrollViewCreater Builder, Node Panel) Panel()
    {
        SampleScrollViewCreater builder = null!;
        Node panel = null!;
        var stage = KitStage.Start(s =>
        {
            panel = s.Canvas.Child("panel", 0, 0, 500, 400);
            for (int i = 0; i < 3; i++)
                panel.Child("item" + i, 0, 0, 100, 80).Image(Color.White).Child("icon", 0, 0, 60, 60).Image(Color.Black);
            var bg = s.Canvas.Child("bg", 600, 0, 500, 400).Image(Color.White);
            builder = panel.AddComponent<SampleScrollViewCreater>();
            builder.BG = bg;
            // Set on the builder and expected again on each template's trigger check, which shows
            // that the mask is passed down.
            builder.castLayerMask = 4;
            builder.itemComponentNames = ["ItemSelectEffectBtn", ""];
            builder.prefabComponentNames = ["GameObjectInfo"];
        }, withGuide: false);
        return (stage, builder, panel);
    }

    [Fact]
    public void The_panel_s_children_become_drag_sources_in_cells_of_a_list_sized_to_the_background()
    {
        var (stage, builder, panel) = Panel();
        using var _ = stage;

        builder.EditorInit();
        stage.Step();

        Assert.Null(panel.FindChild(SampleScrollViewCreater.ItemsParentName));
        Assert.Equal("bg(Clone)", panel.GetChild(0).Name);
        // The builder now points at the clone, which sits first in the panel and so is drawn
        // behind the list.
        Assert.Same(panel.GetChild(0), builder.BG);
        var list = builder.sampleScrollView!;
        Assert.Equal(SampleScrollViewCreater.ListName, list.Node.Name);
        // The list keeps the background's width of 500 and is 60 lower than its height of 400.
        Assert.Equal(new Vector2(500, 340), list.Node.EnsureRect().Size);
        // One column of three cells: each is the full 500 wide and 340 / 3, about 113.3, high.
        Assert.Equal((500f, 340f / 3f), (list.btnWidth, list.btnHeight));
        Assert.Equal(3, builder.items.Length);
        foreach (var item in builder.items)
        {
            Assert.Equal(SampleScrollView.PackName, item.Parent!.Name);
            var creater = item.Get<DragBtnCreater>();
            Assert.Same(item.FindChild(SampleScrollViewCreater.PrefabName), creater.prafeb);
            Assert.NotNull(item.GetComponent<DragDirectionCheckBtn>());
            Assert.NotNull(item.GetComponent<ItemSelectEffectBtn>());
            var prefab = creater.prafeb!;
            Assert.False(prefab.ActiveSelf);
            Assert.Equal(4, prefab.Get<DragBtn>().myTriggerCheck.castLayerMask);
            Assert.NotNull(prefab.GetComponent<GameObjectInfo>());
            Assert.NotNull(prefab.FindChild("icon"));
            // The template must not carry the item's own drag-source parts, otherwise a pulled-out
            // copy could act as a source itself.
            Assert.Null(prefab.GetComponent<DragBtnCreater>());
            Assert.Null(prefab.GetComponent<DragDirectionCheckBtn>());
            Assert.Null(prefab.GetComponent<ItemSelectEffectBtn>());
        }
        // The list scrolls up and down: a sideways drag pulls a copy out.
        var creater0 = builder.items[0].Get<DragBtnCreater>();
        Assert.Equal((true, false), (creater0.isHorizontalListener, creater0.isVerticalListener));
        // One listener on the sideways direction, matching the flags above; a second would mean
        // that the pull-out was hooked up twice.
        Assert.Equal(1, builder.items[0].Get<DragDirectionCheckBtn>().HorizontalEventCount);
    }

    [Fact]
    public void Building_again_replaces_each_copy_template_instead_of_adding_one()
    {
        var (stage, builder, panel) = Panel();
        using var _ = stage;
        builder.EditorInit();
        stage.Step();
        // Kept by reference, since the new template bears the same name and a lookup after the
        // rebuild would find that one instead.
        var old = builder.items[1].FindChild(SampleScrollViewCreater.PrefabName)!;

        builder.EditorInit();
        stage.Step();

        Assert.False(old.IsAlive());
        int templates = 0;
        foreach (var child in builder.items[1].Children)
            if (child.Name == SampleScrollViewCreater.PrefabName) templates++;
        Assert.Equal(1, templates);
        // The item's drag source has to follow to the new template, or it would go on copying the
        // destroyed one.
        Assert.Same(builder.items[1].FindChild(SampleScrollViewCreater.PrefabName), builder.items[1].Get<DragBtnCreater>().prafeb);
        // Still three cells: the rebuild takes the items out of their old cells and does not wrap
        // or add to them.
        Assert.Equal(3, builder.sampleScrollView!.content!.ChildCount);
    }
}
