/*
 * Plays the dress-up scene from end to end as a player would, mostly through DressUpPlay's taps,
 * wand strokes and brush strokes. The tests follow an outfit from the item lists into the
 * preferences, the saved make-up picture and the supermarket's copy of the model, and back on a
 * later visit. Others cover the way in from the home map, build time and allocations, when the
 * finish button stands, and how brushes leave their tray. The make-up corner is reached by making
 * three changes, finishing the dressing and then tapping its button, so several tests begin with
 * those steps.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.scenes;

public sealed class DressUpPlayTests
{
    /// <summary>
    /// Shoes, dress and hair in the model's order. The top and trousers are absent because a dress
    /// replaces them.
    /// </summary>
    const string Outfit = "{xiezi|xz3}&{qunzi|qz2}&{toufa|tf2}&";

    [Fact]
    public void The_pointer_alone_dresses_and_makes_up_the_model_and_the_outfit_is_there_on_the_next_visit()
    {
        var prefs = new PreferenceStore();
        using var play = new DressUpPlay(prefs);
        var screen = play.Dressing;
        // With nothing saved, the model opens in its default outfit.
        Assert.Equal(["xiezi|xz1", "kuzi|xy1", "shangyi|sy1", "toufa|tf1"], play.Worn(screen));

        play.Choose("toufa", "tf2").Choose("xiezi", "xz3");
        // Two changes are not enough for the button; the top chosen next is the third.
        Assert.False(play.Reachable("finishBtn"));
        play.Choose("shangyi", "sy2");
        Assert.Contains("shangyi|sy2", play.Worn(screen));
        play.Host.Until(() => play.Reachable("finishBtn"), "the finish button after three changes", 3f);

        // The dress category opens on its first dress, which takes the top and the trousers off and waits for the wand.
        play.Tap("class1_qunzi");
        Assert.Equal(0f, play.Node("zu_shangyi").Get<CanvasGroup>().Alpha);
        Assert.Equal(0f, play.Node("zu_kuzi").Get<CanvasGroup>().Alpha);
        Assert.Equal(1f, play.Node("zu_qunzi").Get<CanvasGroup>().Alpha);
        play.Tap("class2_qunzi_qz2");
        // Choosing the dress does not put it on: it counts as showing after the wand has rubbed it
        // in completely, and RubIn waits for that.
        Assert.False(play.Node("qunzi_2").Get<DressUpEntityCtrl>().IsShowing());
        play.RubIn("qunzi_2");
        Assert.True(play.Node("qunzi_2").Get<DressUpEntityCtrl>().IsShowing());
        // sy2 was chosen earlier but is left out, since its group gave way to the dress.
        Assert.Equal(Outfit, screen.OutfitString());

        play.Tap("finishBtn");
        Assert.Equal(Outfit, prefs.GetString("DressUpData"));
        Assert.Contains(DressUpSystemBase.FinishSound, play.Audio.PlayedNames);
        Assert.False(play.Host.IsReachable(play.Node("class1_toufa")));

        // The make-up corner: the eye-shadow brush out of its tray chooses its category; a colour, then the lips.
        play.Tap("huazhuangBtn");
        // Spots are offsets from the centre of the face. The brush is used before a colour is
        // picked, because pulling it out is what brings up the eye-shadow colours waited for next.
        play.Paint("shuazi_jm1", new Vector2(-62, 22), 90);
        play.Host.Until(() => play.Reachable("class2_jm1_yanying_zi"), "the eye-shadow colours", 3f);
        play.Tap("class2_jm1_yanying_zi");
        play.Paint("shuazi_jm1", new Vector2(62, 22), 90);
        play.Paint("kouhong_jm3", new Vector2(0, -90), 80);
        // Coloured eyes are a worn part of the make-up face, kept under the make-up's own key.
        play.Choose(DressUpScene.IrisType, "lv");
        Assert.True(play.Node("mt_lv").ActiveSelf);
        play.Tap("huazhuangFinishBtn");
        // Make-up and clothes are stored under separate keys, so finishing the make-up must leave
        // the outfit below unchanged.
        Assert.Equal("{meitong|lv}&", prefs.GetString(DressUpScene.MakeUpDataKey));
        Assert.Equal(Outfit, prefs.GetString("DressUpData"));
        var saved = PictureCodec.Load(Path.Combine(play.Host.Runtime.Folders.PersistentData, DressUpModelParts.MakeUpPicture + ".png"))!;
        // The saved picture has the face's centre at (200, 200) and one pixel per face unit, so a
        // spot maps by addition: (-62, 22) gives (138, 222), (62, 22) gives (262, 222) and the
        // lips at (0, -90) give (200, 110). The point (200, 20) lies well below every stroke and
        // must stay fully transparent.
        Assert.True(saved.GetPixel(138, 222).A > 0, "eye shadow on the left");
        Assert.True(saved.GetPixel(262, 222).A > 0, "eye shadow on the right");
        Assert.True(saved.GetPixel(200, 110).A > 0, "lipstick");
        Assert.Equal(0, saved.GetPixel(200, 20).A);

        // Off to the supermarket, whose copy of the model wears the outfit, and back through its dress-up button.
        play.Tap("nextBtn");
        play.Host.Until(() => play.Host.ActiveScene == SceneNames.Supermarket, "the supermarket", 10f);
        play.Host.RunSeconds(1f);
        // The supermarket's model is driven by the same component type as the dressing screen, so
        // Worn can read both and the lists can be compared directly.
        var copy = play.Node("moteDisplay").Get<DressUpSystemCreate2>();
        Assert.Equal(["xiezi|xz3", "qunzi|qz2", "toufa|tf2"], play.Worn(copy));
        Assert.True(copy.Model!.FindChild("huazhuang")!.Get<Image>().Sprite!.Picture.GetPixel(200, 110).A > 0, "the copy wears the lipstick");
        play.Tap("huanZhuangBtn", 10f);
        play.Host.Until(() => play.Host.ActiveScene == SceneNames.DressUp, "back in the dress-up scene", 10f);
        play.Host.RunSeconds(0.5f);
        // The scene has been loaded anew here, so the outfit and the eyes have come back from what
        // was stored and not from the earlier screen objects.
        Assert.Equal(["xiezi|xz3", "qunzi|qz2", "toufa|tf2"], play.Worn(play.Dressing));
        Assert.Equal(Outfit, play.Dressing.OutfitString());
        Assert.Equal("{meitong|lv}&", play.MakeUp.OutfitString());
        Assert.Equal(0, play.Host.Log.Lines.Count(static l => l.Level == LogLevel.Error));
    }
}

/// <summary>
/// Enters through the boutique on the map instead of loading the scene directly, so the link
/// between the two is covered. A reachable category button is awaited too, because the scene being
/// active does not yet mean it can be used.
/// </summary>
public sealed class DressUpWayInTests
{
    [Fact]
    public void The_boutique_on_the_home_map_leads_to_the_dress_up_scene()
    {
        using var host = GameHost.Start();
        host.Load(HomeScene.SceneName).Step(2);
        host.TapWhenReachable("fuzhuangdian");
        host.Until(() => host.ActiveScene == SceneNames.DressUp, "the dress-up scene", 10f);
        host.Until(() => host.Runtime.Scenes.Find("class1_toufa") is { } b && host.IsReachable(b), "the categories", 10f);
    }
}

public sealed class DressUpSpeedTests
{
    [Fact]
    public void The_scene_builds_in_under_50_ms_and_allocates_nothing_while_the_model_waits()
    {
        using var play = new DressUpPlay();
        // Loads the scene again on a host that has already loaded it once, so first-time costs of
        // the run fall outside the measurement.
        Assert.InRange(BuildClock.FastestMs(() => play.Host.Load(DressUpScene.SceneName)), 0, BuildClock.LimitMs);
        // Three seconds go by first, so that the 120 frames measured are those of a waiting scene
        // and not of one still opening.
        play.Host.RunSeconds(3f);
        SteadyFrames.AllocateNothing(() => play.Host.Step(120));
    }
}

/// <summary>
/// Compares what the model wears with what is stored and what the supermarket shows, with the
/// finish button standing only when enough changes are made and the model is dressed.
/// </summary>
public sealed class DressUpDressedTests
{
    // The saved form of the worn parts, in the model's order.
    static string Kept(IEnumerable<string> worn) => string.Concat(worn.Select(static w => "{" + w + "}&"));

    /// <summary>
    /// The model carries a second dress-up component on a child node of its own, which holds the
    /// coloured eyes apart from the clothes.
    /// </summary>
    static DressUpSystemCreate2 Eyes(DressUpSystemBase screen) => screen.Model!.FindChild(DressUpModelParts.EyesName)!.Get<DressUpSystemCreate2>();

    /// <summary>
    /// Checks opacity through the parents as well, so eyes on a faded-out model do not count as
    /// shown.
    /// </summary>
    static string[] EyesShown(DressUpSystemBase screen) =>
        [.. Eyes(screen).entityDataList.Where(static e => e.Node.ActiveInHierarchy && CanvasGroup.AlphaAt(e.Node) > 0.99f).Select(static e => e.FullKey)];

    [Fact]
    public void The_tick_stands_only_while_the_model_is_dressed_and_the_supermarket_s_model_wears_what_it_kept()
    {
        var prefs = new PreferenceStore();
        using var play = new DressUpPlay(prefs);
        var screen = play.Dressing;
        play.Choose("toufa", "tf2").Choose("xiezi", "xz3");

        // The third change opens the dress category on its first dress: the top and the trousers come off and the
        // dress waits for the wand; the tick waits with it.
        play.Tap("class1_qunzi");
        // isfinishBtnShow and IsDressed are separate conditions. The automatic qz1 is the third
        // change, which sets the first, but an unrubbed dress leaves the second false, so the
        // button stays away. The wait gives it time to appear if it wrongly would.
        play.Host.RunSeconds(1f);
        Assert.True(screen.isfinishBtnShow);
        Assert.False(screen.IsDressed());
        Assert.False(play.Reachable("finishBtn"));
        play.RubIn("qunzi_1");
        play.Host.Until(() => play.Reachable("finishBtn"), "the tick once the dress is on", 3f);

        // The dress taken off: the model stands in her underwear and the tick goes.
        play.Tap("class2_qunzi_" + DressUpDataItem.ClearItemName);
        play.Host.RunSeconds(1f);
        Assert.False(play.Reachable("finishBtn"));
        // A top puts the top and the trousers back on, and the tick comes back.
        play.Choose("shangyi", "sy2");
        play.Host.Until(() => play.Reachable("finishBtn"), "the tick with the top on", 3f);
        var worn = play.Worn(screen).ToList();
        // The trousers return as xy1 although just a top was chosen: the dress had hidden their
        // group without changing what it holds.
        Assert.Equal(["xiezi|xz3", "kuzi|xy1", "shangyi|sy2", "toufa|tf2"], worn);
        play.Tap("finishBtn");
        Assert.Equal(Kept(worn), prefs.GetString("DressUpData"));

        play.Tap("nextBtn");
        play.Host.Until(() => play.Host.ActiveScene == SceneNames.Supermarket, "the supermarket", 10f);
        play.Host.RunSeconds(1f);
        Assert.Equal(worn, play.Worn(play.Node("moteDisplay").Get<DressUpSystemCreate2>()));
    }

    [Fact]
    public void The_coloured_eyes_of_the_make_up_show_on_the_whole_model_and_on_the_supermarket_s_copy()
    {
        var prefs = new PreferenceStore();
        using var play = new DressUpPlay(prefs);
        // The eyes start empty, so the zi seen later can come from the make-up corner alone.
        Assert.Empty(EyesShown(play.Dressing));
        // Three changes of different types, the number the finish button waits for.
        play.Choose("toufa", "tf2").Choose("xiezi", "xz3").Choose("shangyi", "sy2");
        play.Tap("finishBtn").Tap("huazhuangBtn");
        play.Choose(DressUpScene.IrisType, "zi");
        play.Tap("huazhuangFinishBtn");
        play.Host.RunSeconds(1.5f);
        Assert.Equal(["meitong|zi"], EyesShown(play.Dressing));

        play.Tap("nextBtn");
        play.Host.Until(() => play.Host.ActiveScene == SceneNames.Supermarket, "the supermarket", 10f);
        play.Host.RunSeconds(1f);
        Assert.Equal(["meitong|zi"], EyesShown(play.Node("moteDisplay").Get<DressUpSystemCreate2>()));
        Assert.Equal(0, play.Host.Log.Lines.Count(static l => l.Level == LogLevel.Error));
    }

    /// <summary>
    /// Repeats the strokes of DressUpPlay.Paint by hand, because the tip has to be measured while
    /// the brush is still held and Paint lets go at the end.
    /// </summary>
    [Fact]
    public void A_brush_held_by_its_middle_has_its_tip_under_the_finger_and_paints_there()
    {
        var prefs = new PreferenceStore();
        using var play = new DressUpPlay(prefs);
        play.Choose("toufa", "tf2").Choose("xiezi", "xz3").Choose("shangyi", "sy2");
        play.Tap("finishBtn").Tap("huazhuangBtn");
        const string brush = "shuazi_jm1";
        var host = play.Host;
        host.Until(() => play.Offered(brush), "the eye-shadow brush", 6f);

        // The finger takes the brush by its middle, pulls it out and rubs below the nose.
        var face = play.Node("lian");
        var spot = new Vector2(0, -60);
        var finger = host.ScreenPointOf(face) + spot * play.ScreenPerUnit(face);
        var start = host.ScreenPointOf(brush);
        host.Runtime.Input.MouseMove(start);
        host.MouseDown(start);
        play.Glide(start, start + new Vector2(0, 160), 10);
        var at = start + new Vector2(0, 160);
        // Three passes 60 pixels wide, at 6 below, level with and 6 above the spot. The last ends
        // at finger + (30, 6), and that point, kept in at, is what the tip is measured against.
        for (int i = 0; i < 3; i++)
        {
            var a = finger + new Vector2(-30, (i - 1) * 6);
            var b = finger + new Vector2(30, (i - 1) * 6);
            play.Glide(at, a, 8);
            play.Glide(a, b, 14);
            at = b;
        }
        host.Step(2);
        var tip = host.ScreenPointOf(play.Node(brush).FindChild("CheckPoint")!);
        Assert.True(Vector2.Distance(tip, at) < 3f, $"the tip at {tip}, the finger at {at}");
        host.Step(6);
        host.MouseUp(at);
        host.RunSeconds(1f);
        play.Tap("huazhuangFinishBtn");

        var saved = PictureCodec.Load(Path.Combine(host.Runtime.Folders.PersistentData, DressUpModelParts.MakeUpPicture + ".png"))!;
        // With spot.Y = -60 the paint is looked for at (200, 140). The second point, 65 pixels
        // higher at (200, 205), must be blank, which shows that the paint follows the tip and does
        // not spread up the face.
        Assert.True(saved.GetPixel(200, 200 + (int)spot.Y).A > 0, "paint under the finger");
        Assert.Equal(0, saved.GetPixel(200, 200 + (int)spot.Y + 65).A);
    }

    /// <summary>
    /// The second value is how far below the picture's middle the brush is gripped: 0 is the
    /// middle, -0.6 low on the handle.
    /// </summary>
    [Theory]
    [InlineData("shuazi_jm1", 0f)]
    [InlineData("shuazi_jm1", -0.6f)]
    [InlineData("fenpu_jm2", -0.6f)]
    [InlineData("kouhong_jm3", 0f)]
    [InlineData("kouhong_jm3", -0.6f)]
    public void A_brush_pressed_where_a_child_holds_it_stays_in_the_tray_dragged_along_it_and_comes_out_upwards(string brush, float down)
    {
        using var play = new DressUpPlay(new PreferenceStore());
        play.Choose("toufa", "tf2").Choose("xiezi", "xz3").Choose("shangyi", "sy2");
        play.Tap("finishBtn").Tap("huazhuangBtn");
        var host = play.Host;
        host.Until(() => play.Offered(brush), brush + " in its tray", 6f);
        var tool = play.Node(brush).Get<DragItem>();

        // Pressed on the middle of its picture, or low on its handle: a drag along the tray leaves it in the tray.
        var start = ChildAim.PointIn(host, tool.Node, new Vector2(0, down));
        host.Runtime.Input.MouseMove(start);
        host.MouseDown(start);
        // Moves 120 pixels sideways with no upward part, so the gesture belongs to the tray. The
        // button is still down when isPickUp is read, so the result is not an effect of letting
        // go.
        play.Glide(start, start + new Vector2(-120, 0), 10);
        host.Step(2);
        Assert.False(tool.isPickUp, "the brush stays in the tray");
        host.MouseUp(start + new Vector2(-120, 0));
        host.RunSeconds(1f);

        // And up, out of the tray.
        start = ChildAim.PointIn(host, tool.Node, new Vector2(0, down));
        host.Runtime.Input.MouseMove(start);
        host.MouseDown(start);
        play.Glide(start, start + new Vector2(0, 200), 10);
        host.Step(2);
        Assert.True(tool.isPickUp, "the brush is held");
        host.MouseUp(start + new Vector2(0, 200));
    }
}
