using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The endless pop of one title piece: up to 1.1 and back in 0.4 s, then a 2 s rest.</summary>
public sealed class BiaotiPopAnim : Component
{
    public void Animplay()
    {
        if (!Node.IsAlive()) return;
        Node.ScaleTo(new Vector3(1.1f), 0.2f).WhenDone(() =>
        {
            if (!Node.IsAlive()) return;
            Node.ScaleTo(Vector3.One, 0.2f).WhenDone(() => MyDelayInvoke.Run(2f, Again));
        });
    }

    void Again()
    {
        if (this.IsAlive()) Animplay();
    }
}
