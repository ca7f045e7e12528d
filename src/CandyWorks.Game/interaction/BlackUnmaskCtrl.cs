using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A full-screen dark overlay with a cut-out hole (<see cref="unmaskImage"/>) that focuses the player on one
/// spot: shown, the hole closes in from ten times its size; hidden, it opens out again and the overlay goes.
/// Optionally a pointing hand stands in the hole.
/// </summary>
public sealed class BlackUnmaskCtrl : Component
{
    public const float HoleTime = 1f;
    public const float OpenScale = 10f;

    public Node? unmaskImage;
    public Node? blockImg;
    public bool withHand;
    public Node? handTran;
    public readonly GameEvent finEvent = new();

    readonly Action removeOverlay;

    public BlackUnmaskCtrl() => removeOverlay = RemoveOverlay;

    protected override void OnCreate()
    {
        if (handTran.IsAlive()) handTran.SetActive(false);
    }

    public void Show(Vector3 position)
    {
        if (unmaskImage.IsAlive()) unmaskImage.Position = position;
        Show();
    }

    public void Show()
    {
        MyUGUI.FadeWithRay(Node, 1f, 0f);
        if (unmaskImage.IsAlive())
        {
            unmaskImage.CancelTweens();
            unmaskImage.LocalScale = new Vector3(OpenScale);
            unmaskImage.ScaleTo(1f, HoleTime);
        }
        UpdateBlockPos();
    }

    public void ShowImmediate(Vector3 position)
    {
        if (unmaskImage.IsAlive()) unmaskImage.Position = position;
        ShowImmediate();
    }

    public void ShowImmediate()
    {
        MyUGUI.FadeWithRay(Node, 1f, 0f);
        if (unmaskImage.IsAlive())
        {
            unmaskImage.CancelTweens();
            unmaskImage.LocalScale = Vector3.One;
        }
        UpdateBlockPos();
    }

    /// <summary>Keeps <see cref="blockImg"/> (and, with <see cref="withHand"/>, the hand) on the hole.</summary>
    public void UpdateBlockPos()
    {
        if (!unmaskImage.IsAlive()) return;
        if (blockImg.IsAlive()) blockImg.Position = unmaskImage.Position;
        if (withHand && handTran.IsAlive())
        {
            MyUGUI.FadeImmediate(handTran, 1f);
            handTran.SetActive(true);
            handTran.Position = unmaskImage.Position;
        }
    }

    public void Hide()
    {
        if (unmaskImage.IsAlive())
        {
            unmaskImage.CancelTweens();
            unmaskImage.ScaleTo(OpenScale, HoleTime);
        }
        if (handTran.IsAlive()) MyUGUI.FadeWithRay(handTran, 0f, HoleTime);
        MyDelayInvoke.Run(HoleTime, removeOverlay);
    }

    public void HideImmediate()
    {
        if (handTran.IsAlive()) MyUGUI.FadeWithRay(handTran, 0f, 0f);
        MyUGUI.FadeWithRay(Node, 0f, 0f);
    }

    void RemoveOverlay()
    {
        if (this.IsAlive()) MyUGUI.FadeWithRay(Node, 0f, 0f);
    }

    public void Finish() => finEvent.Invoke();
}
