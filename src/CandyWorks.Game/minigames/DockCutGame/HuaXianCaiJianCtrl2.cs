/*
 * Leads one tool through the cutting lines: Play makes the lines' nodes its targets, and its
 * finEvent ends the set through Finish. When a line is cut, its animEvent runs PlayPath, which
 * swaps the tool for that line's moving path until PathTime has passed. The set stays hidden from
 * OnCreate until Play, and Finish leaves it showing.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Drives a set of dock-and-cut lines with one tool; each finished line plays its own move path while the tool
/// is hidden for <see cref="PathTime"/>, and the tool's finish (no line left) finishes the set.
/// </summary>
public sealed class HuaXianCaiJianCtrl2 : Component
{
    public const float PathTime = 1f;

    public HuaXianCaiJianAnim[] huaXianCaiJianAnims = [];
    public UIMovePath[] uIMovePaths = [];
    public DragItem? dragItem;
    public readonly GameEvent finEvent = new();

    protected override void OnCreate() => SetShown(false);

    protected override void OnStart()
    {
        foreach (var path in uIMovePaths) path.Node.SetActive(false);
        for (int i = 0; i < huaXianCaiJianAnims.Length; i++)
        {
            var step = huaXianCaiJianAnims[i];
            // The line lets the tool go animTime after animEvent, so this wait has to match the
            // time PlayPath keeps the tool hidden.
            step.animTime = PathTime;
            // With fewer paths than lines, the extra lines get null: the tool still hides for
            // PathTime, but nothing slides.
            var path = i < uIMovePaths.Length ? uIMovePaths[i] : null;
            step.animEvent.AddListener(() => PlayPath(path));
        }
    }

    void PlayPath(UIMovePath? path)
    {
        if (path is not null)
        {
            path.Node.SetActive(true);
            path.Move();
        }
        if (dragItem is null) return;
        var tool = dragItem.Node;
        MyUGUI.FadeImmediate(tool, 0f);
        tool.SetActive(false);
        MyDelayInvoke.Run(PathTime, () =>
        {
            // The tool or the path may be gone by the time the delay ends, so each is checked
            // separately.
            if (tool.IsAlive())
            {
                tool.SetActive(true);
                MyUGUI.FadeImmediate(tool, 1f);
            }
            if (path.IsAlive()) path!.Node.SetActive(false);
        });
    }

    public void Play()
    {
        SetShown(true);
        if (dragItem is null) return;
        var steps = new Node[huaXianCaiJianAnims.Length];
        for (int i = 0; i < steps.Length; i++) steps[i] = huaXianCaiJianAnims[i].Node;
        dragItem.ChangeTarget(steps);
        // Stops Finish from being added twice when Play runs again. It also drops other runtime
        // listeners, so add those after Play.
        dragItem.finEvent.ClearRuntimeListeners();
        dragItem.finEvent.AddListener(Finish);
        dragItem.Play();
    }

    public void Finish() => finEvent.Invoke();

    void SetShown(bool shown)
    {
        var group = GetOrAddComponent<CanvasGroup>();
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }
}
