using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Where the publisher's two servers are: the cross-promotion server (paths under "/port/api/") and the house-ads
/// server (paths under "/v1/api/"), both on one host of the build, which also serves the privacy texts and the
/// brands' privacy pages. A build without a host asks nothing: every list stays empty and the game plays on. Only
/// an http or https address without query, fragment or user part is taken.
/// </summary>
public sealed class PromoServers
{
    /// <summary>This build's app code at the publisher's servers.</summary>
    public const string OwnAppCode = "CandyWorks";

    /// <summary>This build's own package name.</summary>
    public const string OwnPackage = "com.pellimar.candyworks";

    /// <summary>The longest the game waits for a blocking GET of the cross-promotion server, in seconds (never longer than the run's timeout).</summary>
    public const float BlockingTimeoutSeconds = 2f;

    /// <summary>The host's base address without a trailing "/", or null when the build has none.</summary>
    public string? Host { get; private set; }

    /// <summary>Sets the host; false (and no host) for anything but a plain http or https address.</summary>
    public bool SetHost(string? address)
    {
        Host = Check(address);
        return Host is not null || string.IsNullOrEmpty(address);
    }

    /// <summary>The plain base of an http or https address, or null.</summary>
    public static string? Check(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0) return null;
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }

    /// <summary>The run's servers: the one set in the run, else those of the command line.</summary>
    public static PromoServers Current
    {
        get
        {
            var run = Runtime.Current;
            if (run.FindService<PromoServers>() is { } set) return set;
            var made = new PromoServers();
            made.SetHost(LaunchOptions.Current.PromoHost);
            run.SetService(made);
            return made;
        }
    }

    /// <summary>The full address of a path on the host, or "" without a host (a request to "" fails at once, asking nothing).</summary>
    public static string Url(string pathAndQuery) => Current.Host is { } host ? host + pathAndQuery : "";

    /// <summary>Whether the build has a host.</summary>
    public static bool HasHost => Current.Host is not null;

    /// <summary>The brand's privacy page on the host; null without a host or for a brand that has no page.</summary>
    public static Uri? PrivacyPage(CompanyType brand) =>
        Current.Host is { } host && brand is CompanyType.pellimar or CompanyType.Tosvanel or CompanyType.Orbelune
            ? new Uri(host + "/privacy/" + brand.ToString().ToLowerInvariant() + ".html")
            : null;
}
