using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 2's water poured into the pot: the jug tips on its side and gives way to its pouring copy; the water in
/// the jug fades while the pot's water grows; the stream stops (the pour sound plays on to its end), the copy
/// rights itself with a small success and slides away; the finish event when it is gone.
/// </summary>
public sealed class DaoshuiAnim : PourAnim
{
    /// <summary>Tilt 90°, "倒水" after the swap, the water fades over 1 s while the pot fills in 0.5 s, off to x = 15 in 0.5 s; the finish on arrival.</summary>
    public static readonly PourRules Water = new(Tilt: 90f, Sound: "倒水", SoundFirst: false, LeavingFades: true, LeavingSeconds: 1f,
        ArrivingSeconds: 0.5f, PourSeconds: 0.5f, ExitX: 15f, ExitSeconds: 0.5f, FinishOnArrival: true);

    /// <summary>The pouring jug, inactive until the pour.</summary>
    public Node? shuidao;
    /// <summary>The water shown in the jug.</summary>
    public Node? shui;
    /// <summary>The water in the pot, grown from small.</summary>
    public Node? wanli_shui;
    /// <summary>The stream.</summary>
    public Node? daoshuiEffect;

    public DaoshuiAnim() : base(Water) { }

    protected override Node? Copy => shuidao;
    protected override Node? Effect => daoshuiEffect;
    protected override Node? Leaving => shui;
    protected override Node? Arriving => wanli_shui;
}
