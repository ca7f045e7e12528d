using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The pour-and-slide step on a bowl or pot: the dropped container is put at its pouring copy and tilted; it is
/// swapped for the copy while the stream runs, its contents leave and the bowl's contents grow; the copy rights
/// itself, slides off screen with a small success at this target and the step raises <see cref="DragItemAnimLauncher.finEvent"/>.
/// The members of the family give their fields and their <see cref="PourRules"/>.
/// </summary>
public abstract class PourAnim : DragItemAnimLauncher
{
    public const float TurnSeconds = 0.5f;
    public const float LateFinishSeconds = 1f;

    protected PourAnim(PourRules rules) => Rules = rules;

    public PourRules Rules { get; }

    /// <summary>The container in its pouring pose, hidden until the pour.</summary>
    protected abstract Node? Copy { get; }

    /// <summary>The stream.</summary>
    protected abstract Node? Effect { get; }

    /// <summary>The contents leaving the container.</summary>
    protected abstract Node? Leaving { get; }

    /// <summary>The contents arriving in the bowl, at scale zero until the pour.</summary>
    protected abstract Node? Arriving { get; }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        Begin(targetGO);
    }

    /// <summary>The container tipped at the pouring copy, then the pour.</summary>
    protected virtual void Begin(Node targetGO)
    {
        var copy = Copy;
        if (copy.IsAlive()) targetGO.Position = copy.Position;
        targetGO.TurnTo(new Vector3(0f, 0f, Rules.Tilt), TurnSeconds).WhenDone(() => Pour(targetGO));
    }

    void Pour(Node container)
    {
        if (Rules.SoundFirst) MyPlaySound.Play(Rules.Sound);
        LevelSteps.SetActive(container, false);
        LevelSteps.SetActive(Copy, true);
        LevelSteps.SetActive(Effect, true);
        if (!Rules.SoundFirst) MyPlaySound.Play(Rules.Sound);
        if (Rules.LeavingFades) MyUGUI.Fade(Leaving, 0f, Rules.LeavingSeconds);
        else Leaving?.ScaleTo(0f, Rules.LeavingSeconds);
        Arriving?.ScaleTo(1f, Rules.ArrivingSeconds);
        LevelSteps.After(Rules.PourSeconds, EndStream);
    }

    /// <summary>The stream stops and the copy rights itself, then slides away.</summary>
    protected void EndStream()
    {
        LevelSteps.SetActive(Effect, false);
        var copy = Copy;
        if (!copy.IsAlive()) return;
        copy.TurnTo(Vector3.Zero, TurnSeconds).WhenDone(SlideAway);
    }

    void SlideAway()
    {
        var copy = Copy!;
        LevelSteps.SmallSuccess(Node);
        copy.MoveXTo(Rules.ExitX, Rules.ExitSeconds).WhenDone(() =>
        {
            copy.SetActive(false);
            if (Rules.FinishOnArrival) Poured();
        });
        if (!Rules.FinishOnArrival) LevelSteps.After(LateFinishSeconds, Poured);
    }

    /// <summary>What the pour hands on to: its finish event, unless the step calls its manager.</summary>
    protected virtual void Poured() => finEvent.Invoke();
}
