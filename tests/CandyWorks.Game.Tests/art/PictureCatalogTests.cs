/*
 * Checks the picture catalogue from three sides: the drawings themselves, the names the game asks
 * for and the way pictures are shared. Get and GetSprite return one shared object per name, while
 * Draw paints afresh, so the tests use Draw where two paintings must be compared. Names without a
 * drawing get a labelled tile, which has its own tests.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.Art;

public class PictureCatalogTests
{
    /// <summary>
    /// Makes one test case per catalogue name, so a newly added picture is checked without touching
    /// this class.
    /// </summary>
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in PictureCatalog.Names) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_picture_has_real_content_at_its_size(string name)
    {
        // The recipe cannot be null here, because the names come from the catalogue itself.
        var recipe = PictureCatalog.Recipe(name)!;
        var picture = PictureCatalog.Get(name);

        Assert.Equal(name, picture.Name);
        Assert.Equal((recipe.Width, recipe.Height), (picture.Width, picture.Height));
        Assert.InRange(picture.Width, 16, 1200);
        Assert.InRange(picture.Height, 16, 1200);

        int visible = 0, nearBlack = 0;
        var colors = new HashSet<Color32>();
        foreach (var c in picture.Pixels)
        {
            if (c.A == 0) continue;
            visible++;
            // Alpha is set to 255 so that one colour at several opacities counts once; otherwise
            // the soft edge of a single flat shape could reach the 12 colours asked for below.
            colors.Add(c with { A = 255 });
            // Judged by the brightest channel: (27, 20, 10) is near black, (28, 0, 0) is not.
            // Pixels with an alpha of 200 or less are left out.
            if (c.A > 200 && Math.Max(c.R, Math.Max(c.G, c.B)) < 28) nearBlack++;
        }
        // More than a twentieth must show. For 256 by 256 the division gives 65536 / 20 = 3276, so
        // 3277 visible pixels are enough.
        Assert.True(visible > picture.Pixels.Length / 20, $"{name}: only {visible} of {picture.Pixels.Length} pixels show");
        Assert.True(nearBlack == 0, $"{name}: {nearBlack} pixels are near black (outlines are a darker shade, never black)");
        // The picture "white" has a single colour by design and is exempt.
        if (name != "white") Assert.True(colors.Count >= 12, $"{name}: only {colors.Count} colours");
    }

    // The names the scenes are built with: the catalogue must keep answering them with a real drawing.
    [Theory]
    [InlineData("zhazhiji")] [InlineData("gaizi")] [InlineData("kaiguan")] [InlineData("putao")] [InlineData("luzao")]
    [InlineData("luzaokaiguan")] [InlineData("guo")] [InlineData("huo")] [InlineData("reqiEffect")] [InlineData("baishatang")]
    [InlineData("jilifen")] [InlineData("putaozhi")] [InlineData("shaozi")] [InlineData("xiaoshaozi")] [InlineData("xiaowan")]
    [InlineData("muju")] [InlineData("muju_gaizi")] [InlineData("bingxiang")] [InlineData("bingxiang_guan")] [InlineData("bingxiang_kai")]
    [InlineData("geban")] [InlineData("anniu")] [InlineData("zhishizhen")] [InlineData("guang")] [InlineData("nextBtn")]
    [InlineData("huangyou")] [InlineData("mianhuatang_bao")] [InlineData("chanzi")] [InlineData("jianguo")] [InlineData("shui")]
    [InlineData("sesu")] [InlineData("dao")] [InlineData("niuzhatang_4")] [InlineData("lihe")] [InlineData("jinbi")]
    [InlineData("guitai")] [InlineData("bg_shop")] [InlineData("new")] [InlineData("suo")] [InlineData("logo")]
    [InlineData("startBtn")] [InlineData("bg_home")] [InlineData("tangguodian")] [InlineData("chaoshi")] [InlineData("btn_round")]
    [InlineData("panel")] [InlineData("arrow")] [InlineData("shou")] [InlineData("tick")] [InlineData("star")]
    [InlineData("progress_back")] [InlineData("progress_fill")] [InlineData("white")] [InlineData("bg_cream")] [InlineData("bg_mint")]
    [InlineData("bg_sky")] [InlineData("bg_blush")] [InlineData("particle_star")] [InlineData("particle_sparkle")]
    [InlineData("particle_heart")] [InlineData("particle_smoke")] [InlineData("particle_drop")] [InlineData("particle_confetti")]
    public void The_names_the_scenes_use_are_drawn(string name) => Assert.True(PictureCatalog.Contains(name), name);

    [Fact]
    public void Every_candy_pack_and_customer_has_its_picture()
    {
        string[] keys = ["niuyatang", "bangbangtang", "mianhuatang", "guozhiruantang", "chongqitang", "caihongtang", "qiaokelitang", "niupitang", "tangshuangnaitang", "shuijingtang"];
        // Each key needs two pictures, one under the key itself and one with the "tang_" prefix.
        foreach (var k in keys)
        {
            Assert.True(PictureCatalog.Contains(k), k);
            Assert.True(PictureCatalog.Contains("tang_" + k), "tang_" + k);
        }
        for (int i = 0; i < 10; i++) Assert.True(PictureCatalog.Contains("baozhuang_" + i));
        for (int i = 0; i < 6; i++) Assert.True(PictureCatalog.Contains("guke_" + i));
        // Ten jars that look alike would not tell the player which candy is which.
        var jars = keys.Select(k => PictureCatalog.Get(k).Pixels).ToList();
        // Starting j at i + 1 compares each pair once and no jar with itself, 45 pairs for ten
        // jars. Jars of different sizes count as different.
        for (int i = 0; i < jars.Count; i++)
            for (int j = i + 1; j < jars.Count; j++)
                Assert.False(jars[i].AsSpan().SequenceEqual(jars[j]), keys[i] + " looks like " + keys[j]);
    }

    [Fact]
    public void White_is_a_plain_opaque_white_square()
    {
        var white = PictureCatalog.Get("white");
        // Covers the corners and edges too, so a rounded or softened square would fail.
        Assert.All(white.Pixels, c => Assert.Equal(new Color32(255, 255, 255, 255), c));
    }

    [Theory]
    [InlineData("no_such_picture")]
    [InlineData("冰箱")]
    [InlineData("")]
    public void An_unknown_name_gets_a_labelled_tile(string name)
    {
        Assert.False(PictureCatalog.Contains(name));
        var tile = PictureCatalog.Get(name);
        Assert.Equal((256, 256), (tile.Width, tile.Height));
        Assert.Equal(name, tile.Name);
        Assert.Contains(tile.Pixels, c => c.A == 255);
        // The tile is kept like a real picture: asking again gives the same object and not a
        // second tile.
        Assert.Same(tile, PictureCatalog.Get(name));
        Assert.Equal(tile.Width, PictureCatalog.GetSprite(name).Width);
    }

    /// <summary>
    /// The unknown name is requested through both entry points and must still be reported once, so
    /// they share the record of what was reported. The known "tick" must add no line.
    /// </summary>
    [Fact]
    public void A_run_asking_for_an_unknown_picture_says_so_once()
    {
        using var host = GameHost.Start();
        PictureCatalog.GetSprite("never_drawn");
        PictureCatalog.Get("never_drawn");
        PictureCatalog.GetSprite("tick");

        // The run's log holds other lines as well, so it is filtered by the start of the message
        // before the comparison.
        Assert.Equal(["no picture named never_drawn"], host.Runtime.Log.Lines.Select(static l => l.Text).Where(static t => t.StartsWith("no picture", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_tile_shows_the_name_written_on_it()
    {
        var a = PictureCatalog.Get("tile_one");
        var b = PictureCatalog.Get("tile_two");
        var blank = PictureCatalog.Get("");
        // Same tile, different words: the pixels differ only where the label is, and a named tile has more
        // plum text pixels than a tile with only a "?".
        Assert.False(a.Pixels.AsSpan().SequenceEqual(b.Pixels));
        // The factor of 2 asks for clearly more lettering than the lone "?", so a tile that
        // ignored its name would fail.
        Assert.True(PlumPixels(a) > PlumPixels(blank) * 2);
    }

    /// <summary>
    /// Counts fully opaque pixels within 11 steps of the lettering colour per channel, so red may
    /// run from 63 to 85. The blended edges of the letters mostly fall outside that range.
    /// </summary>
    static int PlumPixels(Picture p) => p.Pixels.Count(c => c.A == 255 && Math.Abs(c.R - 74) < 12 && Math.Abs(c.G - 44) < 12 && Math.Abs(c.B - 79) < 12);

    [Theory]
    [InlineData("guo")]
    [InlineData("logo")]
    [InlineData("bingxiang")]
    [InlineData("guke_3")]
    [InlineData("no_such_picture")]
    public void Drawing_is_deterministic(string name)
    {
        // Draw is used because Get would hand back the shared picture, which would then be
        // compared with itself. The rows include a name without a drawing, so the tile must be
        // repeatable too.
        var first = PictureCatalog.Draw(name);
        var second = PictureCatalog.Draw(name);
        Assert.True(first.Pixels.AsSpan().SequenceEqual(second.Pixels));
    }

    [Fact]
    public void Pictures_and_sprites_are_drawn_once_and_shared_across_threads()
    {
        var pictures = new Picture[16];
        var sprites = new Sprite[16];
        // Sixteen requests compete for the same name. Each writes to its own index, so the arrays
        // need no lock.
        Parallel.For(0, 16, i =>
        {
            pictures[i] = PictureCatalog.Get("shaozi");
            sprites[i] = PictureCatalog.GetSprite("shaozi");
        });
        Assert.All(pictures, p => Assert.Same(pictures[0], p));
        Assert.All(sprites, s => Assert.Same(sprites[0], s));
        // The sprite wraps the very picture that Get returns, so the pixels exist once for both.
        Assert.Same(pictures[0], sprites[0].Picture);
        Assert.Equal("shaozi", sprites[0].Name);
        Assert.Equal((pictures[0].Width, pictures[0].Height), (sprites[0].Width, sprites[0].Height));
    }

    [Fact]
    public void A_sprite_takes_its_pivot_and_scale_from_the_recipe()
    {
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), PictureCatalog.GetSprite("guo").Pivot);
        Assert.Equal(PictureCatalog.Recipe("zhishizhen")!.Pivot, PictureCatalog.GetSprite("zhishizhen").Pivot);
        // Without this check the line above would also pass if both pivots were simply the centre.
        Assert.NotEqual(new System.Numerics.Vector2(0.5f, 0.5f), PictureCatalog.GetSprite("zhishizhen").Pivot);
        // Half-size backgrounds still cover the reference screen as world sprites: 960 px at 50 px per unit.
        Assert.Equal(19.2f, PictureCatalog.GetSprite("bg_home").Width / PictureCatalog.GetSprite("bg_home").PixelsPerUnit, 3);
        // At this usual density a background would need 1920 pixels to be 19.2 units wide; bg_home
        // gets there with 960 because it has half the pixels per unit.
        Assert.Equal(100f, PictureCatalog.GetSprite("guo").PixelsPerUnit);
    }
}
