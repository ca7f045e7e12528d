using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The fruit shelf's cleaning object: flies over the fruit to swat, with their progress bar.</summary>
public static class FruitShelfCleaning
{
    public static Node Build(Node ui)
    {
        var qingJie = ui.Child("QingJieGame").Fill();
        var bar = MiniGameKit.ProgressBar(qingJie);
        var flies = GhostGameScene.Game(qingJie, "cangying_", bar.Node);
        qingJie.With<ShuiGuoQingJieGameManager>(m => m.cangYingGame = flies);
        return qingJie;
    }
}
