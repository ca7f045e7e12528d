using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the screw steps share: the tool snapping onto the screw, the rub control that turns it (ticks at most
/// every half second), the top view spinning, and the tool handed back when the screw is done.
/// </summary>
public abstract class ScrewStep : DragItemAnimLauncher
{
    public const float TickInterval = 0.5f;
    public const float SnapTime = 0.2f;

    public Node? luoSiFuShi;
    /// <summary>The rub that turns the screw; the screwdriver steps that trace an arrow go without.</summary>
    [SceneOptional] public RotatingTouchControl? rotatingTouchControl;
    /// <summary>The tool on the screw, while it is there.</summary>
    [SceneOptional] public Node? target;

    /// <summary>The screw is done; later completions change nothing.</summary>
    protected bool done;

    protected override void OnStart()
    {
        MyUGUI.FadeWithRay(rotatingTouchControl, 0f, 0f);
        rotatingTouchControl?.ValueChangeEvent.AddListener(HandleQuarnAction);
    }

    /// <summary>Does nothing.</summary>
    public void Play() { }

    public abstract void HandleQuarnAction(float value);

    /// <summary>A tick of the rub, at most every half second, and at once when the screw is done.</summary>
    protected bool TickPasses(float value) => value >= 1f || LimitExec.Instance.IsUsable("HandleQuarnAction", TickInterval, this);

    /// <summary>The tool goes onto the slot (its own sorting, so it draws over the screw); the rub control comes 0.2 s later.</summary>
    protected void SnapTool(Node? tool, Node? slot)
    {
        target = tool;
        done = false;
        if (tool.IsAlive() && slot.IsAlive())
        {
            tool.GetOrAddComponent<Canvas>().OverrideSorting = true;
            tool.SetParent(slot, true);
            tool.MoveLocalTo(Vector3.Zero, SnapTime);
        }
        MyDelayInvoke.Run(SnapTime, Snapped);
    }

    protected virtual void Snapped()
    {
        if (!rotatingTouchControl.IsAlive()) return;
        MyUGUI.FadeWithRay(rotatingTouchControl, 1f, 0.5f);
        rotatingTouchControl.GetOrAddComponent<GraphicRaycaster>();
    }

    /// <summary>The top view turns on by half a turn, the ratchet clicks.</summary>
    protected void SpinTop(float degrees)
    {
        if (luoSiFuShi.IsAlive()) luoSiFuShi.TurnBy(new Vector3(0f, 0f, degrees), TickInterval).WithEase(Ease.Linear);
        MyPlaySound.Play("转螺丝");
    }

    /// <summary>The arrow traced: two full turns of the top view in 2 s, the ratchet every half second.</summary>
    protected void SpinTopTwice()
    {
        MyUGUI.Rotate(luoSiFuShi, new Vector3(0f, 0f, 720f), 2f);
        for (int i = 0; i < 4; i++) MyPlaySound.Play("转螺丝", 0.5f * i);
    }

    protected void ToolAlpha(float alpha)
    {
        if (target.IsAlive()) MyUGUI.FadeImmediate(target, alpha);
    }

    /// <summary>The tool goes back under its home parent (it was put on the slot) and its detector carries on.</summary>
    protected void HandBack()
    {
        var item = target?.GetComponent<DragItem>();
        if (item is null) return;
        if (item.oldParent.IsAlive() && item.Node.Parent != item.oldParent) item.Node.SetParent(item.oldParent, true);
        item.ContinueCtrl();
    }

    protected void HideStep() => GetComponent<ViewItemDisplay>()?.Hide();

    /// <summary>Marks the screw done; false when it already was.</summary>
    protected bool MarkDone()
    {
        if (done) return false;
        done = true;
        return true;
    }
}
