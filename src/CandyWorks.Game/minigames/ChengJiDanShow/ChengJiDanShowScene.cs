/*
 * Builds the board, then hands its rows, rank labels, player score label and confetti emitters to
 * ChengJiDanCtrl, which animates them. Array index is the link between the two: index 0 is the top
 * row and ChengJiDanCtrl.PlayerRow the climbing one. The controller's finish event leads to the
 * victory view.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The report card on a ranking board of six rows: the player's score counts up in jumps while the player's row
/// climbs past the rows above it to the top; then the confetti, and the victory view.
/// </summary>
public sealed class ChengJiDanShowScene : SceneDefinition
{
    public const string SceneName = "ChengJiDanShow";

    /// <summary>
    /// Top to bottom, in step with ChengJiDanCtrl.PlayTargets: each count ends above the row passed
    /// next, as 1100 beats 1050 and 1850 beats 1800.
    /// </summary>
    static readonly string[] Scores = ["1800", "1600", "1400", "1200", "1050", ""];

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_mint");
        var ui = kit.Canvas;
        ui.Child("title", 0, 470, 1000, 90).LocalText(GameTexts.CandyChampions, 64, Palette.Plum).Get<Text>().RaycastTarget = false;
        var board = ui.Child("board").Fill();
        var items = new Node?[Scores.Length];
        var ranks = new Text?[Scores.Length];
        Text? score = null;
        for (int k = 0; k < Scores.Length; k++)
        {
            var row = board.Decor("item" + k, "chengjidan_hang", 0, 330 - 125 * k, 900, 110);
            if (k == ChengJiDanCtrl.PlayerRow) row.Get<Image>().Color = Palette.Lighten(Palette.Lemon, 0.3f);
            // Kept apart from the rows because ChangePos trades the label texts as rows trade
            // places: after the first swap the player's 6 reads 5.
            ranks[k] = Label(row, "ranking", (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), -380, 120, 64);
            row.Decor("face", "touxiang_" + k, -250, 0, 90, 90);
            Label(row, "name", GameTexts.RankingNames[k].English, -20, 300, 52).Node.Localised(GameTexts.RankingNames[k]);
            var points = Label(row, "score", Scores[k], 300, 240, 56);
            if (k == ChengJiDanCtrl.PlayerRow) score = points;
            items[k] = row;
        }
        var confetti = new List<ParticleEmitter?>();
        foreach (var (name, y) in new[] { ("BigSuccess_2", 300f), ("BigSuccess_1", 0f) })
        {
            var effect = ui.Effect(ParticleTemplates.Folder + name, 0, y);
            // Burst switches on only the emitters' own nodes, so an inactive parent would keep the
            // confetti hidden.
            effect.SetActive(true);
            confetti.AddRange(effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true));
        }
        var card = ui.Child("ChengJiDanCtrl").With<ChengJiDanCtrl>(c =>
        {
            c.items = items;
            c.Rankings = ranks;
            c.scoreTxt = score;
            c.liZiArray = [.. confetti];
        });
        card.Get<ChengJiDanCtrl>().finEvent.AddSceneListener(kit.Victory.Victory);
        // The controller's OnStart only prepares the score and emitters; starting the show is left
        // to this component.
        card.With<MyGameStart>(s => { s.myMessage = new MyMessage(card); s.delayTime = 0.5f; });
    }

    static Text Label(Node row, string name, string words, float x, float width, float size)
    {
        var text = row.Child(name, x, 0, width, 90).Text(words, size, Palette.Plum).Get<Text>();
        text.RaycastTarget = false;
        return text;
    }
}
