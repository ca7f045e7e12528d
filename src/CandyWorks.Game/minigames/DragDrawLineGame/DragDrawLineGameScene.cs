using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Dot-to-dot: first a rainbow of five points, then a candy triangle of three lines, each point reached in
/// order with the pencil filling the line up to it. The last line wins.
/// </summary>
public sealed class DragDrawLineGameScene : SceneDefinition
{
    public const string SceneName = "DragDrawLineGame";
    public const float RainbowRadius = 295f;
    public const int RainbowPoints = 5;
    public const int TrianglePoints = 4;

    /// <summary>The triangle's corners: its lines run 0 to 1, 1 to 2 and 2 to 0.</summary>
    public static readonly Vector2[] Corners = [new(200, -280), new(450, 220), new(700, -280)];

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_mint");
        kit.Canvas.Child("hint", 0, 400, 1400, 90).LocalText(GameTexts.DotsHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var game = kit.Canvas.Child("DragDrawLineGame").Fill();
        var burst = game.Effect(ParticleTemplates.Folder + "Star", 0, 0);

        var slot = game.Child("penSlot", 0, -400, 10, 10);
        var pen = slot.Child("huaxian_bi", 0, 0, 120, 240).Image(PictureCatalog.GetSprite("huaxian_bi"))
            .Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0.05f));
        var pencil = pen.AddComponent<DragItem>();
        // The ring marks the next dot; the detector takes the dots in order only.
        pen.With<ItemActionTrigger>(t => { t.IsTriggerInOrder = true; t.isShowGuide = false; });

        // The rainbow: a half-round fill from the left round the middle of the picture's bottom edge.
        game.Decor("hong_bg", "huaxian_hong", -450, 60, 640, 640).Get<Image>().Color = Color.White.WithAlpha(0.3f);
        var arc = game.Child("hong", -450, 60, 640, 640).Image(PictureCatalog.GetSprite("huaxian_hong"));
        var arcImage = arc.Get<Image>();
        arcImage.RaycastTarget = false;
        arcImage.Type = ImageType.Filled;
        arcImage.FillMethod = FillMethod.Radial180;
        arcImage.FillOrigin = 0;
        arcImage.FillClockwise = true;
        for (int i = 0; i < RainbowPoints; i++)
        {
            float a = MathF.PI * (1f - i / (float)(RainbowPoints - 1));
            Point(arc, i, new Vector2(MathF.Cos(a), MathF.Sin(a)) * RainbowRadius + new Vector2(0, -320), 0f);
        }
        var curve = arc.With<DragDrawCurve>(c => { c.lineImg = arcImage; c.dragItem = pencil; c.liZiPrefab = burst; }).Get<DragDrawCurve>();

        var triangle = game.Child("sanjiao").Fill();
        for (int l = 0; l < Corners.Length; l++)
        {
            var from = Corners[l];
            var to = Corners[(l + 1) % Corners.Length];
            float length = Vector2.Distance(from, to);
            float degrees = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
            var mid = (from + to) / 2f;
            // The way to draw, faint under the line.
            var faint = triangle.Decor("xian_bg_" + l, "huaxian_xian", mid.X, mid.Y, length, 40);
            faint.LocalEulerAngles = new Vector3(0, 0, degrees);
            faint.Get<Image>().Color = Color.White.WithAlpha(0.3f);
            var line = triangle.Child("xian_" + l, mid.X, mid.Y, length, 40).Image(PictureCatalog.GetSprite("huaxian_xian"));
            line.LocalEulerAngles = new Vector3(0, 0, degrees);
            var image = line.Get<Image>();
            image.RaycastTarget = false;
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
            for (int i = 0; i < TrianglePoints; i++)
                Point(line, i, new Vector2(-length / 2 + length * i / (TrianglePoints - 1), 0), -degrees);
            line.With<DragDrawLine>(d => { d.lineImg = image; d.liZiPrefab = burst; });
        }
        var lines = triangle.With<DragDrawLineManager>(m => m.dragItem = pencil).Get<DragDrawLineManager>();
        slot.SetAsLastSibling();

        curve.finEvent.AddSceneListener(lines.Play);
        lines.finEvent.AddSceneListener(kit.Victory.Victory);
        game.With<MyGameStart>(s => s.myMessage = new MyMessage(arc));
    }

    // A numbered dot upright on its line, with the ring that marks it as the next one.
    static void Point(Node line, int i, Vector2 at, float degrees)
    {
        var point = line.Decor("dian_" + i, "huaxian_dian", at.X, at.Y, 90, 90).Display(DisplayAnimType.Scale);
        point.LocalEulerAngles = new Vector3(0, 0, degrees);
        var ring = point.Decor("quan", "huaxian_quan", 0, 0, 140, 140);
        var number = point.Child("num", 0, 0, 90, 90).Text("", 48, Palette.Plum);
        number.Get<Text>().RaycastTarget = false;
        point.With<DrawPointAnim>(p => { p.frameGO = ring; p.numTxt = number.Get<Text>(); });
    }
}
