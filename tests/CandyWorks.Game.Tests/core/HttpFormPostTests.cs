/*
 * Sends form posts over a real loopback connection and checks both what arrives and what the
 * caller gets back. The server field is made anew for each test case, because xUnit creates an
 * instance per case, and Dispose closes it afterwards. A test sets the server's answers first,
 * then posts, then reads the recorded requests.
 */
using System.Diagnostics;

namespace CandyWorks.Game.Tests;

public sealed class HttpFormPostTests : IDisposable
{
    readonly LocalHttpServer server = new();

    public void Dispose() => server.Dispose();

    static KeyValuePair<string, string> F(string name, string value) => new(name, value);

    [Fact]
    public void A_form_post_sends_the_fields_in_order_encoded_so_no_value_adds_a_field_or_a_header()
    {
        using var host = GameHost.Start();
        server.Serve("/form", "ok 糖");
        // Unencoded, the ampersand would begin a second field named admin and the line break would
        // begin a new line.
        string hostile = "x&admin=1\r\nX-Evil: yes";

        string body = HttpPostAndGet.HttpPost(server.BaseUrl + "/form", [F("country", "en-US"), F("note", hostile), F("名", "a b+c")]);

        Assert.Equal("ok 糖", body);
        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        Assert.False(request.Headers.ContainsKey("X-Evil"));
        // Decoding the body must give back the same pairs in the same order. "a b+c" holds both a
        // space and a plus, which form encoding has to keep apart.
        Assert.Equal([F("country", "en-US"), F("note", hostile), F("名", "a b+c")], ads.PromoServer.Fields(request.Body));
        Assert.DoesNotContain("&admin=", request.Body);
    }

    [Theory]
    [InlineData("/missing", "Hnot found", "")]   // an HTTP error: HttpPost gives "H" and the error page, HttpFormPost ""
    [InlineData("/moved", "Hmoved", "")]          // redirects are not followed
    [InlineData("ftp://127.0.0.1/x", "", "")]
    [InlineData("", "", "")]
    public void Failures_give_the_error_forms(string where, string post, string formPost)
    {
        using var host = GameHost.Start();
        server.Serve("/missing", "not found", status: 404);
        // The target of the redirect is served as well, so following it would show up as a hit on
        // /form.
        server.Redirect("/moved", server.BaseUrl + "/form");
        server.Serve("/form", "followed");
        // Rows that begin with a slash are paths on the test server, whose port is not known until
        // it runs; the others are used as they stand.
        string url = where.StartsWith('/') ? server.BaseUrl + where : where;

        Assert.Equal(post, HttpPostAndGet.HttpPost(url, [F("a", "1")]));
        Assert.Equal(formPost, HttpPostAndGet.HttpFormPost(url, [F("a", "1")], ""));
        Assert.Equal(0, server.Hits("/form"));
    }

    [Theory]
    [InlineData("abc123", true)]
    [InlineData("abc\r\nX-Evil: yes", false)]
    public void A_token_goes_as_its_one_header_and_one_that_is_no_header_value_is_refused(string token, bool sent)
    {
        using var host = GameHost.Start();
        server.Serve("/form", "ok");

        string body = HttpPostAndGet.HttpFormPost(server.BaseUrl + "/form", [F("a", "1")], token);

        Assert.Equal(sent ? "ok" : "", body);
        // A refused token stops the post before anything is sent, so the server has no request at
        // all.
        if (sent) Assert.Equal(token, Assert.Single(server.Requests).Headers["token"]);
        else Assert.Empty(server.Requests);
        Assert.DoesNotContain(server.Requests, r => r.Headers.ContainsKey("X-Evil"));
    }

    [Fact]
    public async Task A_hung_server_ends_the_async_post_at_the_timeout_with_an_error()
    {
        using var host = GameHost.Start();
        HttpPostAndGet.TimeoutSeconds = 0.3f;
        var clock = Stopwatch.StartNew();

        var reply = await HttpPostAndGet.FormPostAsync(server.BaseUrl + "/hang", [F("a", "1")]);

        // The lower bound shows that the post really waited, with some slack for the timer; the
        // upper one leaves room for a slow machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.25, 3);
        // The code is 0 because no status line ever came.
        Assert.Equal(("timed out", 0, ""), (reply.Error, reply.Code, reply.Text));
    }
}
