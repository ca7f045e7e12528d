using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The category list: fills its grid from the category asset shortly after it starts and shows it off once.</summary>
public sealed class DressClass1Manager : Component
{
    public const string DataMissing = "data is null!";

    [SceneOptional] public DressClass1Data? dressClass1Data;
    /// <summary>The category-button template <see cref="AddBtn"/> makes buttons from.</summary>
    [SceneOptional] public Node? btnPrefab;
    public List1GridAdapter? gridAdapter;

    protected override void OnStart() => Invoke(nameof(DisplayInit), 0.1f);

    public void DisplayInit()
    {
        if (dressClass1Data is null)
        {
            Log.Error(DataMissing);
            return;
        }
        gridAdapter?.SetItems(dressClass1Data.dataList ?? []);
        ToBottomShow();
    }

    public void ToBottomShow() => gridAdapter?.ScrollTo(gridAdapter.ItemCount - 1);

    /// <summary>Jumps to the last category, then glides back to the first over a second.</summary>
    public void ShowAllItem()
    {
        ToBottomShow();
        Invoke(nameof(ToTopShow), 0.1f);
    }

    public void ToTopShow() => gridAdapter?.SmoothScrollTo(0, 1f);

    public void SelectDefaultType()
    {
        if (dressClass1Data is { } data && data.GetDataCount() > 0) gridAdapter?.ClickDefaultBtn();
    }

    public void AddBtn(DressClass1 record)
    {
        if (!btnPrefab.IsAlive()) return;
        var btn = GameObjectTools.CreateEntity(btnPrefab, Node);
        btn.GetOrAddComponent<Class1Btn>().SetData(record);
    }
}
