/*
 * Gives each bar its value and its rank, and sets itself as their parent at start so that each
 * bar's End raises endCount, which ScoreShowPlayer watches until it reaches two.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Two score bars compared: the higher ranks first, the second on a tie.</summary>
public sealed class ScoreboardHistogramGroup : Component
{
    public ScoreboardHistogram? scoreboardHistogram1;
    public ScoreboardHistogram? scoreboardHistogram2;
    public int endCount;

    protected override void OnStart()
    {
        if (scoreboardHistogram1 is not null) scoreboardHistogram1.scoreboardParent = this;
        if (scoreboardHistogram2 is not null) scoreboardHistogram2.scoreboardParent = this;
    }

    public void ToNum(int a, int b)
    {
        // Reset before the bars start, or ends from an earlier run would count towards this one.
        endCount = 0;
        scoreboardHistogram1?.ToNum(a, a > b ? 1 : 2);
        scoreboardHistogram2?.ToNum(b, a > b ? 2 : 1);
    }

    public void ChildEnd() => endCount++;

    public void End() { }

    public void FunTest() => ToNum(56, 80);
}
