using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The workbench stations of the kit demo, in turn: the wrench turned by rubbing, the screwdriver turned by
/// tracing the arrow, four screws with one screwdriver, the bowl whisked by circling, the mixer run by holding
/// it, and the orange cut open with the knife.
/// </summary>
public sealed class KitDemoWorkbenchManager : KitDemoStationRun
{
    public const float MixerSeconds = 2f;

    public DragItem? wrench;
    public DragItem? screwdriver;
    public ArrowOrbitBtn? arrow;
    public DragItem? screwdriver2;
    public JiaoBanCtrl? whisk;
    public Node? bowl;
    public DragItem? mixer;
    public float mixerHeld;
    public UIDragFSM? knife;
    public Node? orange;

    protected override void Arm(int station)
    {
        switch (station)
        {
            case 0:
                ArmTool(wrench);
                break;
            case 1:
                ArmTool(screwdriver);
                break;
            case 2:
                ArmTool(screwdriver2);
                break;
            case 3:
                whisk?.Play();
                if (bowl.IsAlive()) Tishi.Play(bowl);
                break;
            case 4:
                if (mixer is null) break;
                mixer.Play();
                Tishi.Play(mixer.Node);
                break;
            case 5:
                if (knife is null || !orange.IsAlive()) break;
                MyUGUI.Ray(knife.Node, true, 0f);
                Tishi.Play4(knife.Node, orange);
                break;
        }
    }

    static void ArmTool(DragItem? tool)
    {
        if (tool is null) return;
        tool.Play();
        tool.ShowGuideLoop();
    }

    /// <summary>A tool finished its work.</summary>
    public void ToolDone()
    {
        wrench?.HideGuideLoop();
        screwdriver?.HideGuideLoop();
        screwdriver2?.HideGuideLoop();
        StationDone();
    }

    public bool arrowShown;

    /// <summary>Once the screwdriver is on its screw, the arrow to trace comes round it.</summary>
    void ShowArrowWhenOn()
    {
        if (arrowShown || screwdriver is null || !screwdriver.isInAction || !arrow.IsAlive()) return;
        arrowShown = true;
        screwdriver.HideGuideLoop();
        var path = arrow;
        MyDelayInvoke.Run(ScrewStep.SnapTime, () => { if (path.IsAlive()) path.Play(); });
    }

    /// <summary>The work has begun: the hand is in the way now.</summary>
    public void HintDone(float value) => Tishi.Stop();

    protected override void OnUpdate()
    {
        if (step == 1) ShowArrowWhenOn();
        if (step != 4 || mixer is null || !mixer.isPickUp) return;
        Tishi.Stop();
        mixerHeld += GameTime.Delta;
        if (mixerHeld < MixerSeconds) return;
        mixer.isActive = false;
        mixer.BackHome();
        StationDone();
    }
}
