using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One of level 2's moulds filled from the syrup bowl (the bowl's detector lists the moulds): the bowl tips over the
/// mould's pouring point, the mould shows filled and the bowl's syrup shrinks with the moulds still to fill; after
/// the last mould the bowl slides up off the screen and the level goes on a second after the small success.
/// </summary>
public sealed class MujuwanAnim : DragItemAnimLauncher
{
    public const float TipSeconds = 0.5f;
    public const float PourSeconds = 0.5f;
    public const float ContinueDelay = 0.2f;
    public const float AwayY = 10f;
    public const float EndDelay = 1f;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var bowl = targetGO;
        var point = Node.FindChild("wandao");
        if (point.IsAlive()) bowl.Position = point.Position;
        bowl.TurnTo(new Vector3(0f, 0f, 45f), TipSeconds).WhenDone(() => Pour(bowl));
    }

    void Pour(Node bowl)
    {
        var stream = bowl.FindChild("tangjiangEffect");
        LevelSteps.SetActive(stream, true);
        MyPlaySound.Play("倒水");
        LevelSteps.Show(Node);
        var tool = bowl.GetComponent<DragItem>();
        int left = tool?.targetTrans.Count ?? 0;
        float? size = left switch { 4 => 0.8f, 3 => 0.7f, 2 => 0.6f, 1 => 0.5f, 0 => 0f, _ => null };
        if (size is { } s) bowl.FindChild("tangjiang")?.ScaleTo(s, PourSeconds);

        LevelSteps.After(PourSeconds, () =>
        {
            LevelSteps.SetActive(stream, false);
            LevelSteps.SmallSuccess(Node);
            if (tool is not null && tool.targetTrans.Count > 0)
            {
                tool.BackHome();
                LevelSteps.After(ContinueDelay, tool.ContinueCtrl);
                return;
            }
            bowl.MoveYTo(AwayY, PourSeconds).WhenDone(() => bowl.SetActive(false));
            LevelSteps.After(EndDelay, () => Lv2GameManager.Instance?.MujuwanEnd());
        });
    }
}
