using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An item appears: it fades in, spins (its <see cref="UIRotate"/>) and its picture hops up and back; after 2 s the spin stops with a chime.</summary>
public sealed class ItemShowAnim : Component
{
    /// <summary>The picture that hops, a child of the object.</summary>
    public Node? image;

    const float HopHeight = 150f;
    const float SpinTime = 2f;

    readonly Action hopBack;
    readonly Action spinEnd;

    public ItemShowAnim()
    {
        hopBack = () => image?.MoveLocalTo(Vector3.Zero, 1.5f);
        spinEnd = () =>
        {
            if (!this.IsAlive()) return;
            GetComponent<UIRotate>()?.Stop();
            MyPlaySound.Play("小升级");
        };
    }

    public void Show()
    {
        MyUGUI.Fade(Node, 1f, 0.2f);
        GetComponent<UIRotate>()?.PlayAnim();
        image?.MoveLocalTo(new Vector3(0f, HopHeight, 0f), 0.5f).WhenDone(hopBack);
        MyDelayInvoke.Run(SpinTime, spinEnd);
    }
}
