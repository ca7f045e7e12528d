using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A two-digit number of two rolling strips: the units roll every point, the tens every ten at a tenth of the speed.</summary>
public sealed class Scoreboard : Component
{
    public ScoreboardItem? scoreboardItem0;
    public ScoreboardItem? scoreboardItem1;
    public float spentTimeWith1Num = 0.1f;

    protected override void OnStart() => SetSpentTimeWith1Num(spentTimeWith1Num);

    public void SetSpentTimeWith1Num(float time)
    {
        spentTimeWith1Num = time;
        if (scoreboardItem0 is not null) scoreboardItem0.spentTimeWith1Num = time;
        if (scoreboardItem1 is not null) scoreboardItem1.spentTimeWith1Num = 10f * time;
    }

    public void ToNum(int value)
    {
        scoreboardItem0?.ToTotalNum(value, 0);
        scoreboardItem1?.ToTotalNum(value / 10, 0);
    }
}
