using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A cup that takes a dropped bottle into its holder, swaps it for its pouring pose while the stream runs and
/// the cup fills, then rights the holder and carries it off screen; <see cref="DragItemAnimLauncher.finEvent"/> comes
/// 3.4 s after the drop. The two members differ in their stream and in how the cup fills.
/// </summary>
public abstract class JiaJiuPourBase : DragItemAnimLauncher
{
    public const float SettleSeconds = 0.2f;
    public const float PourSeconds = 2f;

    /// <summary>The holder; its angle in the scene is the pouring angle.</summary>
    public Node? slot;
    /// <summary>The bottle in its pouring pose.</summary>
    public Node? jiuJingPing2;
    /// <summary>The stream.</summary>
    public Node? shuiQingDao;
    /// <summary>The liquid in the cup.</summary>
    public Node? shuiInBeiZi;
    /// <summary>Pictures that fade out with the pour, when the cup has any.</summary>
    [SceneOptional] public Node? hideImg;
    [SceneOptional] public Node? hideImg2;
    public Node? outScreenPos;

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(jiuJingPing2, 0f);
        MyUGUI.FadeImmediate(shuiQingDao, 0f);
        MyUGUI.FadeImmediate(shuiInBeiZi, 0f);
    }

    public void Play() { }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        KitAnimTool.Raycasts(targetGO, false);
        KitAnimTool.OverrideSorting(targetGO, true);
        if (slot.IsAlive())
        {
            targetGO.SetParent(slot, keepWorld: true);
            targetGO.MoveLocalTo(Vector3.Zero, SettleSeconds);
            targetGO.TurnTo(Vector3.Zero, SettleSeconds);
        }
        MyDelayInvoke.Run(SettleSeconds, () => Pour(targetGO));
    }

    void Pour(Node bottle)
    {
        MyUGUI.FadeImmediate(bottle, 0f);
        MyUGUI.FadeImmediate(jiuJingPing2, 1f);
        StreamIn();
        MyUGUI.Fade(hideImg, 0f, 1.5f);
        MyUGUI.Fade(hideImg2, 0f, 1.5f);
        MyPlaySound.Play("倒水");
        MyDelayInvoke.Run(0.5f, FillCup);
        MyDelayInvoke.Run(PourSeconds, () => CarryOff(bottle));
    }

    /// <summary>The stream starts.</summary>
    protected abstract void StreamIn();

    /// <summary>Half a second into the pour: the cup fills.</summary>
    protected abstract void FillCup();

    void CarryOff(Node bottle)
    {
        MyUGUI.FadeImmediate(bottle, 1f);
        MyUGUI.FadeImmediate(jiuJingPing2, 0f);
        if (!slot.IsAlive())
        {
            finEvent.Invoke();
            return;
        }
        var holder = slot;
        holder.TurnTo(Vector3.Zero, SettleSeconds);
        MyDelayInvoke.Run(SettleSeconds, () =>
        {
            if (holder.IsAlive() && outScreenPos.IsAlive()) holder.MoveTo(outScreenPos.Position, 1f);
            MyDelayInvoke.Run(1f, finEvent.Invoke);
        });
    }
}
