using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Opens the brand's privacy page in the browser; a build without a host (or a brand without a page) opens nothing.</summary>
public sealed class PrivacyPolicyBtn : Component
{
    protected override void OnStart() => GetOrAddComponent<Button>().OnClick.AddListener(Click);

    public void Click()
    {
        var brand = MyADManager.Instance?.companyType ?? LaunchOptions.Current.BrandType;
        if (PromoServers.PrivacyPage(brand) is not { } page)
        {
            Log.Info("no privacy page for the brand " + brand);
            return;
        }
        (Runtime.FindService<ILinkOpener>() ?? new SystemBrowser()).Open(page);
    }
}
