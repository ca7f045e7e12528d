/*
 * Builds the cutting scene as a node tree and wires it to one DragDrawLineManager2. Neighbouring
 * entries of Points form the segments, so four points give three faint lines and three ribbons.
 * The thread, the points, the scissors and the sliding blades follow, and the manager takes them
 * all at the end, once they exist. MyGameStart holds a message for the game node, and the
 * manager's finEvent leads to the victory view.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Cut-line tracing: a zigzag of four points on a sheet of candy paper. The player drags the scissors from point
/// to point, a thread stretching behind them; after each point the scissors cut the stretch just traced and its
/// ribbon shows. The last point sends the scissors home and wins.
/// </summary>
public sealed class QieXianGameScene : SceneDefinition
{
    public const string SceneName = "QieXianGame";

    /// <summary>
    /// The order here is the order of tracing; segments, point nodes and the manager's indexes all
    /// follow it.
    /// </summary>
    public static readonly Vector2[] Points = [new(-450, 120), new(-150, -140), new(150, 120), new(450, -140)];

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_cream");
        kit.Canvas.Child("hint", 0, 400, 1400, 90).LocalText(GameTexts.CutLineHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var game = kit.Canvas.Child("QieXianGame").Fill();
        game.Decor("zhi", "jiandao_zhi", 0, -10, 1200, 520);

        var pieces = new Node[Points.Length - 1];
        for (int i = 0; i < pieces.Length; i++)
        {
            var from = Points[i];
            var to = Points[i + 1];
            var mid = (from + to) / 2f;
            // The segment's slope in degrees: from (-450, 120) to (-150, -140) it is atan2(-260,
            // 300), about -40.9, which tilts a flat strip on the midpoint to reach both ends.
            var angle = new Vector3(0, 0, MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI);
            // The line to cut, faint until it is cut.
            var faint = game.Decor("xianLu_" + i, "white", mid.X, mid.Y, Vector2.Distance(from, to), 10);
            faint.Get<Image>().Color = Palette.Plum.WithAlpha(0.3f);
            faint.LocalEulerAngles = angle;
            var piece = game.Decor("kuai_" + i, "jiandao_kuai", mid.X, mid.Y, Vector2.Distance(from, to), 40);
            piece.LocalEulerAngles = angle;
            // Ribbon i must belong to the segment from point i to point i + 1, since the manager
            // shows entry c - 1 on reaching point c.
            pieces[i] = piece;
        }

        var thread = game.Child("xian").Fill();
        var threadImage = thread.Decor("xianTu", "white", 0, 0, 12, 10);
        threadImage.Get<Image>().Color = Palette.Plum;
        var line = thread.With<DrawLineManager>(l => { l.image = threadImage; l.isShowing = true; }).Get<DrawLineManager>();

        var points = new Node[Points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var point = game.Decor("dian_" + i, "huaxian_dian", Points[i].X, Points[i].Y, 70, 70);
            var lit = point.Decor("liang", "huaxian_quan", 0, 0, 110, 110);
            // A reached point looks for its manager among its parents, so the points have to stay
            // under the game node.
            point.With<DragDrawLineItemAnim>(a => { a.imgOld = point; a.imgNew = lit; });
            points[i] = point;
        }

        // The scissors start at this slot's origin, and the manager's End glides them back to that
        // same local zero.
        var slot = game.Child("jiandaoSlot", -780, -330, 10, 10);
        var tool = slot.Picture("jiandao", "jiandao", 0, 0, 160, 210).Display(DisplayAnimType.Scale, hidden: false);
        var scissors = tool.AddComponent<DragItem>();
        tool.With<ItemActionTrigger>(t => t.IsTriggerInOrder = true);
        // The thread's far end is the tool; its near end is set by the manager, at Play and at
        // each point reached.
        line.endPos = tool;
        var (sliding, blades) = JianDaoGameScene.Scissors(game, "jiandaoMove");

        var cut = game.With<DragDrawLineManager2>(m =>
        {
            m.pointArray = points;
            m.displayArray = pieces;
            m.drawLineManager = line;
            m.dragItemSlot = slot;
            m.dragItem = scissors;
            m.jianDaoMoveSlot = sliding;
            m.jianDaoCtrl = blades;
            m.gongJuView = tool.Get<ViewItemDisplay>();
        }).Get<DragDrawLineManager2>();
        cut.finEvent.AddSceneListener(kit.Victory.Victory);
        game.With<MyGameStart>(s => s.myMessage = new MyMessage(game));
    }
}
