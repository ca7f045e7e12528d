/*
 * Builds small scenes by hand to check what a lock does as it wakes, when it is clicked and when
 * it is cleared. The generic Lock helper makes a button with a picture child and adds the wanted
 * lock type, so the priced lock, the one with an optional overlay and the video unlock share one
 * layout. Stored values are set before the scene loads because a lock reads its state on waking.
 * The picture stops taking the pointer only a moment after loading, so the tests run a short time
 * before checking it.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

public sealed class GoldCoinLockBtnTests
{
    // Canvas/Panel/<name> with a picture child "Image", locked by T.
    static T Lock<T>(Node panel, string name, Action<T>? setup = null) where T : GoldCoinLockBtnBase
    {
        var btn = panel.Child(name, 0, 0, 200, 120);
        btn.Child("Image").Fill().Image(Color.White);
        // The setup runs while the scene is being built, so a price, key or state set here is in
        // place when the lock lays its overlay.
        btn.With(setup);
        return btn.Get<T>();
    }

    [Fact]
    public void A_lock_keys_on_its_ancestors_lays_its_price_and_takes_the_picture_off_the_pointer()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        GoldCoinLockBtn? a = null, b = null, root = null;
        host.LoadScene("Shop", () =>
        {
            var ui = Ui.Canvas("Canvas");
            a = Lock<GoldCoinLockBtn>(ui.Child("Panel"), "Btn", l => l.coinSpend = 25);
            b = Lock<GoldCoinLockBtn>(ui.Child("Other"), "Btn");
            // A button with no ancestors covers the shortest key, which is just the underscore and
            // its own name.
            root = new Node("Btn").With<GoldCoinLockBtn>().Get<GoldCoinLockBtn>();
        });

        Assert.Equal("Canvas_Panel__Btn", a!.key);
        Assert.Equal("Canvas_Other__Btn", b!.key);
        Assert.Equal("_Btn", root!.key);
        Assert.Equal("25", a.btnEntity!.GetComponentInChildren<Text>()!.Content);
        Assert.Equal(a.Node.Rect!.SizeDelta, a.btnEntity.Rect!.SizeDelta);
        var picture = a.Node.FindChild("Image")!.Get<Image>();
        // Straight after loading the picture still takes the pointer; within 0.15 s the lock has
        // switched it off.
        Assert.True(picture.RaycastTarget);
        host.RunSeconds(0.15f);
        Assert.False(picture.RaycastTarget);

        host.Tap(host.ScreenPointOf(a.btnEntity));
        Assert.Contains("click_btn", audio.PlayedNames);
        // Save writes 1 under the key, and Clear removes the overlay and gives the picture its
        // pointer back. The test takes a frame before it looks at the results.
        a.Save();
        a.Clear();
        host.Step();
        Assert.False(a.btnEntity.IsAlive());
        Assert.True(picture.RaycastTarget);
        Assert.Equal(1, host.Prefs.GetInt("Canvas_Panel__Btn"));
    }

    /// <summary>
    /// In the first two cases the lock is open, by a stored 1 or by its own flag, and the picture
    /// stays on the pointer. In the third it is still locked and merely makes no overlay, so the
    /// picture goes off the pointer as usual.
    /// </summary>
    [Theory]
    [InlineData("stored", false, false)]
    [InlineData("preset", false, false)]
    [InlineData("no overlay", true, true)]
    public void A_lock_that_is_open_or_makes_no_overlay_lays_none(string kind, bool locked, bool pictureOffLater)
    {
        using var host = GameHost.Start();
        if (kind == "stored") host.Prefs.SetInt("my own key", 1);
        GoldCoinLockBtn2? l = null;
        host.LoadScene("Shop", () => l = Lock<GoldCoinLockBtn2>(Ui.Canvas("Canvas"), "Btn", x =>
        {
            x.key = "my own key";
            x.isUnlock = kind == "preset";
            x.unCreateLock = kind == "no overlay";
        }));
        host.RunSeconds(0.2f);

        // A key set beforehand is kept and not replaced by one built from the ancestors.
        Assert.Equal("my own key", l!.key);
        Assert.Equal(!locked, l.isUnlock);
        Assert.Null(l.btnEntity);
        Assert.Equal(!pictureOffLater, l.Node.FindChild("Image")!.Get<Image>().RaycastTarget);
    }

    [Fact]
    public void A_video_unlock_stores_its_key_on_click_and_wakes_open_next_time()
    {
        using var host = GameHost.Start();
        VideoUnlock? v = null;
        void Build() => v = Lock<VideoUnlock>(Ui.Canvas("Canvas").Child("Panel"), "Btn");
        host.LoadScene("Shop", Build);
        host.RunSeconds(0.2f);
        Assert.False(v!.isUnlock);
        Assert.Null(v.btnEntity);

        v.LockBtnClick();
        Assert.True(v.isUnlock);
        Assert.Equal(1, host.Prefs.GetInt("Canvas_Panel__Btn"));
        Assert.True(v.Node.FindChild("Image")!.Get<Image>().RaycastTarget);

        // The same builder gives the same ancestors and so the same key. It also reassigns v, so
        // the last check looks at the new scene's lock, which is open as soon as the scene has
        // loaded.
        host.LoadScene("Shop2", Build);
        Assert.True(v.isUnlock);
    }
}
