using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Up to eight places of a shelf picked at random, a copy of each put in the basket; the game ends when every
/// copy is back on its place.
/// </summary>
public sealed class NewGoodsMoveInGame2 : NewGoodsMoveIn<NewGoodsMoveInGame2>
{
    public const int Goal = 8;

    public Node? targetParent;
    // Built by Init, never set by the scene.
    [SceneOptional] public Node[] dragItems = [];
    [SceneOptional] public Node[] allTargets = [];
    public int score;
    public int scoreMax;

    protected override void OnStart() => Init();

    public void Init()
    {
        scoreMax = Goal;
        var places = new List<Node>();
        if (targetParent is not null)
            foreach (var marker in targetParent.GetComponentsInChildren<NewGoodsItem>(true)) places.Add(marker.Node);
        allTargets = [.. places];
        var picked = ArrayTools.GetRandomItem(allTargets, scoreMax);
        scoreMax = picked.Length;
        var copies = new Node[picked.Length];
        for (int i = 0; i < picked.Length; i++)
        {
            var place = picked[i];
            if (place.GetComponent<NewGoodsDisplayAnim2>() is null) place.AddComponent<NewGoodsDisplayAnim2>();
            // The copy carries the drop target too, so it hides when it starts, like its place.
            var copy = GameObjectTools.CreateEntity(place, content ?? Node);
            GoodsDrop.Draggable(copy, place);
            copies[i] = copy;
        }
        dragItems = copies;
    }

    protected override void BeforeArm()
    {
        foreach (var copy in dragItems) MyUGUI.FadeImmediate(copy, 1f);
    }

    protected override void Arm()
    {
        foreach (var copy in dragItems) copy.GetComponent<DragItem>()?.Play();
        // A shelf without places has nothing to wait for.
        if (scoreMax == 0) Finish();
    }

    public void AddScore()
    {
        score++;
        if (score == scoreMax) Finish();
    }
}
