using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The start screen, the game's front door: the music, the title revealed by a sweep of sparkles, candies that
/// pop in around it and hop, sprinkles falling on the title, and the breathing start button, whose tap leads to
/// the home map (<see cref="HomeScene"/>) 1.5 s later. The notch bar of tall screens is made here and stays.
/// </summary>
public sealed class StartScene : SceneDefinition
{
    public const string SceneName = CandyGame.FirstScene;

    /// <summary>The scene the start button leads to.</summary>
    public const string NextSceneName = HomeScene.SceneName;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundSky);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg", 0, 0, 1920, 1080).Image(PictureCatalog.GetSprite("bg_start"))
            .With<UIScaleWithScreen2>(s => { s.width = 1920; s.height = 1080; });
        var templates = ui.Child("templates");
        templates.SetActive(false);

        var light = ui.Child("light", 0, -250, 900, 900).Image(PictureCatalog.GetSprite("guang"), Palette.Lighten(Palette.Lemon, 0.3f));
        light.With<UIRotate>(r => { r.offsetZ = 3f; r.m_duration = 0.1f; });

        var title = Title(ui);
        var details = Details(ui);
        var sprinkles = Sprinkles(ui, templates);
        var startBtn = ui.Child("startBtn", 0, -250, 460, 220).Image(PictureCatalog.GetSprite("startBtn"));
        var effect = Templates.Instantiate(ParticleTemplates.Folder + "Star", templates)!;
        effect.With<DestroyByTime>(d => d.time = 2f);

        var music = ui.Child("musicBtn").Anchor(1, 1, -120, -120).Sized(160, 160).Image(PictureCatalog.GetSprite("music_on")).Button();
        music.With<UIMargin>(m => m.direction = Direction.Up);
        music.With<MusicBtnScript>(m =>
        {
            m.btn = music.Get<Button>();
            m.openSprite = PictureCatalog.GetSprite("music_on");
            m.closeSprite = PictureCatalog.GetSprite("music_off");
        });

        LanguageChoiceParts.Build(ui);
        NotchBar();
        AdHubSetup.Build();
        ConsentSetup.Build();
        PromoParts.Build(LaunchOptions.Current.ChannelType, ui);
        LoadingAnimSetup.Build(ui);
        ChannelDisplaysSetup.Build(ui);

        new Node("StartScene").With<StartSceneTemplate>(s =>
        {
            s.title = title;
            s.detailView = details;
            s.startBtn = startBtn;
            s.startImage = startBtn;
            s.musicBtn = music;
            s.BGMusic = SoundCatalog.Get(SoundCatalog.Music);
            s.EffectPrefab = effect;
            s.EffectAfterShow = sprinkles;
            s.NextSceneName = NextSceneName;
        });
    }

    // The logo, filled in from the left while a sparkle sweeps along it, leaving a fading trail.
    static TitleDisplay Title(Node ui)
    {
        var logo = ui.Child("logo", 0, 210, 1100, 380).Image(PictureCatalog.GetSprite("logo"));
        logo.With<MyLocalizationImageItem>(i =>
        {
            i.englishImg = PictureCatalog.GetSprite("logo");
            i.chineseImg = PictureCatalog.GetSprite("logo_cn");
        });
        var image = logo.Get<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        var sweep = ui.Child("sweep", -560, 210, 120, 120).Image(PictureCatalog.GetSprite("particle_sparkle"));
        sweep.Get<Image>().RaycastTarget = false;
        sweep.With<MySpriteTail>(t => t.duration = 0.4f);
        var end = ui.Child("sweepEnd", 560, 210, 10, 10);
        return logo.With<TitleDisplay>(t =>
        {
            t.title = image;
            t.effect = sweep;
            t.movePos = end;
        }).Get<TitleDisplay>();
    }

    // Four candies around the title that rise into view after the title and then hop.
    static ViewDisplay Details(Node ui)
    {
        var view = ui.Child("detail").Fill();
        (string Key, float X, float Y, float Size)[] candies =
        [
            (CandyArt.Keys[0], -720, 300, 190), (CandyArt.Keys[5], 430, -390, 150),
            (CandyArt.Keys[1], -620, -260, 170), (CandyArt.Keys[6], 640, -240, 190),
        ];
        var group = view.Child("group_candies_moveup").Fill();
        for (int i = 0; i < candies.Length; i++)
        {
            var c = candies[i];
            // The view moves the candy in; the piece inside it hops.
            group.Child("candy" + i, c.X, c.Y, c.Size, c.Size).Child("piece").Fill().Image(PictureCatalog.GetSprite("tang_" + c.Key))
                .With<UIJumpAnim>(j => { j.jumpPower = 24f; j.durationMin = 0.9f; j.durationMax = 1.3f; });
        }
        return view.With<ViewDisplay>().Get<ViewDisplay>();
    }

    // Sprinkles that fall onto the title once the candies are in.
    static ViewItemDisplay Sprinkles(Node ui, Node templates)
    {
        var holder = ui.Child("sprinkles").Fill();
        var pile = holder.Child("pile").Fill();
        Node[] pieces =
        [
            templates.Child("sprinkle_star", 0, 0, 44, 44).Image(PictureCatalog.GetSprite("particle_star")),
            templates.Child("sprinkle_heart", 0, 0, 40, 40).Image(PictureCatalog.GetSprite("particle_heart")),
            templates.Child("sprinkle_sparkle", 0, 0, 48, 48).Image(PictureCatalog.GetSprite("particle_sparkle")),
        ];
        var centre = holder.Child("centre", 0, 230);
        var edge = holder.Child("edge", 260, 230);
        var sprinkles = holder.With<SaGuoLiAnim>(s =>
        {
            s.prefabs = pieces;
            s.entityParent = pile;
            s.centerPos = centre;
            s.outPos = edge;
            s.entityMax = 30;
        }).Get<SaGuoLiAnim>();
        var display = holder.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast).Get<ViewItemDisplay>();
        display.finishDelegate.AddSceneListener(sprinkles.Play);
        return display;
    }

    // The bar that fills the notch of a tall notch screen; it stays for the whole run.
    static void NotchBar()
    {
        var canvas = Ui.Canvas("NotchCanvas", 500);
        var bar = canvas.Child("notchBar");
        var bg = bar.Child("bg", 0, 0, 0, 0).Image(Palette.Plum);
        bg.Get<Image>().RaycastTarget = false;
        bg.Anchor(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));
        bar.With<BangScreenView>(b => b.BGImg = bg);
    }
}
