using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A dark overlay over several holes: shown, every hole closes in from ten times its size; hidden, they open out and the overlay goes.</summary>
public sealed class BlackUnmaskCtrl2 : Component
{
    public Node?[] unmaskImageArrat = [];
    public readonly GameEvent finEvent = new();

    readonly Action removeOverlay;

    public BlackUnmaskCtrl2() => removeOverlay = RemoveOverlay;

    protected override void OnStart()
    {
        MyUGUI.FadeWithRay(Node, 0f, 0f);
        // The overlay's cut-out shows every hole unless the scene set its own.
        if (GetComponent<OverlayHole>() is { Hole: null } dim && unmaskImageArrat.Length > 0)
        {
            dim.Hole = unmaskImageArrat[0];
            dim.MoreHoles = unmaskImageArrat[1..];
        }
    }

    public void Show()
    {
        MyUGUI.FadeImmediate(Node, 1f);
        foreach (var hole in unmaskImageArrat)
        {
            if (!hole.IsAlive()) continue;
            hole.CancelTweens();
            hole.LocalScale = new Vector3(BlackUnmaskCtrl.OpenScale);
            hole.ScaleTo(1f, BlackUnmaskCtrl.HoleTime);
        }
    }

    public void Hide()
    {
        foreach (var hole in unmaskImageArrat)
        {
            if (!hole.IsAlive()) continue;
            hole.CancelTweens();
            hole.ScaleTo(BlackUnmaskCtrl.OpenScale, BlackUnmaskCtrl.HoleTime);
        }
        MyDelayInvoke.Run(BlackUnmaskCtrl.HoleTime, removeOverlay);
    }

    void RemoveOverlay()
    {
        if (this.IsAlive()) MyUGUI.FadeWithRay(Node, 0f, 0f);
    }

    public void Finish() => finEvent.Invoke();
}
