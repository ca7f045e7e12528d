using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The blocking GET the cross-promotion lists are fetched with, and the shared client of the picture downloads.
/// Every request gives up after <see cref="TimeoutSeconds"/>, so a hung server costs the game a short wait, never
/// a freeze; answers larger than <see cref="MaxResponseBytes"/> count as failures.
/// </summary>
public static class HttpPostAndGet
{
    public const float DefaultTimeoutSeconds = 5f;

    public const int MaxResponseBytes = 8 * 1024 * 1024;

    sealed class Settings
    {
        public float timeoutSeconds = DefaultTimeoutSeconds;
    }

    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = System.Net.DecompressionMethods.All,
        MaxAutomaticRedirections = 5,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxResponseBytes,
    };

    /// <summary>How long one request may take in this run, in seconds; a value that is not positive restores the default.</summary>
    public static float TimeoutSeconds
    {
        get => Runtime.Current.Service<Settings>().timeoutSeconds;
        set => Runtime.Current.Service<Settings>().timeoutSeconds = value > 0f && float.IsFinite(value) ? value : DefaultTimeoutSeconds;
    }

    /// <summary>
    /// GETs the address and returns the body read as UTF-8 text; "" on any failure (no network, an HTTP error, a bad
    /// address, the timeout). <paramref name="data"/>, when not empty, is appended after "?": name=value pairs joined
    /// by "&amp;", whose names and values are URL-encoded here (text already encoded stays as it is). Blocks the caller.
    /// </summary>
    public static string HttpGet(string url, string data)
    {
        var address = RequestAddress(url, data);
        if (address is null) return "";
        try
        {
            using var timeout = new CancellationTokenSource(Allowed());
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Content = new ByteArrayContent([]);
            request.Content.Headers.TryAddWithoutValidation("Content-Type", "text/html;charset=UTF-8");
            using var response = client.Send(request, HttpCompletionOption.ResponseContentRead, timeout.Token);
            if (!response.IsSuccessStatusCode) return "";
            using var body = response.Content.ReadAsStream(timeout.Token);
            using var reader = new StreamReader(body, new UTF8Encoding(false));
            return reader.ReadToEnd();
        }
        catch (Exception ex) when (IsRequestFailure(ex))
        {
            return "";
        }
    }

    /// <summary>The address a GET goes to, or null when the URL is not an absolute http or https address.</summary>
    public static Uri? RequestAddress(string url, string data)
    {
        if (string.IsNullOrEmpty(url)) return null;
        string text = string.IsNullOrEmpty(data) ? url : url + "?" + EncodeQuery(data);
        return Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;
    }

    /// <summary>name=value pairs joined by "&amp;", each name and value URL-encoded; empty pairs are dropped.</summary>
    public static string EncodeQuery(string data)
    {
        var sb = new StringBuilder();
        foreach (var pair in data.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            if (sb.Length > 0) sb.Append('&');
            int eq = pair.IndexOf('=', StringComparison.Ordinal);
            if (eq < 0)
            {
                sb.Append(Escape(pair));
                continue;
            }
            sb.Append(Escape(pair[..eq])).Append('=').Append(Escape(pair[(eq + 1)..]));
        }
        return sb.ToString();
    }

    static string Escape(string text) => Uri.EscapeDataString(Uri.UnescapeDataString(text));

    static TimeSpan Allowed() => TimeSpan.FromSeconds(TimeoutSeconds);

    /// <summary>Downloads the body of an address off the main thread; null on any failure. The time allowed is taken now.</summary>
    internal static Task<byte[]?> DownloadAsync(Uri address, CancellationToken cancel)
    {
        var allowed = Allowed();
        return Task.Run(async () =>
        {
            try
            {
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                timeout.CancelAfter(allowed);
                using var response = await client.GetAsync(address, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode) return null;
                return await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (Exception ex) when (IsRequestFailure(ex))
            {
                return null;
            }
        }, CancellationToken.None);
    }

    /// <summary>
    /// POSTs the fields URL-encoded and in their order, off the main thread; the time allowed is taken now. A failure
    /// comes back as its error text with an empty reply, never as an exception.
    /// </summary>
    public static Task<HttpFormReply> PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var address = RequestAddress(url, "");
        if (address is null) return Task.FromResult(new HttpFormReply("not a web address", 0, ""));
        var allowed = Allowed();
        return Task.Run(async () =>
        {
            try
            {
                using var timeout = new CancellationTokenSource(allowed);
                using var form = new FormUrlEncodedContent(fields);
                using var response = await client.PostAsync(address, form, timeout.Token).ConfigureAwait(false);
                string text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
                return new HttpFormReply(response.IsSuccessStatusCode ? "" : response.ReasonPhrase ?? "HTTP error", (int)response.StatusCode, text);
            }
            catch (Exception ex) when (IsRequestFailure(ex))
            {
                return new HttpFormReply(ex.Message, 0, "");
            }
        }, CancellationToken.None);
    }

    static bool IsRequestFailure(Exception ex) =>
        ex is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or NotSupportedException;
}
