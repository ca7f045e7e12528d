using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The plug-in of the desktop: it answers as a device whose channel serves no ads: no opening ad, no fill, a banner
/// of height 0, no rewarded video (a request is closed without reward), no other apps installed, the build's own
/// app code and package. On the channels with native ads (Google, Honor, HonorHaiWai) an empty native ad counts as
/// loaded, so the candy shop loads behind the native-ad screen there. Store pages open in the system's browser, for
/// http and https links only.
/// </summary>
public sealed class DesktopAdPlugin : INativeAdPlugin
{
    readonly ILinkOpener opener;
    NativeAnswerQueue? answers;

    public DesktopAdPlugin(ILinkOpener? opener = null) => this.opener = opener ?? new SystemBrowser();

    public void Connect(NativeAnswerQueue answers) => this.answers = answers;

    public void Call(string method)
    {
        switch (method)
        {
            case "GetPara": Answer("SetHuaWeiPara", Para()); break;
            case "GetAppList": Answer("SetAppList", ""); break;
            case "GetCountry": Answer("SetCountry", Country()); break;
            case "showOpen" or "showOpenBack" or "ShowSplash":
                Answer("onOpenFail", "no fill");
                Answer("onOpenEnd", "");
                break;
            case "ShowBanner": Answer("getBannerHeight", "0"); break;
            case "initLogin": Answer("VivoLoginEnd", ""); break;
            case "IsRewardVideoReady": Answer("RewardFailed", "no fill"); break;
            case "ShowRewardVideo": Answer("RewardClose", ""); break;
            case "IsNativeReady" when LaunchOptions.Current.ChannelType is ADType.Google or ADType.Honor or ADType.HonorHaiWai:
                Answer("onNativeSuccess", "");
                break;
        }
    }

    public void Call(string method, string argument)
    {
        if (method is "onApp" or "onDownApp") OpenStorePage(argument);
    }

    void Answer(string name, string argument) => answers?.Post(name, argument);

    // Only a web page is opened; a download link opens its page too, as the desktop installs nothing.
    void OpenStorePage(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("store link not opened, not a web address: " + link);
            return;
        }
        opener.Open(uri);
    }

    // The build's own app code and package as the device's plug-in gives them: the package alone on the domestic channels.
    static string Para() => LaunchOptions.Current.ChannelType is ADType.Honor or ADType.Oppo or ADType.Vivo
        ? PromoServers.OwnPackage
        : PromoServers.OwnAppCode + "|" + PromoServers.OwnPackage;

    static string Country()
    {
        try
        {
            string code = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            return code.Length == 2 ? code : "US";
        }
        catch (ArgumentException)
        {
            return "US";
        }
    }
}
