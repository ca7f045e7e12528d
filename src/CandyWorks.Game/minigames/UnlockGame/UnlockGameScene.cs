using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The needle timing game on a big lock dial: tap while the needle is in the green; three hits open the lock and
/// the victory view leads back to the games room.
/// </summary>
public sealed class UnlockGameScene : SceneDefinition
{
    public const string SceneName = "UnlockGame";

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_sky", progressBar: true);
        kit.Canvas.Child("hint", 0, -470, 1400, 90).LocalText(GameTexts.NeedleHint, 56, Art.Palette.Plum).Get<Text>().RaycastTarget = false;
        var game = kit.Canvas.Child("UnlockGame", 0, -20, 760, 760).Display(DisplayAnimType.Scale);
        game.Decor("suopan", "suopan", 0, 0, 760, 760);
        // The mark and the needle turn about the dial's hub: each is a hub-sized turner holding its picture.
        var mark = game.Child("target", 0, 0, 10, 10);
        mark.Decor("biaoji", "suopan_biaoji", 0, 272, 140, 130);
        var needle = game.Child("moveItem", 0, 0, 10, 10);
        needle.Decor("zhizhen", "suopan_zhizhen", 0, 125, 80, 330);
        var unlock = game.With<UnlockGame>(u =>
        {
            u.target = mark;
            u.moveItem = needle;
        }).Get<UnlockGame>();
        unlock.finEvent.AddSceneListener(kit.Victory.Victory);
        game.With<MyGameStart>(s => s.myMessage = new MyMessage(game));
    }
}
