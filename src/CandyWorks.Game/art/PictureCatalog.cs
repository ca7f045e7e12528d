using System.Collections.Concurrent;
using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// Every picture of the game, drawn by code and looked up by the name the scenes use. A picture is drawn when
/// its pixels are first read and shared (thread-safe); <see cref="GetSprite"/> wraps it with the recipe's pivot. A name
/// not in the table gets a rounded tile with the name written on it, never nothing.
/// <para>Names (sizes in the table are design units, about one pixel per UI unit; backgrounds are drawn at half
/// size for the 1920 x 1080 screen):</para>
/// <list type="bullet">
/// <item>UI: white, panel, btn_round, close, nextBtn, back, music_on, music_off, arrow, shou (the hint hand),
/// guide_circle, the countdown digits 1, 2, 3, tick, star, progress_back, progress_fill, slider_handle, guang (the rotating light).</item>
/// <item>Station backgrounds, one pastel each: bg_cream (juicer), bg_blush (stove), bg_mint (mould table),
/// bg_sky (fridge); bg_start, bg_home, bg_shop.</item>
/// <item>Kitchen: luzao (stove), guo (pot), huo (flame), reqiEffect (steam), luzaokaiguan and luzaokaiguan_kai
/// (stove knob off and lit), kaiguan and kaiguan_kai (push switch off and lit), shaozi (spoon), xiaoshaozi (scoop),
/// xiaowan (small bowl), muju_xiaowan (the bowl with syrup), baishatang (sugar), tang, wanlitang (sugar heaps),
/// tangEffect, daoshuiEffect, tangjiangEffect (falling sugar, water, syrup), jilifen (gelatin), putaozhi (grape
/// juice), shui (water jug), sesu and sesu_0..sesu_4 (food colouring), xiaoshaozi_tangjiang, xiaowan_tangjiang,
/// dawan_tangjiang (syrup in the scoop, the bowl, the pot).</item>
/// <item>Fruit-juice gummies: zhazhiji (juicer), gaizi (its lid), putao (grapes), putao_li (one grape),
/// putao_geng (the stem), putaojiang0..putaojiang3 (the pot while stirring), muju (three-heart mould),
/// muju_tangjiang (a filled cavity), muju_gaizi, bingxiang_muju, bingxiang_muju_gaizi (chilled mould and lid),
/// bingxiang (fridge, open inside), bingxiang_guan (door closed), bingxiang_kai (door swung open), geban (shelf),
/// xia (shut-the-door button), anniu and anniu_kai (cooling switch, lit), zhishizhen (needle, pivot at its hub),
/// wenduji (dial), binghua (frost), lengqiEffect (cold mist), xianshiping (temperature display).</item>
/// <item>Milk nougat: huangyou (butter), huangyoudao (butter on the knife), huangyou_pian (a slice),
/// wanli_huangyou, huangyou_jiaoban0..2, wanli_mianhuatang, mianhuatang_jiaoban0..2 (butter and marshmallows in
/// the pot, melting), mianhuatang_bao (bag of marshmallows), tangjiang (nougat syrup), jianguo (jar of nuts),
/// jianguo_li, wanli_jianguo (nuts), kuaizhuang (the lump), chanzi (spatula), dao (knife), muban (board), kuai0,
/// kuai1 (rough and flat mass), tangkuai1 (slab on a tray), niuzhatang, niuzhatang_1..niuzhatang_4 (chilled slab,
/// cut 0 to 4 times).</item>
/// <item>Level 2: maiyatang (jar of maltose), mubang (bundle of lollipop sticks).</item>
/// <item>Level 3: mianhuatangji (cotton-candy machine), xuanzhuan0 and xuanzhuan1 (its spinning head, two frames),
/// mianhuatang_si (sugar threads), muqian (wooden stick), mianhuatang_bai and mianhuatang_0..mianhuatang_4 (the
/// candy uncoloured and in the five bottle colours), sesujia (the bottle shelf), sesupan (a tray of colour candies).</item>
/// <item>Chocolate candy: qiaokelikuai (bag of chocolate pieces), qiaokeli_kuai (one piece), qiaokelijiang0..3
/// (the pot while stirring), qiaokelijiangEffect (pouring chocolate), wanli_shui (water in the pot), lianru_tangjiang, xiaoshaozi_lianru
/// (condensed milk in the bowl and the spoon), niunai (milk carton), wanli_niunai (milk in the pot), niunaiEffect (pouring milk), jiaobanbang
/// (whisk), biaohuadaikong, biaohuadaiman, biaohuadai_fen (piping bags: empty, chocolate, pink icing),
/// biaohuadai_effect, biaohuadai_fen_effect (squeezed drops), qiaokeli_muju (four-chocolate mould),
/// qiaokeli_xuan_di, qiaokeli_xuan (a piped swirl), qiaokeli_xian (the icing line).</item>
/// <item>Candy shop: the ten jars by candy key (niuyatang, bangbangtang, mianhuatang, guozhiruantang, chongqitang,
/// caihongtang, qiaokelitang, niupitang, tangshuangnaitang, shuijingtang), one piece of each as "tang_" + key,
/// packs baozhuang_0..baozhuang_9, lihe and lihe_kai (gift box), dabaoBtn (pack button), guke_0..guke_5
/// (customers, pivot at their feet), kaixin, shiwang (moods), xiangfakuang (wish bubble), jinbi (coin), guitai
/// (counter), chuansongdai0 and chuansongdai1 (belt frames), new, suo (lock), jiahao (plus), lajitong (bin).</item>
/// <item>Start and home map: logo, startBtn, tangguodian (candy shop), chaoshi (supermarket).</item>
/// <item>Painting station: binggan_hua (plain cookie), binggan_zang (flour smudges), huashua_fen, huashua_qiao (icing sheets), haimian (sponge), shuazi_fen, shuazi_qiao (brushes).</item>
/// <item>Start and home map: logo, startBtn, tangguodian (candy shop), chaoshi (supermarket), youxiting (games room).</item>
/// <item>Games room: "icon_" + a game's scene name (its tile); the lock dial suopan, its green mark suopan_biaoji (a
/// slice of the rim) and its needle suopan_zhizhen (its hub 40 units above its foot).</item>
/// <item>Language and photos: logo_cn and new_cn (the Chinese logo and badge), btn_language (globe), camera, share,
/// photo_frame, btn_pill.</item>
/// <item>Particles: particle_star, particle_sparkle, particle_heart, particle_smoke, particle_drop, particle_confetti.</item>
/// </list>
/// </summary>
public static class PictureCatalog
{
    static readonly Dictionary<string, PictureRecipe> recipes = BuildTable();
    static readonly ConcurrentDictionary<string, Lazy<Picture>> pictures = new();
    static readonly ConcurrentDictionary<string, Sprite> sprites = new();

