using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The tipped bag of chocolate over the pot, its pieces tapped in one after the other: it offers the first piece
/// each time it appears and the next one as each piece lands; after the third it rights itself, flies off and
/// raises <see cref="QuarnEvent"/> a second later.
/// </summary>
public sealed class QiaokelikuaiAnim1 : Singleton<QiaokelikuaiAnim1>
{
    public const float RightSeconds = 0.25f;
    public const float AwaySeconds = 0.5f;
    public const float EventDelay = 1f;

    /// <summary>Raised once the chocolate is in.</summary>
    public readonly GameEvent QuarnEvent = new();
    /// <summary>The chocolate pieces in tapping order, each with <see cref="QiaokelikuaiAnim2"/>.</summary>
    public Node[] item = [];
    /// <summary>Pieces in the pot so far.</summary>
    public int itemPlayNum;

    protected override void OnEnable() => Offer(0);

    public void Huangyou1Play() => Offer(1);

    public void Huangyou2Play() => Offer(2);

    public void Huangyou3Play() => Offer(3);

    /// <summary>The pieces are in: a small success, the bag rights itself and flies off; the event a second after.</summary>
    public void HuangyouEnd()
    {
        LevelSteps.SmallSuccess(Node.Parent);
        Node.TurnTo(Vector3.Zero, RightSeconds).WhenDone(() =>
        {
            MyPlaySound.Play("飞入");
            PourSteps.SlideAway(Node, PourSteps.AwayX, AwaySeconds, () => LevelSteps.After(EventDelay, QuarnEvent.Invoke));
        });
    }

    /// <summary>One more piece has landed in the pot.</summary>
    public void PieceLanded()
    {
        itemPlayNum++;
        switch (itemPlayNum)
        {
            case 1: Huangyou1Play(); break;
            case 2: Huangyou2Play(); break;
            case 3:
            case 4: HuangyouEnd(); break;
        }
    }

    void Offer(int index)
    {
        if (index < item.Length) TappedPieceAnim.Offer(item[index]);
    }
}
