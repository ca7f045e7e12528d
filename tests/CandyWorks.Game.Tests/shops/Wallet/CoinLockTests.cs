/*
 * Checks coin locks on the developer screen through a simulated restart. Open builds a host and
 * loads the scene; handing it the store of an earlier host stands for starting the game again.
 * Lock then finds the button in a given panel. Panels A and B begin locked, so unlocking A alone
 * shows that each lock is remembered separately, and panel C covers a button that is open from the
 * start.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>Coin locks over buttons on their developer screen: an unlock made there is remembered under its key.</summary>
public sealed class CoinLockTests
{
    static HeadlessHost Open(PreferenceStore? prefs = null)
    {
        var host = new HeadlessHost(1, prefs: prefs);
        CandyGame.Install(host.Runtime);
        host.FrameDelta = 1f / 30f;
        host.Load(KitDemoCoinLockScene.SceneName).RunSeconds(0.5f);
        return host;
    }

    static GoldCoinLockBtnBase Lock(HeadlessHost host, string panel) => host.Find("Canvas/" + panel + "/Btn").GetComponent<GoldCoinLockBtnBase>()!;

    [Fact]
    public void A_locked_button_takes_no_click_until_unlocked_and_the_unlock_is_remembered_under_its_key()
    {
        // Declared outside the using block so that the store outlives the first host and can be
        // passed to the second.
        PreferenceStore store;
        using (var host = Open())
        {
            var a = Lock(host, "PanelA");
            var b = Lock(host, "PanelB");
            // Each ancestor adds its name and an underscore, then the button adds an underscore
            // and its own name: "Canvas_" + "PanelA_" + "_Btn".
            Assert.Equal("Canvas_PanelA__Btn", a.key);
            Assert.Equal("Canvas_PanelB__Btn", b.key);
            Assert.NotNull(a.btnEntity);
            Assert.Equal("30", a.btnEntity.GetComponentInChildren<Text>()!.Content);
            Assert.False(a.Node.FindChild("Image")!.Get<Image>().RaycastTarget);

            // The overlay takes the tap; the button under it does not answer.
            host.Tap(host.ScreenPointOf(a.Node)).RunSeconds(0.2f);
            Assert.Equal(0, a.Node.Get<ButtonClickCount>().clicks);

            host.Tap(host.ScreenPointOf(host.Find("Canvas/PanelA/unlockBtn"))).RunSeconds(0.2f);
            Assert.True(a.isUnlock);
            // The field still refers to the overlay after the unlock, so the test asks whether the
            // node is alive instead of comparing with null.
            Assert.False(a.btnEntity.IsAlive());
            Assert.Equal(1, host.Prefs.GetInt(a.key));
            host.Tap(host.ScreenPointOf(a.Node)).RunSeconds(0.2f);
            Assert.Equal(1, a.Node.Get<ButtonClickCount>().clicks);
            store = host.Prefs;
        }

        // Reopened (a restart on the same store): A stays open, B is still locked.
        using var again = Open(store);
        var reopened = Lock(again, "PanelA");
        Assert.True(reopened.isUnlock);
        // Here the field is null, since a lock that finds its key stored as 1 lays no overlay at
        // all.
        Assert.Null(reopened.btnEntity);
        Assert.True(reopened.Node.FindChild("Image")!.Get<Image>().RaycastTarget);
        again.Tap(again.ScreenPointOf(reopened.Node)).RunSeconds(0.2f);
        Assert.Equal(1, reopened.Node.Get<ButtonClickCount>().clicks);
        Assert.False(Lock(again, "PanelB").isUnlock);
        Assert.NotNull(Lock(again, "PanelB").btnEntity);
    }

    [Fact]
    public void A_preset_unlocked_button_gets_no_overlay()
    {
        using var host = Open();
        var free = Lock(host, "PanelC");
        // Open gets no earlier store here, so the open state comes from the scene and not from a
        // remembered unlock.
        Assert.True(free.isUnlock);
        Assert.Null(free.btnEntity);
        Assert.True(free.Node.FindChild("Image")!.Get<Image>().RaycastTarget);
    }
}
