/*
 * Builds two score bars with one shared routine, 300 to either side of the middle, and links them
 * to a ScoreboardHistogramGroup that ranks them. ScoreShowPlayer gets the group, and MyGameStart
 * holds the message for the player's node with a delay of 0.5. Within a bar, the number and the
 * medals are children of the header, so they climb with it, while the segments stay on the root
 * and are switched on from below.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The score bars on a result screen: two bars climb side by side, a rolling two-digit number riding on each header,
/// a segment showing for every ten points; the higher bar gets the gold medal, the other the silver.
/// </summary>
public sealed class ScoreShowScene : SceneDefinition
{
    public const string SceneName = "ScoreShow";
    public const float ItemHeight = 60f;
    /// <summary>
    /// At ten points a segment, this covers scores up to 100; the bar ignores reveals past the last
    /// segment.
    /// </summary>
    const int Segments = 10;

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_cream");
        var ui = kit.Canvas;
        ui.Child("title", 0, 440, 1200, 100).LocalText(GameTexts.WhoMadeMore, 72, Palette.Plum).Get<Text>().RaycastTarget = false;
        var bar1 = Bar(ui, "histogram1", -300, 1);
        var bar2 = Bar(ui, "histogram2", 300, 2);
        var group = ui.Child("ScoreboardHistogramGroup").With<ScoreboardHistogramGroup>(g =>
        {
            g.scoreboardHistogram1 = bar1;
            g.scoreboardHistogram2 = bar2;
        }).Get<ScoreboardHistogramGroup>();
        var show = ui.Child("ScoreShowPlayer").With<ScoreShowPlayer>(p => p.group = group);
        show.With<MyGameStart>(s => { s.myMessage = new MyMessage(show); s.delayTime = 0.5f; });
    }

    static ScoreboardHistogram Bar(Node ui, string name, float x, int face)
    {
        var root = ui.Child(name, x, -400, 240, 10);
        root.Decor("face", "touxiang_" + face, 0, -70, 110, 110);
        var items = new Node?[Segments];
        for (int i = 0; i < Segments; i++)
        {
            // Centres lie at 30 + 60 * i, and the height is 4 short of that spacing, which leaves
            // a thin gap between neighbours.
            items[i] = root.Decor("item" + i, "zhuzi_duan", 0, 30 + ItemHeight * i, 160, ItemHeight - 4);
            items[i]!.SetActive(false);
        }
        // The header's resting place, also the base of its climb: at 56 points it goes to 20 + 60
        // * 5 = 320, just over the fifth segment, centred at 270.
        var start = new Vector3(0, 20, 0);
        var header = root.Decor("header", "zhuzi_tou", start.X, start.Y, 200, 70);
        var number = header.Child("scoreboard", 0, 90, 120, 70);
        number.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var tens = Strip(number, "tens", -26);
        var units = Strip(number, "units", 26);
        var board = number.With<Scoreboard>(b =>
        {
            // The slots are not interchangeable: item 0 rolls on every point, item 1 on every
            // tenth at a tenth of the speed.
            b.scoreboardItem0 = units;
            b.scoreboardItem1 = tens;
        }).Get<Scoreboard>();
        var gold = header.Decor("rank1", "jiangpai_1", 190, 70, 120, 155);
        var silver = header.Decor("rank2", "jiangpai_2", 190, 70, 120, 155);
        gold.SetActive(false);
        silver.SetActive(false);
        return root.With<ScoreboardHistogram>(h =>
        {
            h.scoreboard = board;
            h.itemHeight = ItemHeight;
            h.startPos = start;
            h.header = header;
            h.items = items;
            // Ordered by rank, since ScoreShowPlayer shows entry ranking - 1: gold for 1, silver
            // for 2.
            h.rankingItems = [gold, silver];
        }).Get<ScoreboardHistogram>();
    }

    /// <summary>A digit strip in its window: 0 to 9 and 0 again, one below the other.</summary>
    public static ScoreboardItem Strip(Node parent, string name, float x)
    {
        const float height = 55f;
        var window = parent.Child(name, x, 0, 50, height).Image(PictureCatalog.GetSprite("white"), Palette.White);
        window.AddComponent<RectMask>();
        var strip = window.Child("content", 0, 0, 50, height);
        // Eleven children, the last a second 0: a strip resting on child 10 jumps to child 0 with
        // no visible change and then rolls on to 1.
        for (int d = 0; d <= 10; d++)
            strip.Child("n" + d, 0, -height * d, 50, height).Text((d % 10).ToString(System.Globalization.CultureInfo.InvariantCulture), 48, Palette.Plum).Get<Text>().RaycastTarget = false;
        return window.With<ScoreboardItem>(s =>
        {
            s.contentRect = strip;
            // Must equal the spacing of the digits above, because the strip shows child n by
            // moving to numHeight * n.
            s.numHeight = height;
        }).Get<ScoreboardItem>();
    }
}
