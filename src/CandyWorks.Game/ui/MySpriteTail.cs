/*
 * Leaves fading copies of the object's image along its path and reuses them. OnUpdate first
 * recycles faded copies, then, if the object has moved far enough and the interval allows, calls
 * CreateTail. A copy moves from tailItemUsingList to tailItemList once its alpha reaches zero, and
 * CreateTail takes one from there before making a new one.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A trail behind a moving picture: while it moves, a fading copy of it is left behind at most every
/// <see cref="interval"/> seconds; the copies are pooled.
/// </summary>
public sealed class MySpriteTail : Component
{
    public float interval = 0.05f;
    /// <summary>Seconds a copy takes to fade.</summary>
    public float duration = 0.5f;
    public Node? tailParent;
    public List<Node> tailItemList = [];
    public List<Node> tailItemUsingList = [];
    public bool isPlaying = true;
    public Vector3 lastPos;

    protected override void OnStart()
    {
        if (!tailParent.IsAlive()) tailParent = Node.Parent?.Parent ?? Node.Parent;
    }

    protected override void OnUpdate()
    {
        Recycle();
        if (!isPlaying) return;
        var p = Node.Position;
        // The threshold is one UI unit in world space; lastPos changes only when a copy is made,
        // so slow movement adds up until it passes.
        if (Vector3.Distance(p, lastPos) <= CoordinateConversion.UIDistance2World) return;
        if (!LimitExec.Instance.IsUsable("CreateTail", interval, this)) return;
        lastPos = p;
        CreateTail();
    }

    public void Play() => isPlaying = true;

    public void Stop()
    {
        isPlaying = false;
        foreach (var ghost in tailItemList) GameObjectTools.Destroy(ghost);
        foreach (var ghost in tailItemUsingList) GameObjectTools.Destroy(ghost);
        tailItemList.Clear();
        tailItemUsingList.Clear();
    }

    public void CreateTail()
    {
        Node ghost;
        if (tailItemList.Count == 0)
        {
            ghost = new Node("Tail", Node.Parent);
            ghost.EnsureRect().SizeDelta = Node.Rect?.SizeDelta ?? Vector2.Zero;
            ghost.LocalScale = Node.LocalScale;
            var image = ghost.AddComponent<Image>();
            image.Sprite = GetComponent<Image>()?.Sprite;
            image.RaycastTarget = false;
            // Created beside the object so that the copied size and scale match, then moved out
            // with its world transform kept.
            if (tailParent.IsAlive()) ghost.SetParent(tailParent, keepWorld: true);
        }
        else
        {
            ghost = tailItemList[0];
            tailItemList.RemoveAt(0);
            // A reused copy has faded to zero and must be opaque again before its next fade.
            MyUGUI.FadeImmediate(ghost, 1f);
        }
        ghost.Position = Node.Position;
        ghost.SetAsFirstSibling();
        tailItemUsingList.Add(ghost);
        MyUGUI.Fade(ghost, 0f, duration);
    }

    // Copies that have faded out are free again, oldest first.
    void Recycle()
    {
        for (int i = 0; i < tailItemUsingList.Count; i++)
        {
            var ghost = tailItemUsingList[i];
            if (ghost.IsAlive() && ghost.GetComponent<CanvasGroup>() is { Alpha: > 0f }) continue;
            // Stepping i back keeps the entry that slides into this slot from being skipped.
            tailItemUsingList.RemoveAt(i--);
            if (ghost.IsAlive()) tailItemList.Add(ghost);
        }
    }
}
