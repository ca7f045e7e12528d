using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A bindable trial animation: the object goes to <see cref="pos1"/>, turns back upright after a while and, as a tool, goes home and on.</summary>
public sealed class AnimTest : Component
{
    /// <summary>The last object it animated.</summary>
    public Node? target;
    public Node? pos1;

    public void AnimPlay(Node targetGO)
    {
        target = Node;
        if (pos1.IsAlive())
        {
            Node.MoveTo(pos1.Position, 0.5f);
            Node.TurnWorldTo(pos1.EulerAngles, 0.5f);
        }
        var self = Node;
        MyDelayInvoke.Run(2.5f, () =>
        {
            if (!self.IsAlive()) return;
            self.TurnTo(System.Numerics.Vector3.Zero, 0.5f).WhenDone(() =>
            {
                if (self.GetComponent<DragItem>() is not { } tool) return;
                tool.BackHome();
                tool.PlayNext();
            });
        });
    }
}
