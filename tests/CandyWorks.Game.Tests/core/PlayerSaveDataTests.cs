/*
 * Checks the wrappers around saved values: levels, flags, coins, pet and game choice, together
 * with the play counts of SaveData and the text configuration of TxtHandle. The static wrappers
 * work on the preferences of the running host, so a test starts a host first and begins with no
 * keys stored. Some tests write through host.Prefs directly, to plant values that the setters
 * would refuse or never produce, or to see what a setter stored.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class PlayerSaveDataTests
{
    [Fact]
    public void The_passed_level_reads_minus_one_when_missing_and_only_rises()
    {
        using var host = GameHost.Start();
        var reads = new List<int> { PlayerSaveData.GetPassedLevel() };
        PlayerSaveData.SetPassedLevel(0);
        reads.Add(PlayerSaveData.GetPassedLevel());
        // The 2 that follows is lower than the stored 3 and is dropped; only ClearPassedLevel
        // brings the value back down.
        PlayerSaveData.SetPassedLevel(3);
        PlayerSaveData.SetPassedLevel(2);
        reads.Add(PlayerSaveData.GetPassedLevel());
        PlayerSaveData.ClearPassedLevel();
        reads.Add(PlayerSaveData.GetPassedLevel());
        PlayerSaveData.SetPassedLevel(99);
        reads.Add(PlayerSaveData.GetPassedLevel());
        // Written past the setter, which would ignore a value below 99. A negative stored level
        // reads as -1, the same as a missing one.
        host.Prefs.SetInt("PassedLevel", -7);
        reads.Add(PlayerSaveData.GetPassedLevel());

        Assert.Equal([-1, 0, 3, -1, 99, -1], reads);
    }

    [Fact]
    public void The_last_level_and_flags_are_plain_keys()
    {
        using var host = GameHost.Start();
        Assert.Equal(0, PlayerSaveData.GetLastLevel());
        PlayerSaveData.SetLastLevel(4);
        PlayerSaveData.SetBool("huaTiGet", true);
        PlayerSaveData.SetBool("xiuXiQuGet", false);
        // A flag is written as 1 or 0, but a stored 5 reads as true as well, and a missing key as
        // false.
        host.Prefs.SetInt("shuiChuangGet", 5);

        Assert.Equal(4, host.Prefs.GetInt("LastLevel"));
        Assert.Equal((1, 0), (host.Prefs.GetInt("huaTiGet"), host.Prefs.GetInt("xiuXiQuGet")));
        Assert.Equal((true, false, true, false),
            (PlayerSaveData.GetBool("huaTiGet"), PlayerSaveData.GetBool("xiuXiQuGet"), PlayerSaveData.GetBool("shuiChuangGet"), PlayerSaveData.GetBool("missing")));
    }

    [Theory]
    [InlineData("Coin", -5, 0)]
    [InlineData("Coin", 120, 120)]
    [InlineData("PetIndexKey", -1, 0)]
    [InlineData("GameIndexKey", -3, 0)]
    [InlineData("YinLiaoLvKey", 6, 6)]
    public void Negative_counts_read_as_zero(string key, int stored, int read)
    {
        // The raw value is stored directly, since the clamp under test belongs to reading: -5
        // coins read as 0, while 120 passes unchanged. The last arm of the switch takes any key
        // not listed, so a new key needs its own arm.
        using var host = GameHost.Start();
        host.Prefs.SetInt(key, stored);
        int value = key switch
        {
            "Coin" => PlayerSaveDataEx.GetCoin(),
            "PetIndexKey" => PlayerSaveDataEx.GetPetIndex(),
            "GameIndexKey" => PlayerSaveDataEx.GetGameIndex(),
            _ => PlayerSaveDataEx.GetYinLiaoLv(),
        };
        Assert.Equal(read, value);
    }

    [Fact]
    public void The_first_coin_grant_happens_once()
    {
        using var host = GameHost.Start();
        PlayerSaveDataEx.CoinInit();
        Assert.Equal(500, PlayerSaveDataEx.GetCoin());
        PlayerSaveDataEx.SetCoin(20);
        // The second call finds the CoinInit flag at 1 and leaves the 20 alone; otherwise spent
        // coins would return to 500.
        PlayerSaveDataEx.CoinInit();

        Assert.Equal(20, PlayerSaveDataEx.GetCoin());
        Assert.Equal(1, host.Prefs.GetInt("CoinInit"));
    }

    [Theory]
    [InlineData(null, "ZhanDouJi")]
    [InlineData("", "ZhanDouJi")]
    [InlineData("KeJi", "KeJi")]
    [InlineData("ZhiShengJi", "ZhiShengJi")]
    [InlineData("zhandouji", "ZhanDouJi")]
    [InlineData("Other", "ZhanDouJi")]
    public void The_game_name_reads_as_one_of_three(string? stored, string read)
    {
        using var host = GameHost.Start();
        // null stands for a key that was never written, which differs from a stored empty string,
        // though both read as ZhanDouJi.
        if (stored is not null) PlayerSaveDataEx.SetGameName(stored);
        Assert.Equal(read, PlayerSaveDataEx.GetGameName());
    }

    [Fact]
    public void The_pet_index_tells_a_dog_and_whether_it_was_ever_chosen()
    {
        using var host = GameHost.Start();
        // With nothing stored the pet already counts as a dog, so only PetHasKey can tell this
        // default from a real choice of 1.
        Assert.Equal((false, true), (PlayerSaveDataEx.PetHasKey(), PlayerSaveDataEx.IsDog()));
        PlayerSaveDataEx.SetPetIndex(2);
        Assert.Equal((true, false), (PlayerSaveDataEx.PetHasKey(), PlayerSaveDataEx.IsDog()));
        PlayerSaveDataEx.SetPetIndex(1);
        Assert.True(PlayerSaveDataEx.IsDog());
    }

    [Fact]
    public void Play_counts_give_new_levels_and_a_random_one_among_them()
    {
        using var host = GameHost.Start();
        // Only lv3Count stays at 0, which makes level 3 the single new level and the random pick
        // predictable. Levels 0 and 8 lie outside 1 to 7 and count as 0 plays.
        var data = new SaveData { lv1Count = 2, lv2Count = 1, lv4Count = 3, lv5Count = 1, lv6Count = 1, lv7Count = 1 };

        Assert.Equal((2, 0, 0, 0), (data.GetCount(1), data.GetCount(3), data.GetCount(0), data.GetCount(8)));
        Assert.Equal((false, true), (data.IsNewLevel(1), data.IsNewLevel(3)));
        Assert.False(data.AllLevelIsFinish());
        Assert.Equal(3, data.GetRandomNewLevel());

        data.lv3Count = 1;
        Assert.True(data.AllLevelIsFinish());
        // -1 means that no new level is left, so callers must check for it before using the result
        // as a level.
        Assert.Equal(-1, data.GetRandomNewLevel());

        var fresh = new SaveData();
        // With seven equally likely levels, 200 picks miss a given one with a chance of about 4 in
        // 10 to the power 14.
        var picks = Enumerable.Range(0, 200).Select(_ => fresh.GetRandomNewLevel()).ToHashSet();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], picks.Order());
    }

    [Fact]
    public void A_text_configuration_is_read_as_key_and_value_lines()
    {
        using var host = GameHost.Start();
        Directory.CreateDirectory(host.Runtime.Folders.StreamingAssets);
        // Lines alternate between key and value, and the spaces around speed must be trimmed for
        // the lookup to match. 糖果 is only a value, so asking for it as a key gives an empty
        // string.
        File.WriteAllLines(Path.Combine(host.Runtime.Folders.StreamingAssets, "configuration.txt"), ["  speed ", "3", "name", "糖果"]);

        Assert.True(TxtHandle.IOLoadTxtFile("configuration.txt"));
        Assert.Equal(("3", "糖果", ""), (TxtHandle.TxtReadStr("speed"), TxtHandle.TxtReadStr("name"), TxtHandle.TxtReadStr("糖果")));

        // The failed loads come after a good one on purpose: they must also drop the earlier
        // entries, so speed no longer has a value.
        Assert.False(TxtHandle.IOLoadTxtFile("../outside.txt"));
        Assert.False(TxtHandle.IOLoadTxtFile("missing.txt"));
        Assert.Empty(TxtHandle.configAry);
        Assert.Equal("", TxtHandle.TxtReadStr("speed"));
    }
}
