using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A dot-to-dot line: numbered points lie along a filled line picture; the tool reaches them in order, each one
/// bursting, filling the line up to it and moving the ring on to the next. The last point completes the line.
/// </summary>
public abstract class DragDrawLineBase : Component
{
    public const float FillTime = 0.2f;

    public Image? lineImg;
    public int count;
    public int pointCount = 5;
    public DragItem? dragItem;
    public DrawPointAnim[] drawPointAnims = [];
    public Node? liZiPrefab;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        drawPointAnims = [.. Node.GetComponentsInChildren<DrawPointAnim>()];
        pointCount = drawPointAnims.Length;
        for (int i = 0; i < drawPointAnims.Length; i++) drawPointAnims[i].SetNum(i + 1);
        if (lineImg is not null) lineImg.FillAmount = 0f;
    }

    public void Play()
    {
        count = 0;
        if (drawPointAnims.Length == 0)
        {
            Finish();
            return;
        }
        foreach (var point in drawPointAnims) point.Show();
        ShowGuide();
        if (dragItem is null) return;
        dragItem.ChangeTarget(GetPosArray());
        PrepareTool(dragItem);
        dragItem.Play();
    }

    /// <summary>What a member does to the tool before arming it.</summary>
    protected abstract void PrepareTool(DragItem tool);

    public void DrawPoint()
    {
        if (count >= drawPointAnims.Length) return;
        var point = drawPointAnims[count];
        point.HideGuide();
        if (liZiPrefab.IsAlive() && Node.Parent is { } parent)
        {
            var burst = GameObjectTools.CreateEntity(liZiPrefab, parent);
            burst.SetActive(true);
            burst.Position = point.Node.Position;
            burst.GetComponentInChildren<ParticleEmitter>()?.Play();
        }
        // A line of one point is complete at its only point: it fills all at once.
        float fill = pointCount > 1 ? count / (float)(pointCount - 1) : 1f;
        lineImg?.FillTo(fill, FillTime);
        count++;
        if (!IsFinish()) ShowGuide();
        else Finish();
    }

    public bool IsFinish() => count >= drawPointAnims.Length;

    public void Finish()
    {
        if (lineImg is not null) ParticleManager.SmallSuccess(lineImg.Node);
        MyPlaySound.SmallSuccess();
        foreach (var point in drawPointAnims) point.Hide();
        finEvent.Invoke();
    }

    public void ShowGuide()
    {
        if (count < drawPointAnims.Length) drawPointAnims[count].ShowGuide();
    }

    public void HideGuide()
    {
        if (count < drawPointAnims.Length) drawPointAnims[count].HideGuide();
    }

    /// <summary>The line's direct children, in order: its points.</summary>
    public Node[] GetPosArray()
    {
        var children = Node.Children;
        var result = new Node[children.Count];
        for (int i = 0; i < result.Length; i++) result[i] = children[i];
        return result;
    }
}
