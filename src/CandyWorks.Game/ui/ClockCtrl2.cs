using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A clock that, when its hands arrive, shakes <see cref="shakeTran"/> for 2 s and then hides.</summary>
public sealed class ClockCtrl2 : ClockCtrl
{
    public Node? shakeTran;

    protected override void HandsDone()
    {
        if (!this.IsAlive()) return;
        if (shakeTran.IsAlive()) shakeTran.ShakeMove(2f, 50f, 500, 90f, snapping: false, fadeOut: true);
        MyDelayInvoke.Run(2f, () =>
        {
            if (this.IsAlive()) Hide();
        });
    }
}
