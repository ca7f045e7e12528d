using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The touch stations of the kit demo, in turn: stir the pot by turning the spoon round, rub the window clean,
/// wipe the crumbs off the plate, hold the button until the bar is full, and trace the arrow to cut the candy.
/// </summary>
public sealed class KitDemoTouchManager : KitDemoStationRun
{
    public RotatingTouchControl2? stir;
    public Node? syrup;
    public RotatingTouchControl? rub;
    public MyTouchPad? pad;
    public Node[] crumbs = [];
    public int wiped;
    public TouchBtn? hold;
    public Image? holdFill;
    public ArrowOrbitBtn? arrow;
    public Node? block;
    public Node? cutBlock;

    protected override void Arm(int station)
    {
        switch (station)
        {
            case 0:
                stir?.Play();
                break;
            case 1:
                rub?.Play();
                if (rub is not null) Tishi.Play(rub.Node);
                break;
            case 2:
                pad?.Play();
                if (pad is not null) Tishi.Play(pad.Node);
                break;
            case 3:
                hold?.Play();
                break;
            case 4:
                // Its first piece blinks: that is the hint.
                arrow?.Play();
                break;
        }
    }

    /// <summary>The work has begun: the hand is in the way now.</summary>
    public void HintDone(float value) => Tishi.Stop();

    /// <summary>The syrup shows as the stirring goes.</summary>
    public void StirValue(float value) => MyUGUI.Fade(syrup, Math.Min(1f, value), 0.1f);

    /// <summary>One rub of the plate takes one crumb away; the last one done, the plate is clean.</summary>
    public void Wipe()
    {
        if (wiped >= crumbs.Length) return;
        Tishi.Stop();
        MyUGUI.Fade(crumbs[wiped], 0f, 0.2f);
        MyPlaySound.Play("咔");
        wiped++;
        if (wiped < crumbs.Length) return;
        pad?.Stop();
        StationDone();
    }

    public void HoldValue(float value)
    {
        Tishi.Stop();
        if (holdFill is not null) holdFill.FillAmount = value;
        if (value >= 1f) hold?.Finish();
    }

    public void ArrowDone()
    {
        if (block.IsAlive()) block.SetActive(false);
        if (cutBlock.IsAlive()) cutBlock.SetActive(true);
        StationDone();
    }
}
