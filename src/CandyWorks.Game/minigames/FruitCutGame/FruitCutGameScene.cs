using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Fruit cutting in four parts: the first part has two fruits, the others one each. Each fruit shows an arrow per
/// cut; tracing it sends the knife across the fruit and the fruit falls into one more slice. A fade through black
/// brings in each next part; the fourth one wins.
/// </summary>
public sealed class FruitCutGameScene : SceneDefinition
{
    public const string SceneName = "FruitCutGame";

    /// <summary>Fruit pictures per part, by their index in the fruit art.</summary>
    public static readonly int[][] PartFruits = [[0, 1], [2], [3], [4]];

    public const float FruitSize = 480;

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_cream");
        kit.Canvas.Child("hint", 0, 400, 1400, 90).LocalText(GameTexts.FruitCutHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var game = kit.Canvas.Child("FruitCutGame").Fill();
        game.Decor("muban", "muban", 0, -60, 1000, 600);

        var parts = new Lv2QieShuiGuoCtrl[PartFruits.Length];
        var knifeRest = game.Anchor("daoDefPos", 700, -300);
        var partNodes = new Node[PartFruits.Length];
        for (int p = 0; p < parts.Length; p++) partNodes[p] = game.Child("part_" + (p + 1)).Fill();
        var knife = game.Decor("dao", "dao", 700, -300, 300, 100);

        for (int p = 0; p < parts.Length; p++)
        {
            var fruits = new Lv2QieShuiGuoItemCtrl[PartFruits[p].Length];
            for (int f = 0; f < fruits.Length; f++)
                fruits[f] = Fruit(partNodes[p], "shuiguo_" + f, PartFruits[p][f], knife, knifeRest);
            parts[p] = partNodes[p].With<Lv2QieShuiGuoCtrl>(c => c.itemCtrls = fruits).Get<Lv2QieShuiGuoCtrl>();
        }

        game.With<UniversalGameManager>(m =>
        {
            m.part1Ctrl = parts[0];
            m.part2Ctrl = parts[1];
            m.part3Ctrl = parts[2];
            m.part4Ctrl = parts[3];
        });
        game.With<MyGameStart>(s => s.myMessage = new MyMessage(game));
    }

    // A fruit with its stage pictures, one arrow per cut across it and the knife's path along each arrow.
    static Lv2QieShuiGuoItemCtrl Fruit(Node part, string name, int picture, Node knife, Node knifeRest)
    {
        var fruit = part.Child(name, 0, -40, FruitSize, FruitSize).Image(Color.Clear).Display(DisplayAnimType.Scale);
        var stages = new Node[MiniGame2Art.FruitCuts + 1];
        for (int s = 0; s < stages.Length; s++) stages[s] = fruit.Decor("jieduan_" + s, "qieguo_" + picture + "_" + s, 0, 0, FruitSize, FruitSize);
        var arrows = new ArrowOrbitBtn[MiniGame2Art.FruitCuts];
        var paths = new UIMovePath[MiniGame2Art.FruitCuts];
        float r = FruitSize / 2 - 24;
        for (int c = 0; c < arrows.Length; c++)
        {
            // The same rows as the gaps the art opens, top cut first.
            float y = -(c + 1 - (MiniGame2Art.FruitCuts + 1) / 2f) * (2 * r / (MiniGame2Art.FruitCuts + 1));
            var arrow = Templates.Instantiate(ArrowOrbitBtn.TemplatePath, fruit)!;
            arrow.Name = "jiantou_" + c;
            arrow.EnsureRect().AnchoredPosition = new Vector2(0, y);
            arrows[c] = arrow.Get<ArrowOrbitBtn>();
            var from = fruit.Anchor("qidian_" + c, -FruitSize * 0.75f, y + 40);
            var to = fruit.Anchor("zhongdian_" + c, FruitSize * 0.75f, y + 40);
            paths[c] = fruit.Child("lu_" + c).With<UIMovePath>(m =>
            {
                m.moveTran = knife;
                m.posArray = [from, to];
                m.timeArray = [0f, 1.2f];
                m.UniformSpeed = false;
            }).Get<UIMovePath>();
        }
        return fruit.With<Lv2QieShuiGuoItemCtrl>(i =>
        {
            i.BtnArray = arrows;
            i.movePathArray = paths;
            i.DisplayArray = stages;
            i.dao = knife;
            i.defPos = knifeRest;
        }).Get<Lv2QieShuiGuoItemCtrl>();
    }
}
