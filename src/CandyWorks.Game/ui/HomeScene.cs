using System.Globalization;
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The home map, where the start button leads: the buildings of <see cref="Destinations"/> lead straight to their
/// scenes, and the candy levels of <see cref="Levels"/> stand along the winding path, the player's mark walking to
/// the one tapped. Only scenes the game has are offered. The corner menu goes back to the title, switches the
/// music and opens the photo corner. A new place joins by a row in <see cref="Destinations"/> (a new level by its scene in the game).
/// </summary>
public sealed class HomeScene : SceneDefinition
{
    public const string SceneName = SceneNames.Home;

    /// <summary>The buildings of the map, each leading to its scene; a row for a scene the game does not have is left out.</summary>
    public static readonly IReadOnlyList<HomeDestination> Destinations =
    [
        new(SceneNames.CandyShop, "tangguodian", -700, -520, 364, 350),
        new(SceneNames.Supermarket, "chaoshi", 700, -520, 420, 336),
        new(SceneNames.GamesRoom, "youxiting", 40, 150, 340, 314),
        new(SceneNames.DressUp, "fuzhuangdian", -720, 110, 380, 347),
    ];

    /// <summary>The level scenes in order along the path; level i (from 0) shows the candy of key i.</summary>
    public static IReadOnlyList<string> Levels => SceneNames.Levels;

    // Points along the path drawn on the background, bottom to top, in UI units from the centre.
    static readonly Vector2[] PathPoints =
    [
        new(-101, -444), new(-141, -412), new(-183, -383), new(-227, -357), new(-271, -331), new(-316, -306),
        new(-361, -282), new(-405, -255), new(-447, -225), new(-481, -188), new(-492, -139), new(-467, -95),
        new(-423, -70), new(-374, -54), new(-324, -42), new(-274, -33), new(-223, -26), new(-172, -19),
        new(-121, -14), new(-70, -9), new(-19, -4), new(32, 0), new(83, 5), new(134, 9), new(185, 14),
        new(236, 20), new(287, 26), new(338, 34), new(388, 45), new(437, 60), new(480, 86),
    ];

    // Where each level stands: its point on the path.
    static readonly int[] LevelStops = [0, 3, 6, 10, 13, 16, 20, 23, 26, 30];

    /// <summary>How much the map zooms onto a tapped level.</summary>
    public const float ZoomScale = 1.3f;

    public override string Name => SceneName;

    public override void Build()
    {
        var scenes = Runtime.Current.Scenes;
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundSky);
        var ui = Ui.Canvas("Canvas");
        var content = ui.Child("mapContent", 0, 0, 1920, 1080);
        content.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_home"));
        var zoom = content.With<ScaleController>(z => z.zoomScale = new Vector3(ZoomScale)).Get<ScaleController>();

