using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Scissors: the player drags the scissors along the dots on a ribbon of candy paper, and they cut it from end
/// to end; then two arrows on the sheet below are traced one at a time, each followed by a cut along it.
/// </summary>
public sealed class JianDaoGameScene : SceneDefinition
{
    public const string SceneName = "JianDaoGame";
    public const int RibbonPoints = 5;
    public const float CutTime = 1.2f;

    /// <summary>The heights of the arrows to trace on the sheet.</summary>
    public static readonly float[] ArrowRows = [-170f, -330f];

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_blush");
        kit.Canvas.Child("hint", 0, 400, 1400, 90).LocalText(GameTexts.ScissorsHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var game = kit.Canvas.Child("JianDaoGame").Fill();

        // The ribbon and its dots; its upper half falls away once it is cut.
        var ribbon = game.Child("dai", 0, 190, 1200, 120);
        var upper = ribbon.Decor("shang", "jiandao_kuai", 0, 30, 1200, 60);
        ribbon.Decor("xia", "jiandao_kuai", 0, -30, 1200, 60);
        var dots = ribbon.Child("dian").Fill();
        for (int i = 0; i < RibbonPoints; i++)
            dots.Decor("dian_" + i, "huaxian_dian", -500 + 1000f * i / (RibbonPoints - 1), 0, 60, 60).With<Lv3_1JiandaoAnim>();
        var first = dots.Children[0];
        first.With<UIScaleAnim>();

        var slot = game.Child("jiandaoSlot", -780, 190, 10, 10);
        var tool = slot.Picture("jiandao", "jiandao", 0, 0, 200, 260).AddComponent<DragItem>();
        tool.Node.With<ItemActionTrigger>(t => t.IsTriggerInOrder = true);
        var (sliding, slidingBlades) = Scissors(game, "jiandaoMove");
        var cut = ribbon.With<DrawLineAndScissorsGame>(g =>
        {
            g.pointParent = dots;
            g.jianDaoDragItem = tool;
            g.jianDaoMoveSlot = sliding;
            g.jianDaoCtrl = slidingBlades;
            g.animTime = CutTime;
        }).Get<DrawLineAndScissorsGame>();

        // The sheet with its two arrows and their cuts.
        var sheet = game.Decor("zhi", "jiandao_zhi", 0, -250, 1100, 300);
        var arrows = new ArrowOrbitBtn[ArrowRows.Length];
        var paths = new UIMovePath[ArrowRows.Length];
        for (int i = 0; i < arrows.Length; i++)
        {
            float y = ArrowRows[i] + 250;
            var arrow = Templates.Instantiate(ArrowOrbitBtn.TemplatePath, sheet)!;
            arrow.Name = "jiantou_" + i;
            arrow.EnsureRect().AnchoredPosition = new Vector2(0, y);
            arrows[i] = arrow.Get<ArrowOrbitBtn>();
            var from = sheet.Anchor("qidian_" + i, -300, y);
            var to = sheet.Anchor("zhongdian_" + i, 300, y);
            paths[i] = sheet.Child("lu_" + i).With<UIMovePath>(p =>
            {
                p.posArray = [from, to];
                p.timeArray = [0f, CutTime];
                p.UniformSpeed = false;
            }).Get<UIMovePath>();
        }
        var (hand, handBlades) = Scissors(game, "jiandao2");
        hand.Display(DisplayAnimType.Scale);
        var gestures = game.With<JianDaoWithArrowBtn>(g =>
        {
            g.jianDaoTran = hand;
            g.jianDaoCtrl = handBlades;
            g.btns = arrows;
            g.movePaths = paths;
        }).Get<JianDaoWithArrowBtn>();

        cut.finEvent.AddSceneListener(() => MyUGUI.AnchorMoveToWithFade(upper, new Vector2(0, 160), 1f));
        cut.finEvent.AddSceneListener(() => tool.Node.GetOrAddComponent<CanvasGroup>().Alpha = 0f);
        cut.finEvent.AddSceneListener(gestures.Play);
        gestures.finEvent.AddSceneListener(kit.Victory.Victory);
        ribbon.With<MyGameStart>(s => s.myMessage = new MyMessage(ribbon));
    }

    // A pair of blades turned about their rivet, pointing right along the cut.
    internal static (Node Scissors, JianDaoCtrl Blades) Scissors(Node parent, string name)
    {
        var scissors = parent.Child(name, 0, 0, 10, 10);
        var turned = scissors.Child("blades");
        turned.LocalEulerAngles = new Vector3(0, 0, -90);
        var a = turned.Decor("ren_1", "jiandao_ren", 0, 0, 60, 300).Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0.2f));
        var b = turned.Decor("ren_2", "jiandao_ren", 0, 0, 60, 300).Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0.2f));
        var blades = scissors.With<JianDaoCtrl>(c => { c.item1 = a; c.item2 = b; }).Get<JianDaoCtrl>();
        return (scissors, blades);
    }
}
