using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One pour from the small bowl into a cavity of the mould (the bowl's detector lists the three cavities): the
/// cavity shows filled as soon as the bowl tips over it and the bowl empties a third at a time; after the last
/// cavity the bowl slides away, the lid appears, and the level goes on 2 s later. The pour count is the level
/// manager's <c>mujudaoNum</c>.
/// </summary>
public sealed class Lv4MujuAnim : DragItemAnimLauncher
{
    public const float TipSeconds = 0.25f;
    public const float PourSeconds = 0.5f;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var bowl = targetGO;
        var anchor = Node.FindChild("xiaowandao");
        if (anchor.IsAlive()) bowl.Position = anchor.Position;
        bowl.TurnTo(new Vector3(0f, 0f, 45f), TipSeconds).WhenDone(() => Pour(bowl));
    }

    void Pour(Node bowl)
    {
        var stream = bowl.FindChild("effect");
        LevelSteps.SetActive(stream, true);
        MyPlaySound.Play("倒水");
        LevelSteps.Show(Node);
        var manager = Lv4GameManager.Instance;
        int n = manager?.mujudaoNum ?? -1;
        var syrup = bowl.FindChild("tangjiang");
        switch (n)
        {
            case 0: syrup?.ScaleTo(new Vector3(0.9f, 0.75f, 1f), PourSeconds); break;
            case 1: syrup?.ScaleTo(new Vector3(0.75f, 0.5f, 1f), PourSeconds); break;
            case 2: syrup?.ScaleTo(0f, PourSeconds); break;
        }
        if (manager is not null) manager.mujudaoNum++;

        LevelSteps.After(PourSeconds, () =>
        {
            LevelSteps.SetActive(stream, false);
            var tool = bowl.GetComponent<DragItem>();
            if (tool is not null && tool.targetTrans.Count > 0)
            {
                tool.BackHome();
                LevelSteps.After(Lv4XiaoshaoziAnim.ContinueDelay, tool.ContinueCtrl);
                return;
            }
            bowl.TurnTo(Vector3.Zero, PourSeconds).WhenDone(() => bowl.MoveXTo(10f, 1f).WhenDone(() =>
            {
                bowl.SetActive(false);
                var level = Lv4GameManager.Instance;
                LevelSteps.Show(level?.muju_gaizi);
                LevelSteps.Success(Node.Parent);
                LevelSteps.After(2f, () => Lv4GameManager.Instance?.MujuEnd());
            }));
        });
    }
}
