using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The comic: three panels, one after the other, each with its caption; a tap closes a panel and opens the next, and
/// after the last the victory view comes. A little bug crawls over the pages: hold it and it squeaks and stops, let
/// go and it crawls on; the swatter squashes it.
/// </summary>
public sealed class ComicShowScene : SceneDefinition
{
    public const string SceneName = "ComicShow";
    public const int BugOrder = 12;

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_cream");
        var ui = kit.Canvas;
        var captions = GameTexts.ComicCaptions;
        var panels = new ComicShow[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            var panel = ui.Child("comic" + i).Fill();
            panel.Decor("picture", "manhua_" + i, 0, 40, 1500, 860);
            var caption = panel.Picture("wenZi", "panel", 0, -390, 1100, 140).Display(DisplayAnimType.Scale);
            caption.Get<Image>().RaycastTarget = false;
            caption.Child("text", 0, 0, 1000, 100).LocalText(captions[i], 60, Palette.Plum).Get<Text>().RaycastTarget = false;
            var comic = panel.With<ComicShow>(c => c.wenZiView = caption).Get<ComicShow>();
            comic.EditorInit();
            panels[i] = comic;
        }
        for (int i = 0; i < panels.Length; i++)
            panels[i].finMsg = i + 1 < panels.Length ? new MyMessage(panels[i + 1].Node) : new MyMessage(kit.Victory.Node, nameof(VictoryView.Victory));
        panels[0].Node.With<MyGameStart>(s => s.myMessage = new MyMessage(panels[0].Node));

        var bugs = Ui.Canvas("BugCanvas", BugOrder);
        var bug = bugs.Picture("chong", "chong", 560, 220, 130, 100);
        bug.Decor("ying", "chong_ying", 0, -45, 120, 50).Group(1f, blocksRaycasts: false);
        var crawl = bug.With<ChongMove>(c =>
        {
            c.OffsetY = 90f;
            c.OffsetX = 160f;
            c.shadow = bug.FindChild("ying");
        }).Get<ChongMove>();
        bug.With<PointerDown>().Get<PointerDown>().trigger.AddSceneListener(crawl.PickUp);
        bug.With<PointerUp>().Get<PointerUp>().trigger.AddSceneListener(crawl.PickDown);
        bugs.Picture("paizi", "paizi", 820, -330, 170, 220).Button(crawl.BeKilled).With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
    }
}
