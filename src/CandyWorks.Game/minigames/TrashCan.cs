using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The bin of the building board: a block let go over it is thrown away, and so is the board block the arm's
/// copy was taken from. Only blocks count as being over the bin; the ground or another trigger nearby does not
/// hold it open.
/// </summary>
public sealed class TrashCan : Component, ITriggerHandler2D
{
    public List<Node> collisionGOs = [];
    public bool isOpen;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Node.GetComponent<PuzzleItem>() is null) return;
        if (!collisionGOs.Contains(other.Node)) collisionGOs.Add(other.Node);
        SetOpen();
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        collisionGOs.Remove(other.Node);
        SetOpen();
    }

    void SetOpen()
    {
        bool open = collisionGOs.Count > 0;
        if (open == isOpen) return;
        isOpen = open;
        Log.Info(open ? "Open" : "Closed");
    }

    protected override void OnUpdate()
    {
        if (!isOpen || !Runtime.Input.PointerReleasedThisFrame) return;
        for (int i = collisionGOs.Count - 1; i >= 0; i--)
        {
            var go = collisionGOs[i];
            if (go.IsAlive() && go.GetComponent<PuzzleItem>() is { } item) item.DeleteSelf();
        }
        collisionGOs.Clear();
        SetOpen();
        PuzzleCtrl.Instance.DestoryPickUpItem();
    }
}
