using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Where the more-games buttons lead on each channel, and the store's publisher search.</summary>
public static class MoreGameRoutes
{
    public static void DomesticView1() => Canvas_Start_Honor.Instance?.ShowMoreGameView1();
    public static void DomesticView2() => Canvas_Start_Honor.Instance?.ShowMoreGameView2();
    public static void OverseasView1() => Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView1();
    public static void OverseasView2() => Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView2();

    public static bool IsOppoGame(MyADManager hub) => hub.aDType == ADType.Oppo && hub.isOppoGame;

    /// <summary>The store's search for the brand's other apps.</summary>
    public static string StoreSearchUrl(CompanyType brand) => "market://search?q=pub%3A" + brand switch
    {
        CompanyType.Orbelune => "Orbelune",
        CompanyType.Tosvanel => "Tosvanel",
        _ => "pellimar",
    } + "&c=apps";

    /// <summary>
    /// The publisher search in the device's store. The address is logged; only a device with a store app can open a
    /// store address, so this build, which opens web links alone, goes no further.
    /// </summary>
    public static void StoreSearch(CompanyType brand)
    {
        string url = StoreSearchUrl(brand);
        Log.Info(url);
        if (!PromoJson.IsWebLink(url)) Log.Info("store search not opened here: no store on this device");
    }
}
