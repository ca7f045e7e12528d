using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Level 4's sugar poured into the pot.</summary>
public sealed class Lv4DaotangAnim : PourAnim
{
    /// <summary>Tilt 60°, "倒糖" before the swap, the sugar shrinks away over 1 s, off to x = 10; the finish 3 s after the drop.</summary>
    public static readonly PourRules Sugar = new(Tilt: 60f, Sound: "倒糖", SoundFirst: true, LeavingFades: false, LeavingSeconds: 1f,
        ArrivingSeconds: 1f, PourSeconds: 1f, ExitX: 10f, ExitSeconds: 1f, FinishOnArrival: false);

    /// <summary>The sugar bag in its pouring pose, hidden at the start.</summary>
    public Node? baishatangdao;

    /// <summary>The sugar inside the pouring bag.</summary>
    public Node? tang;

    /// <summary>The falling sugar.</summary>
    public Node? tangEffect;

    /// <summary>The sugar arriving in the pot, at scale zero at the start.</summary>
    public Node? wanlitang;

    public Lv4DaotangAnim() : base(Sugar) { }

    protected override Node? Copy => baishatangdao;
    protected override Node? Effect => tangEffect;
    protected override Node? Leaving => tang;
    protected override Node? Arriving => wanlitang;
}
