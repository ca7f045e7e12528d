using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The games room, a building of the home map: one tile per mini-game the game has, in rows of four; a tile opens
/// its game, whose victory leads back here. The back button returns to the home map. A new game joins by a row in
/// <see cref="Games"/> and its scene in the game.
/// </summary>
public sealed class GamesRoomScene : SceneDefinition
{
    public static readonly IReadOnlyList<GamesRoomEntry> Games =
    [
        new(UnlockGameScene.SceneName, "icon_" + UnlockGameScene.SceneName, GameTexts.LockDial),
        new(YouQiTongGameScene.SceneName, "icon_" + YouQiTongGameScene.SceneName, GameTexts.PaintPots),
        new(DropClickGameScene.SceneName, "icon_" + DropClickGameScene.SceneName, GameTexts.CatchCandy),
        new(GhostGameScene.SceneName, "icon_" + GhostGameScene.SceneName, GameTexts.SwatGhosts),
        new(DianXianGameScene.SceneName, "icon_" + DianXianGameScene.SceneName, GameTexts.Wires),
        new(DragDrawLineGameScene.SceneName, "icon_" + DragDrawLineGameScene.SceneName, GameTexts.DotToDot),
        new(PaoPaoGameScene.SceneName, "icon_" + PaoPaoGameScene.SceneName, GameTexts.Bubbles),
        new(JianDaoGameScene.SceneName, "icon_" + JianDaoGameScene.SceneName, GameTexts.Scissors),
        new(QieXianGameScene.SceneName, "icon_" + QieXianGameScene.SceneName, GameTexts.CutTheLine),
        new(DockCutGameScene.SceneName, "icon_" + DockCutGameScene.SceneName, GameTexts.SliceTheSlab),
        new(FruitCutGameScene.SceneName, "icon_" + FruitCutGameScene.SceneName, GameTexts.CutTheFruit),
        new(PuzzleGameScene.SceneName, "icon_" + PuzzleGameScene.SceneName, GameTexts.BuildingBlocks),
        new(ScoreShowScene.SceneName, "icon_" + ScoreShowScene.SceneName, GameTexts.ScoreBars),
        new(ChengJiDanShowScene.SceneName, "icon_" + ChengJiDanShowScene.SceneName, GameTexts.ReportCard),
        new(StageShowScene.SceneName, "icon_" + StageShowScene.SceneName, GameTexts.StageShow),
        new(ComicShowScene.SceneName, "icon_" + ComicShowScene.SceneName, GameTexts.Comic),
    ];

    // Three rows of six fit under the title, each tile with its label on a pill; the second row's labels stay above
    // the background's table edge and the third's on the screen.
    const int PerRow = 6;
    const float TileSize = 200, Gap = 100, RowStep = 285, FirstRowY = 302;

    public override string Name => SceneNames.GamesRoom;

    public override void Build()
    {
        var scenes = Runtime.Current.Scenes;
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundBlush);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_blush")).Get<Image>().RaycastTarget = false;
        // The title narrows off a notch; the tiles make room for the banner under them.
        ui.Child("title", 0, 400, 1200, 120).LocalText(GameTexts.GamesRoom, 88, Palette.Plum).AddComponent<ViewDisplayWithADBanner2>();
        // Opening the games room asks for one paced interstitial.
        ui.Child("MyInterADShow").With<MyInterADShow>();
        ui.Picture("backBtn", "back", -820, 400, 160, 160)
            .Button(static () => MySceneLoader.LoadScene(SceneNames.Home))
            .With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);

        var offered = new List<GamesRoomEntry>();
        foreach (var g in Games) if (scenes.Has(g.SceneName)) offered.Add(g);
        var tiles = ui.Child("games", 0, -40, 1800, 800).With<ViewDisplayWithADBanner>();
        for (int i = 0; i < offered.Count; i++)
        {
            var g = offered[i];
            int row = i / PerRow, inRow = Math.Min(PerRow, offered.Count - row * PerRow);
            float x = ((i % PerRow) - (inRow - 1) / 2f) * (TileSize + Gap);
            float y = FirstRowY - row * RowStep;
            var tile = tiles.Picture(g.SceneName, g.Picture, x, y, TileSize, TileSize)
                .Button(() => MySceneLoader.LoadScene(g.SceneName))
                .With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
            tile.Child("labelBack", 0, -TileSize / 2 - 35, TileSize + Gap - 30, 56).Image(Palette.White.WithAlpha(0.8f)).Get<Image>().RaycastTarget = false;
            tile.Child("label", 0, -TileSize / 2 - 35, TileSize + Gap, 60).LocalText(g.Label, 38, Palette.Plum).Get<Text>().RaycastTarget = false;
        }
    }
}
