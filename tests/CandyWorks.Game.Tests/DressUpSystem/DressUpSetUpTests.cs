/*
 * Checks the tools that turn a tree of named objects into dress-up data. A name table maps custom
 * names to a DressType, the scan (SetFilePath) sorts objects into packages by name prefix and
 * table name, and the builder makes data, a model manager, lists and buttons from those packages.
 * Tree builds a small scene with the tool on its root, and Dressable adds a scanned coat and hair
 * on top. The scan has to run before any builder call, since the package lists come from it.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.DressUpSystem;

public sealed class DressUpSetUpTests
{
    // ---------------------------------------------------------------- the name table

    [Theory]
    [InlineData("衣服", DressType.Coat)]
    [InlineData("耳环", DressType.Earring)]
    [InlineData("美瞳", DressType.Pupil)]
    [InlineData("鞋", DressType.Shoe)]
    [InlineData("衣", DressType.Error)]
    [InlineData("衣服1", DressType.Error)]
    [InlineData("", DressType.Error)]
    public void A_new_table_knows_the_ten_names_exactly(string name, DressType type)
    {
        // Create hands back a table that already has its ten rows. Lookup needs the whole name: 衣
        // is shorter and 衣服1 longer than the known 衣服, and both give Error.
        var table = DressAsset.Create<DressTypeCorrespondence>();
        Assert.Equal(10, table.dataList.Count);
        Assert.Equal(type, table.GetDress(name));
        Assert.Equal(10, table.GetAllRelationship().Count);
    }

    [Fact]
    public void A_table_with_rows_of_its_own_keeps_them_when_enabled()
    {
        var table = new DressTypeCorrespondence { dataList = [new(DressType.Other1, "帽子")] };
        // Called by hand on a list with one row. OnEnable must leave a filled list alone, or
        // Single would meet the default rows as well.
        table.OnEnable();
        Assert.Equal(DressType.Other1, Assert.Single(table.dataList).dressType);
    }

    [Fact]
    public void A_name_in_two_rows_is_reported_once_per_duplicate_and_keeps_the_first_rows_type()
    {
        using var host = GameHost.Start();
        // Three rows hold six names, and 上衣 is in all three, so four different keys remain. The
        // first row claims 上衣 for Coat, and the two later rows are each reported.
        var table = new DressTypeCorrespondence
        {
            dataList = [new(DressType.Coat, "衣服", "上衣"), new(DressType.Hair, "头发", "上衣"), new(DressType.Pants, "上衣", "裤子")],
        };
        var result = table.GetAllRelationship();
        Assert.Equal(4, result.Count);
        Assert.Equal(DressType.Coat, result["上衣"]);
        // Both lines name Coat as dressType1 because each duplicate is compared with the entry
        // kept, not with the duplicate before it.
        Assert.Equal(
            ["定义错误，有重复的customName:上衣,dressType1:Coat,dressType2:Hair", "定义错误，有重复的customName:上衣,dressType1:Coat,dressType2:Pants"],
            host.Log.Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Text));
        // Built again from scratch, not on top of the last one.
        Assert.Equal(4, table.GetAllRelationship().Count);
    }

    // ---------------------------------------------------------------- the scan

    static (HeadlessHost Host, T Tool) Tree<T>(Action<Node> build) where T : DressUpScanner
    {
        // The host is returned running, and the caller must dispose it: the tool lives in its
        // scene and the tests read its log.
        var host = GameHost.Start();
        T tool = null!;
        host.LoadScene("tree", () =>
        {
            var root = Ui.Canvas("Canvas").Child("DressUp");
            build(root);
            // Added after build has run, so the whole tree is there before the tool gets its first
            // step.
            tool = root.AddComponent<T>();
        });
        host.Step();
        return (host, tool);
    }

    /// <summary>
    /// 耳环头发 and 头发耳环 both give Earring, so the order of the table decides, not the place in the
    /// object's name. The prefix must stand at the very start and in the same case, which is why
    /// class1_ and x_Class1_ find nothing.
    /// </summary>
    [Theory]
    [InlineData(typeof(DressUpSystemCreate), "Class1_耳环头发", DressType.Earring)]
    [InlineData(typeof(MyDressUpManager), "Class1_头发耳环", DressType.Earring)]
    [InlineData(typeof(DressUpSystemCreate), "Class1_长头发", DressType.Hair)]
    [InlineData(typeof(MyDressUpManager), "Class1_帽子", DressType.Error)]
    [InlineData(typeof(DressUpSystemCreate), "class1_头发", DressType.Error)]
    [InlineData(typeof(MyDressUpManager), "x_Class1_头发", DressType.Error)]
    public void A_category_object_takes_the_first_table_name_its_name_contains(Type tool, string name, DressType type)
    {
        var (host, scanner) = tool == typeof(MyDressUpManager)
            ? Scan<MyDressUpManager>(name)
            : Scan<DressUpSystemCreate>(name);
        using var _ = host;
        scanner.SetFilePath();
        // A name that matches nothing adds no package; the list is made but stays empty, with no
        // Error entry in it.
        if (type == DressType.Error) Assert.Empty(scanner.typePackageList!);
        else Assert.Equal((type, name), (Assert.Single(scanner.typePackageList!).dressType, scanner.typePackageList![0].spriteTran!.Name));
    }

    /// <summary>
    /// Returns the tool as its base type, so that the caller can choose between two tool types in
    /// one expression.
    /// </summary>
    static (HeadlessHost, DressUpScanner) Scan<T>(string name) where T : DressUpScanner
    {
        // The object sits one level below a plain parent, so the scan must look deeper than the
        // root's own children.
        var (host, tool) = Tree<T>(root => root.Child("buttons").Child(name));
        return (host, tool);
    }

    [Fact]
    public void A_worn_part_parent_of_a_type_without_an_icon_parent_is_logged_and_skipped()
    {
        var (host, tool) = Tree<DressUpSystemCreate>(root =>
        {
            root.Child("Class2_衣服");
            var model = root.Child("model");
            model.Child("Entity1_衣服");
            model.Child("Entity2_衣服");
            model.Child("Entity1_鞋");
            model.Child("Entity3_鞋");
            model.Child("Entity1_没有");
        });
        using var _ = host;
        tool.SetFilePath();
        var coat = Assert.Single(tool.PackageList!);
        // The digit after Entity picks the slot, and the slot without an object stays null.
        Assert.Equal(("Class2_衣服", "Entity1_衣服", "Entity2_衣服"), (coat.iconPackage!.Name, coat.prefab1Package!.Name, coat.prefab2Package!.Name));
        Assert.Null(coat.prefab3Package);
        Assert.Equal(2, host.Log.Count(DressUpScanner.NoPackage + "Shoe"));
        // The total is also two, so both lines are the shoe's: 没有, which is not in the table, is
        // passed over without a line of this kind.
        Assert.Equal(2, host.Log.Lines.Count(static l => l.Text.StartsWith(DressUpScanner.NoPackage, StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_table_set_or_in_the_resources_the_scan_stops_with_an_error()
    {
        var (host, tool) = Tree<MyDressUpManager>(static root => root.Child("Class1_衣服"));
        using var _ = host;
        // True shows the table was there until now, so the error below comes from its absence.
        Assert.True(DressDataResources.Current.Remove(DressDataResources.CorrespondenceBase));
        tool.SetFilePath();
        Assert.Equal(1, host.Log.Count(DressUpScanner.NoCorrespondence));
        // The scan gives up before it makes the list, which stays null rather than empty.
        Assert.Null(tool.typePackageList);

        // A table set by hand does without the resources.
        tool.correspondence = new DressTypeCorrespondence { dataList = [new(DressType.Other2, "衣服")] };
        tool.SetFilePath();
        // The default table gives Coat for 衣服, so Other2 shows that the table set by hand was the
        // one read.
        Assert.Equal(DressType.Other2, Assert.Single(tool.typePackageList!).dressType);
    }

    [Fact]
    public void The_scan_finds_the_root_first_then_the_children_depth_first()
    {
        using var host = GameHost.Start();
        var root = new Node("Class1_a");
        var x = new Node("x", root);
        new Node("Class1_c", x);
        new Node("Class1_b", root);
        new Node("class1_d", root);
        var found = new List<Node>();
        // x does not match but is still entered, so its child Class1_c comes before Class1_b, the
        // root's next child. The lower-case class1_d is left out.
        DressUpScanner.FindAllChildTransform(root, DressUpScanner.Class1Prefix, found);
        Assert.Equal(["Class1_a", "Class1_c", "Class1_b"], found.Select(static n => n.Name));
    }

    // ---------------------------------------------------------------- the builder

    // A coat with three items under two parents, hair with two under one; the categories as buttons.
    static (HeadlessHost Host, DressUpSystemCreate Tool) Dressable()
    {
        var (host, tool) = Tree<DressUpSystemCreate>(static root =>
        {
            root.Child("Class1_衣服");
            root.Child("Class1_头发");
            foreach (var (kind, count) in new[] { ("衣服", 3), ("头发", 2) })
            {
                var icons = root.Child("Class2_" + kind);
                for (int i = 0; i < count; i++) icons.Child("icon" + i);
            }
            foreach (var name in new[] { "Entity1_衣服", "Entity2_衣服", "Entity1_头发" })
            {
                var parts = root.Child(name);
                // The same ids 0 to 2 are used under each parent, so parts of one item under two
                // parents share an id.
                for (int i = 0; i < 3; i++) parts.Child("part" + i).AddComponent<DataInt>().TypeId = i;
            }
        });
        // Fills PackageList and typePackageList, which the builder tests read directly.
        tool.SetFilePath();
        return (host, tool);
    }

    [Fact]
    public void The_data_lists_the_model_manager_and_the_default_model_come_from_the_scan()
    {
        var (host, tool) = Dressable();
        using var _ = host;
        tool.CreateData();
        // Other log lines may come in between; only these three, and their order, are fixed.
        Assert.Equal(["Start CreateDressClass1Data", "Start CreateDressClass2Data", "Finish"], host.Log.Lines.Select(static l => l.Text).Where(static t => t.StartsWith("Start", StringComparison.Ordinal) || t == "Finish"));
        // CreateData makes both assets but leaves them without entries.
        Assert.Equal(0, tool.dressClass1Data!.GetDataCount());
        Assert.Equal(0, tool.dressClass2Data!.GetDataCount());

        // The item data is put together here, one package at a time, in the order of the scan;
        // that is why item 0 is the coat.
        tool.dressData = DressAsset.Create<DressData>();
        foreach (var package in tool.PackageList!)
            tool.dressData.AddItem(tool.CreateDataList(package.dressType, package.iconPackage, package.prefab1Package, package.prefab2Package));
        var coats = tool.dressData.GetItem(0);
        Assert.Equal(DressType.Coat, coats.type);
        // Two parents with three parts each give three items, not six.
        Assert.Equal([0, 1, 2], coats.dressItems.Select(static d => d.id));
        Assert.All(coats.dressItems, static d => Assert.Null(d.iconPrefab));
        // Data already set is handed back as it is, not replaced by a new asset.
        Assert.Same(tool.dressData, tool.CreateMainData());

        var manager = tool.CreateModelManager(tool.dressData);
        Assert.Same(tool.GetComponent<DressModelManager>(), manager);
        Assert.Equal([DressType.Coat, DressType.Hair], manager.entityPaths!.Select(static e => e.dressType));
        Assert.Equal("Entity2_衣服", manager.entityPaths![0].transform2!.Name);

        tool.SetDefaultModel();
        var root = tool.Node;
        // Both coat parents are checked, as an item spread over two parents must show the same
        // part under each.
        foreach (var parent in new[] { "Entity1_衣服", "Entity2_衣服", "Entity1_头发" })
            Assert.Equal(["part0"], root.FindChild(parent)!.Children.Where(static c => c.ActiveSelf).Select(static c => c.Name));
    }

    [Fact]
    public void Without_a_path_no_assets_are_made()
    {
        var (host, tool) = Dressable();
        using var _ = host;
        // The scan has already succeeded, so the empty path alone stops CreateData, which logs a
        // line and makes no asset.
        tool.path = "";
        tool.CreateData();
        Assert.True(host.Log.Contains("Path is empty"));
        Assert.Null(tool.dressClass1Data);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_lists_and_buttons_go_in_as_the_switches_say(bool list1, bool buttons)
    {
        var (host, tool) = Dressable();
        using var _ = host;
        // Both switches are set ahead of CreateData and AddUI, so that whichever call reads them
        // sees the case's values.
        tool.CreateList1 = list1;
        tool.CreateAllButton1 = buttons;
        tool.CreateData();
        tool.dressData = DressAsset.Create<DressData>();
        tool.AddUI();

        var categories = tool.GetComponentInChildren<DressClass1Manager>(includeInactive: true);
        Assert.Equal(list1, categories is not null);
        if (categories is not null)
        {
            Assert.Same(tool.dressClass1Data, categories.dressClass1Data);
            Assert.NotNull(categories.btnPrefab!.GetComponent<Class1Btn>());
        }
        // Without the buttons switch the category objects must carry no Class1Btn data: the
        // null-conditional chain then gives null, which is what is expected.
        foreach (var package in tool.typePackageList!)
            Assert.Equal(buttons ? package.dressType : null, package.spriteTran!.GetComponent<Class1Btn>()?.data?.type);
        // Not tied to either switch: the item list must be there in all three cases.
        var items = tool.GetComponentInChildren<DressClass2Manager>(includeInactive: true)!;
        Assert.Same(tool.dressClass2Data, items.dressClass2Data);
        Assert.Same(tool.dressData, items.dressData);
        Assert.NotNull(items.btnPrefab!.GetComponent<Class2GridAdapterItem>());
        // This test never calls CreateModelManager itself, yet by now the manager must be on the
        // tool and hold the same data.
        Assert.Same(tool.dressData, tool.GetComponent<DressModelManager>()!.dressData);
    }
}
