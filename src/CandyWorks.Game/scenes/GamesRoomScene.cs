using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The games room, a building of the home map: one tile per mini-game the game has, in two rows (of four at least); a tile opens
/// its game, whose victory leads back here. The back button returns to the home map. A new game joins by a row in
/// <see cref="Games"/> and its scene in the game.
/// </summary>
public sealed class GamesRoomScene : SceneDefinition
{
    public static readonly IReadOnlyList<GamesRoomEntry> Games =
    [
        new(UnlockGameScene.SceneName, "icon_" + UnlockGameScene.SceneName, "Lock dial"),
        new(YouQiTongGameScene.SceneName, "icon_" + YouQiTongGameScene.SceneName, "Paint pots"),
        new(DropClickGameScene.SceneName, "icon_" + DropClickGameScene.SceneName, "Catch the candy"),
        new(GhostGameScene.SceneName, "icon_" + GhostGameScene.SceneName, "Swat the ghosts"),
        new(DianXianGameScene.SceneName, "icon_" + DianXianGameScene.SceneName, "Wires"),
        new(DragDrawLineGameScene.SceneName, "icon_" + DragDrawLineGameScene.SceneName, "Dot to dot"),
        new(PaoPaoGameScene.SceneName, "icon_" + PaoPaoGameScene.SceneName, "Bubbles"),
        new(JianDaoGameScene.SceneName, "icon_" + JianDaoGameScene.SceneName, "Scissors"),
        new(QieXianGameScene.SceneName, "icon_" + QieXianGameScene.SceneName, "Cut the line"),
    ];

    const int PerRow = 4;
    const float TileSize = 320, Gap = 90, RoomWidth = 1800;

    public override string Name => SceneNames.GamesRoom;

    public override void Build()
    {
        var scenes = Runtime.Current.Scenes;
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundBlush);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_blush")).Get<Image>().RaycastTarget = false;
        ui.Child("title", 0, 400, 1200, 120).Text("Games room", 88, Palette.Plum);
        ui.Picture("backBtn", "back", -820, 400, 160, 160)
            .Button(static () => MySceneLoader.LoadScene(SceneNames.Home))
            .With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);

        var offered = new List<GamesRoomEntry>();
        foreach (var g in Games) if (scenes.Has(g.SceneName)) offered.Add(g);
        var tiles = ui.Child("games", 0, -40, RoomWidth, 800);
        // Two rows always: more games make longer rows of smaller tiles.
        int perRow = Math.Max(PerRow, (offered.Count + 1) / 2);
        float size = Math.Min(TileSize, RoomWidth / perRow - Gap);
        for (int i = 0; i < offered.Count; i++)
        {
            var g = offered[i];
            int row = i / perRow, inRow = Math.Min(perRow, offered.Count - row * perRow);
            float x = ((i % perRow) - (inRow - 1) / 2f) * (size + Gap);
            float y = 190 - row * (size + 110);
            var tile = tiles.Picture(g.SceneName, g.Picture, x, y, size, size)
                .Button(() => MySceneLoader.LoadScene(g.SceneName))
                .With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
            tile.Child("label", 0, -size / 2 - 45, size + 60, 70).Text(g.Label, 48, Palette.Plum).Get<Text>().RaycastTarget = false;
        }
    }
}
