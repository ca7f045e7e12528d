using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The candy shop's level state: the shop level (preference "level"), its earnings goal, the earnings so far
/// (preference "EARNINGS", kept across fails, reset by a level-up) and the candies the level unlocks. After
/// every sale <see cref="LevelUPCheck"/> decides: level up, next customer, or fail.
/// </summary>
public sealed class LEVELGM : Singleton<LEVELGM>
{
    public const string LevelKey = "level";
    public const string EarningsKey = "EARNINGS";

    /// <summary>The shop level at which candy i of the shelf unlocks.</summary>
    public static readonly int[] UnlockLevels = [1, 2, 3, 5, 7, 9, 11, 13, 15, 18];

    // The stock button object of each candy, by candy key.
    public Node? niuyatang;
    public Node? bangbangtang;
    public Node? mianhuatang;
    public Node? guozhiruantang;
    public Node? chongqitang;
    public Node? caihongtang;
    public Node? qiaokelitang;
    public Node? niupitang;
    public Node? tangshuangnaitang;
    public Node? shuijingtang;

    public int Level;
    public int GOAl;
    public int EARNINGS;
    public Text? lvTex;
    public Text? GoalTex;
    /// <summary>Shows the earnings; the coin flights pulse its scale.</summary>
    public Text? EarTex;

    /// <summary>Beyond any shop level or earnings a player can reach; a stored value past them is a damaged save.</summary>
    public const int MaxLevel = 100_000;
    public const int MaxEarnings = 100_000_000;

    /// <summary>The earnings goal of a level: level × 10 + 40.</summary>
    public static int GoalOf(int level) => level * 10 + 40;

    /// <summary>The unlock level of a candy key; int.MaxValue for any other name.</summary>
    public static int UnlockLevelOf(string candy)
    {
        int i = CandyKeys.IndexOf(candy);
        return i < 0 ? int.MaxValue : UnlockLevels[i];
    }

    protected override void OnStart() => UpdateInfo();

    /// <summary>The stock button object of a candy key, or null for any other name.</summary>
    public Node? CandyObject(string? candy) => candy switch
    {
        CandyKeys.niuyatang => niuyatang,
        CandyKeys.bangbangtang => bangbangtang,
        CandyKeys.mianhuatang => mianhuatang,
        CandyKeys.guozhiruantang => guozhiruantang,
        CandyKeys.chongqitang => chongqitang,
        CandyKeys.caihongtang => caihongtang,
        CandyKeys.qiaokelitang => qiaokelitang,
        CandyKeys.niupitang => niupitang,
        CandyKeys.tangshuangnaitang => tangshuangnaitang,
        CandyKeys.shuijingtang => shuijingtang,
        _ => null,
    };

    /// <summary>Reads the level and earnings, sets the goal, fills the panel and unlocks the candies reached.</summary>
    public void UpdateInfo()
    {
        Level = Prefs.GetIntInRange(LevelKey, 1, MaxLevel, 1);
        SetText(lvTex, Level);
        GOAl = GoalOf(Level);
        SetText(GoalTex, GOAl);
        EARNINGS = Prefs.GetIntInRange(EarningsKey, 0, MaxEarnings, 0);
        SetText(EarTex, EARNINGS);
        for (int i = 0; i < CandyKeys.All.Length; i++) UnlockSuger(UnlockLevels[i], CandyObject(CandyKeys.All[i]));
    }

    /// <summary>
    /// After a sale: the goal reached levels up; otherwise the round goes on while a candy can still be sold and
    /// time is left; otherwise it fails, keeping the earnings.
    /// </summary>
    public void LevelUPCheck()
    {
        if (EARNINGS >= GOAl)
        {
            Level = Math.Min(MaxLevel, Level + 1);
            Prefs.SetInt(LevelKey, Level);
            EARNINGS = 0;
            Prefs.SetInt(EarningsKey, 0);
            UpdateInfo();
            LevelUP();
            return;
        }
        // Only a candy the next customer can be served counts: a locked candy or a hidden jar can never be
        // wished, so stock of those alone would leave the next customer without a wish.
        if (MapGameMGR.Instance.ServeableCount() > 0 && TimeMGR.Instance.timer > 0f) Continue();
        else Fail();
    }

    public void LevelUP() => MapGameMGR.Instance.LvUp();

    public void Continue() => MapGameMGR.Instance.Continue();

    public void Fail() => MapGameMGR.Instance.Fail();

    public void UnlockSuger(int level, Node? candy)
    {
        if (Level < level || !candy.IsAlive()) return;
        candy.GetComponent<TangguoGM>()?.Unlock();
    }

    public void EarningAdd(int amount)
    {
        EARNINGS = Math.Min(MaxEarnings, EARNINGS + amount);
        Prefs.SetInt(EarningsKey, EARNINGS);
        SetText(EarTex, EARNINGS);
    }

    static void SetText(Text? text, int value)
    {
        if (text.IsAlive()) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
