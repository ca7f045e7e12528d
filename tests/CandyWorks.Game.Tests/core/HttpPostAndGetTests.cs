/*
 * Checks the blocking GET against a loopback server: how the query is built, and that failures
 * come back as an empty string instead of an exception. A test sets the answers, calls HttpGet and
 * looks at the text returned and, where it matters, at the recorded request. The server belongs to
 * one test case and is closed by Dispose.
 */
using System.Diagnostics;

namespace CandyWorks.Game.Tests;

public sealed class HttpPostAndGetTests : IDisposable
{
    readonly LocalHttpServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// In the last row just the first "=" separates name from value; the later one belongs to the
    /// value and becomes %3D. A name without "=" stays as it is.
    /// </summary>
    [Theory]
    [InlineData("", "/text")]
    [InlineData("a=1", "/text?a=1")]
    [InlineData("q=a b&n=糖", "/text?q=a%20b&n=%E7%B3%96")]
    [InlineData("q=a%20b&&x", "/text?q=a%20b&x")]                 // encoded text stays, empty pairs go
    [InlineData("url=http://x/?y=1", "/text?url=http%3A%2F%2Fx%2F%3Fy%3D1")]
    public void A_get_requests_the_url_with_its_encoded_query_and_returns_the_utf8_body(string data, string target)
    {
        using var host = GameHost.Start();
        server.Serve("/text", "奶糖 ok");

        string body = HttpPostAndGet.HttpGet(server.BaseUrl + "/text", data);

        Assert.Equal("奶糖 ok", body);
        var request = Assert.Single(server.Requests);
        Assert.Equal(target, request.Target);
        Assert.Equal("text/html;charset=UTF-8", request.Headers["Content-Type"]);
    }

    /// <summary>
    /// The rows cover error pages as well as addresses that cannot be fetched. The body "boom" of
    /// the 500 answer is dropped too.
    /// </summary>
    [Theory]
    [InlineData("/missing")]        // 404
    [InlineData("/error")]          // 500
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("")]
    public void Any_failure_gives_an_empty_answer(string where)
    {
        using var host = GameHost.Start();
        server.Serve("/error", "boom", status: 500);
        string url = where.StartsWith('/') ? server.BaseUrl + where : where;

        Assert.Equal("", HttpPostAndGet.HttpGet(url, ""));
    }

    [Fact]
    public void A_refused_connection_gives_an_empty_answer()
    {
        using var host = GameHost.Start();
        // The address is taken before the server closes, because the port is read from the running
        // listener.
        string url = server.BaseUrl + "/text";
        // Nothing listens on the port from here on. The later Dispose after the test does nothing
        // more.
        server.Dispose();

        Assert.Equal("", HttpPostAndGet.HttpGet(url, ""));
    }

    [Fact]
    public void A_hung_server_costs_the_timeout_and_no_more()
    {
        using var host = GameHost.Start();
        Assert.Equal(HttpPostAndGet.DefaultTimeoutSeconds, HttpPostAndGet.TimeoutSeconds);
        HttpPostAndGet.TimeoutSeconds = 0.3f;
        var clock = Stopwatch.StartNew();

        string body = HttpPostAndGet.HttpGet(server.BaseUrl + "/hang", "");

        Assert.Equal("", body);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.25, 3);
        // One hit means that the timed-out request was not tried again.
        Assert.Equal(1, server.Hits("/hang"));
    }
}
