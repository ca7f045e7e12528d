using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Plays the score bars on a result screen: both bars climb to their values; when both have reported their end,
/// each bar shows its rank mark and the victory view follows.
/// </summary>
public sealed class ScoreShowPlayer : Component
{
    public const int ValueA = 56, ValueB = 80;
    public const float VictoryDelay = 1.5f;

    public ScoreboardHistogramGroup? group;
    public bool isShown;

    public void Play() => group?.ToNum(ValueA, ValueB);

    protected override void OnUpdate()
    {
        if (isShown || group is null || group.endCount < 2) return;
        isShown = true;
        ShowRank(group.scoreboardHistogram1);
        ShowRank(group.scoreboardHistogram2);
        Invoke(nameof(Victory), VictoryDelay);
    }

    static void ShowRank(ScoreboardHistogram? bar)
    {
        if (bar is null || bar.ranking < 1 || bar.ranking > bar.rankingItems.Length) return;
        var mark = bar.rankingItems[bar.ranking - 1];
        GameObjectTools.SetActive(mark, true);
        if (mark.IsAlive()) MyUGUI.Spring(mark, 0.3f);
        MyPlaySound.SmallSuccess();
    }

    public void Victory() => VictoryView.Instance?.Victory();
}
