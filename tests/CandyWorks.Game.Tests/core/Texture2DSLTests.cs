/*
 * Checks saving an Image's picture as a PNG in the persistent data folder and loading it back.
 * Canvas builds a node with the component under test, and the tests then save, reload and compare
 * sizes and single pixels. The saved size comes from the component's own width and height if set,
 * from a painting on the same node, or else from the rounded size of the object. Missing files,
 * missing images and names that leave the folder must change nothing.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class Texture2DSLTests
{
    static readonly Color32 Pink = new(255, 111, 145, 255);

    /// <summary>
    /// Green with one pink pixel at (0, 0), the lower left corner, so a shifted or flipped picture
    /// shows up in a single pixel check.
    /// </summary>
    static Sprite Painted(int w, int h)
    {
        var picture = new Picture(w, h, "painted");
        picture.Fill(new Color32(94, 214, 160, 255));
        picture.SetPixel(0, 0, Pink);
        return new Sprite(picture);
    }

    /// <summary>
    /// The sprite may be null, which gives an Image with nothing to show until a picture is loaded.
    /// The node is built in one batch, with autoLoad set inside it.
    /// </summary>
    static Texture2DSL Canvas(HeadlessHost host, float w, float h, Sprite? sprite, bool autoLoad = false)
    {
        Texture2DSL? saver = null;
        host.Runtime.Batch(() =>
            saver = Ui.Canvas().Child("paint", 0, 0, w, h).Image(sprite).With<Texture2DSL>(t => t.autoLoad = autoLoad).Get<Texture2DSL>());
        return saver!;
    }

    [Fact]
    public void A_picture_saved_at_the_rounded_object_size_comes_back_before_the_first_frame()
    {
        using var host = GameHost.Start();
        // 300.4 by 199.6 must give 300 by 200; cutting off the fraction would give a height of
        // 199. The painting is larger than that, so its size cannot be mistaken for the object's.
        var saver = Canvas(host, 300.4f, 199.6f, Painted(320, 240));

        saver.SaveTexture();

        string file = Path.Combine(host.Runtime.Folders.PersistentData, "Test.png");
        var saved = PictureCodec.Load(file)!;
        Assert.Equal((300, 200), (saved.Width, saved.Height));
        Assert.Equal(Pink, saved.GetPixel(0, 0));
        Assert.True(host.Log.Contains(host.Runtime.Folders.PersistentData + "/Test"));

        // This node has no sprite and measures 100 by 100, so a 300 by 200 sprite can come from
        // the saved file alone.
        var loader = Canvas(host, 100, 100, null, autoLoad: true);
        host.Step();
        var sprite = loader.Node.Get<Image>().Sprite!;
        Assert.Equal((300, 200), (sprite.Picture.Width, sprite.Picture.Height));
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        Assert.Equal(Pink, sprite.Picture.GetPixel(0, 0));
    }

    [Fact]
    public void A_set_size_crops_from_the_lower_left_and_pads_with_transparency()
    {
        using var host = GameHost.Start();
        var saver = Canvas(host, 100, 100, Painted(4, 4));
        // From a 4 by 4 source, 6 by 2 drops rows 2 and 3 and adds columns 4 and 5. Pixel (0, 0)
        // stays pink, and (5, 1) lies in the added part.
        saver.width = 6;
        saver.height = 2;
        saver.picName = "brush/cut";

        saver.SaveTexture();
        var saved = saver.LoadTexture("brush/cut")!;

        Assert.Equal((6, 2), (saved.Width, saved.Height));
        Assert.Equal(Pink, saved.GetPixel(0, 0));
        Assert.Equal(Color32.Transparent, saved.GetPixel(5, 1));
    }

    [Fact]
    public void A_missing_file_or_image_changes_nothing()
    {
        using var host = GameHost.Start();
        var sprite = Painted(8, 8);
        var saver = Canvas(host, 100, 100, sprite);
        saver.picName = "never";

        saver.LoadTexture();
        Assert.Same(sprite, saver.Node.Get<Image>().Sprite);
        Assert.Null(saver.LoadTexture("never"));

        // No Image on this node: both calls must return without throwing, and no file may appear
        // under the default name "Test".
        var bare = new Node("bare").AddComponent<Texture2DSL>();
        bare.SaveTexture();
        bare.LoadTexture();
        Assert.False(File.Exists(Path.Combine(host.Runtime.Folders.PersistentData, "Test.png")));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("../../etc/candy")]
    [InlineData("/tmp/candy")]
    public void A_picture_name_that_leaves_the_data_folder_is_refused(string name)
    {
        using var host = GameHost.Start();
        var saver = Canvas(host, 10, 10, Painted(10, 10));
        saver.picName = name;

        saver.SaveTexture();

        Assert.True(host.Log.Contains("picture name refused: " + name));
        Assert.Null(saver.LoadTexture(name));
        // The folder above the data folder, where "../x" would land. It may not exist at all,
        // which also passes.
        string root = Path.GetDirectoryName(host.Runtime.Folders.PersistentData)!;
        Assert.True(!Directory.Exists(root) || Directory.GetFiles(root, "*.png", SearchOption.AllDirectories).Length == 0);
    }

    [Fact]
    public void A_painted_picture_is_saved_at_the_size_of_its_painting_not_of_its_object()
    {
        using var host = GameHost.Start();
        var saver = Canvas(host, 300, 200, Painted(320, 240));
        host.Runtime.Batch(() =>
        {
            // The three sizes differ: object 300 by 200, sprite 320 by 240, painting 160 by 120.
            // The saved size therefore shows which one was used.
            var painting = saver.Node.AddComponent<ImageChange>();
            painting.width = 160;
            painting.height = 120;
        });

        saver.SaveTexture();

        var saved = saver.LoadTexture("Test")!;
        Assert.Equal((160, 120), (saved.Width, saved.Height));
    }
}
