using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The bowl of cream poured into the piping bag: the bowl is swapped at once for its pouring copy, which tips
/// over the bag; the cream leaves the bowl and fills the bag in 0.5 s, the copy rights itself and flies off, and
/// 1 s into the flight the level closes the bag.
/// </summary>
public sealed class DaonaiyouAnim : PourAnim
{
    /// <summary>Tilt 45°, "倒奶油" once tipped, 0.5 s of cream both ways, off to x = 15 in 1 s; the level 1 s into the flight.</summary>
    public static readonly PourRules Cream = new(Tilt: 45f, Sound: "倒奶油", SoundFirst: false, LeavingFades: false, LeavingSeconds: 0.5f,
        ArrivingSeconds: 0.5f, PourSeconds: 0.5f, ExitX: 15f, ExitSeconds: 1f, FinishOnArrival: false);

    /// <summary>The bowl in its pouring pose, hidden until the pour.</summary>
    public Node? wandao;
    /// <summary>The stream of cream.</summary>
    public Node? daonaiyouEffect;
    /// <summary>The cream in the bowl.</summary>
    public Node? wanli_naiyou;
    /// <summary>The cream arriving in the bag, at scale zero until the pour.</summary>
    public Node? naiyou;

    public DaonaiyouAnim() : base(Cream) { }

    protected override Node? Copy => wandao;
    protected override Node? Effect => daonaiyouEffect;
    protected override Node? Leaving => wanli_naiyou;
    protected override Node? Arriving => naiyou;

    protected override void Begin(Node targetGO)
    {
        targetGO.SetActive(false);
        var copy = wandao;
        if (!copy.IsAlive()) return;
        copy.SetActive(true);
        copy.TurnTo(new Vector3(0f, 0f, Rules.Tilt), TurnSeconds).WhenDone(() =>
        {
            MyPlaySound.Play(Rules.Sound);
            LevelSteps.SetActive(daonaiyouEffect, true);
            naiyou?.ScaleTo(1f, Rules.ArrivingSeconds);
            if (wanli_naiyou.IsAlive()) wanli_naiyou.ScaleTo(0f, Rules.LeavingSeconds).WhenDone(StreamDone);
            else LevelSteps.After(Rules.PourSeconds, StreamDone);
        });
    }

    void StreamDone()
    {
        MyPlaySound.Stop(Rules.Sound);
        EndStream();
    }

    protected override void Poured() => Lv6GameManager.Instance?.DaonaiyouEnd();
}
