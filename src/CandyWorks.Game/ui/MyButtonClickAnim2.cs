using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Tap feedback that swells the object to 1.3 and back, with the "ok" sound; the button is locked 0.5 s.</summary>
public sealed class MyButtonClickAnim2 : ButtonClickFeedback
{
    public readonly GameEvent finEvent = new();

    public MyButtonClickAnim2() => disableTime = 0.5f;

    protected override void Bump() => Bump(Node, new Vector3(1.3f), Vector3.One);

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
