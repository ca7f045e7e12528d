using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The blocking GET the cross-promotion lists are fetched with, the form POSTs of the house-ads server, and the
/// shared client of the picture downloads.
/// Every request gives up after <see cref="TimeoutSeconds"/>, so a hung server costs the game a short wait, never
/// a freeze; answers larger than <see cref="MaxResponseBytes"/> count as failures.
/// </summary>
[OffFrame]
public static class HttpPostAndGet
{
    public const float DefaultTimeoutSeconds = 5f;

    public const int MaxResponseBytes = 8 * 1024 * 1024;

    sealed class Settings
    {
        public float timeoutSeconds = DefaultTimeoutSeconds;
    }

    // Made on the first request: a run that never goes online never loads the network stack.
    static class Clients
    {
        public static readonly HttpClient Shared = new(new SocketsHttpHandler
        {
            AutomaticDecompression = System.Net.DecompressionMethods.All,
            MaxAutomaticRedirections = 5,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        };

        // Form POSTs follow no redirect: a moved form would be re-sent as a GET somewhere the game never chose.
        public static readonly HttpClient Form = new(new SocketsHttpHandler
        {
            AutomaticDecompression = System.Net.DecompressionMethods.All,
            AllowAutoRedirect = false,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        };
    }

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
    public static string HttpGet(string url, string data) => HttpGet(url, data, float.PositiveInfinity);

    /// <summary>The GET of <see cref="HttpGet(string, string)"/>, given up after the shorter of the run's timeout and <paramref name="maxSeconds"/>.</summary>
    public static string HttpGet(string url, string data, float maxSeconds)
    {
        var address = RequestAddress(url, data);
        if (address is null) return "";
        try
        {
            var allowed = Allowed();
            if (maxSeconds > 0f && maxSeconds < allowed.TotalSeconds) allowed = TimeSpan.FromSeconds(maxSeconds);
            using var timeout = new CancellationTokenSource(allowed);
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Content = new ByteArrayContent([]);
            request.Content.Headers.TryAddWithoutValidation("Content-Type", "text/html;charset=UTF-8");
            using var response = Clients.Shared.Send(request, HttpCompletionOption.ResponseContentRead, timeout.Token);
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
                using var response = await Clients.Shared.GetAsync(address, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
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
    /// POSTs the fields, in order, as a UTF-8 form body ("application/x-www-form-urlencoded", every name and value
    /// encoded, so no value can add a field or a header) and blocks until the answer. The answer's text; on an HTTP
    /// error "H" followed by the error page's text; "" on any other failure.
    /// </summary>
    public static string HttpPost(string url, IReadOnlyList<KeyValuePair<string, string>> data)
    {
        var reply = FormPost(url, data, "", CancellationToken.None).GetAwaiter().GetResult();
        if (reply.Error.Length == 0) return reply.Text;
        return reply.Code > 0 ? "H" + reply.Text : "";
    }

    /// <summary>
    /// POSTs the fields as a form like <see cref="HttpPost"/>, with the header "token" when <paramref name="token"/>
    /// is not empty (a token that is not a valid header value is refused, not sent). Blocks; the answer's text, or ""
    /// after logging what went wrong.
    /// </summary>
    public static string HttpFormPost(string url, IReadOnlyList<KeyValuePair<string, string>> data, string token)
    {
        var reply = FormPost(url, data, token ?? "", CancellationToken.None).GetAwaiter().GetResult();
        if (reply.Error.Length == 0) return reply.Text;
        Log.Warning("form post failed: " + reply.Error);
        return "";
    }

    /// <summary>The form POST of <see cref="HttpPost"/> off the main thread, for routines that wait for it frame by frame.</summary>
    public static Task<HttpReply> FormPostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> data) =>
        FormPost(url, data, "", CancellationToken.None);

    /// <summary>The form body the fields make: name=value pairs in order, joined by "&amp;", names and values form-encoded.</summary>
    public static string FormBody(IReadOnlyList<KeyValuePair<string, string>> data)
    {
        var sb = new StringBuilder();
        foreach (var (name, value) in data)
        {
            if (sb.Length > 0) sb.Append('&');
            sb.Append(FormEscape(name)).Append('=').Append(FormEscape(value));
        }
        return sb.ToString();
    }

    static string FormEscape(string? text) => Uri.EscapeDataString(text ?? "").Replace("%20", "+", StringComparison.Ordinal);

    static Task<HttpReply> FormPost(string url, IReadOnlyList<KeyValuePair<string, string>> data, string token, CancellationToken cancel)
    {
        var address = RequestAddress(url, "");
        if (address is null) return Task.FromResult(new HttpReply("not an http address: " + url, 0, ""));
        string body = FormBody(data ?? []);
        var allowed = Allowed();
        return Task.Run(async () =>
        {
            try
            {
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                timeout.CancelAfter(allowed);
                using var request = new HttpRequestMessage(HttpMethod.Post, address);
                request.Content = new StringContent(body, new UTF8Encoding(false), "application/x-www-form-urlencoded");
                if (token.Length > 0 && !AddToken(request, token)) return new HttpReply("token refused: not a header value", 0, "");
                using var response = await Clients.Form.SendAsync(request, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
                string text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
                int code = (int)response.StatusCode;
                return response.IsSuccessStatusCode
                    ? new HttpReply("", code, text)
                    : new HttpReply("HTTP/1.1 " + code.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + response.ReasonPhrase, code, text);
            }
            catch (Exception ex) when (IsRequestFailure(ex))
            {
                return new HttpReply(ex is OperationCanceledException ? "timed out" : ex.Message, 0, "");
            }
        }, CancellationToken.None);
    }

    static bool AddToken(HttpRequestMessage request, string token)
    {
        foreach (char c in token)
            if (c < ' ' || c > '~') return false;
        return request.Headers.TryAddWithoutValidation("token", token);
    }

    static bool IsRequestFailure(Exception ex) =>
        ex is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or NotSupportedException or FormatException;
}
