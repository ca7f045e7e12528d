/*
 * Starts a whole climb at once from a single rate, spentTimeWith1Num seconds a point. The number,
 * the header, the segments and the final report run on separate timers and stay in step only
 * because they share that rate.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A score bar: its header climbs with the rolling number, a bar segment shows for every ten points, and it reports its end once its rank is given.</summary>
public sealed class ScoreboardHistogram : Component
{
    public Scoreboard? scoreboard;
    public float itemHeight = 25f;
    public Vector3 startPos;
    public Node? header;
    public Node?[] items = [];
    public Node?[] rankingItems = [];
    public float spentTimeWith1Num = 0.1f;
    public int showItemIndex;
    public int ranking;
    [SceneOptional] public ScoreboardHistogramGroup? scoreboardParent;

    protected override void OnStart() => scoreboard?.SetSpentTimeWith1Num(spentTimeWith1Num);

    public void ToNum(int value, int rank)
    {
        float t = spentTimeWith1Num;
        scoreboard?.ToNum(value);
        int tens = value / 10;
        // Only whole tens lift the header, but the time counts every point: 56 at 0.1 s climbs
        // five segments in 5.6 s.
        header?.MoveAnchoredTo(new Vector2(startPos.X, startPos.Y + itemHeight * tens), t * value).WithEase(Ease.Linear);
        // For 56 the five reveals come at 0, 1, 2, 3 and 4 s, each taking the segment at
        // showItemIndex.
        if (value >= 10)
            for (int i = 0; i < tens; i++) Invoke(nameof(ShowItem), t * 10 * i);
        ranking = rank;
        Invoke(nameof(ShowRanking), t * value);
    }

    public void ShowItem()
    {
        if (showItemIndex >= items.Length) return;
        GameObjectTools.SetActive(items[showItemIndex], true);
        showItemIndex++;
    }

    public void ShowRanking()
    {
        // A rank beyond rankingItems reports no end; the mark itself is switched on by
        // ScoreShowPlayer.
        if (ranking - 1 < rankingItems.Length) End();
    }

    public void End()
    {
        if (scoreboardParent is not null) scoreboardParent.endCount++;
    }
}
