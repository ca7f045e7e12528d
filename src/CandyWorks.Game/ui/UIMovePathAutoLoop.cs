using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Starts the path on the same object before the first frame and again every time it ends.</summary>
public sealed class UIMovePathAutoLoop : Component
{
    protected override void OnStart()
    {
        var path = GetComponent<UIMovePath>();
        if (path is null) return;
        path.finMsg = new MyMessage(Node, "Restart");
        Restart();
    }

    public void Restart() => GetComponent<UIMovePath>()?.Move();
}