    /// <summary>Every name in the table, in table order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. recipes.Keys];

    public static bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>The recipe of a name, or null for a name not in the table.</summary>
    public static PictureRecipe? Recipe(string name) => recipes.GetValueOrDefault(name);

    /// <summary>
    /// The picture of that name, shared. It is painted when its pixels are first read (or read back from the
    /// <see cref="DiskCache"/>), so asking for a picture costs nothing until something draws or reads it.
    /// </summary>
    public static Picture Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        WarnIfMissing(name);
        if (pictures.TryGetValue(name, out var cached)) return cached.Value;
        return pictures.GetOrAdd(name, static n => new Lazy<Picture>(() => Deferred(n))).Value;
    }

    /// <summary>
    /// Where painted pictures are kept between runs; none by default (tests paint in memory). Set it before
    /// the first picture is read.
    /// </summary>
    public static PictureDiskCache? DiskCache { get; set; }

    /// <summary>Pictures painted since the run began (a benchmark and test counter).</summary>
    public static int Painted => painted;

    static int painted;

    static Picture Deferred(string name)
    {
        var recipe = Recipe(name);
        int w = recipe?.Width ?? TileSize, h = recipe?.Height ?? TileSize;
        return new Picture(w, h, () => PixelsOf(name, w, h), target => ReadPixels(name, w, h, target), name);
    }

    // The window's uploads read through here: from the disk straight into the upload's buffer, so pictures on
    // their way to the screen leave no large arrays behind. Without a disk cache a picture is painted once and
    // kept (PixelsOf).
    static bool ReadPixels(string name, int width, int height, Span<Color32> target)
    {
        if (DiskCache is not { } disk) return false;
        if (disk.TryLoad(name, width, height, target)) return true;
        using var painter = Paint(name);
        if (painter.PixelWidth != width || painter.PixelHeight != height) return false;
        painter.CopyPixels(target);
        disk.Store(name, width, height, target);
        return true;
    }

    static Color32[] PixelsOf(string name, int width, int height)
    {
        var disk = DiskCache;
        if (disk?.TryLoad(name, width, height) is { } stored) return stored;
        var picture = Draw(name);
        disk?.Store(name, picture);
        return picture.Pixels;
    }

    /// <summary>
    /// Paints into the <see cref="DiskCache"/> every catalogued picture it lacks, on up to
    /// <paramref name="threads"/> threads, keeping none of them in memory (each picture goes to the cache through
    /// memory outside the managed heap, handed back as soon as it is stored, so the painting leaves nothing behind);
    /// stops early when cancelled.
    /// </summary>
    public static void FillDiskCache(int threads, CancellationToken cancel)
    {
        if (DiskCache is not { } disk) return;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads), CancellationToken = cancel };
        try
        {
            Parallel.ForEach(Names, options, n =>
            {
                if (pictures.TryGetValue(n, out var shown) && shown.IsValueCreated && shown.Value.PixelsLoaded) return;
                if (disk.Has(n)) return;
                using var painter = Paint(n);
                Store(disk, n, painter);
            });
        }
        catch (OperationCanceledException) { }
    }

    static unsafe void Store(PictureDiskCache disk, string name, Painter painter)
    {
        int count = painter.PixelWidth * painter.PixelHeight;
        var pixels = (Color32*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)count, (nuint)sizeof(Color32));
        try
        {
            var span = new Span<Color32>(pixels, count);
            painter.CopyPixels(span);
            disk.Store(name, painter.PixelWidth, painter.PixelHeight, span);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(pixels);
        }
    }

    /// <summary>A sprite over the whole picture of that name, with the recipe's pivot; shared like the picture.</summary>
    public static Sprite GetSprite(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        WarnIfMissing(name);
        if (sprites.TryGetValue(name, out var cached)) return cached;
        return sprites.GetOrAdd(name, static n =>
        {
            var picture = Get(n);
            var recipe = Recipe(n);
            var pivot = recipe?.Pivot ?? new System.Numerics.Vector2(0.5f, 0.5f);
            return new Sprite(picture, 0, 0, picture.Width, picture.Height, pivot, n) { PixelsPerUnit = recipe?.PixelsPerUnit ?? 100f };
        });
    }

    /// <summary>Draws the picture afresh, bypassing the cache; <paramref name="scale"/> pixels per design unit.</summary>
    public static Picture Draw(string name, float scale = 1f)
    {
        using var painter = Paint(name, scale);
        return painter.ToPicture(name);
    }

    static Painter Paint(string name, float scale = 1f)
    {
        var recipe = Recipe(name);
        var painter = new Painter(recipe?.Width ?? TileSize, recipe?.Height ?? TileSize, scale);
        if (recipe != null) recipe.Draw(painter);
        else UnknownTile(painter, name);
        Interlocked.Increment(ref painted);
        return painter;
    }

    /// <summary>Draws every catalogued picture into the cache, on several threads.</summary>
    public static void DrawAll() => Parallel.ForEach(Names, static n => _ = Get(n).Pixels);

    const int TileSize = 256;

    // A name nobody drew is a wiring mistake: the run says so once, as it does for sounds.
    static void WarnIfMissing(string name)
    {
        if (recipes.ContainsKey(name) || Runtime.CurrentOrNull is not { } run) return;
        if (run.Service<MissingPictureNames>().Add(name)) run.Log.Warning($"no picture named {name}");
    }

    sealed class MissingPictureNames : HashSet<string>
    {
        public MissingPictureNames() : base(StringComparer.Ordinal) { }
    }

    /// <summary>The stand-in for a name nobody drew: a soft tile with the name on it.</summary>
    static void UnknownTile(Painter p, string name)
    {
        using var tile = Shape.RoundRect(12, 12, p.Width - 24, p.Height - 30, 56);
        p.Shadow(tile, 8, 6);
        p.Draw(tile, Fill.Candy(Palette.Lighten(Palette.Grape, 0.55f)));
        p.Highlight(tile);
        p.Label(string.IsNullOrEmpty(name) ? "?" : name, p.Width / 2, p.Height / 2 - 6, 46, Palette.Plum, maxWidth: p.Width - 64);
    }

    static Dictionary<string, PictureRecipe> BuildTable()
    {
        var table = new List<PictureRecipe>
        {
            // Interface pieces.
            new("white", 16, 16, UiArt.White),
            new("panel", UiArt.PanelWidth, UiArt.PanelHeight, UiArt.Panel),
            new("btn_round", 180, 180, UiArt.RoundButton),
            new("btn_cell", 180, 180, UiArt.Cell),
            new("close", 150, 150, UiArt.Close),
            new("nextBtn", 240, 240, UiArt.Next),
            new("back", 160, 160, UiArt.Back),
            new("music_on", 160, 160, UiArt.MusicOn),
            new("music_off", 160, 160, UiArt.MusicOff),
            new("arrow", 220, 150, UiArt.Arrow),
            new("shou", 180, 250, UiArt.Hand) { Pivot = new(0.4f, 0.95f) },
            new("guide_circle", 220, 220, UiArt.GuideCircle),
            new("1", 160, 160, UiArt.Digit(1)),
            new("2", 160, 160, UiArt.Digit(2)),
            new("3", 160, 160, UiArt.Digit(3)),
            new("tick", 160, 160, UiArt.Tick),
            new("star", 200, 200, UiArt.Star),
            new("progress_back", 640, 70, UiArt.ProgressBack),
            new("progress_fill", 640, 70, UiArt.ProgressFill) { Pivot = new(0f, 0.5f) },
            new("slider_handle", 110, 110, UiArt.SliderHandle),
            new("guang", 800, 800, UiArt.Light),
            new("bg_cream", 960, 540, UiArt.Station(Palette.BackgroundCream, Palette.Wood)) { PixelsPerUnit = 50 },
            new("bg_mint", 960, 540, UiArt.Station(Palette.BackgroundMint, Palette.Lighten(Palette.Wood, 0.2f))) { PixelsPerUnit = 50 },
            new("bg_sky", 960, 540, UiArt.Station(Palette.BackgroundSky, Palette.Steel)) { PixelsPerUnit = 50 },
            new("bg_blush", 960, 540, UiArt.Station(Palette.BackgroundBlush, Palette.Lighten(Palette.Strawberry, 0.45f))) { PixelsPerUnit = 50 },

            // The pantry.
            new("tangguo", 120, 90, PantryArt.Sweet),
            new("tangguan", 220, 290, PantryArt.Jar),
            new("hezi", 300, 240, PantryArt.Box),
            new("panzi", 320, 170, PantryArt.Plate),
            new("niunaiping", 120, 250, PantryArt.MilkBottle),
            new("beizi", 190, 250, PantryArt.Glass),
            new("beizi_niunai", 150, 200, PantryArt.GlassMilk),
            new("binggan_0", 220, 220, PantryArt.CookieBitten(0)),
            new("binggan_1", 220, 220, PantryArt.CookieBitten(1)),
            new("binggan_2", 220, 220, PantryArt.CookieBitten(2)),
            new("binggan_3", 220, 220, PantryArt.CookieBitten(3)),
            new("lianpang", 300, 300, PantryArt.HungryFace),

            // The painting station.
            new("binggan_hua", 400, 400, PaintArt.PlainCookie),
            new("binggan_zang", 400, 400, PaintArt.Smudges),
            new("huashua_fen", 400, 400, PaintArt.Icing(Palette.Strawberry, [Palette.White, Palette.Lemon, Palette.Mint])),
            new("huashua_qiao", 400, 400, PaintArt.Icing(Palette.Chocolate, [Palette.Strawberry, Palette.Lemon, Palette.Blueberry, Palette.White])),
            new("haimian", 170, 120, PaintArt.Sponge),
            new("shuazi_fen", 90, 260, PaintArt.Brush(Palette.Strawberry)),
            new("shuazi_qiao", 90, 260, PaintArt.Brush(Palette.Chocolate)),

            // The kitchen.
            new("luzao", 900, 380, KitchenArt.Stove),
            new("guo", 520, 340, KitchenArt.Pot),
            new("huo", 280, 220, KitchenArt.Flame) { Pivot = new(0.5f, 0f) },
            new("reqiEffect", 300, 320, KitchenArt.Steam) { Pivot = new(0.5f, 0f) },
            new("luzaokaiguan", 170, 170, KitchenArt.Knob(false)),
            new("luzaokaiguan_kai", 170, 170, KitchenArt.Knob(true)),
            new("kaiguan", 170, 170, KitchenArt.Switch(false)),
            new("kaiguan_kai", 170, 170, KitchenArt.Switch(true)),
            new("shaozi", 130, 340, KitchenArt.Spoon),
            new("xiaoshaozi", 260, 210, KitchenArt.Scoop),
            new("xiaowan", 260, 180, KitchenArt.Bowl(null)),
            new("muju_xiaowan", 260, 180, KitchenArt.Bowl(Palette.Grape)),
            new("baishatang", 220, 290, KitchenArt.SugarBag),
            new("tang", 150, 60, KitchenArt.SugarHeap),
            new("wanlitang", 300, 90, KitchenArt.SugarHeap),
            new("tangEffect", 90, 320, KitchenArt.Stream(Palette.White, grains: true)) { Pivot = new(0.5f, 1f) },
            new("daoshuiEffect", 80, 320, KitchenArt.Stream(Palette.Water)) { Pivot = new(0.5f, 1f) },
            new("tangjiangEffect", 80, 320, KitchenArt.Stream(Palette.Grape)) { Pivot = new(0.5f, 1f) },
            new("jilifen", 210, 250, KitchenArt.Gelatin),
            new("putaozhi", 210, 320, KitchenArt.JuiceBottle),
            new("shui", 240, 300, KitchenArt.WaterJug),
            new("sesu", 150, 270, KitchenArt.ColouringBottle(Palette.Strawberry)),
            new("sesu_0", 150, 270, KitchenArt.ColouringBottle(Palette.Strawberry)),
            new("sesu_1", 150, 270, KitchenArt.ColouringBottle(Palette.Lemon)),
            new("sesu_2", 150, 270, KitchenArt.ColouringBottle(Palette.Mint)),
            new("sesu_3", 150, 270, KitchenArt.ColouringBottle(Palette.Grape)),
            new("sesu_4", 150, 270, KitchenArt.ColouringBottle(Palette.Blueberry)),
            new("xiaoshaozi_tangjiang", 110, 44, KitchenArt.Contents(Palette.Grape)),
            new("xiaowan_tangjiang", 210, 44, KitchenArt.Contents(Palette.Grape)),
            new("dawan_tangjiang", 400, 64, KitchenArt.Contents(Palette.Grape)),

            // Fruit-juice gummies: juicer, grapes, mould, fridge.
            new("zhazhiji", 420, 560, Level4Art.Juicer),
            new("gaizi", 320, 140, Level4Art.Lid),
            new("putao", 240, 320, Level4Art.Grapes),
            new("putao_li", 80, 80, Level4Art.OneGrape),
            new("putao_geng", 140, 110, Level4Art.GrapeStem),
            new("putaojiang0", 400, 80, Level4Art.GrapeSyrup(0)),
            new("putaojiang1", 400, 80, Level4Art.GrapeSyrup(1)),
            new("putaojiang2", 400, 80, Level4Art.GrapeSyrup(2)),
            new("putaojiang3", 400, 80, Level4Art.GrapeSyrup(3)),
            new("muju", 620, 320, Level4Art.Mould(false, false)),
            new("muju_tangjiang", 150, 150, Level4Art.CavityGummy),
            new("muju_gaizi", 620, 320, Level4Art.MouldLid(false)),
            new("bingxiang_muju", 620, 320, Level4Art.Mould(true, true)),
            new("bingxiang_muju_gaizi", 620, 320, Level4Art.MouldLid(true)),
            new("bingxiang", 560, 900, Level4Art.Fridge),
            new("bingxiang_guan", 560, 900, Level4Art.FridgeClosed),
            new("bingxiang_kai", 180, 900, Level4Art.FridgeDoorOpen),
            new("geban", 460, 60, Level4Art.ShelfPicture),
            new("xia", 170, 170, Level4Art.ShutButton),
            new("anniu", 170, 170, Level4Art.CoolingSwitch(false)),
            new("anniu_kai", 170, 170, Level4Art.CoolingSwitch(true)),
            new("zhishizhen", 44, 200, Level4Art.Needle) { Pivot = new(0.5f, 24f / 200f) },
            new("wenduji", 280, 280, Level4Art.Dial),
            new("binghua", 520, 860, Level4Art.FrostOver),
            new("lengqiEffect", 420, 320, Level4Art.ColdMist),
            new("xianshiping", 260, 120, Level4Art.Display),

            // Milk nougat: butter, marshmallows, nuts, spatula, knife, board, slab.
            new("huangyou", 260, 190, Level1Art.Butter),
            new("huangyoudao", 320, 220, Level1Art.ButterOnKnife),
            new("huangyou_pian", 110, 130, Level1Art.ButterSlice),
            new("wanli_huangyou", 400, 90, Level1Art.ButterInPot(0)),
            new("huangyou_jiaoban0", 400, 90, Level1Art.ButterInPot(1)),
            new("huangyou_jiaoban1", 400, 90, Level1Art.ButterInPot(2)),
            new("huangyou_jiaoban2", 400, 90, Level1Art.ButterInPot(3)),
            new("mianhuatang_bao", 240, 300, Level1Art.MarshmallowBag),
            new("wanli_mianhuatang", 400, 90, Level1Art.MarshmallowsInPot(0)),
            new("mianhuatang_jiaoban0", 400, 90, Level1Art.MarshmallowsInPot(1)),
            new("mianhuatang_jiaoban1", 400, 90, Level1Art.MarshmallowsInPot(2)),
            new("mianhuatang_jiaoban2", 400, 90, Level1Art.MarshmallowsInPot(3)),
            new("tangjiang", 400, 80, Level1Art.Syrup),
            new("jianguo", 230, 270, Level1Art.NutJar),
            new("maiyatang", 200, 240, Level2Art.MaltoseJar),
            new("mubang", 160, 240, Level2Art.Sticks),

            // Level 3.
            new("mianhuatangji", 760, 560, Level3Art.Machine),
            new("xuanzhuan0", 200, 150, Level3Art.Spinner(0)),
            new("xuanzhuan1", 200, 150, Level3Art.Spinner(1)),
            new("mianhuatang_si", 600, 200, Level3Art.Threads),
            new("muqian", 50, 520, Level3Art.Stick),
            new("mianhuatang_bai", 520, 460, Level3Art.Cloud(Palette.White)),
            new("mianhuatang_0", 520, 460, Level3Art.Cloud(Level3Art.BottleColours[0])),
            new("mianhuatang_1", 520, 460, Level3Art.Cloud(Level3Art.BottleColours[1])),
            new("mianhuatang_2", 520, 460, Level3Art.Cloud(Level3Art.BottleColours[2])),
            new("mianhuatang_3", 520, 460, Level3Art.Cloud(Level3Art.BottleColours[3])),
            new("mianhuatang_4", 520, 460, Level3Art.Cloud(Level3Art.BottleColours[4])),
            new("sesujia", 980, 140, Level3Art.Shelf),
            new("sesupan", 420, 150, Level3Art.ColourTray),

            // The kit demo's touch stations.
            new("chuanghu", 520, 400, KitTouchArt.Window),
            new("chuanghu_zang", 520, 400, KitTouchArt.Grimes),
            new("diezi", 440, 300, KitTouchArt.Plate),
            new("suixie", 60, 60, KitTouchArt.Crumb),

            // The kit demo's workbench.
            new("banshou", 120, 320, KitWorkbenchArt.Wrench),
            new("luosidao", 110, 320, KitWorkbenchArt.Screwdriver),
            new("luosi_fushi", 120, 120, KitWorkbenchArt.ScrewTop),
            new("luosi_ceshi", 120, 60, KitWorkbenchArt.ScrewSide),
            new("tieban", 600, 380, KitWorkbenchArt.Plate),
            new("dandaqi", 160, 300, KitWorkbenchArt.Whisk),
            new("chengzi_zuo", 150, 260, KitWorkbenchArt.OrangeLeft),
            new("chengzi_you", 150, 260, KitWorkbenchArt.OrangeRight),
            new("jianguo_li", 170, 90, Level1Art.NutHeap),
            new("wanli_jianguo", 400, 90, Level1Art.NutsInPot),
            new("kuaizhuang", 320, 160, Level1Art.Lump),
            new("chanzi", 150, 360, Level1Art.Spatula),
            new("dao", 360, 120, Level1Art.KnifePicture),
            new("muban", 640, 380, Level1Art.Board),
            new("kuai0", 360, 170, Level1Art.RoughMass),
            new("kuai1", 460, 220, Level1Art.Slab(0, false)),
            new("tangkuai1", 500, 250, Level1Art.Slab(0, false, tray: true)),
            new("niuzhatang", 460, 220, Level1Art.Slab(0, true)),
            new("niuzhatang_1", 460, 220, Level1Art.Slab(1, true)),
            new("niuzhatang_2", 460, 220, Level1Art.Slab(2, true)),
            new("niuzhatang_3", 460, 220, Level1Art.Slab(3, true)),
            new("niuzhatang_4", 460, 220, Level1Art.Slab(4, true)),

            // Chocolate candy: the bag of pieces, the pot while stirring, milk, whisk, piping bags, the mould.
            new("qiaokelikuai", 240, 300, Level7Art.ChocolateBag),
            new("qiaokeli_kuai", 90, 90, Level7Art.ChocolatePiece),
            new("qiaokelijiang0", 400, 90, Level7Art.InPot(0)),
            new("qiaokelijiang1", 400, 90, Level7Art.InPot(1)),
            new("qiaokelijiang2", 400, 90, Level7Art.InPot(2)),
            new("qiaokelijiang3", 400, 90, Level7Art.InPot(3)),
            new("qiaokelijiangEffect", 80, 320, KitchenArt.Stream(Palette.Chocolate)) { Pivot = new(0.5f, 1f) },
            new("wanli_shui", 400, 80, KitchenArt.Contents(Palette.Water)),
            new("lianru_tangjiang", 210, 44, KitchenArt.Contents(Palette.Cream)),
            new("xiaoshaozi_lianru", 110, 44, KitchenArt.Contents(Palette.Cream)),
            new("niunai", 200, 300, Level7Art.MilkCarton),
            new("wanli_niunai", 400, 90, KitchenArt.Contents(Palette.White)),
            new("niunaiEffect", 80, 320, KitchenArt.Stream(Palette.White)) { Pivot = new(0.5f, 1f) },
            new("jiaobanbang", 120, 360, Level7Art.Whisk),
            new("biaohuadaikong", 200, 300, Level7Art.PipingBag(null)),
            new("biaohuadaiman", 200, 300, Level7Art.PipingBag(Palette.Chocolate)),
            new("biaohuadai_fen", 200, 300, Level7Art.PipingBag(Palette.Strawberry)),
            new("biaohuadai_effect", 60, 60, Level7Art.Squeeze(Palette.Chocolate)),
            new("biaohuadai_fen_effect", 60, 60, Level7Art.Squeeze(Palette.Strawberry)),
            new("qiaokeli_muju", 1000, 300, Level7Art.Mould),
            new("qiaokeli_xuan_di", 180, 90, Level7Art.SwirlBase),
            new("qiaokeli_xuan", 180, 150, Level7Art.Swirl),
            new("qiaokeli_xian", 1000, 200, Level7Art.IcingLine),
            // Rainbow candy: the egg and separator, the bowl of whites, the lemon, the rainbow mould, cream, trays, the oven.
            new("jidan", 130, 160, Level6Art.Egg),
            new("jidan_kai", 240, 200, Level6Art.OpenEgg),
            new("fenliqi", 360, 180, Level6Art.Separator),
            new("danhuang", 100, 100, Level6Art.YolkPicture),
            new("fenliqi_tishi", 260, 90, Level6Art.ShakeHint),
            new("danyeEffect", 50, 160, KitchenArt.Stream(Color.FromHex("#FBEFC8"))) { Pivot = new(0.5f, 1f) },
            new("dawan", 560, 320, Level6Art.GlassBowl),
            new("danqing", 440, 110, Level6Art.Whites(0)),
            new("danbai_1", 440, 110, Level6Art.Whites(1)),
            new("danbai_2", 440, 110, Level6Art.Whites(2)),
            new("danbai_3", 440, 110, Level6Art.Whites(3)),
            new("ningmeng", 240, 180, Level6Art.Lemon(false)),
            new("ningmeng_ya", 240, 180, Level6Art.Lemon(true)),
            new("ningmengzhi", 40, 56, Level6Art.JuiceDrop),
            new("caihong_muju", 900, 460, Level6Art.RainbowMould),
            new("mokai_0", 150, 380, Level6Art.Smear(Level6Art.Rainbow[0])),
            new("mokai_1", 150, 380, Level6Art.Smear(Level6Art.Rainbow[1])),
            new("mokai_2", 150, 380, Level6Art.Smear(Level6Art.Rainbow[2])),
            new("mokai_3", 150, 380, Level6Art.Smear(Level6Art.Rainbow[3])),
            new("mokai_4", 150, 380, Level6Art.Smear(Level6Art.Rainbow[4])),
            new("naiyou_mian", 210, 44, KitchenArt.Contents(Palette.White)),
            new("biaohuadai_nai", 200, 300, Level7Art.PipingBag(Palette.White)),
            new("naiyou_effect", 60, 60, Level7Art.Squeeze(Palette.White)),
            new("naiyou_dian", 100, 100, Level6Art.Dollop),
            new("tuopan", 1000, 480, Level6Art.Tray(baked: false, dollops: false)),
            new("tuopan_nai", 1000, 480, Level6Art.Tray(baked: false, dollops: true)),
            new("tuopan_kao", 1000, 480, Level6Art.Tray(baked: true, dollops: true)),
            new("kaoxiang_guan", 760, 640, Level6Art.OvenPicture(open: false)),
            new("kaoxiang_kai", 760, 640, Level6Art.OvenPicture(open: true)),
            new("kaoxiang_anniu", 110, 110, Level6Art.Knob),
            new("shuzi_tishi", 90, 100, Level6Art.NumberHint),
            new("hongguang", 700, 420, Level6Art.RedGlow),
            new("zhuozi", 960, 150, Level6Art.Table),
            // Pressed and spun candy: the press, the sheets and their looks, the tube, the spinner, the swirl candy.
            new("yatangji", 640, 720, Level5Art.Press),
            new("yatangjixie", 220, 150, Level5Art.Outlet),
            new("tiepan", 1100, 300, Level5Art.Tray),
            new("guanzi", 240, 560, Level5Art.Tube),
            new("guanzi_gaizi", 240, 90, Level5Art.TubeLid),
            new("guanzi_gaiziBtn", 240, 90, Level5Art.LidSpot),
            new("guanziItem", 240, 600, Level5Art.FilledTube),
            new("xuanzhuanji", 760, 700, Level5Art.Spinner),
            new("xuanzhuanji_shang", 440, 220, Level5Art.SpinnerTop),
            new("jiqi_yz", 800, 120, Level5Art.MachineShadow),
            new("xuanzhuan_0", 520, 520, Level5Art.SpinLines(0)),
            new("xuanzhuan_1", 520, 520, Level5Art.SpinLines(1)),
            new("chongqitang_di", 420, 620, Level5Art.Candy),
            new("tangpian_0", 180, 180, Level5Art.Sheet(0)),
            new("tangpian_1", 180, 180, Level5Art.Sheet(1)),
            new("tangpian_2", 180, 180, Level5Art.Sheet(2)),
            new("tangpian_3", 180, 180, Level5Art.Sheet(3)),
            new("tangpian_4", 180, 180, Level5Art.Sheet(4)),
            new("tangpian_5", 180, 180, Level5Art.Sheet(5)),
            new("ceng_0", 170, 70, Level5Art.Layer(0)),
            new("ceng_1", 170, 70, Level5Art.Layer(1)),
            new("ceng_2", 170, 70, Level5Art.Layer(2)),
            new("ceng_3", 170, 70, Level5Art.Layer(3)),
            new("ceng_4", 170, 70, Level5Art.Layer(4)),
            new("ceng_5", 170, 70, Level5Art.Layer(5)),
            new("xuan_0", 170, 70, Level5Art.SpinningLayer(0)),
            new("xuan_1", 170, 70, Level5Art.SpinningLayer(1)),
            new("xuan_2", 170, 70, Level5Art.SpinningLayer(2)),
            new("xuan_3", 170, 70, Level5Art.SpinningLayer(3)),
            new("xuan_4", 170, 70, Level5Art.SpinningLayer(4)),
            new("xuan_5", 170, 70, Level5Art.SpinningLayer(5)),
            new("chongqitang_0", 200, 200, Level5Art.SwirlBlade(0)),
            new("chongqitang_1", 200, 200, Level5Art.SwirlBlade(1)),
            new("chongqitang_2", 200, 200, Level5Art.SwirlBlade(2)),
            new("chongqitang_3", 200, 200, Level5Art.SwirlBlade(3)),
            new("chongqitang_4", 200, 200, Level5Art.SwirlBlade(4)),
            new("chongqitang_5", 200, 200, Level5Art.SwirlBlade(5)),
            new("sesu_liu_0", 80, 320, KitchenArt.Stream(Level5Art.SheetColours[0])) { Pivot = new(0.5f, 1f) },
            new("sesu_liu_1", 80, 320, KitchenArt.Stream(Level5Art.SheetColours[1])) { Pivot = new(0.5f, 1f) },
            new("sesu_liu_2", 80, 320, KitchenArt.Stream(Level5Art.SheetColours[2])) { Pivot = new(0.5f, 1f) },
            new("sesu_liu_3", 80, 320, KitchenArt.Stream(Level5Art.SheetColours[3])) { Pivot = new(0.5f, 1f) },
            new("sesu_liu_4", 80, 320, KitchenArt.Stream(Level5Art.SheetColours[4])) { Pivot = new(0.5f, 1f) },

            // Chewy sesame candy: flour, scraper, oil, osmanthus, sesame, the tray, the slab as it is rolled and cut, the pin.
            new("lv8_mianfen", 220, 290, Level8Art.FlourBag),
            new("lv8_wanli_mianfen", 200, 80, Level8Art.FlourHeap),
            new("lv8_mianhu_0", 400, 110, Level8Art.BatterInBowl(0)),
            new("lv8_mianhu_1", 400, 110, Level8Art.BatterInBowl(1)),
            new("lv8_mianhu_2", 400, 110, Level8Art.BatterInBowl(2)),
            new("lv8_mianhu_3", 400, 110, Level8Art.BatterInBowl(3)),
            new("lv8_guoli_0", 400, 90, Level8Art.InPot(0)),
            new("lv8_guoli_1", 400, 90, Level8Art.InPot(1)),
            new("lv8_guoli_2", 400, 90, Level8Art.InPot(2)),
            new("lv8_guoli_3", 400, 90, Level8Art.InPot(3)),
            new("lv8_guoli_4", 400, 90, Level8Art.InPot(4)),
            new("lv8_guoli_5", 400, 90, Level8Art.InPot(5)),
            new("lv8_guoli_6", 400, 90, Level8Art.InPot(6)),
            new("lv8_guadao", 220, 200, Level8Art.Scraper),
            new("lv8_zhiwuyou", 170, 330, Level8Art.OilBottle),
            new("lv8_guihua", 200, 240, Level8Art.OsmanthusJar),
            new("lv8_guihua_li", 160, 80, Level8Art.OsmanthusHeap),
            new("lv8_wanli_maiyatang", 220, 50, Level8Art.MaltoseInPot),
            new("lv8_zhima", 180, 250, Level8Art.SesameShaker),
            new("lv8_zhima_li", 120, 60, Level8Art.SesameInShaker),
            new("lv8_zhima_luo", 120, 300, Level8Art.SesameFall),
            new("lv8_zhima_ceng", 760, 420, Level8Art.SesameLayer),
            new("lv8_kaopan", 900, 540, Level8Art.Tray),
            new("lv8_tangpi_0", 760, 420, Level8Art.Slab(0)),
            new("lv8_tangpi_1", 760, 420, Level8Art.Slab(1)),
            new("lv8_tangpi_2", 760, 420, Level8Art.Slab(2)),
            new("lv8_tangpi_3", 760, 420, Level8Art.Slab(3)),
            new("lv8_niupitang", 760, 420, Level8Art.CutSlab),
            new("lv8_ganmianzhang", 620, 110, Level8Art.RollingPin),
            new("lv8_tangjiang_liu", 80, 320, KitchenArt.Stream(Level8Art.Candy)) { Pivot = new(0.5f, 1f) },
            new("lv8_you_liu", 80, 320, KitchenArt.Stream(Level8Art.OilColour)) { Pivot = new(0.5f, 1f) },
            new("lv8_mianhu_liu", 80, 320, KitchenArt.Stream(Level8Art.BatterColour)) { Pivot = new(0.5f, 1f) },

            // Crystal candy: the agar and the scale, the syrup in the pot and its tray, the colour trays, the set candy, its pieces, the hammer.
            new("lv10_qiongzhifen", 220, 290, Level10Art.AgarPacket),
            new("lv10_fen", 200, 80, Level10Art.PowderHeap),
            new("lv10_cheng", 560, 420, Level10Art.Scale),
            new("lv10_guoli_0", 400, 110, Level10Art.InPot(0)),
            new("lv10_guoli_1", 400, 110, Level10Art.InPot(1)),
            new("lv10_guoli_2", 400, 110, Level10Art.InPot(2)),
            new("lv10_guoli_3", 400, 110, Level10Art.InPot(3)),
            new("lv10_tangpan", 900, 500, Level10Art.SyrupTray),
            new("lv10_sesu_ceng", 820, 420, Level10Art.ColourSwirls),
            new("lv10_sesupan", 620, 320, Level10Art.ColourTray(false)),
            new("lv10_sesupan_bing", 620, 320, Level10Art.ColourTray(true)),
            new("lv10_shuijingtang", 560, 280, Level10Art.CrystalSlab),
            new("lv10_suikuai_0", 180, 150, Level10Art.Shard(0)),
            new("lv10_suikuai_1", 180, 150, Level10Art.Shard(1)),
            new("lv10_suikuai_2", 180, 150, Level10Art.Shard(2)),
            new("lv10_suikuai_3", 180, 150, Level10Art.Shard(3)),
            new("lv10_suikuai_4", 180, 150, Level10Art.Shard(4)),
            new("lv10_suikuai_5", 180, 150, Level10Art.Shard(5)),
            new("lv10_suikuai_6", 180, 150, Level10Art.Shard(6)),
            new("lv10_chuizi", 200, 300, Level10Art.Hammer),
            // Level 9: the frosted milk candy.
            new("lv9_naifen", 220, 290, Level9Art.MilkPowder),
            new("lv9_lianru", 200, 260, Level9Art.CondensedMilk),
            new("lv9_naihu_0", 400, 110, Level9Art.DoughInBowl(0)),
            new("lv9_naihu_1", 400, 110, Level9Art.DoughInBowl(1)),
            new("lv9_naihu_2", 400, 110, Level9Art.DoughInBowl(2)),
            new("lv9_naihu_3", 400, 110, Level9Art.DoughInBowl(3)),
            new("lv9_mianpi_0", 900, 200, Level9Art.Sheet(0)),
            new("lv9_mianpi_1", 900, 200, Level9Art.Sheet(1)),
            new("lv9_mianpi_2", 900, 200, Level9Art.Sheet(2)),
            new("lv9_mianpi_3", 900, 200, Level9Art.Sheet(3)),
            new("lv9_mianpi_4", 900, 200, Level9Art.Sheet(4)),
            new("lv9_jizi", 110, 110, Level9Art.Piece),
            new("lv9_qiu", 100, 100, Level9Art.Ball(false)),
            new("lv9_shuangqiu", 100, 100, Level9Art.Ball(true)),
            new("lv9_tanghezi", 240, 300, Level9Art.SugarBox),
            new("lv9_lianru_liu", 80, 320, KitchenArt.Stream(Palette.Cream)) { Pivot = new(0.5f, 1f) },
            new("lv9_tangfen", 200, 200, Level9Art.SugarCloud),
            new("lv9_yingzi", 240, 60, Level9Art.Shadow),

            // Particles.
            new("particle_star", 96, 96, ParticleArt.Star),
            new("particle_sparkle", 96, 96, ParticleArt.Sparkle),
            new("particle_heart", 96, 96, ParticleArt.Heart),
            new("particle_smoke", 128, 128, ParticleArt.Smoke),
            new("particle_drop", 64, 96, ParticleArt.Drop),
            new("particle_confetti", 48, 28, ParticleArt.Confetti),

            // The start screen and the home map.
            new("logo", 1100, 380, HomeArt.Logo),
            new("startBtn", 460, 220, HomeArt.StartButton),
            new("bg_start", 960, 540, HomeArt.StartBackground) { PixelsPerUnit = 50 },
            new("bg_home", 960, 540, HomeArt.HomeBackground) { PixelsPerUnit = 50 },
            new("tangguodian", 520, 500, HomeArt.CandyShop) { Pivot = new(0.5f, 0f) },
            new("chaoshi", 600, 480, HomeArt.Supermarket) { Pivot = new(0.5f, 0f) },

            // The candy shop.
            new("dabaoBtn", 200, 200, ShopArt.PackButton),
            new("lihe", 400, 380, ShopArt.GiftBox(false)),
            new("lihe_kai", 400, 380, ShopArt.GiftBox(true)),
            new("xiangfakuang", 360, 300, ShopArt.ThoughtBubble),
            new("kaixin", 160, 160, ShopArt.Mood(true)),
            new("shiwang", 160, 160, ShopArt.Mood(false)),
            new("jinbi", 120, 120, ShopArt.Coin),
            new("guitai", 1200, 360, ShopArt.Counter),
            new("chuansongdai0", 1000, 160, ShopArt.Belt(0)),
            new("chuansongdai1", 1000, 160, ShopArt.Belt(1)),
            new("new", 160, 96, ShopArt.NewBadge),
            new("suo", 140, 180, ShopArt.Lock),
            new("jiahao", 110, 110, ShopArt.Plus),
            new("lajitong", 220, 280, ShopArt.TrashCan),
            new("bg_shop", 960, 540, ShopArt.Background) { PixelsPerUnit = 50 },

            // The ad layer.
            new("video", 160, 160, AdArt.Video),
            // The language choice and the photo corner.
            new("logo_cn", 1100, 380, LanguageArt.LogoChinese),
            new("new_cn", 160, 96, LanguageArt.NewBadgeChinese),
            new("btn_language", 160, 160, LanguageArt.Globe),
            new("camera", 160, 160, LanguageArt.Camera),
            new("share", 160, 160, LanguageArt.Share),
            new("photo_frame", 700, 380, LanguageArt.PhotoFrame),
            new("btn_pill", 400, 170, LanguageArt.Pill),
        };
        // The supermarket.
        table.AddRange(SupermarketArt.Recipes());
        table.AddRange(SupermarketGoodsArt.Recipes());
        // The supermarket's stock room.
        table.AddRange(StockRoomArt.Recipes());
        for (int i = 0; i < CandyArt.Keys.Length; i++)
        {
            table.Add(new(CandyArt.Keys[i], 240, 300, CandyArt.Jar(i)));
            table.Add(new("tang_" + CandyArt.Keys[i], 170, 170, CandyArt.PiecePicture(i)));
        }
        for (int i = 0; i < 10; i++) table.Add(new("baozhuang_" + i, 220, 260, ShopArt.Pack(i)));
        for (int i = 0; i < 6; i++) table.Add(new("guke_" + i, 300, 460, ShopArt.Customer(i)) { Pivot = new(0.5f, 0f) });
        table.AddRange(MiniGameArt.Pictures());
        table.AddRange(FlyArt.Pictures());
        table.AddRange(MiniGame3Art.Pictures());
        table.AddRange(MiniGame2Art.Pictures());
        table.AddRange(DressUpDemoArt.Pictures());
        // The picture named like the UI kit's second page, which shows it on the page's own cell.
        table.Add(new(UIDemoPartsScene.SceneName, 120, 150, CandyArt.Jar(9)));
        // Dress-up: the model, its wardrobe and the make-up.
        table.AddRange(DressUpArt.Recipes());
        var result = new Dictionary<string, PictureRecipe>(table.Count, StringComparer.Ordinal);
        foreach (var r in table)
            if (!result.TryAdd(r.Name, r)) throw new InvalidOperationException("picture named twice: " + r.Name);
        return result;
    }
}
