/*
 * Checks the two overlays that belong to the ad hub: they outlive a scene change, show and hide
 * without a frame in between, and a WaitView lacking its display component adds one when first
 * shown.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class WaitViewTests
{
    /// <summary>
    /// Builds the hub in the start scene and then loads an empty one, so whatever a test still
    /// finds has survived the change. The caller disposes the host.
    /// </summary>
    static HeadlessHost Start()
    {
        var host = GameHost.Start();
        host.Runtime.SetService<INativeAdPlugin>(NoAdPlugin.Instance);
        host.LoadScene("Start", AdHubSetup.Build);
        host.Step();
        host.LoadScene("Kitchen", () => { });
        host.Step();
        return host;
    }

    /// <summary>
    /// An active node can still be transparent, so both the hierarchy and the group alpha count. No
    /// step follows Show in the test, so a gradual fade-in would fail here.
    /// </summary>
    static bool Shown(Node node) => node.ActiveInHierarchy && CanvasGroup.AlphaAt(node) > 0.99f;

    [Fact]
    public void The_wait_overlay_and_the_missing_video_notice_stay_with_the_hub_and_show_at_once()
    {
        using var host = Start();
        var wait = WaitView.Instance;
        var miss = MissRewardView.Instance;
        Assert.Equal("MyADManager", wait.Node.Parent!.Name);
        Assert.False(Shown(wait.Node));
        Assert.False(Shown(miss.Node));

        wait.Show();
        Assert.True(Shown(wait.Node));
        wait.Hide();
        Assert.False(Shown(wait.Node));

        miss.Show();
        Assert.True(Shown(miss.Node));
        host.Tap("MyADManager/MissRewardView/panel/closeBtn");
        Assert.False(Shown(miss.Node));
    }

    [Fact]
    public void A_view_without_its_display_gets_one_on_first_use()
    {
        using var host = GameHost.Start();
        // The node carries nothing but the view. The step lets it wake, so that WaitView.Instance
        // refers to it before Show is called.
        host.LoadScene("Kitchen", () => new Node("bare").AddComponent<WaitView>());
        host.Step();
        WaitView.Instance.Show();
        Assert.NotNull(host.Find("bare").Get<ViewItemDisplay>());
        Assert.True(host.Find("bare").ActiveSelf);
    }
}
