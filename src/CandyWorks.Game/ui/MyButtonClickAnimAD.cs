using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The swell feedback of the ad buttons: to 1.3 and back, the "ok" sound, the button locked 0.5 s.</summary>
public sealed class MyButtonClickAnimAD : ButtonClickFeedback
{
    public MyButtonClickAnimAD() => disableTime = 0.5f;

    protected override void Bump() => Bump(Node, new Vector3(1.3f), Vector3.One);

    public void Play() { }
}
