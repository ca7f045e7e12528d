using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The block-building board: blocks come from the palette, are moved, turned and sized through the operating arm,
/// and are thrown away when put down touching nothing or over the bin. More than <see cref="enoughtCount"/> blocks
/// bring the Next button, which saves the layout under "Puzzle" and ends the game. The layout comes back when the
/// board opens again: every good block of it, the damaged records skipped, and a layout not read whole is not
/// written over until the player changes the board.
/// </summary>
public sealed class PuzzleCtrl : Singleton<PuzzleCtrl>
{
    public const string SaveKey = "Puzzle";
    public const char Separator = '|';
    public const float FinishDelay = 1.2f;
    /// <summary>More blocks than any board holds; a layout with more is refused.</summary>
    public const int MaxPieces = 200;
    public const int MaxLayoutLength = 100_000;

    public PuzzleStartArea? puzzleStartArea;
    public OperatingArmCtrl? operatingArmCtrl;
    public Node? factoryArea;
    public bool nextBtnIsShow;
    public Node? nextBtn;
    public Node? classBtn;
    public MyMessage finishMessage = new();
    public bool AutoLoad = true;
    public bool PuzzleItemEditor = true;
    public int enoughtCount = 5;
    [SceneOptional] public Node? pickUpGO;
    public string saveKey = SaveKey;

    readonly List<PuzzleItem> found = [];

    // The stored layout had records the board could not read: it stays stored until the player changes the board.
    bool keepStored;

    protected override void OnCreate()
    {
        puzzleStartArea ??= GetComponentInChildren<PuzzleStartArea>();
        if (nextBtn.IsAlive()) nextBtn.GetOrAddComponent<Button>().OnClick.AddListener(NextBtnClick);
    }

    protected override void OnStart()
    {
        if (AutoLoad) Load();
    }

    public void Play() => classBtn?.GetComponent<ViewItemDisplay>()?.Show();

    public void NextBtnClick()
    {
        nextBtn?.GetComponent<ViewItemDisplay>()?.Hide();
        classBtn?.GetComponent<ViewItemDisplay>()?.Hide();
        Save();
        MyPlaySound.Play("笑声");
        Invoke(nameof(FinishEvent), FinishDelay);
    }

    public void FinishEvent() => finishMessage.SendMessage();

    // ---------------------------------------------------------------- the saved layout

