using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The scene loader's templates, "MySceneLoader_横屏" (landscape) and "MySceneLoader_竖屏" (portrait): a canvas
/// above every other one holding the loading screens and, on top, the full-screen fade image. The generic screen
/// shows the game's logo and candies over a pastel background with a bar that fills while it stays; the
/// native-ad screen keeps a framed place for the ad above the same bar.
/// </summary>
public static class SceneLoaderTemplates
{
    /// <summary>Above the game's own canvases and their sorting lifts.</summary>
    public const int SortingOrder = 1000;

    static readonly string[] Jars = ["niuyatang", "bangbangtang", "caihongtang", "qiaokelitang", "guozhiruantang"];

    /// <summary>Registers both templates; repeating it is harmless.</summary>
    public static void Register()
    {
        Templates.Register(MySceneLoader.LandscapeTemplate, () => Build(MySceneLoader.LandscapeTemplate, portrait: false));
        Templates.Register(MySceneLoader.PortraitTemplate, () => Build(MySceneLoader.PortraitTemplate, portrait: true));
    }

    static Node Build(string name, bool portrait)
    {
        var root = Ui.Canvas(name, SortingOrder);
        var reference = portrait ? new Vector2(1080, 1920) : CanvasScaler.DefaultReference;
        root.Get<CanvasScaler>().ReferenceResolution = reference;

        var loadingScreen = root.Child("LoadingScreen").Fill();
        var tongYong = TongYong(loadingScreen, portrait);
        var yuanSheng = YuanSheng(loadingScreen, portrait);
        var fade = root.Child("FadeImage").Fill().Image(Color.Black);

        var loader = root.AddComponent<MySceneLoader>();
        loader.LoadingScreen = loadingScreen;
        loader.tongYong = tongYong;
        loader.yuanSheng = yuanSheng;
        loader.FadeImage = fade.Get<Image>();
        // The loading screen is a part of this template, not a scene of its own.
        loader.UseSceneForLoadingScreen = false;
        loadingScreen.SetActive(false);
        return root;
    }

    static Node TongYong(Node parent, bool portrait)
    {
        var screen = parent.Child("tongYong").Fill().Image(Palette.BackgroundBlush);
        float logoY = portrait ? 420 : 220;
        float logoWidth = portrait ? 900 : 1100;
        screen.Child("logo", 0, logoY, logoWidth, logoWidth * 380f / 1100f).Image(PictureCatalog.GetSprite("logo"));
        float spacing = portrait ? 200 : 300;
        float size = portrait ? 170 : 220;
        float jarsY = portrait ? -60 : -120;
        for (int i = 0; i < Jars.Length; i++)
        {
            float x = (i - (Jars.Length - 1) * 0.5f) * spacing;
            float bob = i % 2 == 0 ? 0 : 30;
            screen.Child(Jars[i], x, jarsY + bob, size, size).Image(PictureCatalog.GetSprite(Jars[i]));
        }
        Bar(screen, portrait ? -420 : -380);
        return screen;
    }

    static Node YuanSheng(Node parent, bool portrait)
    {
        var screen = parent.Child("yuanSheng").Fill().Image(Palette.BackgroundSky);
        var frame = portrait ? new Vector2(900, 900) : new Vector2(1100, 620);
        screen.Child("adFrame", 0, portrait ? 200 : 80, frame.X, frame.Y).Image(PictureCatalog.GetSprite("panel"));
        NativeLoadScreenParts.Build(screen, portrait ? -520 : -380);
        screen.SetActive(false);
        return screen;
    }

    // The progress look: a track and a fill that runs while the screen shows, with a caption.
    static void Bar(Node screen, float y)
    {
        var bar = screen.Child("progress", 0, y, 640, 70);
        bar.Child("di").Fill().Image(PictureCatalog.GetSprite("progress_back"));
        var fill = bar.Child("fill").Fill().Image(PictureCatalog.GetSprite("progress_fill"));
        var image = fill.Get<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;
        image.FillAmount = 0f;
        fill.AddComponent<LoadingBarFill>();
        screen.Child("loadingTxt", 0, y - 90, 640, 80).LocalText(GameTexts.Loading, 48, Palette.Plum);
    }
}
