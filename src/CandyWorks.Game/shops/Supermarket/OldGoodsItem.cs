using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A stale goods item to throw away: its picture gets an outline while it can be dragged.</summary>
public class OldGoodsItem : Component
{
    /// <summary>The picture that gets the outline; the first direct child with an image when unset.</summary>
    [SceneOptional] public Node? displayImg;
    public readonly GameEvent finEvent = new();

    OutlineEffect? outline;

    protected override void OnStart() => Outline().Enabled = false;

    public void ShowOutLine() => Outline().Enabled = true;

    OutlineEffect Outline()
    {
        if (outline.IsAlive()) return outline;
        if (!displayImg.IsAlive())
        {
            displayImg = null;
            for (int i = 0; i < Node.ChildCount && displayImg is null; i++)
                if (Node.GetChild(i).GetComponent<Image>() is not null) displayImg = Node.GetChild(i);
        }
        outline = (displayImg ?? Node).GetOrAddComponent<OutlineEffect>();
        return outline;
    }

    public void Finish() => finEvent.Invoke();
}
