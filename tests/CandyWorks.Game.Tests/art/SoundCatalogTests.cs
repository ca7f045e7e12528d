/*
 * Checks the game's sound clips by measuring their samples instead of listening to them. Most
 * tests fetch a clip by name from SoundCatalog and test its peak, length, loop seam or rate of
 * zero crossings; one calls SoundRecipes directly to compare freshly made samples. Unknown names
 * must lead to the default click, and repeated requests for a name must give the same clip object.
 * A new catalog name is picked up by the range test through AllNames, but the list of names the
 * game plays is kept by hand.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.Art;

public class SoundCatalogTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in SoundCatalog.Names) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_is_short_audible_and_within_range(string name)
    {
        var clip = SoundCatalog.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        // Music loops may last up to 30 seconds; one-shot sounds and 搅拌机Loop must stay within 3.
        float max = SoundCatalog.IsLoop(name) && name != "搅拌机Loop" ? 30 : 3;
        Assert.InRange(clip.Length, 0.03f, max);
        float peak = 0;
        foreach (var s in clip.Samples)
        {
            // The finite check rejects NaN and infinity by name of the clip, before they could
            // spoil the peak.
            Assert.True(float.IsFinite(s) && s >= -1 && s <= 1, $"{name}: sample {s}");
            peak = Math.Max(peak, Math.Abs(s));
        }
        Assert.True(peak > 0.05f, $"{name}: too quiet ({peak})");
    }

    // The sound names the game's code plays; each must have a sound of its own, not the fallback click.
    [Theory]
    [InlineData("click_btn")] [InlineData("dianji")] [InlineData("小成功")] [InlineData("欢呼")] [InlineData("换装小件")]
    [InlineData("错误音")] [InlineData("失败")] [InlineData("拿物品")] [InlineData("搅拌")] [InlineData("倒水")]
    [InlineData("传送带")] [InlineData("搅拌机Loop")] [InlineData("冰箱开关")] [InlineData("榨汁机")] [InlineData("机器开")]
    [InlineData("火")] [InlineData("冷冻")] [InlineData("倒糖")] [InlineData("裱花袋")] [InlineData("放置")]
    [InlineData("葡萄落")] [InlineData("飞入")] [InlineData("拍打")] [InlineData("刀切")] [InlineData("欢迎")]
    [InlineData("金币")] [InlineData("高兴4")] [InlineData("伤心1")] [InlineData("不匹配3")] [InlineData("打包")]
    [InlineData("包装完成")] [InlineData("数字变化")] [InlineData("掉落")] [InlineData("开始btn")] [InlineData("琴")]
    public void The_names_the_game_plays_have_their_own_sound(string name) => Assert.True(SoundCatalog.Contains(name), name);

    [Theory]
    [InlineData("no such sound")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unknown_name_plays_the_default_click(string? name)
    {
        // The exclamation mark only quiets the compiler, so null really reaches Get. Same compares
        // references: the answer must be the default clip itself, not a copy.
        Assert.Same(SoundCatalog.Get(SoundCatalog.DefaultSound), SoundCatalog.Get(name!));
    }

    [Fact]
    public void Clips_are_made_once()
    {
        var clips = new SoundClip[8];
        // Eight iterations may ask for the clip at once. Each writes its own slot of the array, so
        // the test needs no lock.
        Parallel.For(0, clips.Length, i => clips[i] = SoundCatalog.Get("倒水"));
        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Theory]
    [InlineData(SoundCatalog.Music)]
    [InlineData(SoundCatalog.ShopMusic)]
    [InlineData("搅拌机Loop")]
    public void Loops_are_seamless_and_music_is_quiet(string name)
    {
        Assert.True(SoundCatalog.IsLoop(name));
        var s = SoundCatalog.Get(name).Samples;
        // The step from the last sample back to the first is no bigger than the biggest step inside the clip.
        float inner = 0;
        for (int i = 1; i < s.Length; i++) inner = Math.Max(inner, Math.Abs(s[i] - s[i - 1]));
        // The seam gets some slack: with a largest inner step of 0.02, a jump of up to 0.0301 from
        // end to start passes. A larger one could be heard as a click at each repeat.
        Assert.True(Math.Abs(s[0] - s[^1]) <= inner * 1.5f + 1e-4f, name);
        if (name != "搅拌机Loop")
        {
            Assert.InRange(s.Max(Math.Abs), 0.2f, 0.35f);
            Assert.InRange(SoundCatalog.Get(name).Length, 8, 30);
        }
    }

    [Fact]
    public void Short_sounds_do_not_loop()
    {
        Assert.False(SoundCatalog.IsLoop("倒水"));
        Assert.False(SoundCatalog.IsLoop("no such sound"));
    }

    [Fact]
    public void The_same_recipe_gives_the_same_samples_and_names_seed_their_noise()
    {
        // The recipe is called directly because the catalog would hand back one shared clip and
        // prove nothing. The third call changes nothing but the name, so a difference must come
        // from the name.
        var a = SoundRecipes.Pour("倒水", 1.2f, 0);
        var b = SoundRecipes.Pour("倒水", 1.2f, 0);
        var other = SoundRecipes.Pour("倒牛奶", 1.2f, 0);
        Assert.True(a.Samples.AsSpan().SequenceEqual(b.Samples));
        Assert.False(a.Samples.AsSpan().SequenceEqual(other.Samples));
    }

    [Fact]
    public void Families_of_sounds_differ_from_each_other()
    {
        // Starting j at i + 1 compares each pair once and skips a sound against itself: a family
        // of four gives six pairs. Clips of different lengths also count as different.
        string[][] families = [["高兴1", "高兴2", "高兴3", "高兴4"], ["伤心1", "伤心2", "伤心3", "伤心4"], ["不匹配1", "不匹配2", "不匹配3"]];
        foreach (var family in families)
            for (int i = 0; i < family.Length; i++)
                for (int j = i + 1; j < family.Length; j++)
                    Assert.False(SoundCatalog.Get(family[i]).Samples.AsSpan().SequenceEqual(SoundCatalog.Get(family[j]).Samples), family[i] + " = " + family[j]);
    }

    [Fact]
    public void A_pour_is_darker_than_a_sizzle()
    {
        // Zero crossings per second track the main frequency: pours rumble low, sizzles hiss high.
        Assert.True(Crossings(SoundCatalog.Get("倒水")) * 2 < Crossings(SoundCatalog.Get("火")));
        Assert.True(Crossings(SoundCatalog.Get("倒巧克力酱")) < Crossings(SoundCatalog.Get("倒水")));
    }

    static float Crossings(SoundClip clip)
    {
        int n = 0;
        // Zero counts as positive, so going from -0.1 to 0 is a crossing and from 0 to 0.3 is not.
        // Dividing by the length makes long and short clips comparable; a steady 440 Hz tone would
        // give about 880.
        for (int i = 1; i < clip.Samples.Length; i++) if ((clip.Samples[i] >= 0) != (clip.Samples[i - 1] >= 0)) n++;
        return n / clip.Length;
    }
}
