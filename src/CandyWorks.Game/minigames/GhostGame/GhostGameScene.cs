using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The swatting game: little ghosts float across the room; the player drags the swatter onto them. Four hits, and
/// once the room is empty the victory leads back to the games room.
/// </summary>
public sealed class GhostGameScene : SceneDefinition
{
    public const string SceneName = "GhostGame";

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_mint", progressBar: true);
        var ui = kit.Canvas;
        ui.Child("hint", 0, 350, 1400, 90).LocalText(GameTexts.GhostHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var ghostGame = Game(ui, "gui_", kit.Bar!.Node);
        var game = ghostGame.Node;
        ghostGame.finEvent.AddSceneListener(kit.Victory.Victory);
        game.With<MyGameStart>(s => s.myMessage = new MyMessage(game));
    }

    /// <summary>
    /// The swatting game under <paramref name="parent"/>: three looks from the pictures <paramref name="look"/> + 0..2
    /// flying in from either side, the swatter at the bottom, the reward stars flying to <paramref name="markEnd"/>.
    /// </summary>
    public static GhostGame Game(Node parent, string look, Node markEnd)
    {
        var game = parent.Child("GhostGame").Fill().Display(DisplayAnimType.Fade);

        var starts = new Node?[3];
        var ends = new Node?[3];
        for (int i = 0; i < 3; i++)
        {
            starts[i] = game.Anchor("start" + i, -1080, 220 - 200 * i);
            ends[i] = game.Anchor("end" + i, 1080, 160 - 200 * i);
        }

        var templates = game.Child("ghostPrefabs");
        templates.SetActive(false);
        var ghost = Ghost(templates, look, 0);
        for (int i = 1; i < 3; i++) Ghost(templates, look, i);
        var ghosts = game.Child("ghosts").Fill();

        // The swatter's mesh takes a ghost anywhere over its picture.
        var swatter = game.Tool("cangyingpai", "cangyingpai", 0, -380, 200, 300, checkPoint: new Vector2(0, 80))
            .Over(ghost);
        swatter.Node.Display(DisplayAnimType.Scale);

        return game.With<GhostGame>(g =>
        {
            g.startPosArray = starts;
            g.endPosArray = ends;
            g.ghostParent = ghosts;
            g.ghostPrefabsTran = templates;
            g.dragItem = swatter;
            g.markEffectEndPos = markEnd;
        }).Get<GhostGame>();
    }

    // One ghost: its flying part with the picture turned to its way, its looks, and the swat target in its middle.
    static Node Ghost(Node templates, string picture, int look)
    {
        var ghost = templates.Child("gui" + look, 0, 0, 10, 10).Group();
        var fly = ghost.Child("moveItem", 0, 0, 220, 240);
        var display = fly.Child("display", 0, 0, 220, 240);
        var before = display.Child("before", 0, 0, 220, 240);
        for (int i = 0; i < 3; i++) before.Decor("look" + i, picture + ((look + i) % 3), 0, 0, 220, 240);
        before.With<UIMoveAnim>(b => { b.OffsetY = 20f; b.AutoStart = false; });
        var hit = fly.Child("hit", 0, 0, 10, 10);
        var slot = hit.Child("slot", 0, -60, 10, 10);
        var star = hit.Decor("xingxing", "star", 0, 0, 120, 120);
        hit.With<GhostChuiZiAnim>(a => { a.slot = slot; a.xingXingGO = star; });
        ghost.With<GhostItemCtrl>(c =>
        {
            c.moveItem = fly;
            c.display = display;
            c.before = before;
        });
        return fly;
    }
}
