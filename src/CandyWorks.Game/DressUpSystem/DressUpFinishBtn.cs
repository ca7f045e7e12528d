using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The finish button of a dressing screen: shows itself at the third change, whatever the type, and finishes the screen when tapped.</summary>
public sealed class DressUpFinishBtn : Component
{
    public const int ShowAt = 3;

    public int count;
    public bool isShow;

    DressUpSystemCreate2? controller;
    readonly Action<string, string> changed;

    public DressUpFinishBtn() => changed = HandleQuarnAction;

    protected override void OnStart()
    {
        count = 0;
        isShow = false;
        controller = GetComponentInParent<DressUpSystemCreate2>();
        if (controller is null) return;
        controller.dressUpChangeEvent.AddListener(changed);
        GetOrAddComponent<Button>().OnClick.AddListener(controller.Finish);
    }

    public void HandleQuarnAction(string typeName, string itemName)
    {
        count++;
        if (count < ShowAt || isShow) return;
        isShow = true;
        GetComponent<ViewItemDisplay>()?.Show();
    }
}
