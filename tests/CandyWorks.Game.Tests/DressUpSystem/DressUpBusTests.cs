/*
 * Tests the dress-up screens through the events that join them. A category tap sends a type event
 * and an item tap an item event, both carried by the one static record DressUpEvent.e, and the
 * model, the zoom and the item list react to them. As an item event carries the type left by the
 * last type event, the order of calls matters in nearly all the tests. Model, Zoom and ItemList
 * build small scenes on their own host, which the calling test has to dispose.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.DressUpSystem;

public sealed class DressUpBusTests
{
    // ---------------------------------------------------------------- the shared event record

    public static TheoryData<string[], string, DressType, int> Triggers => new()
    {
        { [], "", DressType.Error, 0 },
        { ["type:Hair"], "ChangeType", DressType.Hair, 0 },
        { ["item:3"], "ChangeItem", DressType.Error, 3 },
        { ["type:Hair", "item:3"], "ChangeItem", DressType.Hair, 3 },
        { ["item:3", "type:Coat"], "ChangeType", DressType.Coat, 3 },
        { ["type:Pants", "item:2", "name:Refresh"], "Refresh", DressType.Pants, 2 },
    };

    /// <summary>
    /// With "type:Hair" then "item:3" the second trigger changes the name and the id but leaves
    /// Hair in place. The case without triggers expects an empty name, Error and 0, so it relies on
    /// the record being fresh after the host starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_sets_only_its_own_field_of_the_one_shared_record(string[] triggers, string name, DressType type, int id)
    {
        using var host = GameHost.Start();
        var heard = new List<(string, DressType, int)>();
        // The fields are copied out on arrival, because the next trigger overwrites the same
        // record.
        host.Runtime.Bus.Subscribe<DressUpEvent>(e => heard.Add((e.EventName, e.dressType, e.itemId)));
        foreach (var t in triggers)
        {
            // Splits at the first colon: "item:3" gives the kind "item" and the value "3".
            var (kind, value) = (t[..t.IndexOf(':')], t[(t.IndexOf(':') + 1)..]);
            if (kind == "type") DressUpEvent.ChangeType(Enum.Parse<DressType>(value));
            else if (kind == "item") DressUpEvent.ChangeItem(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            else DressUpEvent.Trigger(value);
        }
        Assert.Equal((name, type, id), (DressUpEvent.e.EventName, DressUpEvent.e.dressType, DressUpEvent.e.itemId));
        Assert.Equal(triggers.Length, heard.Count);
        if (triggers.Length > 0) Assert.Equal((name, type, id), heard[^1]);

        // A record made directly starts with the type Coat, unlike the shared one, which starts
        // with Error.
        var made = new DressUpEvent("X");
        Assert.Equal(("X", DressType.Coat, 0), (made.EventName, made.dressType, made.itemId));
    }

    [Fact]
    public void An_item_button_outside_the_grids_is_as_large_as_its_icon_and_a_tap_chooses_its_item()
    {
        using var host = GameHost.Start();
        var heard = new List<(string, int)>();
        host.Runtime.Bus.Subscribe<DressUpEvent>(e => heard.Add((e.EventName, e.itemId)));
        Class2Btn btn = null!;
        // The button hangs straight under the canvas, so no grid sets its size and SetData has to
        // do it.
        host.LoadScene("button", () =>
        {
            var node = Ui.Canvas("Canvas").Child("btn").Button();
            var icon = node.Child("icon").Image(Color.White);
            icon.EnsureRect().SetSize(new Vector2(80, 30));
            btn = node.AddComponent<Class2Btn>();
            btn.iconImg = icon.GetComponent<Image>();
        });
        host.Step();

        btn.SetData(new DressDataItem { id = 4 });
        Assert.Equal(new Vector2(80, 50), btn.Node.EnsureRect().Size); // as wide as the icon, no lower than its least height
        btn.Node.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal([("ChangeItem", 4)], heard);
    }

    // ---------------------------------------------------------------- the model

    sealed class Model
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the host is there when the body
        /// hangs the audio and the scene on it.
        /// </summary>
        public readonly HeadlessHost Host = GameHost.Start();
        public readonly RecordingAudioOutput Audio;
        public DressModelManager Manager = null!;
        public Node Coats = null!, Coats2 = null!, Earrings = null!, SecondCoats = null!;

        public Model()
        {
            Audio = new RecordingAudioOutput(Host.Runtime.Clock);
            // The recorder is put in before the scene loads, so that CountPlays covers every sound
            // of the model.
            Host.Runtime.Audio = Audio;
            Host.LoadScene("model", () =>
            {
                var ui = Ui.Canvas("Canvas");
                Manager = ui.Child("model").AddComponent<DressModelManager>();
                Coats = Parts(Manager.Node, "coats", 3);
                Coats2 = Parts(Manager.Node, "coats2", 2);
                Earrings = Parts(Manager.Node, "earrings", 3);
                SecondCoats = Parts(Manager.Node, "secondCoats", 3);
                // Coat appears twice to show that only its first path is dressed. The parents sit
                // in different transform slots, so the tests also show that a path may leave slots
                // empty.
                Manager.entityPaths =
                [
                    new() { dressType = DressType.Coat, transform1 = Coats, transform3 = Coats2 },
                    new() { dressType = DressType.Earring, transform2 = Earrings },
                    new() { dressType = DressType.Coat, transform1 = SecondCoats },
                ];
            });
            Host.Step();
        }

        // Parts tagged 0 to count - 1, all showing, and an untagged child that is never touched.
        static Node Parts(Node model, string name, int count)
        {
            var parent = model.Child(name);
            // The tag equals the index, so item 2 means the child "part2".
            for (int i = 0; i < count; i++) parent.Child("part" + i).AddComponent<DataInt>().TypeId = i;
            parent.Child("untagged");
            return parent;
        }
    }

    /// <summary>
    /// Lists the tags of the parts whose own active flag is set, in child order. Untagged children
    /// are left out, so an empty result means that every tagged part is hidden.
    /// </summary>
    static int[] Shown(Node parent)
    {
        var ids = new List<int>();
        foreach (var part in parent.Children)
            if (part.ActiveSelf && part.GetComponent<DataInt>() is { } tag) ids.Add(tag.TypeId);
        return [.. ids];
    }

    [Fact]
    public void An_item_event_dresses_the_type_of_the_last_type_event_on_that_types_first_path()
    {
        var m = new Model();
        // Model itself can't be disposed, so the test disposes the host it made.
        using var _ = m.Host;

        // No type yet: nothing to dress, but the change still sounds.
        DressUpEvent.ChangeItem(1);
        // The type is still Error, which has no path, so all three coats stay on.
        Assert.Equal([0, 1, 2], Shown(m.Coats));

        DressUpEvent.ChangeType(DressType.Coat);
        DressUpEvent.ChangeItem(2);
        Assert.Equal([2], Shown(m.Coats));
        // Coats2 has only the tags 0 and 1. Item 2 matches neither, so both are hidden, although
        // nothing takes their place.
        Assert.Empty(Shown(m.Coats2));
        Assert.Equal([0, 1, 2], Shown(m.SecondCoats));
        Assert.True(m.Coats.FindChild("untagged")!.ActiveSelf);

        DressUpEvent.ChangeType(DressType.Earring);
        DressUpEvent.ChangeItem(1);
        Assert.Equal([1], Shown(m.Earrings));
        // The earring event must leave the coat chosen before as it was.
        Assert.Equal([2], Shown(m.Coats));
        // One sound for each of the three item events, the one without a type included; the two
        // type events add none.
        Assert.Equal(3, m.Audio.CountPlays(DressModelManager.ChangeSound));
    }

    /// <summary>
    /// RubIn and RubOff both give the part an ImageChange and differ only in Hide2Display, true for
    /// RubIn. None leaves the component out.
    /// </summary>
    public enum Painter { None, RubIn, RubOff }

    /// <summary>
    /// The values after active are what is expected: whether the part shows, its Hide2Display, and
    /// whether its map was made anew. For example, an unchosen RubIn part at 0.5 stays active,
    /// turns to Hide2Display false and gets a new map, while at 0 it keeps all three.
    /// </summary>
    [Theory]
    // The chosen part shows; with a painter it starts hidden again (rub in).
    [InlineData(true, Painter.None, 0f, false, true, null, false)]
    [InlineData(true, Painter.RubOff, 0.5f, true, true, true, true)]
    // Another part that shows: a plain one goes; a touched rub-in one becomes a whole part to rub off.
    [InlineData(false, Painter.None, 0f, true, false, null, false)]
    [InlineData(false, Painter.RubIn, 0.5f, true, true, false, true)]
    [InlineData(false, Painter.RubIn, 0f, true, true, true, false)]
    // A rub-off part goes once touched, stays when never touched.
    [InlineData(false, Painter.RubOff, 0.5f, true, false, false, false)]
    [InlineData(false, Painter.RubOff, 0f, true, true, false, false)]
    // An other part that is not showing is left alone.
    [InlineData(false, Painter.RubIn, 0.5f, false, false, true, false)]
    public void A_worn_part_is_shown_hidden_or_turned_by_its_painter(bool chosen, Painter painter, float completion, bool active,
        bool activeAfter, bool? hiddenAfter, bool repainted)
    {
        using var host = GameHost.Start();
        Node parent = null!, part = null!;
        host.LoadScene("parts", () =>
        {
            parent = Ui.Canvas("Canvas").Child("parts");
            part = parent.Child("part");
            part.AddComponent<DataInt>().TypeId = 4;
            // Without a painter there is no ImageChange, which is why those cases expect null for
            // the hidden state and no repaint.
            if (painter == Painter.None) return;
            var change = part.Image(Color.White).AddComponent<ImageChange>();
            change.width = change.height = 4;
            change.originTexture = new Picture(4, 4, "origin");
            change.Hide2Display = painter == Painter.RubIn;
        });
        host.Step();
        var image = part.GetComponent<ImageChange>();
        if (image is not null) image.completion = completion;
        // The map is kept from before the call; a repaint is recognised below by another object
        // standing in its place, not by its pixels.
        var map = image?.map;
        part.SetActive(active);

        // The part is tagged 4, so asking for 4 chooses it and asking for 9 makes it one of the
        // others.
        DressModelManager.EntitySetDisplay(parent, chosen ? 4 : 9);

        Assert.Equal(activeAfter, part.ActiveSelf);
        Assert.Equal(hiddenAfter, image?.Hide2Display);
        Assert.Equal(repainted, image is not null && !ReferenceEquals(map, image.map));
    }

    // ---------------------------------------------------------------- the zoom

    static (HeadlessHost Host, Node Target) Zoom(Vector3 zoomScale)
    {
        var host = GameHost.Start();
        Node target = null!;
        host.LoadScene("zoom", () =>
        {
            // The node's pose here, scale 1 at the centre, is the one that zooming out is expected
            // to return to.
            target = Ui.Canvas("Canvas").Child("model", 0, 0, 200, 400);
            target.With<ModelScaleController>(z =>
            {
                z.zoomScale = zoomScale;
                z.zoomPos = new Vector3(0, -100, 0);
                z.durationTime = 0.5f;
            });
        });
        host.Step();
        // The host is handed to the caller, who has to dispose it.
        return (host, target);
    }

    [Theory]
    [InlineData(DressType.Earring, 2f, -100f)]
    [InlineData(DressType.Hair, 2f, -100f)]
    [InlineData(DressType.Necklace, 2f, -100f)]
    [InlineData(DressType.Pupil, 2f, -100f)]
    [InlineData(DressType.Coat, 1f, 0f)]
    [InlineData(DressType.Shoe, 1f, 0f)]
    [InlineData(DressType.Other3, 1f, 0f)]
    public void A_type_event_zooms_in_for_face_and_ear_types_and_out_for_the_others(DressType type, float scale, float y)
    {
        var (host, target) = Zoom(new Vector3(2f, 2f, 1f));
        using var _ = host;
        // Starts halfway between the two poses, so the target has to move in both directions and a
        // controller that did nothing would fail every case.
        target.LocalScale = new Vector3(1.5f);
        target.Rect!.AnchoredPosition = new Vector2(0, -50);
        DressUpEvent.ChangeType(type);
        // An item event is no business of the zoom.
        DressUpEvent.ChangeItem(1);
        // A little longer than the tween's 0.5 s, so the end pose is reached.
        host.RunSeconds(0.6f);
        Assert.Equal(scale, target.LocalScale.X, 3);
        Assert.Equal(y, target.Rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_zoom_tweens_also_when_both_poses_are_the_same()
    {
        var (host, target) = Zoom(Vector3.One);
        using var _ = host;
        var zoom = target.Get<ModelScaleController>();
        // Together with the zoom scale of one this makes the zoomed pose equal to the resting one.
        // The target is then set to scale 3, and only a tween that really runs brings it back to
        // 1.
        zoom.zoomPos = Vector3.Zero;
        target.LocalScale = new Vector3(3f);
        zoom.ToZoom();
        host.RunSeconds(0.6f);
        Assert.Equal(1f, target.LocalScale.X, 3);
    }

    // ---------------------------------------------------------------- the item list

    sealed class ItemList
    {
        public readonly HeadlessHost Host = GameHost.Start();
        public DressClass2Manager Manager = null!;
        public BasicGridAdapter Grid => Manager.gridAdapter!;

        public ItemList(bool withAssets = true)
        {
            Host.LoadScene("items", () =>
            {
                var ui = Ui.Canvas("Canvas");
                var list = GameObjectTools.CreateEntity(DressUpListTemplates.Class2List, ui)!;
                Manager = list.Get<DressClass2Manager>();
                // The manager copies its cells from a prefab, which is kept hidden so that it
                // doesn't show up as an item.
                Manager.btnPrefab = DressUpListTemplates.HiddenCopy(DressUpListTemplates.Class2Btn, list);
                // Leaves both data assets unset, for the test of the missing-asset message.
                if (!withAssets) return;
                var icons = ui.Child("icons");
                // The parent is inactive, so the source icons themselves are not drawn.
                icons.SetActive(false);
                var data = DressAsset.Create<DressData>();
                var coats = new DressDataList { type = DressType.Coat };
                // Each icon has its own height, so a cell height tells which item it came from:
                // 122 is item 2.
                for (int i = 0; i < 4; i++) coats.dressItems.Add(new DressDataItem { id = i, iconPrefab = icons.Child("coat" + i, 0, 0, 100, 120 + i) });
                data.AddItem(coats);
                data.AddItem(new DressDataList { type = DressType.Pants });
                Manager.dressData = data;
                var lists = DressAsset.Create<DressClass2Data>();
                // The order differs from the ids, and 7 has no item in the data. The list has to
                // come out as 2, 0, 1, with the other Coat entry below ignored.
                lists.AddItem(new DressClass2 { type = DressType.Coat, dressItems = [2, 0, 7, 1] });
                // Pants is known but has no items, which gives the empty list.
                lists.AddItem(new DressClass2 { type = DressType.Pants });
                lists.AddItem(new DressClass2 { type = DressType.Coat, dressItems = [3] });
                Manager.dressClass2Data = lists;
            });
            Host.Step();
        }

        public int[] Listed => Grid.Data!.Select(static d => d.id).ToArray();
    }

    [Fact]
    public void A_type_event_lists_the_types_first_entry_in_order_leaving_out_a_missing_id()
    {
        var l = new ItemList();
        using var _ = l.Host;
        Assert.False(l.Manager.isShow);
        DressUpEvent.ChangeType(DressType.Coat);
        Assert.True(l.Manager.isShow);
        Assert.Equal(DressType.Coat, l.Manager.dressType);
        Assert.Equal([2, 0, 1], l.Listed);
        Assert.Equal(1, l.Host.Log.Count("dressItem is not exist"));
        // The cells are as high as the first item's icon; the list opened at its end and glides to its start.
        Assert.Equal(122f, l.Grid.CellPreferredHeight);
        // A newly built list has nothing selected.
        Assert.Equal(-1, l.Grid.selectedIndex);
        l.Host.RunSeconds(1f);
        Assert.Equal(0f, l.Grid.Offset);
    }

    [Fact]
    public void Choosing_the_current_category_again_shows_the_list_without_rebuilding_it()
    {
        var l = new ItemList();
        using var _ = l.Host;
        DressUpEvent.ChangeType(DressType.Coat);
        l.Host.RunSeconds(1f);
        // Selecting the first cell leaves a mark that a rebuild would wipe, since a new list
        // resets the index to -1.
        l.Grid.ClickDefaultBtn();
        var data = l.Grid.Data;
        Assert.Equal(0, l.Grid.selectedIndex);
        l.Manager.Hide();
        Assert.False(l.Manager.isShow);

        DressUpEvent.ChangeType(DressType.Coat);
        Assert.True(l.Manager.isShow);
        // The same data object shows that the second event only brought the list back into view.
        Assert.Same(data, l.Grid.Data);
        Assert.Equal(0, l.Grid.selectedIndex);
    }

    [Fact]
    public void A_tap_moves_the_selection_light_without_copying_the_icons_in_view_anew()
    {
        var l = new ItemList();
        using var _ = l.Host;
        DressUpEvent.ChangeType(DressType.Coat);
        l.Host.RunSeconds(1f);
        // The cells are collected after the list has come to rest, so that scrolling can't change
        // their icons between the two readings.
        var cells = l.Grid.Node.GetComponentsInChildren<Class2GridAdapterItem>();
        var icons = cells.Select(static c => c.iconEntity).ToList();
        Assert.All(icons, static i => Assert.True(i.IsAlive()));

        l.Grid.ClickDefaultBtn();
        Assert.Equal(0, l.Grid.selectedIndex);
        // The cells must still hold the very icons they had before the tap, not fresh copies.
        Assert.Equal(icons, cells.Select(static c => c.iconEntity));
        Assert.All(icons, static i => Assert.True(i.IsAlive()));
    }

    [Fact]
    public void An_empty_item_list_keeps_the_cell_height_and_clears_the_selection()
    {
        var l = new ItemList();
        using var _ = l.Host;
        DressUpEvent.ChangeType(DressType.Coat);
        l.Host.RunSeconds(1f);
        l.Grid.ClickDefaultBtn();
        // Goes from a filled list with a selection to an empty one. The height of 122 can then
        // only be left over from the coats, as there is no first item to measure.
        DressUpEvent.ChangeType(DressType.Pants);
        Assert.Equal(0, l.Grid.ItemCount);
        Assert.Equal(0, l.Grid.VisibleCellCount);
        Assert.Equal(122f, l.Grid.CellPreferredHeight);
        Assert.Equal(-1, l.Grid.selectedIndex);
    }

    [Fact]
    public void A_tapped_item_cell_is_selected_alone_chooses_its_item_and_sparkles_over_the_list()
    {
        var l = new ItemList();
        using var _ = l.Host;
        var heard = new List<int>();
        // Type events arrive here too and carry whatever item id the record last had, so only item
        // events are counted.
        l.Host.Runtime.Bus.Subscribe<DressUpEvent>(e => { if (e.EventName == DressUpEvent.ChangeItemName) heard.Add(e.itemId); });
        DressUpEvent.ChangeType(DressType.Coat);
        l.Host.RunSeconds(1f);
        // The list runs 2, 0, 1, so the cell at index 1 holds item 0. That keeps the index and the
        // id apart in the checks below.
        var second = l.Grid.GetCellViewsHolderIfVisible(1)!;
        l.Host.Tap(l.Host.ScreenPointOf(second.root));
        Assert.Equal([0], heard);
        Assert.Equal(1, l.Grid.selectedIndex);
        // Goes through all the cells, so that a light left on in another cell would be noticed.
        for (int i = 0; i < l.Grid.ItemCount; i++)
            Assert.Equal(i == 1, l.Grid.GetCellViewsHolderIfVisible(i)!.gridAdapterItem!.selectedLightGO!.ActiveSelf);
        // The sparkle goes over the list (the cell's fourth ancestor), not inside the clipped content.
        var effect = Assert.Single(l.Manager.Node.Children, static c => c.Name == "effect");
        Assert.True(effect.ActiveSelf);
    }

    /// <summary>
    /// The margins are 10 for X and 4 for Y, and X goes to the height: an icon of 100 by 60 gives
    /// 100 + 4 = 104 by 60 + 10 = 70. A side under 50 counts as 50, so 30 by 20 gives 54 by 60, and
    /// so does no icon at all.
    /// </summary>
    [Theory]
    [InlineData(100f, 60f, 104f, 70f)]
    [InlineData(30f, 20f, 54f, 60f)]
    [InlineData(-1f, -1f, 54f, 60f)]
    public void An_item_cell_is_as_large_as_its_icon_with_the_margins_added_crosswise(float iconWidth, float iconHeight, float width, float height)
    {
        using var host = GameHost.Start();
        Class2GridAdapterItem cell = null!;
        Node? icon = null;
        host.LoadScene("cell", () =>
        {
            var ui = Ui.Canvas("Canvas");
            cell = ui.Child("cell").AddComponent<Class2GridAdapterItem>();
            cell.marginX = 10f;
            cell.marginY = 4f;
            // The negative case leaves the icon null.
            if (iconWidth > 0) icon = ui.Child("icon", 0, 0, iconWidth, iconHeight);
        });
        host.Step();
        cell.SetData(new DressDataItem { id = 5, iconPrefab = icon });
        var layout = cell.Node.Get<LayoutElement>();
        Assert.Equal((width, height), (layout.preferredWidth, layout.preferredHeight));
        Assert.Equal(5, cell.itemId);
        // Set again: the slot holds the new icon only.
        cell.SetData(new DressDataItem { id = 6, iconPrefab = icon });
        Assert.Equal(icon is null ? 0 : 1, cell.Node.FindChild(DressIcons.SlotName)!.ChildCount);
    }

    [Fact]
    public void A_list_without_its_asset_says_so()
    {
        var l = new ItemList(withAssets: false);
        using var _ = l.Host;
        // The category list gets no data either and reports it when it starts, which is the first
        // of the two messages. The item list adds the second, with the same text, when it is asked
        // to display a type.
        l.Manager.Node.Parent!.Child("categories").AddComponent<DressClass1Manager>();
        l.Host.RunSeconds(0.2f);
        Assert.Equal(1, l.Host.Log.Count(DressClass1Manager.DataMissing));
        l.Manager.Display(DressType.Coat);
        Assert.Equal(2, l.Host.Log.Count(DressClass1Manager.DataMissing));
        Assert.Equal(0, l.Grid.ItemCount);
    }

    [Fact]
    public void The_category_grid_follows_insertions_and_removals_and_taps_its_first_cell()
    {
        using var host = GameHost.Start();
        DressClass1Manager manager = null!;
        host.LoadScene("categories", () =>
        {
            manager = GameObjectTools.CreateEntity(DressUpListTemplates.Class1List, Ui.Canvas("Canvas"))!.Get<DressClass1Manager>();
            manager.dressClass1Data = DressAsset.Create<DressClass1Data>();
            manager.dressClass1Data.AddItem(new DressClass1 { type = DressType.Coat });
            manager.dressClass1Data.AddItem(new DressClass1 { type = DressType.Shoe });
        });
        host.RunSeconds(0.2f);
        var grid = manager.gridAdapter!;
        Assert.Equal(2, grid.ItemCount);

        // Inserting at 1 pushes Shoe back: Coat, Hair, Pupil, Shoe. Both the data and the visible
        // cell are checked, since the cells have to be filled anew after a change.
        grid.AddItemsAt(1, [new DressClass1 { type = DressType.Hair }, new DressClass1 { type = DressType.Pupil }]);
        Assert.Equal([DressType.Coat, DressType.Hair, DressType.Pupil, DressType.Shoe], grid.Data!.Select(static c => c.type));
        Assert.Equal(DressType.Hair, grid.GetCellViewsHolderIfVisible(1)!.gridAdapterItem!.data!.type);
        grid.RemoveItemsFrom(0, 1);
        Assert.Equal(3, grid.ItemCount);
        Assert.Equal(DressType.Hair, grid.GetCellViewsHolderIfVisible(0)!.gridAdapterItem!.data!.type);

        // The default is the first cell as the grid now stands, so it is Hair and no longer Coat.
        manager.SelectDefaultType();
        Assert.Equal((DressUpEvent.ChangeTypeName, DressType.Hair), (DressUpEvent.e.EventName, DressUpEvent.e.dressType));
        // Ten are asked for but only two follow index 1; the count is cut to what is there and
        // Hair remains.
        grid.RemoveItemsFrom(1, 10);
        Assert.Equal(1, grid.ItemCount);
    }

    // ---------------------------------------------------------------- buttons and the controller

    [Fact]
    public void A_category_button_made_by_the_list_chooses_its_type_with_a_click_and_a_star()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        DressClass1Manager manager = null!;
        host.LoadScene("buttons", () =>
        {
            var ui = Ui.Canvas("Canvas");
            ui.Child("ParticleManager").AddComponent<ParticleManager>();
            // This list has no grid, so AddBtn puts the button straight under the manager's node.
            manager = ui.Child("categories", 0, 0, 300, 300).AddComponent<DressClass1Manager>();
            manager.btnPrefab = Templates.Instantiate(DressUpListTemplates.Class1Btn, ui);
            manager.btnPrefab!.SetActive(false);
        });
        host.Step();
        manager.AddBtn(new DressClass1 { type = DressType.Shoe });
        host.Step();
        var button = Assert.Single(manager.Node.Children);
        Assert.Equal(DressType.Shoe, button.Get<Class1Btn>().data!.type);
        // The prefab was hidden, so its copy is shown by hand before the tap.
        button.SetActive(true);
        host.Step();

        host.Tap(host.ScreenPointOf(button));
        Assert.Equal((DressUpEvent.ChangeTypeName, DressType.Shoe), (DressUpEvent.e.EventName, DressUpEvent.e.dressType));
        Assert.Equal(1, audio.CountPlays("click_btn"));
        // The star is found by the name its clone gets, which needs the ParticleManager placed in
        // the scene above.
        Assert.NotNull(host.Runtime.Scenes.Find(Class1Btn.StarEffect + "(Clone)"));
    }

    [Fact]
    public void Without_a_category_list_the_controller_presses_its_category_button_after_a_second()
    {
        using var host = GameHost.Start();
        DressUpGameController controller = null!;
        host.LoadScene("controller", () =>
        {
            var ui = Ui.Canvas("Canvas");
            controller = ui.Child("DressUp").AddComponent<DressUpGameController>();
            controller.class1Btn = ui.Child("Class1_头发").AddComponent<Class1Btn>();
            controller.class1Btn.SetData(new DressClass1 { type = DressType.Hair });
            controller.nextStepBtn = ui.Child("next").Display(DisplayAnimType.Scale).Get<ViewItemDisplay>();
            // The item list serves as the witness: its type is still Error at 0.9 s and turns to
            // Hair by 1.1 s, once the controller has pressed the button.
            GameObjectTools.CreateEntity(DressUpListTemplates.Class2List, controller.Node);
        });
        host.Step();
        controller.Play();
        host.RunSeconds(0.9f);
        Assert.Equal(DressType.Error, DressClass2Manager.Instance!.dressType);
        host.RunSeconds(0.2f);
        Assert.Equal(DressType.Hair, DressClass2Manager.Instance!.dressType);
        Assert.True(controller.nextStepBtn!.isShowing);
    }
}
