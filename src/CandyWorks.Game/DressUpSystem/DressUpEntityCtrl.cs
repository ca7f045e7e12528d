using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The control on a worn part of the dress-up model: shows and hides the part through its image display, tells
/// its controller when the part is put on (a part that is rubbed in tells it once the rubbing is done), and says
/// whether the part counts as worn.
/// </summary>
public sealed class DressUpEntityCtrl : Component
{
    static readonly string[] GroupTokens = ["qunzi", "sy", "xy"];

    /// <summary>The object that holds the controller.</summary>
    public Node? modelManager;

    public bool isImageChange => GetComponent<ImageChange>() is not null;

    DressUpSystemBase? Controller => DressUpSystemBase.Of(modelManager);

    protected override void OnStart() => Init();

    public void Init()
    {
        if (GetComponent<ImageChange>() is { } painter)
            painter.finishMessage = new MyMessage(Node, "ShowParticle", nameof(DressUpEntityCtrl));
    }

    public void Show(bool value)
    {
        var display = GetOrAddComponent<ImageDisplay>();
        if (value)
        {
            if (!isImageChange) Controller?.ShowParticle(Node);
            display.Show();
        }
        else if (Node.ActiveSelf) display.Hide();
    }

    public void ShowImmediate()
    {
        Node.SetActive(true);
        if (GetComponent<ImageChange>() is { } painter)
        {
            painter.Hide2Display = true;
            painter.DisplayOriginColor();
        }
        GetComponent<ImageDisplay>()?.Show();
        GetComponent<ImageChange3>()?.DisplayDef();
    }

    public void Clear()
    {
        if (GetComponent<DressUpDataItem>() is { isClearItem: true })
        {
            ShowImmediate();
            return;
        }
        if (GetComponent<ImageChange>() is { } painter)
        {
            painter.Init();
            if (Node.ActiveSelf && painter.affectImg.IsAlive()) painter.affectImg.Init();
        }
        Node.SetActive(false);
        GetComponent<ImageDisplay>()?.Hide();
    }

    /// <summary>The reveal painter's finish message: the part is fully rubbed in.</summary>
    public void ShowParticle()
    {
        if (!modelManager.IsAlive() || GetComponent<ImageChange>() is not { Hide2Display: true }) return;
        Controller?.ShowParticle(Node);
    }

    /// <summary>
    /// Worn: active itself and, for a part that is rubbed in, fully rubbed in; a part of an exclusive group whose
    /// group is faded out is not worn.
    /// </summary>
    public bool IsShowing()
    {
        if (InFadedGroup()) return false;
        if (!Node.ActiveSelf) return false;
        var painter = GetComponent<ImageChange>();
        return painter is null || (painter.Hide2Display && painter.completion >= 1f);
    }

    bool InFadedGroup()
    {
        bool marked = false;
        foreach (var token in GroupTokens)
            if (Node.Name.Contains(token, StringComparison.Ordinal)) marked = true;
        return marked && Node.Parent?.GetComponent<CanvasGroup>() is { } group && group.Alpha == 0f;
    }

    public void ShowTest() => Show(true);

    public void HideTest() => Show(false);
}
