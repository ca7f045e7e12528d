using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class DressUpPlayTests
{
    const string Outfit = "{xiezi|xz3}&{qunzi|qz2}&{toufa|tf2}&";

    [Fact]
    public void The_pointer_alone_dresses_and_makes_up_the_model_and_the_outfit_is_there_on_the_next_visit()
    {
        var prefs = new PreferenceStore();
        using var play = new DressUpPlay(prefs);
        var screen = play.Dressing;
        Assert.Equal(["xiezi|xz1", "kuzi|xy1", "shangyi|sy1", "toufa|tf1"], play.Worn(screen));

        play.Choose("toufa", "tf2").Choose("xiezi", "xz3");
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
        Assert.False(play.Node("qunzi_2").Get<DressUpEntityCtrl>().IsShowing());
        play.RubIn("qunzi_2");
        Assert.True(play.Node("qunzi_2").Get<DressUpEntityCtrl>().IsShowing());
        Assert.Equal(Outfit, screen.OutfitString());

        play.Tap("finishBtn");
        Assert.Equal(Outfit, prefs.GetString("DressUpData"));
        Assert.Contains(DressUpSystemBase.FinishSound, play.Audio.PlayedNames);
        Assert.False(play.Host.IsReachable(play.Node("class1_toufa")));

        // The make-up corner: the eye-shadow brush out of its tray chooses its category; a colour, then the lips.
        play.Tap("huazhuangBtn");
        play.Paint("shuazi_jm1", new Vector2(-62, 22), 90);
        play.Host.Until(() => play.Reachable("class2_jm1_yanying_zi"), "the eye-shadow colours", 3f);
        play.Tap("class2_jm1_yanying_zi");
        play.Paint("shuazi_jm1", new Vector2(62, 22), 90);
        play.Paint("kouhong_jm3", new Vector2(0, -90), 80);
        // Coloured eyes are a worn part of the make-up face, kept under the make-up's own key.
        play.Choose(DressUpScene.IrisType, "lv");
        Assert.True(play.Node("mt_lv").ActiveSelf);
        play.Tap("huazhuangFinishBtn");
        Assert.Equal("{meitong|lv}&", prefs.GetString(DressUpScene.MakeUpDataKey));
        Assert.Equal(Outfit, prefs.GetString("DressUpData"));
        var saved = PictureCodec.Load(Path.Combine(play.Host.Runtime.Folders.PersistentData, DressUpModelParts.MakeUpPicture + ".png"))!;
        Assert.True(saved.GetPixel(138, 222).A > 0, "eye shadow on the left");
        Assert.True(saved.GetPixel(262, 222).A > 0, "eye shadow on the right");
        Assert.True(saved.GetPixel(200, 110).A > 0, "lipstick");
        Assert.Equal(0, saved.GetPixel(200, 20).A);

        // Off to the supermarket, whose copy of the model wears the outfit, and back through its dress-up button.
        play.Tap("nextBtn");
        play.Host.Until(() => play.Host.ActiveScene == SceneNames.Supermarket, "the supermarket", 10f);
        play.Host.RunSeconds(1f);
        var copy = play.Node("moteDisplay").Get<DressUpSystemCreate2>();
        Assert.Equal(["xiezi|xz3", "qunzi|qz2", "toufa|tf2"], play.Worn(copy));
        Assert.True(copy.Model!.FindChild("huazhuang")!.Get<Image>().Sprite!.Picture.GetPixel(200, 110).A > 0, "the copy wears the lipstick");
        play.Tap("huanZhuangBtn", 10f);
        play.Host.Until(() => play.Host.ActiveScene == SceneNames.DressUp, "back in the dress-up scene", 10f);
        play.Host.RunSeconds(0.5f);
        Assert.Equal(["xiezi|xz3", "qunzi|qz2", "toufa|tf2"], play.Worn(play.Dressing));
        Assert.Equal(Outfit, play.Dressing.OutfitString());
        Assert.Equal("{meitong|lv}&", play.MakeUp.OutfitString());
        Assert.Equal(0, play.Host.Log.Lines.Count(static l => l.Level == LogLevel.Error));
    }
}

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
        Assert.InRange(BuildClock.FastestMs(() => play.Host.Load(DressUpScene.SceneName)), 0, BuildClock.LimitMs);
        play.Host.RunSeconds(3f);
        SteadyFrames.AllocateNothing(() => play.Host.Step(120));
    }
}
