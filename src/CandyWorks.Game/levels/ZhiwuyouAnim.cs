using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A liquid poured into a bowl (oil, juice).</summary>
public sealed class ZhiwuyouAnim : PourAnim
{
    /// <summary>Tilt 45°, "倒水" after the swap, the liquid fades out over 1 s while the bowl fills in 0.5 s, off to x = 15 in 0.5 s; the finish on arrival.</summary>
    public static readonly PourRules Liquid = new(Tilt: 45f, Sound: "倒水", SoundFirst: false, LeavingFades: true, LeavingSeconds: 1f,
        ArrivingSeconds: 0.5f, PourSeconds: 0.5f, ExitX: 15f, ExitSeconds: 0.5f, FinishOnArrival: true);

    /// <summary>The bottle in its pouring pose, hidden until the pour.</summary>
    public Node? shuidao;

    /// <summary>The stream.</summary>
    public Node? daoshuiEffect;

    /// <summary>The liquid in the bottle.</summary>
    public Node? shui;

    /// <summary>The liquid arriving in the bowl, at scale zero until the pour.</summary>
    public Node? wanli_shui;

    public ZhiwuyouAnim() : base(Liquid) { }

    protected override Node? Copy => shuidao;
    protected override Node? Effect => daoshuiEffect;
    protected override Node? Leaving => shui;
    protected override Node? Arriving => wanli_shui;
}
