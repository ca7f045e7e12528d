using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Bubbles and shower: a muddy lollipop. The player rubs the sponge over each mud spot until it foams; then the
/// shower head rinses the lollipop and the foamy spots slide away one by one; the clean lollipop wins.
/// </summary>
public sealed class PaoPaoGameScene : SceneDefinition
{
    public const string SceneName = "PaoPaoGame";

    /// <summary>The candy's middle on the lollipop picture and its radius.</summary>
    public static readonly Vector2 CandyMiddle = new(0, 62);
    public const float CandyRadius = 176f;

    /// <summary>The mud spots on the lollipop: a ring round the candy's middle, each spot inside its edge, the first nearest the sponge.</summary>
    public static readonly Vector2[] Spots = [.. Enumerable.Range(0, 6).Select(i =>
        CandyMiddle + 100f * new Vector2(MathF.Cos((210 + i * 60) * MathF.PI / 180), MathF.Sin((210 + i * 60) * MathF.PI / 180)))];

    /// <summary>A mud spot's size.</summary>
    public static readonly Vector2 SpotSize = new(110, 82);

    /// <summary>Rinsing movement over the lollipop, in fill steps of 0.1 s, that make one tenth of the shower's value.</summary>
    public const int StepsPerTenth = 3;

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_sky", progressBar: true);
        kit.Canvas.Child("hint", 0, 330, 1400, 90).LocalText(GameTexts.BubblesHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var bubbles = kit.Canvas.Child("PaoPaoGame").Fill();
        var lolly = bubbles.Decor("tang", "paopao_tang", 0, -20, 700, 520);

        var spots = new Node[Spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var spot = lolly.Child("ni_" + i, Spots[i].X, Spots[i].Y, SpotSize.X, SpotSize.Y);
            var foam = spot.Decor("paopao", "paopao_qipao", 0, 10, 150, 132).Display(DisplayAnimType.Scale);
            spots[i] = spot.Image(PictureCatalog.GetSprite("paopao_ni")).With<PaoPaoDisplayAnim>(a => a.paoPao = foam.Get<ViewItemDisplay>());
            spot.Get<Image>().RaycastTarget = false;
        }

        var sponge = bubbles.Child("haimian", -700, -300, 200, 150).Image(PictureCatalog.GetSprite("paopao_haimian")).Display(DisplayAnimType.Scale, hidden: false);
        var spongeTool = sponge.AddComponent<DragItem>();
        var rub = sponge.AddComponent<ItemActionTrigger>();
        var spongeBubble = sponge.Decor("qipao", "paopao_qipao", 70, 70, 100, 90).Display(DisplayAnimType.Scale).With<PaoPaoItem>();
        rub.triggerEvent.AddSceneListener(_ => MyMessage.SendMessageOneTime(spongeBubble, "AnimPlay"));
        var scrub = bubbles.With<PaoPaoDisplayGameCtrl>(g => g.dragItem = spongeTool).Get<PaoPaoDisplayGameCtrl>();

        // The shower: its head rinses while it moves over the lollipop.
        var shower = kit.Canvas.Child("huasa", 0, 0, 10, 10).Display(DisplayAnimType.Scale);
        var head = shower.Child("huasatou", 650, 150, 220, 220).Image(PictureCatalog.GetSprite("paopao_huasa"));
        var headTool = head.AddComponent<DragItem>();
        headTool.AutoPlay = true;
        head.With<ItemActionTrigger>(t =>
        {
            t.is1Time1Target = false;
            t.distance = 320;
            t.targetTrans.Add(lolly);
        });
        head.Child("shui", -20, -80, 10, 10).With<ParticleEmitter>(e =>
        {
            e.Pictures.Add(PictureCatalog.GetSprite("particle_sparkle"));
            e.Rate = 30f;
            e.StartColor = Palette.Water;
            e.EndColor = Palette.Water.WithAlpha(0f);
            e.Gravity = new Vector2(0, -900f);
            e.LifetimeMin = e.LifetimeMax = 0.6f;
            e.SizeMin = 24f;
            e.SizeMax = 40f;
            e.SpeedMin = 200f;
            e.SpeedMax = 350f;
            e.Shape = EmitterShape.Cone;
            e.Direction = 240f;
            e.Angle = 25f;
        });
        var huaSa = shower.With<DragWithFloatValue2>(v => v.DragItem = head).Get<DragWithFloatValue2>();
        lolly.With<DragValueTarget>(t => { t.progress = huaSa; t.stepsPerUnit = StepsPerTenth; t.durationTime = StepsPerTenth; });
        var rinse = shower.With<PetShowerCtrl>(s => { s.huaSa = huaSa; s.shuYeArray = spots; }).Get<PetShowerCtrl>();

        scrub.finEvent.AddSceneListener(sponge.Get<ViewItemDisplay>().Hide);
        scrub.finEvent.AddSceneListener(rinse.Play);
        rinse.finEvent.AddSceneListener(kit.Victory.Victory);
        bubbles.With<MyGameStart>(s => s.myMessage = new MyMessage(bubbles));
    }
}
