using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The bottle-into-cup pour whose stream fades in and out and whose cup shows a rising level (or fades its liquid in).</summary>
public sealed class Lv5_3JiaJiuGame : JiaJiuPourBase
{
    [SceneOptional] public Image[] showImageArray = [];
    [SceneOptional] public Image[] hideImageArray = [];
    public WaterDisplayAnim? waterDisplayAnim;

    protected override void StreamIn() => MyUGUI.Fade(shuiQingDao, 1f, 0.5f);

    protected override void FillCup()
    {
        if (waterDisplayAnim.IsAlive()) waterDisplayAnim.UpdateDisplay(1f, 1f);
        else MyUGUI.Fade(shuiInBeiZi, 1f, 1f);
        MyDelayInvoke.Run(0.5f, () => MyUGUI.Fade(shuiQingDao, 0f, 0.5f));
    }
}
