/*
 * Reads and writes small player values through static methods over Prefs, holding no copy in
 * memory. Setters store what they are given; the getters repair bad values, turning negative
 * numbers into 0 and unknown game names into the default.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Coins and the other small player keys of the preference store (never placed in a scene).</summary>
public sealed class PlayerSaveDataEx : Component
{
    public const string PetIndexKey = "PetIndexKey";
    public const string GameNameKey = "GameNameKey";
    public const string GameIndexKey = "GameIndexKey";
    public static readonly string YinLiaoLvKey = "YinLiaoLvKey";
    public static readonly string chenShanKey = "chenShanName";

    const string CoinKey = "Coin";
    const string CoinInitKey = "CoinInit";
    const string DefaultGameName = "ZhanDouJi";

    public static int GetCoin() => Math.Max(0, Prefs.GetInt(CoinKey));

    public static void SetCoin(int coin) => Prefs.SetInt(CoinKey, coin);

    /// <summary>On the first run, gives the player 500 coins.</summary>
    public static void CoinInit()
    {
        // The flag has its own key, so a player who has spent down to 0 coins is not given 500
        // again.
        if (Prefs.GetInt(CoinInitKey) > 0) return;
        Prefs.SetInt(CoinInitKey, 1);
        SetCoin(500);
    }

    public static int GetPetIndex() => Math.Max(0, Prefs.GetInt(PetIndexKey));

    public static void SetPetIndex(int index) => Prefs.SetInt(PetIndexKey, index);

    public static bool PetHasKey() => Prefs.HasKey(PetIndexKey);

    /// <summary>
    /// Indexes 0 and 1 count as dogs; a negative stored index reads as 0 and so does too.
    /// </summary>
    public static bool IsDog() => GetPetIndex() < 2;

    public static string GetGameName()
    {
        string name = Prefs.GetString(GameNameKey);
        // The match is exact and case-sensitive: "keji" would read back as "ZhanDouJi", although
        // SetGameName stores it unchanged.
        return name is "ZhanDouJi" or "KeJi" or "ZhiShengJi" ? name : DefaultGameName;
    }

    public static void SetGameName(string name) => Prefs.SetString(GameNameKey, name);

    public static int GetGameIndex() => Math.Max(0, Prefs.GetInt(GameIndexKey));

    public static void SetGameIndex(int index) => Prefs.SetInt(GameIndexKey, index);

    public static int GetYinLiaoLv() => Math.Max(0, Prefs.GetInt(YinLiaoLvKey));

    public static void SetYinLiaoLv(int level) => Prefs.SetInt(YinLiaoLvKey, level);
}
