using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The hammer on the turned-out candy: two blows, each with its own knock, then the hammer flies up off screen and
/// the candy falls apart piece by piece; a small success, and the level's finish.
/// </summary>
public sealed class Lv10ChuiziAnim : DragItemAnimLauncher
{
    public const float SwingSeconds = 0.2f;
    public const float RaisedAngle = -70f;
    public const float StruckAngle = 30f;
    public const float ExitY = 10f;
    public const float ExitSeconds = 0.5f;
    /// <summary>Seconds between one piece and the next.</summary>
    public const float PieceStep = 0.2f;
    public const int Pieces = 7;
    public const float CheerDelay = 0.5f;
    public const float EndDelay = 1f;

    /// <summary>The broken pieces (children 0 to 6), hidden at first.</summary>
    public Node? tangguo;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        MyPlaySound.Play("锤子");
        Blow(targetGO, () =>
        {
            // The knock starts again for the second blow.
            MyPlaySound.Stop("锤子");
            MyPlaySound.Play("锤子");
            Blow(targetGO, () => targetGO.MoveYTo(ExitY, ExitSeconds).WhenDone(() => Piece(0)));
        });
    }

    static void Blow(Node hammer, Action then) =>
        hammer.TurnTo(new Vector3(0f, 0f, RaisedAngle), SwingSeconds).WhenDone(() =>
            hammer.TurnTo(new Vector3(0f, 0f, StruckAngle), SwingSeconds).WhenDone(then));

    void Piece(int index)
    {
        if (tangguo.IsAlive() && index < tangguo.Children.Count) tangguo.Children[index].SetActive(true);
        if (index < Pieces - 1)
        {
            LevelSteps.After(PieceStep, () => Piece(index + 1));
            return;
        }
        LevelSteps.Hide(Node);
        LevelSteps.After(CheerDelay, () =>
        {
            LevelSteps.SmallSuccess(tangguo);
            LevelSteps.After(EndDelay, () => Lv10GameManager.Instance?.TangguoEnd());
        });
    }
}
