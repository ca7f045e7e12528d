using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A sheet's place in the tube: the dropped sheet goes in and the place drops in from above with a thud and a
/// sparkle; then the next sheet can be picked up, and after the fifth the level goes on.
/// </summary>
public sealed class GuanziAnim : DragItemAnimLauncher
{
    public const int Sheets = 5;
    /// <summary>UI units above its place a sheet drops in from.</summary>
    public const float DropHeight = 100f;
    public const float DropSeconds = 0.5f;
    public const string DropSound = "掉落";

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        Node.SetActive(true);
        var manager = Lv5GameManager.Instance;
        if (manager is null) return;
        manager.tangpianNum++;
        if (manager.tangpianNum >= Sheets)
        {
            manager.TangpianfangEnd();
            return;
        }
        var sheets = targetGO.Parent;
        if (sheets is not null && manager.tangpianNum < sheets.ChildCount) LevelSteps.Arm(sheets.GetChild(manager.tangpianNum));
    }

    protected override void OnEnable()
    {
        ParticleManager.Instance.Show(Node.Position, "糖片");
        MyPlaySound.Stop(DropSound);
        MyPlaySound.Play(DropSound);
        Node.CancelTweens();
        var rest = Node.LocalPosition;
        Node.LocalPosition = rest + new Vector3(0f, DropHeight, 0f);
        Node.MoveLocalTo(rest, DropSeconds);
    }
}
