using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A floating word: rises 500 UI units in 3 s, fades out over its last half second and is destroyed.</summary>
public sealed class UIFlowWord : Component
{
    public bool AutoPlay = true;

    const float RiseTime = 3f;
    const float FadeAt = 2.5f;
    const float FadeTime = 0.5f;

    readonly Action fadeOut;

    public UIFlowWord() => fadeOut = () => { if (Node.IsAlive()) MyUGUI.Fade(Node, 0f, FadeTime); };

    protected override void OnStart()
    {
        if (AutoPlay) Play();
    }

    public void Play()
    {
        Node.MoveTo(Node.Position + new Vector3(0f, 500f * CoordinateConversion.UIDistance2World, 0f), RiseTime).WithEase(Ease.Linear);
        MyDelayInvoke.Run(FadeAt, fadeOut);
        Node.Destroy(RiseTime);
    }
}