        var buttons = new List<Button?>();
        var names = new List<string>();
        foreach (var d in Destinations)
        {
            if (!scenes.Has(d.SceneName)) continue;
            var building = content.Child(d.Picture, d.X, d.Y, d.Width, d.Height)
                .Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f))
                .Image(PictureCatalog.GetSprite(d.Picture)).Button();
            building.With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
            buttons.Add(building.Get<Button>());
            names.Add(d.SceneName);
        }
        content.With<MapManager>(m =>
        {
            m.pack = content;
            m.btnArray = [.. buttons];
            m.sceneNameArray = [.. names];
        });

        var player = LevelPath(ui, content, zoom, scenes);
        var photo = ScreenShotPackageParts.Build([content], player is null ? [] : [player]);
        CornerMenu(ui, photo);
        RateUsParts.Build(ui);
    }

    // The levels the game has, along the path, with the player's mark on the last one played.
    static Node? LevelPath(Node ui, Node content, ScaleController zoom, SceneManager scenes)
    {
        var levels = new List<int>();
        for (int i = 0; i < Levels.Count; i++)
            if (scenes.Has(Levels[i])) levels.Add(i);
        if (levels.Count == 0) return null;

        var path = content.Child("path").Fill();
        var stones = content.Child("marks").Fill();
        var buttonPack = content.Child("levels").Fill();
        var buttons = new List<Button>();
        var marks = new List<Node>();
        var packs = new List<Node?>();
        var sceneNames = new List<string>();
        for (int n = 0; n < levels.Count; n++)
        {
            int level = levels[n];
            var stop = PathPoints[LevelStops[level]];
            marks.Add(stones.Child("mark_" + Levels[level], stop.X, stop.Y, 64, 64).Image(PictureCatalog.GetSprite("btn_round"), Palette.Lighten(Palette.Lemon, 0.5f)));
            var button = buttonPack.Child("level_" + Levels[level], stop.X, stop.Y + 130, 124, 124).Image(PictureCatalog.GetSprite("btn_round")).Button();
            button.Child("candy", 0, 4, 92, 92).Image(PictureCatalog.GetSprite("tang_" + CandyArt.Keys[level])).Get<Image>().RaycastTarget = false;
            buttons.Add(button.Get<Button>());
            sceneNames.Add(Levels[level]);
            if (n == levels.Count - 1) continue;
            // The way to the next level shown: every point of the path from this stop to that one.
            var pack = path.Child("pack" + n).Fill();
            for (int p = LevelStops[level]; p <= LevelStops[levels[n + 1]]; p++)
                pack.Child("p" + p, PathPoints[p].X, PathPoints[p].Y, 1, 1);
            packs.Add(pack);
        }

        var player = content.Child("player", 0, 0, 84, 115).Image(PictureCatalog.GetSprite("guke_0"));
        player.Get<Image>().RaycastTarget = false;
        player.With<UIJumpAnim>(j => j.jumpPower = 20f);
        var walk = player.With<UIMovePath>(m =>
        {
            m.changeTranParent = true;
            m.isMoveToStartPos = true;
            m.timeArray = [2f];
        }).Get<UIMovePath>();

        var target = ui.Child("zoomTarget", 0, -60, 10, 10);
        new Node("HomeMap")
            .With<MapSceneTemplate>(m =>
            {
                m.targetTran = target;
                m.buttonPack = buttonPack;
                m.buttons = buttons;
                m.markPack = stones;
                m.marks = marks;
                m.playerMark = player;
                m.scaleController = zoom;
                float dx = 1920 * (ZoomScale - 1) / 2, dy = 1080 * (ZoomScale - 1) / 2;
                (m.xMin, m.xMax, m.yMin, m.yMax) = (-dx, dx, -dy, dy);
                m.sceneNames = [.. sceneNames];
                m.EffectGO = Templates.Instantiate(ParticleTemplates.Folder + "Star", Hidden(ui));
            })
            .With<PathMovementItem>(p =>
            {
                p.pathPackArray = [.. packs];
                p.movePath = walk;
            });
        return player;
    }

    // The corner menu, clear of the buildings: the way back to the title, the music switch and the rate button open
    // leftwards along the sky, short of the games room; the camera and the close button downwards, above the
    // supermarket. The step is negative, so a downward entry counts its place below the corner negatively.
    static void CornerMenu(Node ui, ScreenShotManager photo)
    {
        var corner = ui.Child("cornerMenu").Anchor(1, 1, -120, -120).Sized(160, 160);
        // The settings button springs with the plain click; the entries bump from their own size, the ad-layer Like
        // entry with its own bump.
        var setting = corner.Child("settingBtn", 0, 0, 160, 160).Image(PictureCatalog.GetSprite("btn_round")).Button()
            .With<BtnClickEffect>().With<MyButtonSound>();
        setting.Child("arrow", 0, 0, 100, 70).Image(PictureCatalog.GetSprite("arrow")).LocalEulerAngles = new Vector3(0, 0, 180);
        setting.FindChild("arrow")!.Get<Image>().RaycastTarget = false;
        var start = Entry(corner, "startBtn", "back", 1);
        var music = Entry(corner, "musicBtn", "music_on", 2);
        music.With<MusicBtnScript>(m =>
        {
            m.btn = music.Get<Button>();
            m.openSprite = PictureCatalog.GetSprite("music_on");
            m.closeSprite = PictureCatalog.GetSprite("music_off");
        });
        Entry(corner, "Like", "star", 3, feedback: false).AddComponent<MyButtonClickAnimAD>();
        var camera = Entry(corner, "cameraBtn", "camera", -1, ButtonItem.Direction.vertical);
        camera.Get<Button>().OnClick.AddSceneListener(photo.Show);
        var cancel = Entry(corner, "cancelBtn", "close", -2, ButtonItem.Direction.vertical);
        setting.SetAsLastSibling();
        corner.With<ButtonPackage>(p =>
        {
            p.settingBtn = setting.Get<Button>();
            p.startBtn = start.Get<Button>();
            p.cancelBtn = cancel.Get<Button>();
            p.space = -170;
        });
    }

    static Node Entry(Node corner, string name, string picture, int index, ButtonItem.Direction direction = ButtonItem.Direction.horizonta,
        bool feedback = true)
    {
        var entry = corner.Child(name, 0, 0, 150, 150).Image(PictureCatalog.GetSprite(picture)).Button()
            .With<ButtonItem>(i => i.displayInfo2 = new ButtonDisplayInfo { direction = direction, index = index, isDisplay = true });
        if (feedback) entry.AddComponent<MyButtonClickAnim_AD>();
        return entry;
    }

    static Node Hidden(Node ui)
    {
        var holder = ui.FindChild("templates") ?? ui.Child("templates");
        holder.SetActive(false);
        return holder;
    }
}
