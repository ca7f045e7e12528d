using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A conveyor belt moving right for ever: each leg moves the belt one stand spacing in
/// |<see cref="diZuoXOffset"/>| / <see cref="speed"/> seconds and adds a stand further left; from the seventh
/// stand on, the oldest (rightmost) stand is moved round instead of making a new one.
/// </summary>
public sealed class UIBGLoopMoveBack : Component
{
    /// <summary>The belt, moved by its anchored position.</summary>
    public Node? chuanSongDaiSlot;
    /// <summary>The holder of the stands on the belt.</summary>
    public Node? chuanSongDaiDiZuoSlot;
    /// <summary>The stand template.</summary>
    public Node? chuanSongDaiDiZuoItemPrefab;
    public List<Node> chuanSongDaiDiZuoList = [];
    public int diZuoXOffset = -1370;
    public int diZuoItemCount;
    public float speed = 400f;
    public readonly GameEvent finEvent = new();

    const int ReuseFrom = 7;

    float legTime;
    readonly Action nextLeg;

    public UIBGLoopMoveBack() => nextLeg = () =>
    {
        AddDiZuo();
        ChuanSongDaiMove(legTime);
    };

    protected override void OnStart()
    {
        if (chuanSongDaiDiZuoSlot is null) return;
        diZuoItemCount = chuanSongDaiDiZuoSlot.ChildCount;
        foreach (var stand in chuanSongDaiDiZuoSlot.Children) chuanSongDaiDiZuoList.Add(stand);
    }

    public void Play()
    {
        float t = MathF.Abs(diZuoXOffset) / speed;
        AddDiZuo();
        ChuanSongDaiMove(t);
    }

    public void AddDiZuo()
    {
        var holder = chuanSongDaiDiZuoSlot;
        if (!holder.IsAlive()) return;
        int n = ++diZuoItemCount;
        Node stand;
        if (n >= ReuseFrom && holder.ChildCount > 0) stand = holder.GetChild(holder.ChildCount - 1);
        else if (chuanSongDaiDiZuoItemPrefab.IsAlive())
        {
            stand = GameObjectTools.CreateEntity(chuanSongDaiDiZuoItemPrefab, holder);
            chuanSongDaiDiZuoList.Add(stand);
        }
        else return;
        stand.EnsureRect().AnchoredPosition = new Vector2(diZuoXOffset * n, 0f);
        stand.SetAsFirstSibling();
    }

    public void ChuanSongDaiMove(float moveTime)
    {
        legTime = moveTime;
        MyUGUI.AnchorMoveTo(chuanSongDaiSlot, new Vector2(-diZuoXOffset, 0f), moveTime).WhenDone(nextLeg);
    }

    public void Finish() => finEvent.Invoke();
}
