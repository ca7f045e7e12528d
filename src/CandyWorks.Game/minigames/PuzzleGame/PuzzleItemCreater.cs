using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A palette button of the building board: a drag out of it takes a new block into the arm, a tap drops one at the board's centre.</summary>
public sealed class PuzzleItemCreater : Component
{
    public const float CentreMoveTime = 0.5f;

    public Node? prefab;

    protected override void OnStart()
    {
        var check = GetOrAddComponent<DragDirectionCheckBtn>();
        // Out of the palette towards the board any way at all: sideways is decided first and readily.
        check.firstHorizontal = false;
        check.AddHorizontalListener(CreateEntiry);
        check.AddVerticalListener(CreateEntiry);
        GetOrAddComponent<Button>().OnClick.AddListener(CreateEntityAtCenter);
    }

    public void CreateEntiry()
    {
        MyPlaySound.Play("小升级");
        var copy = Create();
        if (copy is null) return;
        (copy.GetComponent<PuzzleItem>() ?? copy.AddComponent<PuzzleItem>()).ChangeDisplay(false);
        PuzzleCtrl.Instance.OperateStart(copy);
        var scroll = Node.GetComponentInParent<ScrollRect>();
        if (scroll is not null) scroll.Enabled = false;
    }

    public void CreateEntityAtCenter()
    {
        MyPlaySound.Play("小升级");
        var copy = Create();
        if (copy is null) return;
        (copy.GetComponent<PuzzleItem>() ?? copy.AddComponent<PuzzleItem>()).ChangeDisplay(true);
        PuzzleCtrl.Instance.BoardChanged();
        MyUGUI.Ray(copy, false, 0f);
        copy.MoveLocalTo(System.Numerics.Vector3.Zero, CentreMoveTime).WhenDone(() =>
        {
            PuzzleCtrl.Instance.FinishCheck();
            if (copy.IsAlive()) MyUGUI.Ray(copy, true, 0f);
        });
    }

    Node? Create()
    {
        var area = PuzzleCtrl.Instance.factoryArea;
        if (!prefab.IsAlive() || !area.IsAlive()) return null;
        var copy = Node.Instantiate(prefab, null);
        copy.SetActive(true);
        copy.SetParent(area, keepWorld: true);
        copy.LocalScale = System.Numerics.Vector3.One;
        copy.Position = Node.Position;
        return copy;
    }
}
