/*
 * Runs the swap in two halves over goods places picked at random. OnStart schedules Init, which
 * makes the draggable copies and the list rows; Play relies on them, so it must come after Init
 * has run. Play starts the move out, where the can's score event drives MoveOutAddScore until the
 * bar is full, and then the move in, where MoveInAddScore counts the goods put back until Finish
 * raises finEvent. Both halves measure against the same scoreMax, and either can be switched off
 * by its flag.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The shelf swap of a cleaning: up to five stale goods on the shelf are dragged into the trash can, the progress bar
/// filling per item; then a basket of fresh goods with its list appears, and each fresh item is dragged back to its
/// empty place. When the last is in place the game reports its end through <see cref="finEvent"/>.
/// </summary>
public sealed class ReplenishmentGame2 : Singleton<ReplenishmentGame2>
{
    /// <summary>
    /// An upper limit; Init lowers scoreMax when the shelf has fewer places.
    /// </summary>
    public const int Goal = 5;
    public const float BuildDelay = 0.001f;
    public const float ArmDelay = GoodsDrop.ArmDelay;

    public Node? targetParent;
    public bool isMoveOut = true;
    public bool isMoveIn = true;
    // Built by Init, never set by the scene.
    [SceneOptional] public Node[] oldDragItems = [];
    public Node? laJiTongTarget;
    public ViewItemDisplay? laJiTongView;
    [SceneOptional] public Node[] newDragItems = [];
    [SceneOptional] public Node[] allTargets = [];
    public ViewItemDisplay? lanZiView;
    public Node? content;
    public Func<Node, RequirementDisplayItem2>? itemPrefab;
    public readonly List<RequirementDisplayItem2> dragSlotList = [];
    public int moveOutScore;
    public int moveInScore;
    public int scoreMax;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => MyDelayInvoke.Run(BuildDelay, Init);

    public void Init()
    {
        scoreMax = Goal;
        var places = new List<Node>();
        if (targetParent is not null)
            foreach (var goods in targetParent.GetComponentsInChildren<ReplenishmentGoodsItem>(true)) places.Add(goods.Node);
        allTargets = [.. places];
        var chosen = ArrayTools.GetRandomItem(allTargets, scoreMax);
        // Both halves end on this count, so it must match what was really picked: with three
        // places each item fills a third of the bar.
        scoreMax = chosen.Length;
        var olds = new List<Node>();
        var news = new List<Node>();
        foreach (var place in chosen)
        {
            if (place.GetComponent<NewGoodsDisplayAnim3>() is null) place.AddComponent<NewGoodsDisplayAnim3>();
            if (isMoveOut)
            {
                // The stale copy lies exactly over its place and has the can as its target.
                var old = GameObjectTools.CreateEntity(place, place.Parent);
                old.Position = place.Position;
                GoodsDrop.Draggable(old, laJiTongTarget);
                old.GetComponent<ReplenishmentGoodsItem>()?.ShowNewItem(false);
                olds.Add(old);
            }
            if (isMoveIn)
            {
                var fresh = GameObjectTools.CreateEntity(place, Node);
                // A fresh copy belongs to the very place it was made from, not to any place of the
                // same goods.
                GoodsDrop.Draggable(fresh, place);
                news.Add(fresh);
            }
            // The place is hidden only once its copies are made; it stays on the shelf as the
            // fresh copy's target.
            MyUGUI.FadeImmediate(place, 0f);
        }
        oldDragItems = [.. olds];
        newDragItems = [.. news];

        dragSlotList.Clear();
        // Goods of the same name share a row: three alike give one row with the number 3. Without
        // a prefab or content no row is made and the copy stays under this node.
        foreach (var fresh in newDragItems)
        {
            var row = dragSlotList.Find(r => r.key == fresh.Name);
            if (row is not null)
            {
                row.AddDragItem(fresh);
                row.SetNum(row.num + 1);
                continue;
            }
            if (itemPrefab is null || content is null) continue;
            row = itemPrefab(content);
            dragSlotList.Add(row);
            // Init copies the goods for the row's picture first; AddDragItem then moves the
            // draggable one itself into the row.
            row.Init(fresh.Name, fresh, 1);
            row.AddDragItem(fresh);
        }
    }

    public void Play()
    {
        if (isMoveOut) MoveOutGameStart();
        else MoveInGameStart();
    }

    public void MoveOutGameStart()
    {
        if (laJiTongTarget?.GetComponent<LaJiTongAnim2>() is { } can) can.AddScoreEvent.AddListener(MoveOutAddScore);
        laJiTongView?.Show();
        MyDelayInvoke.Run(ArmDelay, () => { foreach (var old in oldDragItems) old.GetComponent<DragItem>()?.Play(); });
    }

    public void MoveOutAddScore()
    {
        // The bar appears with the first item thrown away, not when the stage starts.
        if (moveOutScore == 0) ProgressBar.Instance?.ShowWithZero();
        moveOutScore++;
        // The cast keeps the fraction: one of five gives 0.2, where whole numbers would give 0
        // until the last.
        float value = (float)moveOutScore / scoreMax;
        ProgressBar.Instance?.UpdateValue(value, 0.2f);
        if (value >= 1f)
            MyDelayInvoke.Run(0.5f, () =>
            {
                ProgressBar.Instance?.Hide(false);
                MoveOutGameOver();
            });
    }

    public void MoveOutGameOver() => GoodsDrop.End(laJiTongView, MoveInGameStart, ArmDelay);

    public void MoveInGameStart()
    {
        // Also the way out when only the move out is wanted: the game then ends without showing
        // the basket.
        if (!isMoveIn) { Finish(); return; }
        lanZiView?.Show();
        foreach (var fresh in newDragItems) MyUGUI.FadeImmediate(fresh, 1f);
        MyDelayInvoke.Run(ArmDelay, () => { foreach (var fresh in newDragItems) fresh.GetComponent<DragItem>()?.Play(); });
    }

    public void MoveInAddScore(Node itemTran)
    {
        // The row is found by the item's name, so a copy must keep the name it had in Init.
        dragSlotList.Find(r => r.key == itemTran.Name)?.NumReduce(0);
        moveInScore++;
        // Counts over all rows together, so the goods may be put back in any order.
        if (moveInScore < scoreMax) return;
        GoodsDrop.End(lanZiView, Finish, 1.2f);
    }

    public void Finish() => finEvent.Invoke();
}
