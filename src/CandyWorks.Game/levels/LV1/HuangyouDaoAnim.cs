using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The butter on its knife, cut in three slices that the player taps into the pot one after the other. It offers
/// the first slice when it appears, the next one as each slice lands, and after the third it rights itself, flies
/// off to the right and raises <see cref="QuarnEvent"/>.
/// </summary>
public sealed class HuangyouDaoAnim : Singleton<HuangyouDaoAnim>
{
    const float RightSeconds = 0.25f;
    const float AwaySeconds = 0.5f;
    const float AwayX = 10f;

    /// <summary>Raised once the butter step is done.</summary>
    public readonly GameEvent QuarnEvent = new();
    public Node? huangyou0;
    public Node? huangyou1;
    public Node? huangyou2;
    /// <summary>Slices in the pot so far.</summary>
    public int huangyouPlayNum;

    /// <summary>Where the knife stood when it appeared, over the pot (it has flown off by the time the step ends).</summary>
    public System.Numerics.Vector3 RestPosition { get; private set; }

    protected override void OnEnable()
    {
        RestPosition = Node.Position;
        TappedPieceAnim.Offer(huangyou0);
    }

    public void Huangyou1Play() => TappedPieceAnim.Offer(huangyou1);

    public void Huangyou2Play() => TappedPieceAnim.Offer(huangyou2);

    /// <summary>The last slice is in: the knife rights itself, flies off and is switched off; then the event.</summary>
    public void HuangyouEnd()
    {
        Node.TurnTo(System.Numerics.Vector3.Zero, RightSeconds).WhenDone(() =>
        {
            MyPlaySound.Play("飞入");
            Node.MoveXTo(AwayX, AwaySeconds).WhenDone(() =>
            {
                Node.SetActive(false);
                QuarnEvent.Invoke();
            });
        });
    }

    /// <summary>One more slice has landed in the pot.</summary>
    public void SliceLanded()
    {
        huangyouPlayNum++;
        switch (huangyouPlayNum)
        {
            case 1: Huangyou1Play(); break;
            case 2: Huangyou2Play(); break;
            case 3: HuangyouEnd(); break;
        }
    }
}
