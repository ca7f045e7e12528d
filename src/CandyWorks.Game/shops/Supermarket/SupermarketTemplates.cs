using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The templates the shop games load by path: the supermarket's state, the wallet and the coin counter.</summary>
public static class SupermarketTemplates
{
    public static void Register()
    {
        SupermarketGameManager.RegisterTemplate();
        SaveDataManager.RegisterTemplate();
        GoldCoinManager.RegisterTemplate();
    }
}
