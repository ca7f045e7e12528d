using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoSaving": a screen that looks the same when it opens again. The sweets added to the board (a button
/// per sweet) are kept as a layout and made again from their templates; the jars switched off on the shelf stay
/// off; the painted card is kept as a picture file and shown again.
/// </summary>
public sealed class KitDemoSavingScene : SceneDefinition
{
    public const string SceneName = "KitDemoSaving";
    public const string LayoutKey = "KitDemoSavingLayout";
    public const string ShelfKey = "KitDemoSavingShelf";
    public const string CardPicture = "KitDemoSavingCard";

    static readonly string[] Sweets = ["tang_niuyatang", "tang_bangbangtang", "tang_mianhuatang"];
    static readonly string[] Jars = [CandyKeys.niuyatang, CandyKeys.bangbangtang, CandyKeys.mianhuatang];
    static readonly Color[] Stripes = [Palette.Strawberry, Palette.Mint, Palette.Lemon, Palette.Blueberry, Palette.Grape];

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_mint"));
        Board(ui);
        Shelf(ui);
        Card(ui);
    }

    // The board: sweets added by the buttons under it; the layout is kept on every change and made again on opening.
    static void Board(Node ui)
    {
        var panel = ui.Child("boardPanel", -560, 60, 620, 700).Image(PictureCatalog.GetSprite("panel"));
        var board = panel.Child("board", 0, 60, 540, 480);
        var templates = panel.Child("templates");
        templates.SetActive(false);
        var prefabs = new List<Node>();
        foreach (var sweet in Sweets)
            prefabs.Add(templates.Child(sweet, 0, 0, 120, 120).Image(PictureCatalog.GetSprite(sweet))
                .With<GameObjectInfo>(i => i.valueName = sweet));
        var layout = panel.With<GameObjectSL>(s =>
        {
            s.itemParent = board;
            s.saveKey = LayoutKey;
            s.prefabs = prefabs;
        }).Get<GameObjectSL>();
        panel.With<LoadOnStart>(l => l.load = layout.Load);
        for (int i = 0; i < Sweets.Length; i++)
        {
            var template = prefabs[i];
            panel.Child("add_" + i, -180 + 180 * i, -270, 130, 130).Image(PictureCatalog.GetSprite(Sweets[i])).Button(() =>
            {
                int n = board.ChildCount;
                var sweet = GameObjectTools.CreateEntity(template, board);
                sweet.SetActive(true);
                sweet.LocalPosition = new Vector3(-200 + 100 * (n % 5), 160 - 110 * (n / 5 % 4), 0);
                sweet.LocalEulerAngles = new Vector3(0, 0, 12 * (n % 3 - 1));
                layout.Save();
            });
        }
    }

    // The shelf: three jars, each switched on and off by the button under it; which show is kept.
    static void Shelf(Node ui)
    {
        var panel = ui.Child("shelfPanel", 80, 60, 560, 700).Image(PictureCatalog.GetSprite("panel"));
        var jars = new List<Node>();
        for (int i = 0; i < Jars.Length; i++)
            jars.Add(panel.Child("jar_" + i, -170 + 170 * i, 90, 150, 190).Image(PictureCatalog.GetSprite(Jars[i])));
        var shown = panel.With<DisplaySL>(d =>
        {
            d.keyName = ShelfKey;
            d.displayItems = jars;
            d.AutoLoad = true;
        }).Get<DisplaySL>();
        for (int i = 0; i < jars.Count; i++)
        {
            var jar = jars[i];
            panel.Child("switch_" + i, -170 + 170 * i, -220, 130, 130).Image(PictureCatalog.GetSprite("btn_round")).Button(() =>
            {
                jar.SetActive(!jar.ActiveSelf);
                shown.Save();
            });
        }
    }

    // The card: each tap on the paint button adds a stripe; the save button keeps it as a picture file.
    static void Card(Node ui)
    {
        var panel = ui.Child("cardPanel", 660, 60, 480, 700).Image(PictureCatalog.GetSprite("panel"));
        var picture = new Picture(300, 300, CardPicture);
        picture.Fill(Palette.White.To32());
        picture.Apply();
        var card = panel.Child("card", 0, 80, 300, 300).Image(new Sprite(picture, Vector2.Zero, CardPicture));
        var keeper = card.With<Texture2DSL>(t =>
        {
            t.picName = CardPicture;
            t.width = 300;
            t.height = 300;
        }).Get<Texture2DSL>();
        int stripes = 0;
        panel.Child("paint", -100, -220, 130, 130).Image(PictureCatalog.GetSprite("particle_sparkle")).Button(() =>
        {
            var shown = card.Get<Image>().Sprite!.Picture;
            var colour = Stripes[stripes % Stripes.Length].To32();
            int y0 = stripes * 30 % shown.Height;
            for (int y = y0; y < Math.Min(shown.Height, y0 + 30); y++)
                for (int x = 0; x < shown.Width; x++) shown.SetPixel(x, y, colour);
            shown.Apply();
            stripes++;
        });
        panel.Child("save", 100, -220, 130, 130).Image(PictureCatalog.GetSprite("tick")).Button(keeper.SaveTexture);
    }
}
