/*
 * Drives the corner menu with taps, direct calls and passing time, then reads back its state:
 * alpha, place, tilt and whether taps are caught. Menu builds a fresh stage with the menu on it,
 * and each test takes over that stage and disposes it at its end. The movement tests open the menu
 * by the setting button or DisplayType1 and let stage time run before they look at a place. The
 * others follow what the menu touches outside itself: the scene loader, the ad hub and the scene's
 * screenshot view.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ads;

namespace CandyWorks.Game.Tests.ui;

public sealed class CornerMenuTests
{
    // A menu in the top-right corner with a settings button and three vertical entries (index 1 to 3 when open,
    // 0 and hidden when closed); the last entry is named as given.
    static (UiStage stage, ButtonPackage menu) Menu(string lastName = "cancel", Action? before = null)
    {
        var stage = new UiStage();
        // Runs before the menu's components exist, so what it sets up, such as the ad hub of the
        // Vivo test, is there when the menu wakes.
        before?.Invoke();
        var menu = stage.Build(() =>
        {
            var corner = stage.Item("corner", 800, 400, 160, 160);
            var setting = corner.Child("setting", 0, 0, 160, 160).Image(Color.White).Button();
            var m = corner.AddComponent<ButtonPackage>();
            var names = new[] { "start", "map", lastName };
            var items = new List<ButtonItem>();
            for (int i = 0; i < 3; i++)
            {
                var entry = corner.Child(names[i], 0, 0, 160, 160).Image(Color.White).Button();
                var item = entry.AddComponent<ButtonItem>();
                // The three entries start on one spot, and the index decides how far each drops
                // when open: 200 units per step, so index 3 ends at -600.
                item.displayInfo2 = new ButtonDisplayInfo { index = i + 1, isDisplay = true };
                items.Add(item);
            }
            m.items = [.. items];
            m.settingBtn = setting.Get<Button>();
            m.startBtn = items[0].Node.Get<Button>();
            m.mapBtn = items[1].Node.Get<Button>();
            m.cancelBtn = items[2].Node.Get<Button>();
            return m;
        });
        stage.Step();
        return (stage, menu);
    }

    static float[] Ys(ButtonPackage menu) => [.. menu.items.Select(i => i.Node.LocalPosition.Y)];

    [Fact]
    public void The_menu_wakes_closed_and_opens_fanning_its_entries_out_with_a_wobble()
    {
        var (stage, menu) = Menu();
        using var _ = stage;
        Assert.False(menu.isOpen);
        Assert.All(menu.items, i => Assert.Equal(0f, UiStage.Alpha(i.Node)));
        Assert.All(menu.items, i => Assert.False(i.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts));

        stage.Host.Tap("setting");
        Assert.True(menu.isOpen);
        // No time has passed since the tap, so the entries must be shown at once and not faded in.
        Assert.All(menu.items, i => Assert.Equal(1f, UiStage.Alpha(i.Node)));
        stage.Run(0.25f);
        Assert.InRange(menu.items[0].Node.LocalEulerAngles.Z, 5f, 60f);
        // At 0.35 s in total the entries have arrived; the tilt gets until 0.55 s to settle back
        // to zero.
        stage.Run(0.1f);
        Assert.Equal([-200f, -400f, -600f], Ys(menu));
        stage.Run(0.2f);
        Assert.Equal(0f, menu.items[0].Node.LocalEulerAngles.Z, 2);
        Assert.All(menu.items, i => Assert.Equal(1f, UiStage.Alpha(i.Node)));
    }

    [Fact]
    public void Cancel_draws_the_entries_back_and_hides_those_whose_closed_place_is_not_shown()
    {
        var (stage, menu) = Menu();
        using var _ = stage;
        menu.DisplayType1();
        stage.Run(0.5f);
        stage.Host.Tap("cancel");
        Assert.False(menu.isOpen);
        // The entries go home first and are hidden afterwards: at 0.35 s they are back at 0 but
        // still visible, at 0.55 s they are gone.
        stage.Run(0.35f);
        Assert.Equal([0f, 0f, 0f], Ys(menu));
        Assert.All(menu.items, i => Assert.Equal(1f, UiStage.Alpha(i.Node)));
        stage.Run(0.2f);
        Assert.All(menu.items, i => Assert.Equal(0f, UiStage.Alpha(i.Node)));
    }

    [Fact]
    public void A_tap_on_the_invisible_blocker_closes_the_menu_and_the_blocker_lets_taps_through_again()
    {
        var (stage, menu) = Menu();
        using var _ = stage;
        menu.DisplayType1();
        var mask = menu.mask!;
        Assert.Equal(ButtonPackage.MaskName, mask.Name);
        Assert.Same(stage.Canvas, mask.Parent);
        // As first child of the canvas and as large as the canvas, the blocker can take taps that
        // miss the menu, while alpha 0 keeps it unseen.
        Assert.Equal(0, mask.SiblingIndex);
        Assert.Equal(0f, UiStage.Alpha(mask));
        Assert.Equal(stage.Canvas.Rect!.Size, mask.Rect!.Size);

        stage.Run(0.5f);
        stage.Host.Tap(new Vector2(300, 300));
        Assert.False(menu.isOpen);
        Assert.False(mask.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        // Opening again must switch the same blocker back on and not make a second one.
        menu.DisplayType1();
        Assert.Same(mask, menu.mask);
        Assert.True(mask.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        menu.CloseMask_();
        Assert.False(menu.isOpen);
        Assert.False(mask.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        menu.ChangeDisplay(-1f);
        Assert.True(menu.isOpen);
    }

    [Theory]
    [InlineData("start", "Start")]
    [InlineData("map", "Map")]
    public void The_start_and_map_entries_leave_through_the_scene_loader(string entry, string scene)
    {
        var (stage, menu) = Menu();
        using var _ = stage;
        menu.DisplayType1();
        // Closed entries lie on top of each other, so they need time to fan out before a tap can
        // single one out.
        stage.Run(0.5f);
        stage.Host.Tap(entry);
        Assert.Equal(scene, MySceneLoader.LastRequested);
    }

    /// <summary>
    /// The entry is left out in just one of these cases: the channel is Vivo and isVivoJuHe is
    /// false. On Google the false flag does not matter.
    /// </summary>
    [Theory]
    [InlineData(ADType.Vivo, false, false)]
    [InlineData(ADType.Vivo, true, true)]
    [InlineData(ADType.Google, false, true)]
    public void An_entry_named_more_is_left_out_on_Vivo_without_the_aggregated_ads(ADType channel, bool juHe, bool shown)
    {
        var (stage, menu) = Menu("More", () =>
        {
            var hub = RecordingAdHub.Wake(channel);
            hub.isVivoJuHe = juHe;
        });
        using var _ = stage;
        Assert.Equal(shown, menu.items[2].Node.ActiveSelf);
        Assert.True(menu.items[0].Node.ActiveSelf);
    }

    [Fact]
    public void Closing_the_menu_closes_the_scenes_screenshot_view_and_finishes()
    {
        var (stage, menu) = Menu();
        using var _ = stage;
        var shots = stage.Build(() =>
        {
            var root = Ui.Canvas("Canvas_public_相机");
            var view = root.Child("View").Fill().Child("ScreenShotPackage横屏").Fill();
            view.AddComponent<ViewDisplay>();
            return view.AddComponent<ScreenShotManager>();
        });
        stage.Step();
        shots.Show();
        int finished = 0;
        menu.finEvent.AddListener(() => finished++);
        var closes = new List<string>();
        stage.Runtime.Bus.Subscribe<ScreenShotEvent>(e => closes.Add(e.EventName));
        // The menu has not been opened here, yet closing it still closes the view and reports the
        // end. Everything is checked without running a frame, so the effects must happen inside
        // the call, and the listeners have to be in place before it.
        menu.DisplayType2();
        Assert.False(shots.isOpen);
        Assert.Equal(["CloseScreenShot"], closes);
        Assert.Equal(1, finished);
    }
}
