using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoPiping": the eight-dollop piping step on a board. The pink piping bag is offered at once; dropped on the
/// board it pipes a row of eight dollops by itself, slides away with a cheer, and the light turns behind the row.
/// </summary>
public sealed class KitDemoPipingScene : SceneDefinition
{
    public const string SceneName = "KitDemoPiping";

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var station = parts.Canvas.Station("tuopanchangjing", "bg_mint", shown: true);
        var light = station.RotatingLight(-150, -60, 900);
        var board = station.Decor("muban", "muban", -150, -80, 1100, 380);

        // The row of dollops (hidden until piped, the tray's children in order) and where the bag stands for each.
        var tray = board.Child("tuopan", 0, 10, 1000, 200);
        var marks = new Node[BiaohuadaiAnim.DollopCount];
        for (int i = 0; i < marks.Length; i++)
        {
            float x = -455 + 130 * i;
            tray.Decor("dian" + i, "qiaokeli_xuan", x, 0, 110, 92).Display(DisplayAnimType.Scale);
            marks[i] = board.Anchor("pos" + i, x, 40 - Lv7Scene.BagTip.Y);
        }

        var bag = station.Tool("biaohuadai", "biaohuadai_fen", 700, 150, 200, 300, checkPoint: Vector2.Zero, tray);
        bag.Node.Decor(BiaohuadaiAnim.Effect, "biaohuadai_fen_effect", 0, Lv7Scene.BagTip.Y - 20, 60, 60).SetActive(false);
        bag.AutoPlay = true;
        var step = tray.AddComponent<BiaohuadaiAnim>();
        step.pos = marks;
        step.finEvent.AddSceneListener(() => LevelSteps.Show(light));
    }
}
