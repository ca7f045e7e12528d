using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Four screws one after another with one tool: each screw starts 1.5 s after the one before finishes; the tool comes back 1.5 s after the last.</summary>
public sealed class LuoSiDaoTotalCtrl : DragItemAnimLauncher
{
    public const float Pause = 1.5f;

    public DragItemAnimLauncher? anim1;
    public DragItemAnimLauncher? anim2;
    public DragItemAnimLauncher? anim3;
    public DragItemAnimLauncher? anim4;
    /// <summary>The tool of the run, once it is dropped on the first screw.</summary>
    [SceneOptional] public Node? target;

    bool chained;

    /// <summary>Does nothing.</summary>
    public void Play() { }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        if (targetGO.IsAlive())
        {
            target = targetGO;
            targetGO.SetActive(false);
        }
        // Chained once: listeners added on every run would start each screw once more per run.
        if (!chained) Chain();
        Next(anim1);
    }

    void Chain()
    {
        chained = true;
        anim1?.finEvent.AddListener(() => MyDelayInvoke.Run(Pause, () => Next(anim2)));
        anim2?.finEvent.AddListener(() => MyDelayInvoke.Run(Pause, () => Next(anim3)));
        anim3?.finEvent.AddListener(() => MyDelayInvoke.Run(Pause, () => Next(anim4)));
        anim4?.finEvent.AddListener(() => MyDelayInvoke.Run(Pause, Done));
    }

    void Next(DragItemAnimLauncher? step)
    {
        if (!step.IsAlive()) return;
        if (target.IsAlive()) step.AnimPlay(target);
        else if (step is Lv2ShuGuiLuoSiAnim2 screw) screw.PlayTest();
    }

    void Done()
    {
        if (target.IsAlive()) target.SetActive(true);
        finEvent.Invoke();
    }

    public void Finish() => finEvent.Invoke();
}
