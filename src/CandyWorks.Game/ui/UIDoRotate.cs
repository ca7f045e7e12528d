using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A wobble answering "AnimPlay" and "AnimStop": turns to <see cref="offsetLeft"/>, to <see cref="offsetRight"/>
/// and back to 0 about z, 0.2 s each, pauses 1 s, and again, endlessly.
/// </summary>
public sealed class UIDoRotate : Component
{
    public float offsetLeft;
    public float offsetRight;

    const float StepTime = 0.2f;
    const float PauseTime = 1f;

    Tween leg;
    int step;
    readonly Action nextStep;

    public UIDoRotate() => nextStep = NextStep;

    public void AnimPlay()
    {
        // A second play restarts the wobble rather than running two against each other.
        leg.Cancel();
        step = 0;
        NextStep();
    }

    public void AnimStop()
    {
        Node.CancelTweens();
        Node.LocalEulerAngles = Vector3.Zero;
    }

    void NextStep()
    {
        leg = step switch
        {
            0 => Node.TurnTo(new Vector3(0f, 0f, offsetLeft), StepTime),
            1 => Node.TurnTo(new Vector3(0f, 0f, offsetRight), StepTime),
            2 => Node.TurnTo(Vector3.Zero, StepTime),
            // A pause filed under the object, so stopping its tweens ends it too.
            _ => Node.Hold(PauseTime),
        };
        step = (step + 1) % 4;
        leg.WhenDone(nextStep);
    }
}
