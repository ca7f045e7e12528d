/*
 * Checks that a layout written to preferences can be rebuilt from its templates. Layout prepares
 * the saver, two templates and an empty board, and Place fills the board through the saver itself.
 * One test goes through Save, an emptied board and Load; the other writes the stored text by hand
 * and goes straight to Load. Saver and tests meet at the preference key "GameObjectSLKey".
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class GameObjectSLTests
{
    static GameObjectSL Layout(HeadlessHost host)
    {
        GameObjectSL? saver = null;
        host.Runtime.Batch(() =>
        {
            var templates = new Node("templates");
            foreach (var name in new[] { "star", "heart" })
                new Node(name, templates).With<GameObjectInfo>(i => i.EditorInitWithSelf());
            // Switching off the parent hides the templates but leaves their own flag on, so a copy
            // put on the board comes out active.
            templates.SetActive(false);
            saver = new Node("layout").AddComponent<GameObjectSL>();
            saver.itemParent = new Node("board");
            saver.prefabs = [.. templates.Children];
        });
        return saver!;
    }

    static Node Place(GameObjectSL saver, string template, Vector3 pos, float angle, float scale)
    {
        // A record with nothing but a name is enough to make a copy, which the saver itself puts
        // on the board; the transform is set afterwards.
        var go = saver.Json2GameObject($"{{\"name\":\"{template}\"}}")!;
        go.LocalPosition = pos;
        go.LocalEulerAngles = new Vector3(0, 0, angle);
        go.LocalScale = new Vector3(scale);
        return go;
    }

    [Fact]
    public void A_saved_layout_is_made_again_from_its_templates()
    {
        using var host = GameHost.Start();
        var saver = Layout(host);
        Place(saver, "star", new Vector3(10, 20, 0), 45, 2);
        Place(saver, "heart", new Vector3(-5.5f, 0, 1), 0, 0.5f);

        saver.Save();
        string text = host.Prefs.GetString("GameObjectSLKey");
        // Whole numbers are written without a decimal part, and "|$|" closes a record rather than
        // standing between two, so the text also ends with it.
        Assert.StartsWith("{\"name\":\"star\",\"localPos\":{\"x\":10,\"y\":20,\"z\":0},\"localAngle\":{\"x\":0,\"y\":0,\"z\":45},\"localScale\":{\"x\":2,\"y\":2,\"z\":2}}|$|{\"name\":\"heart\"", text, StringComparison.Ordinal);
        Assert.EndsWith("|$|", text, StringComparison.Ordinal);

        // The children are copied to an array first because destroying them changes the list being
        // walked. They must be gone at once, since Load adds to what is there.
        foreach (var child in saver.itemParent!.Children.ToArray()) child.DestroyImmediate();
        saver.Load();

        var board = saver.itemParent.Children;
        Assert.Equal(["star", "heart"], board.Select(c => c.Name));
        Assert.True(board[0].ActiveSelf);
        Assert.Equal(new Vector3(10, 20, 0), board[0].LocalPosition);
        Assert.Equal(45f, board[0].LocalEulerAngles.Z);
        Assert.Equal(new Vector3(2), board[0].LocalScale);
        Assert.Equal(new Vector3(-5.5f, 0, 1), board[1].LocalPosition);
        Assert.Equal(new Vector3(0.5f), board[1].LocalScale);

        saver.Load();   // existing children stay: a second load adds a second set
        Assert.Equal(4, saver.itemParent.ChildCount);
    }

    [Fact]
    public void A_record_without_its_template_or_a_damaged_one_is_skipped_and_the_others_are_made()
    {
        using var host = GameHost.Start();
        var saver = Layout(host);
        // Three records: a name with no template, text that is not JSON, and a heart without angle
        // or scale, which ends up at scale one.
        host.Prefs.SetString("GameObjectSLKey", "{\"name\":\"moon\"}|$|{broken|$|{\"name\":\"heart\",\"localPos\":{\"x\":3,\"y\":4,\"z\":0}}|$|");

        saver.Load();

        Assert.True(host.Log.Contains("找不到预制件:moon"));
        Assert.True(host.Log.Contains("damaged layout record skipped"));
        var made = Assert.Single(saver.itemParent!.Children);
        Assert.Equal("heart", made.Name);
        Assert.Equal(new Vector3(3, 4, 0), made.LocalPosition);
        Assert.Equal(Vector3.One, made.LocalScale);
    }
}
