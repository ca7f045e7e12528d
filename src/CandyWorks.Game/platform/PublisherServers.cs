using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Where the publisher's servers and privacy pages are, set per build. Nothing has a default: a build that sets no
/// host makes no request to it, and the views that need one say the text cannot be had.
/// </summary>
public static class PublisherServers
{
    sealed class Settings
    {
        public Uri? domestic;
        public Uri? overseas;
        public readonly Dictionary<CompanyType, Uri> privacyPages = [];
    }

    static Settings S => Runtime.Current.Service<Settings>();

    /// <summary>The base address of the domestic cross-promotion server, or null when the build has none.</summary>
    public static Uri? Domestic
    {
        get => S.domestic;
        set => S.domestic = WebOnly(value);
    }

    /// <summary>The base address of the overseas house-ads server, or null when the build has none.</summary>
    public static Uri? Overseas
    {
        get => S.overseas;
        set => S.overseas = WebOnly(value);
    }

    /// <summary>The brand's privacy page, or null when none is set for it.</summary>
    public static Uri? PrivacyPage(CompanyType brand) => S.privacyPages.GetValueOrDefault(brand);

    public static void SetPrivacyPage(CompanyType brand, Uri? page)
    {
        if (WebOnly(page) is { } web) S.privacyPages[brand] = web;
        else S.privacyPages.Remove(brand);
    }

    /// <summary>An address under a server's base, or null without one.</summary>
    public static string? Address(Uri? server, string path) => server is null ? null : new Uri(server, path).AbsoluteUri;

    static Uri? WebOnly(Uri? address) =>
        address is { IsAbsoluteUri: true } && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp) ? address : null;
}
