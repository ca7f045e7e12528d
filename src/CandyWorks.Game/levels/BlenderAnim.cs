using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The whisk view: its upright child stays upright however its parent turns.</summary>
public sealed class BlenderAnim : Component
{
    public Node? UnRotateSlot;
    public ViewItemDisplay? jiaoBanBangView;

    protected override void OnLateUpdate()
    {
        if (UnRotateSlot.IsAlive()) UnRotateSlot.EulerAngles = Vector3.Zero;
    }

    public void Show() => jiaoBanBangView?.Show();

    public void Hide() => jiaoBanBangView?.Hide();
}
