/*
 * Runs one cut, from the drag over the dots to the finished event. OnStart takes the ends of the
 * cut from the children of pointParent and hangs DragEnd on the last point's launcher, so the
 * children must stand in cutting order. Play hands those points to the drag tool as its targets.
 * When the last point's launcher fires, DragEnd swaps the tool for the sliding scissors, times the
 * snips and raises finEvent.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A cut along a row of points: the player drags the scissors over the points in order; at the last one the
/// scissors slide from the first point to the last, snipping twice a second, and the cut is done.
/// </summary>
public sealed class DrawLineAndScissorsGame : Component
{
    public const float SnipInterval = 0.5f;

    public Node? pointParent;
    public DragItem? jianDaoDragItem;
    public Node? startPos;
    public Node? endPos;
    public Node? jianDaoMoveSlot;
    public JianDaoCtrl? jianDaoCtrl;
    public float animTime = 2f;
    public readonly GameEvent finEvent = new();

    /// <summary>
    /// The tool of the current run, set by Play and hidden and shown again by DragEnd; null until
    /// the first Play.
    /// </summary>
    DragItem? tool;

    protected override void OnCreate() => MyUGUI.FadeImmediate(jianDaoMoveSlot, 0f);

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(jianDaoMoveSlot, 0f);
        // With fewer than two points, startPos and endPos keep whatever was assigned beforehand.
        if (pointParent is null || pointParent.Children.Count < 2) Log.Info("节点数量太少");
        else
        {
            startPos = pointParent.Children[0];
            endPos = pointParent.Children[^1];
        }
        var last = endPos?.GetComponent<DragItemAnimLauncher>();
        if (last is null) return;
        // Clearing first leaves DragEnd as the one runtime listener, so one drag starts one cut;
        // listeners added at run time before this point are dropped too.
        last.finEvent.ClearRuntimeListeners();
        last.finEvent.AddListener(DragEnd);
    }

    public void Play()
    {
        if (jianDaoDragItem is null)
        {
            Log.Error("jianDao is null");
            return;
        }
        Play(jianDaoDragItem);
    }

    public void Play(DragItem item)
    {
        tool = item;
        if (pointParent is not null)
        {
            var points = new Node[pointParent.Children.Count];
            for (int i = 0; i < points.Length; i++) points[i] = pointParent.Children[i];
            item.ChangeTarget(points);
        }
        item.Play();
        if (GetComponent<ViewItemDisplay>() is { isShowing: false } display) display.Show();
        startPos?.GetComponentInChildren<UIScaleAnim>()?.Play();
    }

    public void DragEnd()
    {
        // The delayed callback below must show the same tool that was hidden here, even if Play
        // has put another in the field meanwhile.
        var item = tool;
        // Without a slide the end comes at once: finEvent is raised before DragEnd returns.
        if (animTime <= 0f)
        {
            ParticleManager.SmallSuccess(Node);
            MyPlaySound.Play(JianDaoCtrl.SnipSound);
            LevelSteps.SetActive(item?.Node, false);
            LevelSteps.SetActive(item?.Node, true);
            finEvent.Invoke();
            return;
        }
        LevelSteps.SetActive(item?.Node, false);
        if (jianDaoMoveSlot.IsAlive() && startPos.IsAlive() && endPos.IsAlive())
        {
            var slide = jianDaoMoveSlot;
            MyUGUI.FadeImmediate(slide, 1f);
            slide.Position = startPos.Position;
            slide.MoveTo(endPos.Position, animTime).WithEase(Ease.Linear).WhenDone(() => MyUGUI.FadeImmediate(slide, 0f));
        }
        // Two snips per second of slide, rounded: 1.2 s gives 2.4, so 2 snips, at 0 and 0.5 s; 2 s
        // gives 4, the last at 1.5 s.
        int snips = (int)MathF.Round(animTime * 2f, MidpointRounding.AwayFromZero);
        for (int i = 0; i < snips; i++)
        {
            if (i == 0) jianDaoCtrl?.AnimPlay();
            else MyDelayInvoke.Run(i * SnipInterval, () => jianDaoCtrl?.AnimPlay());
        }
        MyDelayInvoke.Run(animTime, () =>
        {
            // The tool is back before finEvent, so a listener can still decide its look, as the
            // scissors scene does by setting its alpha to 0.
            LevelSteps.SetActive(item?.Node, true);
            finEvent.Invoke();
        });
    }

    public void Finish() => finEvent.Invoke();
}
