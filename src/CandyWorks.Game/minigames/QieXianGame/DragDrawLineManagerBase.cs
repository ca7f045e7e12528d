using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Cut-line tracing: the tool is dragged from point to point in order, a line stretching from the last point
/// reached to the tool. Each point after the first hides the tool while scissors slide along the segment just
/// traced, snipping; when they arrive the segment's piece shows with a small success and the tool comes back at
/// the point. The tool's last point sends it to its slot and ends the game.
/// </summary>
public abstract class DragDrawLineManagerBase : Component
{
    public const float HomeTime = 0.5f;

    public Node[] pointArray = [];
    /// <summary>Piece i shows when the segment from point i to point i + 1 is cut.</summary>
    public Node[] displayArray = [];
    public DrawLineManager? drawLineManager;
    public Node? dragItemSlot;
    public DragItem? dragItem;
    [SceneOptional] public Node? checkPoint;
    public Node? jianDaoMoveSlot;
    public ViewItemDisplay? gongJuView;
    public int index;
    public readonly GameEvent finEvent = new();

    protected readonly Action end;

    protected DragDrawLineManagerBase() => end = End;

    /// <summary>How long the tool is held at every point but the first.</summary>
    protected abstract float Dwell { get; }

    protected abstract float SlideTime { get; }

    protected abstract float RestoreTime { get; }

    /// <summary>The tool is switched off during the slide (else only faded out).</summary>
    protected abstract bool DeactivateTool { get; }

    /// <summary>The snips of one slide, started at its start.</summary>
    protected abstract void Snip();

    protected override void OnStart()
    {
        var points = Node.GetComponentsInChildren<DragDrawLineItemAnim>(includeInactive: true);
        foreach (var p in points) p.animTime = Dwell;
        if (points.Count > 0) points[0].animTime = DragDrawLineItemAnim.FirstDwell;
        LevelSteps.SetActive(jianDaoMoveSlot, false);
        foreach (var piece in displayArray) MyUGUI.FadeImmediate(piece, 0f);
        MyUGUI.FadeImmediate(drawLineManager?.Node, 0f);
    }

    public virtual void Play()
    {
        index = 0;
        if (dragItem is not null)
        {
            dragItem.ChangeTarget(pointArray);
            dragItem.Play();
        }
        if (drawLineManager is not null && pointArray.Length > 0) drawLineManager.startPos = pointArray[0];
        MyUGUI.FadeImmediate(drawLineManager?.Node, 0f);
    }

    /// <summary>A point reached: after the first, the segment up to it is cut.</summary>
    public void AddScore()
    {
        int c = index;
        if (c > 0 && c < pointArray.Length) CutSegment(c);
        index = c + 1;
        if (c >= pointArray.Length) return;
        var point = pointArray[c];
        if (drawLineManager is not null) drawLineManager.startPos = point;
        dragItem?.ChangeParent(point);
        MyUGUI.FadeImmediate(drawLineManager?.Node, 1f);
    }

    void CutSegment(int c)
    {
        var tool = dragItem?.Node;
        if (DeactivateTool) LevelSteps.SetActive(tool, false);
        MyUGUI.FadeImmediate(tool, 0f);
        LevelSteps.SetActive(drawLineManager?.Node, false);
        if (jianDaoMoveSlot.IsAlive())
        {
            jianDaoMoveSlot.SetActive(true);
            jianDaoMoveSlot.Position = pointArray[c - 1].Position;
            jianDaoMoveSlot.MoveTo(pointArray[c].Position, SlideTime).WithEase(Ease.Linear);
        }
        Snip();
        var piece = c - 1 < displayArray.Length ? displayArray[c - 1] : null;
        MyDelayInvoke.Run(RestoreTime, () =>
        {
            LevelSteps.SetActive(tool, true);
            MyUGUI.FadeImmediate(tool, 1f);
            LevelSteps.SetActive(jianDaoMoveSlot, false);
            LevelSteps.SetActive(drawLineManager?.Node, true);
            if (piece.IsAlive()) ParticleManager.SmallSuccess(piece, withSound: true, withDisplay: true);
        });
    }

    /// <summary>The tool has used up its points: it glides to its slot and the game ends.</summary>
    public void End()
    {
        MyUGUI.FadeImmediate(drawLineManager?.Node, 0f);
        if (dragItem is not null && dragItemSlot.IsAlive())
        {
            dragItem.ChangeParent(dragItemSlot);
            dragItem.Node.MoveLocalTo(Vector3.Zero, HomeTime);
            dragItem.defPos = Vector3.Zero;
        }
        gongJuView?.Hide();
        finEvent.Invoke();
    }

    public void Finish() => finEvent.Invoke();
}
