using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The item list: on a type event it shows itself and, for a new type, lists that type's items from the assets and
/// shows them off once.
/// </summary>
public sealed class DressClass2Manager : DressUpManagerBase
{
    sealed class State
    {
        public DressClass2Manager? instance;
    }

    /// <summary>The item list made last in this run.</summary>
    public static DressClass2Manager? Instance => Runtime.Current.Service<State>().instance;

    [SceneOptional] public DressClass2Data? dressClass2Data;
    [SceneOptional] public DressData? dressData;
    public DressType dressType = DressType.Error;
    public BasicGridAdapter? gridAdapter;
    /// <summary>The item-button template: the grid's cell template when set.</summary>
    [SceneOptional] public Node? btnPrefab;
    public bool isShow;

    // Scratch list for the items of the type shown; the grid copies it.
    readonly List<DressDataItem> found = [];

    protected override void OnCreate() => Runtime.Service<State>().instance = this;

    protected override void OnStart()
    {
        if (btnPrefab.IsAlive() && gridAdapter.IsAlive()) gridAdapter.cellTemplate = btnPrefab;
    }

    public override void OnDressUpEvent(DressUpEvent e)
    {
        if (e.EventName != DressUpEvent.ChangeTypeName) return;
        Show();
        if (e.dressType == dressType) return;
        dressType = e.dressType;
        Display(dressType);
    }

    public void Display(DressType type)
    {
        if (dressClass2Data is null || dressData is null)
        {
            Log.Error(DressClass1Manager.DataMissing);
            return;
        }
        found.Clear();
        foreach (var entry in dressClass2Data.dataList ?? [])
        {
            if (entry.type != type) continue;
            foreach (var id in entry.dressItems)
                if (dressData.GetItemWithId(dressType, id) is { } item) found.Add(item);
            break;
        }
        gridAdapter?.SetItems(found);
        ShowAllItem();
    }

    /// <summary>Jumps to the last item, then glides back to the first.</summary>
    public void ShowAllItem()
    {
        ToBottom();
        Invoke(nameof(ToTopShow), 0.1f);
    }

    public void ToTopShow() => gridAdapter?.SmoothScrollTo(0, 0.8f, true);

    public void ToBottom() => gridAdapter?.ScrollTo(gridAdapter.ItemCount - 1);

    public void Show()
    {
        if (isShow) return;
        GetComponent<ViewItemDisplay>()?.Show();
        isShow = true;
    }

    public void Hide()
    {
        if (!isShow) return;
        GetComponent<ViewItemDisplay>()?.Hide();
        isShow = false;
    }

    // Hooks for trying the list out in a scene.
    public void Fun1() => Select(DressType.Other1);

    public void Fun2() => Select(DressType.Other2);

    void Select(DressType type)
    {
        dressType = type;
        Display(type);
    }

    public void TestShowAllItem()
    {
        ToBottom();
        Invoke(nameof(TestToTopShow), 0.1f);
    }

    public void TestToTopShow() => gridAdapter?.SmoothScrollTo(0, 6f, true);
}
