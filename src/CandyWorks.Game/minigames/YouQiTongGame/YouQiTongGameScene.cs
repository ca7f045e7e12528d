/*
 * Build lays out the nodes and wires them to one YouQiTongGame, which runs the play. Buckets and
 * coloured looks share one index: a bucket press stores its index, and the brush passes it to each
 * YouQiItem it touches. Finishing raises finEvent, which calls the kit's Victory.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The paint bucket game: four white pictures on the wall, four buckets of paint under them and the finish tick.
/// The player picks a bucket and paints the pictures with the brush; the tick ends the game with its victory.
/// </summary>
public sealed class YouQiTongGameScene : SceneDefinition
{
    public const string SceneName = "YouQiTongGame";

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_cream");
        kit.Canvas.Child("hint", 0, 350, 1400, 90).LocalText(GameTexts.PaintHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var game = kit.Canvas.Child("YouQiTongGame").Fill().Display(DisplayAnimType.Fade);

        var pictures = MiniGameArt.PaintPictures;
        Node? firstPicture = null;
        // Centres are 420 apart, so pictures 0 to 3 sit at x -630, -210, 210 and 630.
        for (int i = 0; i < pictures.Length; i++)
        {
            var (name, width, height) = pictures[i];
            var item = game.Decor(name, "youqi_" + name, -630 + 420 * i, 90, width, height);
            var looks = new Node?[MiniGameArt.PaintColours.Length];
            // Look c must match bucket c, since ChangeColor uses the bucket's index here;
            // YouQiItem hides all looks on start.
            for (int c = 0; c < looks.Length; c++) looks[c] = item.Decor(name + "_" + c, "youqi_" + name + "_" + c, 0, 0, width, height);
            // The brush finds pictures by a physics overlap, so without this collider a picture
            // could not be painted.
            item.With<BoxCollider2D>(b => b.Size = new Vector2(width, height)).With<YouQiItem>(y => y.colorTrans = looks);
            firstPicture ??= item;
        }

        var buckets = new Node?[MiniGameArt.PaintColours.Length];
        for (int c = 0; c < buckets.Length; c++)
            buckets[c] = game.Picture("youqitong_" + c, "youqitong_" + c, -480 + 260 * c, -340, 200, 220);
        var finish = game.Picture("finBtn", "tick", 760, -360, 180, 180).Button();

        var brush = game.Decor("youqishua", "youqishua", 0, 0, 160, 240).Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0.06f));
        var trail = brush.Child("trail", 0, -100, 10, 10).With<ParticleEmitter>(e =>
        {
            e.Pictures.Add(PictureCatalog.GetSprite("particle_sparkle"));
            e.Rate = 20f;
            // YouQiTongGame starts the trail itself while the pointer is held.
            e.PlayOnEnable = false;
        });

        var paint = game.With<YouQiTongGame>(g =>
        {
            g.ColorSelectBtns = buckets;
            g.dragItem = brush;
            g.finBtn = finish.Get<Button>();
            // The hint points here until a colour is selected, then at the first picture.
            g.tiShiPos1 = buckets[0];
            g.tiShiPos2 = firstPicture;
        }).Get<YouQiTongGame>();
        paint.finEvent.AddSceneListener(kit.Victory.Victory);
        game.With<MyGameStart>(s => s.myMessage = new MyMessage(game));
    }
}
