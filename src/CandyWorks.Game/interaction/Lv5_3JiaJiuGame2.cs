using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The bottle-into-cup pour whose stream travels down to <see cref="shuiLiuEndPos"/> and fades there.</summary>
public sealed class Lv5_3JiaJiuGame2 : JiaJiuPourBase
{
    public Node? shuiLiuEndPos;

    protected override void StreamIn()
    {
        if (!shuiQingDao.IsAlive()) return;
        var stream = shuiQingDao;
        MyUGUI.Fade(stream, 1f, 0.1f);
        if (shuiLiuEndPos.IsAlive())
            stream.MoveTo(shuiLiuEndPos.Position, 0.5f).WhenDone(() => MyUGUI.Fade(stream, 0f, 0.1f));
    }

    protected override void FillCup() => MyUGUI.Fade(shuiInBeiZi, 1f, 1f);
}
