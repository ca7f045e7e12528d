using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A "does not fit" sign: each time it appears it buzzes, rises to world y 10 while fading over 4 s, and is destroyed.</summary>
public sealed class NotFit : Component
{
    const float RiseTime = 4f;
    const float RiseToY = 10f;

    readonly Action gone;

    public NotFit() => gone = () => { if (Node.IsAlive()) Node.Destroy(); };

    protected override void OnEnable()
    {
        MyPlaySound.Play("错误");
        MyUGUI.Fade(Node, 0f, RiseTime);
        Node.MoveYTo(RiseToY, RiseTime).WhenDone(gone);
    }
}
