using System.Collections.Concurrent;
using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// Every sound of the game, synthesized on first request and cached, looked up by the name the game plays.
/// A name not in the table gets the default button click. <see cref="Music"/> and <see cref="ShopMusic"/> are
/// the background tunes; <see cref="IsLoop"/> tells which clips are made to loop.
/// <para>Names: the button and default sounds click_btn, dianji, 小成功, xiaochenggong, 欢呼, 换装小件, 错误音,
/// 失败; kit sounds 拿物品, 放置, 搅拌, 搅拌机Loop, 倒水, 倒牛奶, 倒炼乳, 倒奶油, 倒糖浆, 倒巧克力酱, 倒糖, 倒面粉,
/// 撒芝麻, 裱花袋, 拍打, 刀切, 火, 机器开, 榨汁机, 棉花糖机, 冰箱开关, 冷冻, 烤箱, 咔_烤箱, 咔, 叮, 旋钮, 转螺丝,
/// 锤子, 糖片, 掉落, 葡萄落, 放糖球, 柠檬汁, 分离鸡蛋, 打鸡蛋, 开鸡蛋, 擀面杖, 飞入, shua, chuxian, daojuchuxian,
/// doudou, 物品入场, 物品离场, 换装, 换装饰, 18换物品, huanyifu, 变身音效, 光魔法, 化妆刷, 针缝, 吃东西, 箭头音效,
/// 按钮弹出, ok, good, 3倒数, 呼啦圈成功, 成功通关, 2欢呼音效, 小升级, 钟表, 错误, 放映机, 拍照, 开始btn, 开屏按钮,
/// 开始, 琴; shop sounds 欢迎, 传送带, 高兴1-4, 伤心1-4, 金币, 打包, 包装袋, 包装完成, 不匹配1-3, 数字变化, 扔进垃圾箱;
/// mini-game sounds 苍蝇嗡, 苍蝇拍, 打鬼, 5鬼魂, 嗖, 对话框, 笑声, 碰娃娃, ouch, 电流, 剪子, 虫子惨叫, 蚊子啊;
/// music "music" and "music_shop".</para>
/// </summary>
public static class SoundCatalog
{
    /// <summary>The home tune, for the start screen, the maps and the levels.</summary>
    public const string Music = "music";

    /// <summary>The livelier tune played while the candy shop is open.</summary>
    public const string ShopMusic = "music_shop";

    /// <summary>What an unknown name plays.</summary>
    public const string DefaultSound = "click_btn";

    static readonly Dictionary<string, Func<string, SoundClip>> recipes = BuildTable();
    static readonly HashSet<string> loops = new(StringComparer.Ordinal) { "搅拌机Loop", "棉花糖机", Music, ShopMusic };
    static readonly ConcurrentDictionary<string, Lazy<SoundClip>> clips = new();

    /// <summary>Every name in the table.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. recipes.Keys];

    public static bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>True for the clips made to loop (the music, the mixer's and the cotton-candy machine's hum).</summary>
    public static bool IsLoop(string name) => loops.Contains(name);

    /// <summary>The clip for that name, made once and shared; an unknown name gets the default click.</summary>
    public static SoundClip Get(string name)
    {
        if (name == null || !recipes.ContainsKey(name)) name = DefaultSound;
        if (clips.TryGetValue(name, out var cached)) return cached.Value;
        return clips.GetOrAdd(name, static n => new Lazy<SoundClip>(() => recipes[n](n))).Value;
    }

    /// <summary>Makes every clip into the cache, on several threads (the music takes the longest).</summary>
    public static void MakeAll() => Parallel.ForEach(Names, static n => Get(n));

