using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Makes room for the ad banner (and the notch): the view shrinks by the banner's height at the top, the bottom or
/// both, always from the size it was made with, and again whenever the ads layer raises "UpdateHeight".
/// </summary>
public sealed class ViewDisplayWithADBanner : FitFromMadeSize
{
    protected override void OnEnable() => Runtime.Bus.Subscribe<MyADEvent>(OnAdEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<MyADEvent>(OnAdEvent);

    void OnAdEvent(MyADEvent e)
    {
        if (e.EventName == "UpdateHeight") UpdateHeight();
    }

    public override void UpdateHeight()
    {
        int b = MyADBannerManager.Instance.GetBannerWithOtherHeight();
        int half = b / 2;
        var size = sizeOld;
        var pos = anPosOld;
        if (changeTop && changeBottom) { pos.Y += half; size.Y -= b; }
        else if (changeTop) { pos.Y += half; size.Y -= half; }
        else if (changeBottom) { pos.Y -= half; size.Y -= half; }
        else return;
        NotchFit.Apply(ref size, ref pos, movePortrait: true);
        SetRect(size, pos);
    }
}
