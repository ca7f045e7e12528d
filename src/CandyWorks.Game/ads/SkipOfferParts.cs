using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The skip offer of a level scene: a small popup, shown when the level was played before, whose video button ends
/// the level at once once a rewarded video was watched; its close button puts it away.
/// </summary>
public static class SkipOfferParts
{
    public static Node Build(Node canvas)
    {
        var view = canvas.Child("skipOffer", -700, 330, 440, 300);
        var box = view.Child("弹出框").Fill().Image(PictureCatalog.GetSprite("panel"));
        box.Child("内容cn", 0, 60, 380, 110).Text("看视频跳过这一关?", 40, Palette.Plum);
        box.Child("内容en", 0, 60, 380, 110).LocalText(GameTexts.SkipAsk, 38, Palette.Plum);
        view.Child("关闭", 190, 120, 90, 90).Image(PictureCatalog.GetSprite("close"));
        var video = view.Child("videoBtn", 0, -60, 130, 130).Image(PictureCatalog.GetSprite("video"));
        video.With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        view.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        video.With<Reward2>(r => r.skipEvent.AddSceneListener(static () => Runtime.Current.Scenes.FindFirst<ILevelSkip>()?.AutoEnd()));
        return view;
    }
}
