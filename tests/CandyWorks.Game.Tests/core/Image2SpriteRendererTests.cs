/*
 * Checks the two-step conversion of a UI tree into plain sprites. Exec swaps the Image components
 * for SpriteRenderers, then Exec2 removes the rectangles, and the nodes must not move. The tree
 * has three levels, with an anchored node and an inactive one, so that nested and hidden nodes are
 * covered.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class Image2SpriteRendererTests
{
    [Fact]
    public void Images_become_sprites_of_the_same_picture_and_rectangles_go_with_everything_in_place()
    {
        using var host = GameHost.Start();
        // The scene's build action assigns these while LoadScene runs, so they are set before
        // first use.
        Node root = null!, icon = null!, deep = null!;
        var sprite = new Sprite(new Picture(8, 8), "dot");
        host.LoadScene("Convert", () =>
        {
            var canvas = Ui.Canvas();
            root = canvas.Child("root", 100, 50, 400, 300).Image(sprite, new Color(1f, 0.5f, 0.5f));
            icon = root.Child("icon", 0, 0, 50, 50).Anchor(1f, 1f, -120f, -80f).Image(sprite);   // placed from the corner of its parent
            deep = icon.Child("deep", 10, 10, 10, 10);
            // An inactive node must be converted too, hence includeInactive in the searches below.
            deep.SetActive(false);
            deep.Image(sprite);
        });
        // World positions are noted while the rectangles still decide them, to compare once they
        // are gone.
        var worlds = new[] { root.Position, icon.Position, deep.Position };
        var converter = root.AddComponent<Image2SpriteRenderer>();

        converter.Exec();
        Assert.Empty(root.GetComponentsInChildren<Image>(includeInactive: true));
        var renderers = root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Assert.Equal(3, renderers.Count);
        Assert.All(renderers, r => Assert.Same(sprite, r.Sprite));
        Assert.Equal(new Color(1f, 0.5f, 0.5f), root.Get<SpriteRenderer>().Color);

        converter.Exec2();
        Assert.All(new[] { root, icon, deep }, n => Assert.Null(n.Rect));
        var after = new[] { root.Position, icon.Position, deep.Position };
        // A small tolerance allows for rounding when positions are worked out again along the
        // parent chain.
        for (int i = 0; i < 3; i++) Assert.True(Vector3.Distance(worlds[i], after[i]) < 1e-4f, $"{i}: {worlds[i]} -> {after[i]}");
    }
}
