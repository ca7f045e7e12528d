using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The strip at the banner's inner edge with a block behind the banner's area: it shows only while a banner of
/// known height is up, and keeps <see cref="lineHeight"/> / 2 clear of it. Domestic builds draw no strip label.
/// </summary>
public sealed class MyADSlitLine : Component
{
    /// <summary>The block that covers the banner's area.</summary>
    public Node? BGImg;
    /// <summary>A label on the strip.</summary>
    public Node? text;
    public int lineHeight = 15;

    protected override void OnStart()
    {
        var rect = Node.EnsureRect();
        rect.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        if (MyADManager.Instance is { IsGuoNei: true })
        {
            lineHeight = 0;
            var label = GetComponentInChildren<Text>(includeInactive: true);
            if (label is not null) text = label.Node;
            if (text.IsAlive()) text.SetActive(false);
        }
        UpdateHeight();
    }

    protected override void OnEnable() => Runtime.Bus.Subscribe<MyADEvent>(OnAdEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<MyADEvent>(OnAdEvent);

    void OnAdEvent(MyADEvent e)
    {
        Log.Info(" Receive message: " + e.EventName);
        switch (e.EventName)
        {
            case "UpdateHeight": UpdateHeight(); break;
            case "ShowBanner": ShowBanner(); break;
            case "HideBanner": HideBanner(); break;
        }
    }

    public void ShowBanner() => MyUGUI.FadeImmediate(Node, 1f);

    public void HideBanner() => MyUGUI.FadeImmediate(Node, 0f);

    /// <summary>Lays the strip and block out at the banner's edge by its height.</summary>
    public void UpdateHeight()
    {
        var banner = MyADBannerManager.Instance;
        int h = banner.IsBannerShowing ? banner.BannerHeight : 0;
        MyUGUI.FadeImmediate(Node, h != 0 ? 1f : 0f);
        int l = lineHeight;
        var rect = Node.EnsureRect();
        var block = BGImg.IsAlive() ? BGImg.EnsureRect() : null;
        if (banner.BannerPos == UIPosition.Bottom)
        {
            rect.SetAnchors(Vector2.Zero, new Vector2(1, 0));
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, h + l / 2);
            if (block is not null) block.AnchoredPosition = new Vector2(0, -h * 0.5f - l * 0.5f);
        }
        else
        {
            rect.SetAnchors(new Vector2(0, 1), Vector2.One);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -l / 2 - h);
            if (block is not null) block.AnchoredPosition = new Vector2(0, l * 0.5f + h / 2);
        }
        if (block is not null) block.SizeDelta = new Vector2(block.SizeDelta.X, h);
    }
}
