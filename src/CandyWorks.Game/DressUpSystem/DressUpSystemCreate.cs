using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The dress-up set-up: after the scan (<see cref="DressUpScanner.SetFilePath"/>) it makes the data lists, gives its
/// object the model manager over the worn-part parents and puts the category and item lists under it. The steps that
/// would write templates to disk do nothing in the game.
/// </summary>
public sealed class DressUpSystemCreate : DressUpScanner
{
    public string path = "Assets/DressUpSystem/TempPath/Resources/DressUpData";
    public bool CreateList1;
    public bool CreateAllButton1 = true;
    [SceneOptional] public DressData? dressData;
    [SceneOptional] public DressClass1Data? dressClass1Data;
    [SceneOptional] public DressClass2Data? dressClass2Data;

    protected override void OnStart() => Log.Info("DressUpSystemCreate on " + Node.Name);

    /// <summary>New, empty category and item assets.</summary>
    public void CreateData()
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Info("Path is empty");
            return;
        }
        Log.Info("Start CreateDressClass1Data");
        dressClass1Data = DressAsset.Create<DressClass1Data>();
        Log.Info("Start CreateDressClass2Data");
        dressClass2Data = DressAsset.Create<DressClass2Data>();
        Log.Info("Finish");
    }

    public DressData? CreateMainData() => dressData;

    /// <summary>A list of the type with one item per child of the icon parent, numbered from 0; its templates stay empty.</summary>
    public DressDataList CreateDataList(DressType type, Node? iconParent, Node? prefab1Parent = null, Node? prefab2Parent = null, Node? prefab3Parent = null)
    {
        var list = new DressDataList { type = type };
        int count = iconParent.IsAlive() ? iconParent.ChildCount : 0;
        for (int i = 0; i < count; i++) list.dressItems.Add(new DressDataItem { id = i });
        return list;
    }

    public void AddUI()
    {
        CreateModelManager(dressData);
        AddList(dressData, dressClass2Data);
    }

    /// <summary>The model manager on this object, with one path per package in package order.</summary>
    public DressModelManager CreateModelManager(DressData? data)
    {
        var manager = GetOrAddComponent<DressModelManager>();
        var paths = new List<DressModelManager.EntityPath>();
        foreach (var package in PackageList ?? [])
            paths.Add(new DressModelManager.EntityPath
            {
                dressType = package.dressType,
                transform1 = package.prefab1Package,
                transform2 = package.prefab2Package,
                transform3 = package.prefab3Package,
            });
        manager.entityPaths = paths;
        manager.dressData = data;
        return manager;
    }

    public void AddList(DressData? data, DressClass2Data? class2Data)
    {
        if (CreateList1 && GameObjectTools.CreateEntity(DressUpListTemplates.Class1List, Node) is { } list1 &&
            list1.GetComponentInChildren<DressClass1Manager>(includeInactive: true) is { } categories)
        {
            categories.dressClass1Data = dressClass1Data;
            categories.btnPrefab = DressUpListTemplates.HiddenCopy(DressUpListTemplates.Class1Btn, list1);
        }
        if (CreateAllButton1)
            foreach (var package in typePackageList ?? [])
                if (package.spriteTran.IsAlive())
                    package.spriteTran.GetOrAddComponent<Class1Btn>().SetData(new DressClass1 { type = package.dressType });
        if (GameObjectTools.CreateEntity(DressUpListTemplates.Class2List, Node) is { } list2 &&
            list2.GetComponentInChildren<DressClass2Manager>(includeInactive: true) is { } items)
        {
            items.dressClass2Data = class2Data;
            items.dressData = data;
            items.btnPrefab = DressUpListTemplates.HiddenCopy(DressUpListTemplates.Class2Btn, list2);
        }
    }

    /// <summary>Dresses the model in the first item of every list that has items.</summary>
    public void SetDefaultModel()
    {
        var manager = GetComponent<DressModelManager>();
        if (manager is null || dressData?.dataList is not { } lists) return;
        foreach (var list in lists)
            if (list.dressItems.Count > 0) manager.ChangeDressUpItem(list.type, 0, false);
    }

    public void SetRandomModel() { }

    public void DisableGameObject(Node? go) => GameObjectTools.SetActive(go, false);

    // Writing templates to disk is editor work.
    public Node? CreatePrefab(Node? source) => null;

    public Node? CreateEntityPrefab(Node? source) => null;

    public Node? CreateClass1IconPrefab(Node? source) => null;
}
