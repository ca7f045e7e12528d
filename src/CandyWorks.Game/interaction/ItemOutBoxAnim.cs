using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A target the dropped container is emptied onto: the container settles in <see cref="slot"/>, the full look
/// (<see cref="hideTran"/>) gives way to the poured heap (<see cref="displayTran"/>) while <see cref="liZi"/> falls,
/// a small success crowns the heap, and the tool goes on. <see cref="soundName"/> sounds as the pour begins.
/// </summary>
public sealed class ItemOutBoxAnim : DragItemAnimLauncher
{
    public Node? slot;
    public Node? hideTran;
    public Node? displayTran;
    public ParticleEmitter? liZi;
    public string soundName = "倒面粉";

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(displayTran, 0f);
        if (liZi.IsAlive()) liZi.Node.SetActive(false);
    }

    public void Play() { }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        KitAnimTool.Raycasts(targetGO, false);
        // Drawn above the interface while it pours.
        KitAnimTool.OverrideSorting(targetGO, true);
        if (slot.IsAlive())
        {
            targetGO.SetParent(slot, keepWorld: true);
            targetGO.MoveLocalTo(Vector3.Zero, 0.2f);
            targetGO.TurnTo(Vector3.Zero, 0.2f);
        }
        MyDelayInvoke.Run(0.2f, () => Pour(targetGO));
    }

    void Pour(Node tool)
    {
        MyPlaySound.Play(soundName);
        MyUGUI.Fade(hideTran, 0f, 1f);
        MyUGUI.Fade(displayTran, 1f, 1f);
        if (liZi.IsAlive())
        {
            liZi.Node.SetActive(true);
            liZi.Play();
        }
        MyDelayInvoke.Run(1f, () =>
        {
            if (liZi.IsAlive()) liZi.Stop();
            if (displayTran.IsAlive()) ParticleManager.SmallSuccess(displayTran);
            MyPlaySound.SmallSuccess();
        });
        MyDelayInvoke.Run(1.5f, () =>
        {
            KitAnimTool.Raycasts(tool, true);
            KitAnimTool.Continue(tool);
            finEvent.Invoke();
        });
    }
}
