/*
 * Answers HTTP requests over a real loopback socket with prepared replies and records what was
 * asked. The constructor starts listening and leaves AcceptLoop running in the background, which
 * gives each connection its own Handle task. Handle reads the head through ReadHead, then the
 * body, records the request and then replies. Tests set replies and read requests from other
 * threads, hence the concurrent collections. A connection serves one request and is closed, and
 * Dispose ends the loop and the waiting handlers through the stop token.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CandyWorks.Game.Tests;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the network tests. Answers are set per path (also slow ones and
/// redirects); "/hang" reads the request and never answers; any other path is a 404. Every request is written down
/// with its method, headers and body.
/// </summary>
sealed class LocalHttpServer : IDisposable
{
    public sealed record Request(string Target, IReadOnlyDictionary<string, string> Headers)
    {
        public string Method { get; init; } = "GET";
        public string Body { get; init; } = "";
        /// <summary>
        /// Target keeps the query as it was sent, still encoded; for "/text?a=1" this gives
        /// "/text".
        /// </summary>
        public string Path => Target.Split('?')[0];
    }

    /// <summary>
    /// A Delay left at zero means an immediate reply, and a null Location means no such header is
    /// sent.
    /// </summary>
    sealed record Answer(int Status, string ContentType, byte[] Body)
    {
        public TimeSpan Delay { get; init; }
        public string? Location { get; init; }
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Keyed by path without query, in exact case; serving a path again replaces its answer.
    /// </summary>
    readonly ConcurrentDictionary<string, Answer> answers = new();
    readonly ConcurrentQueue<Request> requests = new();

    public LocalHttpServer()
    {
        // Listening begins before the constructor returns, so BaseUrl has its port and a client
        // can connect at once.
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>
    /// A copy, so a list already taken does not grow with later requests.
    /// </summary>
    public IReadOnlyList<Request> Requests => [.. requests];

    /// <summary>
    /// Requests are recorded before the reply goes out, so a client that has its answer is already
    /// counted, and so is a call to "/hang" that was read in full.
    /// </summary>
    public int Hits(string path) => requests.Count(r => r.Target.Split('?')[0] == path);

    public void Serve(string path, string text, int status = 200, string contentType = "text/plain; charset=utf-8") =>
        answers[path] = new Answer(status, contentType, Encoding.UTF8.GetBytes(text));

    public void Serve(string path, byte[] body, string contentType = "image/png") =>
        answers[path] = new Answer(200, contentType, body);

    /// <summary>Answers the path after a wait.</summary>
    public void ServeSlow(string path, string text, double seconds) =>
        answers[path] = new Answer(200, "application/json", Encoding.UTF8.GetBytes(text)) { Delay = TimeSpan.FromSeconds(seconds) };

    /// <summary>Answers the path with a 302 to <paramref name="location"/>.</summary>
    public void Redirect(string path, string location) =>
        answers[path] = new Answer(302, "text/plain", Encoding.UTF8.GetBytes("moved")) { Location = location };

    /// <summary>The requests to one path, in order.</summary>
    public List<Request> To(string path) => requests.Where(r => r.Path == path).ToList();

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, which is how
            // the loop normally ends.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a slow or hanging path does not hold up other connections.
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        using (client)
        {
            // Two endings are expected and swallowed below: cancellation when the server is
            // disposed, and an I/O error when a client hangs up, as it may after its own timeout.
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                var lines = head.Split("\r\n");
                // The request line "GET /text?a=1 HTTP/1.1" splits into method, target and
                // version.
                var target = lines[0].Split(' ')[1];
                // HTTP header names ignore case. A repeated header keeps its last value.
                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                foreach (var line in lines.Skip(1))
                {
                    int colon = line.IndexOf(':', StringComparison.Ordinal);
                    if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
                }
                string body = "";
                // Without a positive Content-Length the body is taken as empty.
                if (headers.TryGetValue("Content-Length", out var lengthText) && int.TryParse(lengthText, out int length) && length > 0)
                {
                    var buffer = new byte[length];
                    int read = 0;
                    // A body may arrive in several pieces, so reading goes on until the announced
                    // length is there. A read of 0 bytes means the client closed, and what came so
                    // far is kept.
                    while (read < length)
                    {
                        int n = await stream.ReadAsync(buffer.AsMemory(read, length - read));
                        if (n == 0) break;
                        read += n;
                    }
                    body = Encoding.UTF8.GetString(buffer, 0, read);
                }
                requests.Enqueue(new Request(target, headers) { Method = lines[0].Split(' ')[0], Body = body });
                string path = target.Split('?')[0];
                // Tested ahead of the table, so an answer set for "/hang" has no effect. The wait
                // lasts until Dispose cancels it.
                if (path == "/hang")
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var answer = answers.TryGetValue(path, out var a) ? a : new Answer(404, "text/plain", Encoding.UTF8.GetBytes("not found"));
                if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, stop.Token);
                string location = answer.Location is null ? "" : $"Location: {answer.Location}\r\n";
                // Content-Length counts bytes, not characters: "ok 糖" is 6 bytes in UTF-8. The X
                // fills the place of the reason phrase, as clients go by the number.
                var header = $"HTTP/1.1 {answer.Status} X\r\nContent-Type: {answer.ContentType}\r\nContent-Length: {answer.Body.Length}\r\n{location}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
                await stream.WriteAsync(answer.Body, stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested) { }
            catch (IOException) { }
        }
    }

    static async Task<string> ReadHead(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        // Reading byte by byte stops right after the blank line; a larger read could swallow the
        // start of the body, which Handle reads from the same stream.
        while (await stream.ReadAsync(one) == 1)
        {
            bytes.Add(one[0]);
            int n = bytes.Count;
            if (n >= 4 && bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n') break;
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }

    /// <summary>
    /// A test may close the server early and again at its end; without this flag the second Cancel
    /// would hit a disposed token source and throw.
    /// </summary>
    bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Cancelling comes first, so handlers that fail from here on see the request to stop and
        // end quietly.
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
