using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The wire connecting game: three coloured plugs in their sockets on the left, three terminals on the right in
/// another order. Each plug dragged to its terminal (the one of its colour) lights it; the third ends the game.
/// </summary>
public sealed class DianXianGameScene : SceneDefinition
{
    public const string SceneName = "DianXianGame";

    /// <summary>The terminal rows, top to bottom, of wires 0, 1 and 2.</summary>
    public static readonly int[] TerminalRows = [1, 2, 0];

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_sky");
        kit.Canvas.Child("hint", 0, 400, 1400, 90).LocalText(GameTexts.WiresHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var game = kit.Canvas.Child("DianXianGame").Fill().Display(DisplayAnimType.Fade);
        var lineLayer = game.Child("lines").Fill();
        var line = lineLayer.Decor("xian", "white", 0, 0, 34, 10);
        var drawLine = lineLayer.AddComponent<DrawLineManager>();
        drawLine.image = line;

        int n = MiniGame2Art.WireColours.Length;
        var ends = new DragItem[n];
        var terminals = new Node[n];
        var before = new Node?[n];
        var after = new Node?[n];
        for (int i = 0; i < n; i++)
        {
            float y = 220 - 220 * i;
            var socket = game.Decor("chazuo_" + i, "dianxian_chazuo", -640, y, 150, 150);
            var end = socket.Child("wire_" + i, 60, 0, 150, 110).Image(PictureCatalog.GetSprite("dianxian_chatou_" + i));
            ends[i] = end.AddComponent<DragItem>();
            // The game's own hint shows the way; the detector's would point every plug at the first terminal.
            end.With<ItemActionTrigger>(t => { t.triggerTime = -1; t.isShowGuide = false; });

            float ty = 220 - 220 * TerminalRows[i];
            var terminal = game.Child("wire_" + i, 640, ty, 170, 170);
            before[i] = terminal.Decor("before", "dianxian_zhu_kong_" + i, 0, 0, 170, 170);
            // A plug goes in wherever it is brought over a terminal, and they are all of a size.
            ends[i].Over(before[i]!);
            var plugged = terminal.Child("after").Fill();
            // The plugged-in look: the wire laid from its socket to the terminal, and the lit terminal.
            var laid = plugged.Decor("wire", "white", 0, 0, 34, 10);
            laid.Get<Image>().Color = MiniGame2Art.WireColours[i];
            plugged.With<DrawLineManager>(w => { w.image = laid; w.startPos = socket; w.endPos = terminal; w.isShowing = true; });
            plugged.Decor("lit", "dianxian_zhu_" + i, 0, 0, 170, 170);
            after[i] = plugged;
            terminals[i] = terminal;
        }

        var wires = game.With<DianXianGame>(g =>
        {
            g.dragItems = ends;
            g.jieXianZhuArray = terminals;
            g.colors = MiniGame2Art.WireColours;
            g.beforeDianXianArray = before;
            g.afterDianXianArray = after;
            g.drawLineManager = drawLine;
        }).Get<DianXianGame>();
        wires.finEvent.AddSceneListener(kit.Victory.Victory);
        game.With<MyGameStart>(s => s.myMessage = new MyMessage(game));
    }
}
