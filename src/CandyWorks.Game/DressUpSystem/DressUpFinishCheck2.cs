using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Offers the finish button of the dressing screen after enough changes of the target types; repeated changes of one type all count.</summary>
public sealed class DressUpFinishCheck2 : Component
{
    public int changeCount = 3;
    public List<string> targetTypeNames = [];
    public int count;

    DressUpSystemCreate2? controller;
    readonly Action<string, string> changed;

    public DressUpFinishCheck2() => changed = HandleQuarnAction;

    protected override void OnStart()
    {
        controller = GetComponent<DressUpSystemCreate2>();
        controller?.dressUpChangeEvent.AddListener(changed);
    }

    public void HandleQuarnAction(string typeName, string itemName)
    {
        if (!targetTypeNames.Contains(typeName)) return;
        count++;
        if (count >= changeCount) controller?.ShowFinishBtn();
    }
}
