/*
 * Assembles the drop-click scene and wires it up, while the rounds themselves run in
 * DropClickGame. That component receives the start points, the landing line and the templates, and
 * copies a template for each falling candy or tap star. Its finEvent leads to the victory view and
 * its failEvent to the try-again view, whose retryEvent calls Play on the same component, so a
 * replay reuses this node tree.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The drop-click game: candies fall from the top of the sky towards the grass; the player taps them before they
/// land. Twelve taps win and lead to the victory; eight candies on the grass lose, and the replay button plays again.
/// </summary>
public sealed class DropClickGameScene : SceneDefinition
{
    public const string SceneName = "DropClickGame";

    static readonly string[] Candies = [CandyKeys.niuyatang, CandyKeys.bangbangtang, CandyKeys.guozhiruantang, CandyKeys.caihongtang, CandyKeys.qiaokelitang];

    public override string Name => SceneName;

    public override void Build()
    {
        // The bar has to be requested here, because kit.Bar! below counts on it.
        var kit = MiniGameKit.Build("bg_sky", progressBar: true);
        var ui = kit.Canvas;
        ui.Child("grass", 0, -480, 1920, 160).Image(PictureCatalog.GetSprite("white"), Palette.Lighten(Palette.Leaf, 0.3f)).Get<Image>().RaycastTarget = false;
        var landing = ui.Anchor("endPosY", 0, -420);

        var starts = new Node?[6];
        // Six starts 260 apart, from x = -580 to x = 720; AddItem picks one at random per candy.
        for (int i = 0; i < starts.Length; i++) starts[i] = ui.Anchor("start" + i, -580 + 260 * i, 320);

        var templates = ui.Child("templates");
        // The inactive parent keeps the templates themselves out of play; their copies go under
        // items or effects.
        templates.SetActive(false);
        var prefabs = new Node?[Candies.Length];
        // DropClickItem looks for the Button on its own node to hear taps, so the two belong
        // together.
        for (int i = 0; i < Candies.Length; i++)
            prefabs[i] = templates.Picture(Candies[i], "tang_" + Candies[i], 0, 0, 170, 170).Button().With<DropClickItem>();
        var star = templates.Decor("effect", "star", 0, 0, 140, 140).Display(DisplayAnimType.Scale);

        // Candies ignore taps until Teach turns this group's raycasts on, two seconds into a
        // round.
        var items = ui.Child("items").Fill().Group(1f, blocksRaycasts: false);
        var effects = ui.Child("effects").Fill().Group(1f, blocksRaycasts: false);
        // Misses alternate between the bubbles: the first, third and other odd ones show
        // duiHuaKuang2, the even ones this.
        var oops = Bubble(ui, "duiHuaKuang", GameTexts.Oops, -560);
        var quick = Bubble(ui, "duiHuaKuang2", GameTexts.QuickTap, 560);

        // Teach puts the hint's position on a candy, so with the pivot near the picture's top the
        // hand hangs below that spot.
        var hint = kit.Guide.Node.Decor("tapHint", "shou", 0, 0, 108, 150).Anchor(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.4f, 0.95f));
        // The hop waits for Teach, which places the hint before playing it.
        var hop = hint.With<UIJumpAnim>(j => j.autoStart = false).Get<UIJumpAnim>();

        var game = ui.Child("DropClickGame").With<DropClickGame>(g =>
        {
            g.progressBar = kit.Bar;
            g.startPosArray = starts;
            g.endPosY = landing;
            g.prefabs = prefabs;
            g.clickSuccessEffectPrefab = star;
            g.successEffectMovePos = kit.Bar!.Node;
            g.clickItemParent = items;
            g.effectItemParent = effects;
            g.duiHuaKuang = oops;
            g.duiHuaKuang2 = quick;
            g.guideWithTimeScale = hint.With<GuideWithTimeScale>(w => w.uIJumpAnim = hop).Get<GuideWithTimeScale>();
        }).Get<DropClickGame>();
        game.finEvent.AddSceneListener(kit.Victory.Victory);
        game.failEvent.AddSceneListener(kit.TryAgain.Show);
        kit.TryAgain.retryEvent.AddSceneListener(game.Play);
        game.Node.With<MyGameStart>(s => s.myMessage = new MyMessage(game.Node));
    }

    static ViewItemDisplay Bubble(Node ui, string name, GameText words, float x)
    {
        var bubble = ui.Decor(name, "xiangfakuang", x, 120, 420, 350).Display(DisplayAnimType.Scale);
        bubble.Child("text", 0, 20, 340, 120).LocalText(words, 48, Palette.Plum).Get<Text>().RaycastTarget = false;
        return bubble.Get<ViewItemDisplay>();
    }
}
