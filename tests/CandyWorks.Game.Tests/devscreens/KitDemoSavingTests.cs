/*
 * Changes a board, a shelf and a painted card, opens the scene again in the same host and compares
 * what comes back with what was noted before. Everything must be noted before the second load,
 * which replaces the nodes.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.scenes;

public sealed class KitDemoSavingTests
{
    [Fact]
    public void The_board_the_shelf_and_the_card_look_the_same_when_the_screen_opens_again()
    {
        using var host = GameHost.Start();
        host.Load(KitDemoSavingScene.SceneName).Step(2);
        // Adds item 0 twice, so repeated entries must also come back, in the same order.
        host.Tap("add_0").Tap("add_2").Tap("add_0");
        host.Tap("switch_1");
        host.Tap("paint").Tap("paint").Tap("save");
        var board = host.Find("board");
        var before = board.Children.Select(c => (c.Name, c.LocalPosition, c.LocalEulerAngles.Z)).ToList();
        // Copied into an array, so the expected pixels do not depend on the old picture.
        var painted = host.Find("card").Get<Image>().Sprite!.Picture.Pixels.ToArray();
        Assert.Equal(3, before.Count);
        Assert.False(host.Find("shelfPanel").FindChild("jar_1")!.ActiveSelf);
        Assert.True(File.Exists(Path.Combine(host.Runtime.Folders.PersistentData, KitDemoSavingScene.CardPicture + ".png")));

        host.Load(KitDemoSavingScene.SceneName).Step(2);
        var again = host.Find("board").Children.Select(c => (c.Name, c.LocalPosition, c.LocalEulerAngles.Z)).ToList();
        // Only a clone's name suffix may differ between a freshly added item and a restored one.
        Assert.Equal(before.Select(b => b.Name.Replace("(Clone)", "")), again.Select(a => a.Name.Replace("(Clone)", "")));
        Assert.Equal(before.Select(b => (b.LocalPosition, b.Z)), again.Select(a => (a.LocalPosition, a.Z)));
        var shelf = host.Find("shelfPanel");
        Assert.Equal([true, false, true], new[] { 0, 1, 2 }.Select(i => shelf.FindChild("jar_" + i)!.ActiveSelf));
        var card = host.Find("card").Get<Image>().Sprite!.Picture;
        Assert.Equal(painted, card.Pixels);
        // Two blank cards would also be equal, so this shows that paint is really there.
        Assert.NotEqual(Palette.White.To32(), card.GetPixel(10, 10));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
