using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A tab menu over option lists: tab i shows its selected look and opens list i on top, which jumps to its start
/// and, 0.8 s later, glides to its end as a hint that it scrolls; the other lists close.
/// </summary>
public sealed class LinkMenuCtrl : Component
{
    public Button[] class1Items = [];
    public Node[] class1ItemSelecteds = [];
    public Node[] class1ItemUnSelecteds = [];
    public ViewItemDisplay[] class2Items = [];
    public bool isItemShowing;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        for (int i = 0; i < class1Items.Length; i++)
        {
            int index = i;
            class1Items[i].OnClick.AddListener(() => BtnClick(index));
        }
    }

    public void Play() { }

    public void BtnClick(int index)
    {
        for (int i = 0; i < class1Items.Length; i++)
        {
            if (i < class1ItemSelecteds.Length) class1ItemSelecteds[i]?.SetActive(i == index);
            if (i < class1ItemUnSelecteds.Length) class1ItemUnSelecteds[i]?.SetActive(i != index);
        }
        for (int i = 0; i < class2Items.Length; i++)
        {
            var list = class2Items[i];
            if (!list.IsAlive()) continue;
            if (i != index)
            {
                list.Hide(true);
                continue;
            }
            list.Node.SetAsLastSibling();
            list.Show(true);
            // The list may carry its options component itself or on the scroll view inside its panel.
            var options = list.GetComponentInChildren<ScrollViewWithDressUpBtn>();
            if (options is null) continue;
            options.ToLeftImmediate();
            MyDelayInvoke.Run(0.8f, options.ToRight);
        }
        isItemShowing = true;
    }

    public void Show() => GetComponent<ViewItemDisplay>()?.Show();

    public void Hide()
    {
        foreach (var list in class2Items)
            if (list.IsAlive()) list.Hide(true);
        MyDelayInvoke.Run(0.5f, () => GetComponent<ViewItemDisplay>()?.Hide());
    }

    public void Finish() => finEvent.Invoke();
}
