using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The overseas animated more-games button: it slides in with three of the overseas canvas's apps, which wobble in turn.</summary>
public sealed class MoreGameBtnAnim : Singleton<MoreGameBtnAnim>
{
    public Node? moveItem1;
    public Node? startPos1;
    public Node? moveItem2;
    public Node? startPos2;
    public Node? endPos2;
    public RecommendedGameDisplayItem[] items = [];
    public bool isPlaying;
    public int RotateAnimIndex;

    Routine? anim;

    protected override void OnStart()
    {
        MoreGameSlide.HideAtOnce(moveItem1, moveItem2);
        if (Canvas_Start_Honor_overseas.Instance?.GetAppDataList() is { } list) ShowItem(list);
    }

    /// <summary>(Re)starts the slide with picks of these apps.</summary>
    public void ShowItem(List<JsonObject> apps)
    {
        StopRoutine(anim);
        MoreGameSlide.SlideIn(moveItem1, startPos1, moveItem2, startPos2, endPos2);
        var snapshot = new List<JsonObject>(apps);
        anim = StartRoutine(MoreGameSlide.Fill(items, () => PromoPicks.Distinct(snapshot, 3), domestic: false, () => isPlaying = true));
    }

    protected override void OnUpdate()
    {
        if (isPlaying) RotateAnimIndex = MoreGameSlide.Wobble(this, items, RotateAnimIndex);
    }
}