    public void Save()
    {
        if (string.IsNullOrEmpty(saveKey) || !factoryArea.IsAlive()) return;
        if (keepStored)
        {
            Log.Warning("Puzzle: the board is as loaded; the saved layout, not read whole, stays as it was");
            return;
        }
        var layout = new StringBuilder();
        foreach (var child in factoryArea.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<PuzzleItem>() is not { } item) continue;
            layout.Append(item.Save()).Append(Separator);
        }
        Runtime.Prefs.SetString(SaveKey, layout.ToString());
    }

    public void Load()
    {
        if (string.IsNullOrEmpty(saveKey) || !factoryArea.IsAlive()) return;
        var records = ReadLayout(Runtime.Prefs.GetString(SaveKey), out int refused);
        if (refused > 0)
        {
            keepStored = true;
            Log.Warning($"Puzzle: the saved layout is damaged; {refused} of its records skipped, {records.Count} blocks loaded");
        }
        foreach (var data in records)
        {
            var item = PuzzleItem.Load(data, factoryArea);
            if (item is null || PuzzleItemEditor) continue;
            // A building to look at only: the block keeps its picture and nothing else.
            var go = item.Node;
            go.GetComponent<Collider2D>()?.DestroyImmediate();
            go.GetComponent<TriggerActivation>()?.DestroyImmediate();
            item.DestroyImmediate();
        }
    }

    /// <summary>
    /// The good records of a stored layout, in order, and how many parts were refused: those that are no record of
    /// one of the board's blocks and those past the most a board holds. A value too long to be ours is refused whole.
    /// </summary>
    public static List<PuzzleItemData> ReadLayout(string layout, out int refused)
    {
        var records = new List<PuzzleItemData>();
        refused = 0;
        if (string.IsNullOrEmpty(layout)) return records;
        if (layout.Length > MaxLayoutLength)
        {
            refused = 1;
            return records;
        }
        foreach (var part in layout.Split(Separator))
        {
            if (part.Length == 0) continue;
            if (records.Count < MaxPieces && PuzzleItem.Read(part) is { } data) records.Add(data);
            else refused++;
        }
        return records;
    }

    /// <summary>The player has changed the board: from now on its layout is the one to keep.</summary>
    public void BoardChanged() => keepStored = false;

    // ---------------------------------------------------------------- the arm

    public void OperateStart(Node piece)
    {
        BoardChanged();
        if (factoryArea.IsAlive() && piece.Parent != factoryArea) piece.SetParent(factoryArea, keepWorld: true);
        operatingArmCtrl?.PickUp(piece);
        piece.SetActive(false);
        pickUpGO = piece;
    }

    public void OperateEnd()
    {
        if (pickUpGO.IsAlive()) pickUpGO.SetActive(true);
        var copy = operatingArmCtrl?.PickDown();
        if (copy.IsAlive() && pickUpGO.IsAlive())
        {
            pickUpGO.Position = copy.Position;
            pickUpGO.LocalScale = copy.LocalScale;
            pickUpGO.EulerAngles = copy.EulerAngles;
            var held = copy.GetComponent<PuzzleItem>();
            var item = pickUpGO.GetComponent<PuzzleItem>();
            if (held is not null && item is not null)
            {
                item.ChangeDisplay(held.isFirm);
                item.scaleValue = held.scaleValue;
            }
        }
        else Log.Info("item is null");
        DestoryItem();
        FinishCheck();
        MyPlaySound.Play("chuxian");
    }

    public void DestoryPickUpItem()
    {
        GameObjectTools.Destroy(pickUpGO);
        operatingArmCtrl?.ViewHide();
        DestoryItem();
    }

    /// <summary>Throws away every loose block.</summary>
    public void DestoryItem()
    {
        Collect();
        foreach (var item in found)
            if (!item.isFirm) item.DeleteSelf();
    }

    /// <summary>Shows the Next button once there are enough blocks; blocks on their way out do not count.</summary>
    public void FinishCheck()
    {
        if (nextBtnIsShow) return;
        Collect();
        int count = 0;
        foreach (var item in found)
            if (!item.IsDeleting) count++;
        if (count <= enoughtCount) return;
        nextBtn?.GetComponent<ViewItemDisplay>()?.Show();
        nextBtnIsShow = true;
    }

    // The blocks under the board, the ground and the building area, in that order; a block under two of them is listed twice.
    void Collect()
    {
        found.Clear();
        found.AddRange(Node.GetComponentsInChildren<PuzzleItem>());
        if (puzzleStartArea.IsAlive()) found.AddRange(puzzleStartArea.Node.GetComponentsInChildren<PuzzleItem>());
        if (factoryArea.IsAlive()) found.AddRange(factoryArea.GetComponentsInChildren<PuzzleItem>());
    }

    // ---------------------------------------------------------------- connection to the ground

    /// <summary>Blocks joined to the ground through touching blocks stand firm; the others become loose.</summary>
    public void CheckAllItem()
    {
        var all = new List<Node>();
        foreach (var item in Node.GetComponentsInChildren<PuzzleItem>()) all.Add(item.Node);
        var saved = new List<Node>();
        if (puzzleStartArea.IsAlive()) CheckCollisionList(puzzleStartArea.collisionGOs, all, saved);
        for (int i = 0; i < saved.Count; i++)
        {
            var item = saved[i].GetComponent<PuzzleItem>();
            if (item is not null) CheckCollisionList(item.collisionGOs, all, saved);
        }
        foreach (var go in saved) go.GetComponent<PuzzleItem>()?.ChangeDisplay(true);
        foreach (var go in all) go.GetComponent<PuzzleItem>()?.ChangeDisplay(false);
    }

    /// <summary>Moves the unvisited blocks that occur in the contact list from <paramref name="all"/> to <paramref name="saved"/>.</summary>
    public void CheckCollisionList(List<Node> collisionList, List<Node> all, List<Node> saved)
    {
        foreach (var go in GetSameItems(collisionList, all))
        {
            saved.Add(go);
            all.Remove(go);
        }
    }

    /// <summary>The objects of <paramref name="b"/> that occur in <paramref name="a"/>, each once, in the order of <paramref name="a"/>.</summary>
    public static List<Node> GetSameItems(List<Node> a, List<Node> b)
    {
        var same = new List<Node>();
        foreach (var go in a)
            if (b.Contains(go) && !same.Contains(go)) same.Add(go);
        return same;
    }
}
