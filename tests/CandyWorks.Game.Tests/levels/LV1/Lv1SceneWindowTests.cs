using CandyWorks.Game.Tests.Window;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Level 1 played headless to five moments (the stove lit, the stir half done, the fridge cooling, the knife in its
/// second cut, the finish) and each moment drawn in a real window. Set CANDYWORKS_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv1SceneWindowTests
{
    const int Width = 1280, Height = 720;

    [SkippableFact]
    public void The_stove_the_stir_and_the_knife_are_drawn_with_real_content()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun(Width, Height);
        using var play = new Lv1Play(screen: (Width, Height));
        run.Runtime.DrawListBuilder = (_, list) => play.Host.Runtime.BuildDrawList(list);

        play.StoveOn().WaitFor(() => play.Armed("huangyou"), "the butter");
        play.Host.RunSeconds(0.5f);
        WindowSupport.CheckShot(run, "lv1-stove.png", 60);

        play.Butter().Marshmallows().StirFor("mushao", 80);
        WindowSupport.CheckShot(run, "lv1-stir.png", 60);

        play.Stir("mushao").Nuts().Stir("mushao2").StoveOff().ScoopAndPat();
        play.Tap("bingxiang/guan").DropOn("bingxiang/tangkuai1", "bingxiang/kai/bingxiang_niuzhatang");
        play.WaitFor(() => play.Offered("bingxiang/kai/xia") && play.HintAt("bingxiang"), "the hint at the open fridge").Host.RunSeconds(0.5f);
        WindowSupport.CheckShot(run, "lv1-fridge-open.png", 60);
        play.ShutWhereTheHandPoints().Tap("bingxiang/anniu");
        play.Host.RunSeconds(1f);
        WindowSupport.CheckShot(run, "lv1-fridge.png", 60);

        play.Tap("bingxiang/guan/binghua").DropOn("bingxiang/kai/bingxiang_niuzhatang", "bingxiang/muban").Cut(1);
        play.DropOn("dao0", "niuzhatang/tang0").Host.RunSeconds(0.25f);
        WindowSupport.CheckShot(run, "lv1-knife.png", 60);

        play.Cut(2).WaitFor(() => play.Shown("nextBtn"), "the Next button").Host.RunSeconds(1f);
        WindowSupport.CheckShot(run, "lv1-finish.png", 60);
    }
}
