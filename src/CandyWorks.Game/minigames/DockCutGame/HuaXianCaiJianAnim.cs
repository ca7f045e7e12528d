using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One line of a dock-and-cut: the tool dropped on the line's start docks in <see cref="slot"/>, and the same press
/// carries <see cref="dragItem2"/>, which the player pulls to the line's end. Letting go for longer than
/// <see cref="CancelDelay"/> cancels the cut: the tool flies home, the cutting item is back at once, and the line can
/// be tried again. At the end the cut shows and, <see cref="animTime"/> later, the tool goes on to the next line.
/// </summary>
public sealed class HuaXianCaiJianAnim : DragItemAnimLauncher
{
    public const float CancelDelay = 0.25f;
    public const float DockTime = 0.01f;

    public Node? slot;
    public DragItem? dragItem2;
    // The docked tool, set by the dock.
    [NotSerialized] public Node? target;
    public float animTime = 1f;
    public Node? line;
    public Node? displayImg;
    public readonly GameEvent animEvent = new();
    public float mouseButtonUpTime;
    public bool isPlaying;
    public bool isFinish;

    readonly Action startCut;
    readonly Action release;

    public HuaXianCaiJianAnim()
    {
        startCut = StartCut;
        release = Release;
    }

    protected override void OnStart()
    {
        dragItem2?.GetComponent<DragItemTrigger1Time>()?.triggerEvent.AddListener(AnimFinish);
        MyUGUI.FadeImmediate(line, 0f);
        MyUGUI.FadeImmediate(displayImg, 0f);
    }

    /// <summary>The dock: the tool settles in the slot and the press goes on with the cutting item.</summary>
    public override void AnimPlay(Node targetGO)
    {
        MyUGUI.FadeImmediate(line, 1f);
        base.AnimPlay(targetGO);
        target = targetGO;
        target.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        var canvas = target.GetComponent<Canvas>();
        if (canvas is not null) canvas.OverrideSorting = true;
        target.SetParent(slot!, keepWorld: true);
        target.MoveLocalTo(System.Numerics.Vector3.Zero, DockTime);
        target.TurnTo(System.Numerics.Vector3.Zero, DockTime);
        MyDelayInvoke.Run(DockTime, startCut);
    }

    void StartCut()
    {
        if (!this.IsAlive() || dragItem2 is null) return;
        isPlaying = true;
        dragItem2.Play();
        dragItem2.DragStart();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || isFinish) return;
        var input = Runtime.Input;
        if (input.PointerReleasedThisFrame) mouseButtonUpTime = GameTime.Now;
        if (input.PointerHeld) return;
        // Once the cutting item has reached the end its drop is under way, and a hand let go then finishes the cut.
        if (dragItem2 is not null && dragItem2.isInAction) return;
        if (GameTime.Now > mouseButtonUpTime + CancelDelay) AnimCancel();
    }

    public void AnimCancel()
    {
        if (!isPlaying) return;
        MyUGUI.FadeImmediate(line, 0f);
        if (target is not null)
        {
            var tool = target.GetComponent<DragItem>();
            target.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
            if (tool is not null)
            {
                tool.targetTrans.Remove(Node);
                tool.targetTrans.Insert(0, Node);
                // The tool's home is a place under its own parent, not under the slot it docked in.
                ReturnUnderOwnParent(tool);
                tool.BackHome();
            }
        }
        if (dragItem2 is not null)
        {
            dragItem2.BackHomeImmediate();
            dragItem2.GetOrAddComponent<CanvasGroup>(enable: true).BlocksRaycasts = false;
        }
        isPlaying = false;
    }

    /// <summary>The cutting item reached the line's end.</summary>
    public void AnimFinish()
    {
        isPlaying = false;
        MyUGUI.FadeImmediate(displayImg, 1f);
        MyUGUI.FadeImmediate(line, 0f);
        MyUGUI.FadeImmediate(slot, 0f);
        animEvent.Invoke();
        MyDelayInvoke.Run(animTime, release);
    }

    void Release()
    {
        if (!this.IsAlive() || target is null) return;
        target.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
        var tool = target.GetComponent<DragItem>();
        if (tool is not null)
        {
            ReturnUnderOwnParent(tool);
            tool.ContinueCtrl();
        }
        finEvent.Invoke();
    }

    static void ReturnUnderOwnParent(DragItem tool)
    {
        if (tool.oldParent.IsAlive() && tool.Node.Parent != tool.oldParent) tool.Node.SetParent(tool.oldParent!, keepWorld: true);
    }

    public void Play() { }
}