    static Dictionary<string, Func<string, SoundClip>> BuildTable()
    {
        var t = new Dictionary<string, Func<string, SoundClip>>(StringComparer.Ordinal);
        void Add(Func<string, SoundClip> recipe, params string[] names)
        {
            foreach (var n in names)
                if (!t.TryAdd(n, recipe)) throw new InvalidOperationException("sound named twice: " + n);
        }

        // Buttons, defaults and feedback.
        Add(n => SoundRecipes.Click(n), "click_btn");
        Add(n => SoundRecipes.Click(n, 1), "dianji", "咔");
        Add(n => SoundRecipes.Chime(n), "小成功", "xiaochenggong", "ok");
        Add(n => SoundRecipes.Chime(n, 2), "good");
        Add(n => SoundRecipes.Cheer(n), "欢呼", "成功通关");
        Add(n => SoundRecipes.Cheer(n, 2), "2欢呼音效", "呼啦圈成功");
        Add(n => SoundRecipes.Magic(n), "换装小件", "换装", "变身音效", "光魔法");
        Add(n => SoundRecipes.Magic(n, 3), "换装饰", "18换物品", "huanyifu");
        Add(n => SoundRecipes.Boop(n), "错误音", "错误");
        Add(n => SoundRecipes.Boop(n, -2), "不匹配1");
        Add(n => SoundRecipes.Boop(n, 0), "不匹配2");
        Add(n => SoundRecipes.Boop(n, 2), "不匹配3");
        Add(n => SoundRecipes.Sad(n, 0), "失败");
        for (int i = 1; i <= 4; i++)
        {
            int v = i;
            Add(n => SoundRecipes.Happy(n, (v - 1) * 2), "高兴" + v);
            Add(n => SoundRecipes.Sad(n, v - 1), "伤心" + v);
        }
        Add(n => SoundRecipes.Pop(n), "拿物品");
        Add(n => SoundRecipes.Pop(n, 2), "对话框");
        Add(n => SoundRecipes.Appear(n), "chuxian", "daojuchuxian", "物品入场", "按钮弹出");
        Add(n => SoundRecipes.LevelUp(n), "小升级");
        Add(n => SoundRecipes.StartChord(n), "开始btn", "开屏按钮", "开始");
        Add(n => SoundRecipes.StartChord(n, -5), "琴");
        Add(n => SoundRecipes.Blip(n, 1400), "数字变化");
        Add(n => SoundRecipes.Blip(n, 900), "箭头音效");
        Add(n => SoundRecipes.Beep(n), "3倒数");
        Add(n => SoundRecipes.TickTock(n), "钟表");

        // Moving things about.
        Add(n => SoundRecipes.Thud(n), "放置");
        Add(n => SoundRecipes.Thud(n, 2), "扔进垃圾箱");
        Add(n => SoundRecipes.Whoosh(n), "飞入", "嗖", "shua");
        Add(n => SoundRecipes.Whoosh(n, 0.35f, falling: true), "物品离场");
        Add(n => SoundRecipes.Whoosh(n, 0.3f), "化妆刷");
        Add(n => SoundRecipes.Drop(n), "掉落", "放糖球", "doudou");
        Add(n => SoundRecipes.Drop(n, 4), "葡萄落", "糖片");

        // Cooking.
        Add(n => SoundRecipes.Stir(n), "搅拌");
        Add(n => SoundRecipes.Motor(n, 1f, 110, loop: true), "搅拌机Loop");
        Add(n => SoundRecipes.Pour(n, 1.2f, 0f), "倒水");
        Add(n => SoundRecipes.Pour(n, 1.2f, 0.35f), "倒牛奶", "倒奶油");
        Add(n => SoundRecipes.Pour(n, 1.4f, 0.75f), "倒炼乳", "倒糖浆", "倒巧克力酱");
        Add(n => SoundRecipes.Sprinkle(n, 1f, 0.3f), "倒糖");
        Add(n => SoundRecipes.Sprinkle(n, 1f, 0.9f), "倒面粉");
        Add(n => SoundRecipes.Sprinkle(n, 0.8f, 0f), "撒芝麻");
        Add(n => SoundRecipes.Squish(n), "裱花袋");
        Add(n => SoundRecipes.Pat(n), "拍打");
        Add(n => SoundRecipes.Cut(n), "刀切");
        Add(n => SoundRecipes.Sizzle(n, 2.5f), "火");
        Add(n => SoundRecipes.MachineOn(n), "机器开");
        Add(n => SoundRecipes.Motor(n, 2f, 140), "榨汁机");
        Add(n => SoundRecipes.Motor(n, 2f, 90), "传送带");
        Add(n => SoundRecipes.Motor(n, 2f, 60), "烤箱");
        Add(n => SoundRecipes.Ratchet(n, 2, 0.12f, 1800), "咔_烤箱");
        Add(n => SoundRecipes.Ratchet(n, 5, 0.4f), "旋钮", "转螺丝");
        Add(n => SoundRecipes.Ding(n), "叮");
        Add(n => SoundRecipes.FridgeDoor(n), "冰箱开关");
        Add(n => SoundRecipes.Freeze(n), "冷冻");
        Add(n => SoundRecipes.Squeeze(n), "柠檬汁");
        Add(n => SoundRecipes.Gloop(n), "分离鸡蛋");
        Add(n => SoundRecipes.Crack(n), "打鸡蛋", "开鸡蛋");
        Add(n => SoundRecipes.Roll(n), "擀面杖");
        Add(n => SoundRecipes.Bonk(n), "锤子", "苍蝇拍", "打鬼");
        Add(n => SoundRecipes.Bonk(n, 3), "碰娃娃");
        Add(n => SoundRecipes.Munch(n), "吃东西");
        Add(n => SoundRecipes.Ratchet(n, 4, 0.3f, 4000), "针缝");

        // Level 3: the cotton-candy machine hums until the candy is wound.
        Add(n => SoundRecipes.Motor(n, 1f, 90, loop: true), "棉花糖机");
        // The kit demo's bubbles.
        Add(n => SoundRecipes.Pop(n, 3), "泡泡破");

        // The shop.
        Add(n => SoundRecipes.DingDong(n), "欢迎");
        Add(n => SoundRecipes.Coin(n), "金币");
        Add(n => SoundRecipes.Rustle(n), "打包", "包装袋");
        Add(n => SoundRecipes.LevelUp(n), "包装完成");

        // Mini-games.
        Add(n => SoundRecipes.Buzz(n, 190), "苍蝇嗡");
        Add(n => SoundRecipes.Buzz(n, 520), "蚊子啊");
        Add(n => SoundRecipes.Ghost(n), "5鬼魂");
        Add(n => SoundRecipes.Giggle(n), "笑声");
        Add(n => SoundRecipes.Squeak(n, 900), "ouch");
        Add(n => SoundRecipes.Squeak(n), "虫子惨叫");
        Add(n => SoundRecipes.Zap(n), "电流");
        Add(n => SoundRecipes.Snip(n), "剪子");
        Add(n => SoundRecipes.Shutter(n), "拍照");
        Add(n => SoundRecipes.Ratchet(n, 12, 1f, 1500), "放映机");

        Add(MusicBox.Home, Music);
        Add(MusicBox.Shop, ShopMusic);
        return t;
    }
}
