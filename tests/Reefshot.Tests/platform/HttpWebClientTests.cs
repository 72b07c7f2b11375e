/*
 * Runs HttpWebClient against a real loopback socket and checks that each outcome, good or bad,
 * reaches the callback as an error and a body. AnswerNext queues one canned reply on a background
 * task, and Request then sends the request, waits until the client counts it as completed, and
 * steps the host. The callback runs inside that step, on the thread of the test, and not before
 * it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public sealed class HttpWebClientTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start; Url must not be
    /// read before that.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Keeps accepted connections open until Dispose. Entries are added from a pool thread, hence
    /// the lock there.
    /// </summary>
    readonly List<TcpClient> held = new();
    readonly HeadlessHost host;
    readonly HttpWebClient web = new();

    public HttpWebClientTests()
    {
        listener.Start();
        host = new HeadlessHost(s => new Engine(s));
        host.Engine.Errors.Rethrow = true;
    }

    public void Dispose()
    {
        web.Dispose();
        listener.Stop();
        foreach (var c in held) c.Dispose();
    }

    string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/probe";

    /// <summary>Answers the next request with <paramref name="response"/>, or holds the connection silent when it is null.</summary>
    void AnswerNext(string response)
    {
        _ = Task.Run(async () =>
        {
            var client = await listener.AcceptTcpClientAsync();
            lock (held) held.Add(client);
            var stream = client.GetStream();
            // With a null response the socket is left open and silent, which is what drives the
            // client into its timeout.
            if (!await LoopbackServer.ReadRequest(stream) || response == null) return;
            await stream.WriteAsync(Encoding.UTF8.GetBytes(response));
            client.Client.Shutdown(SocketShutdown.Send);
        });
    }

    static string Http(string status, string body) =>
        $"HTTP/1.1 {status}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    (string error, string body, int thread) Request(string url, float timeout)
    {
        (string, string, int)? result = null;
        // Read before Get, so that a request which completes at once is still noticed by the wait
        // below.
        int before = web.Completed;
        web.Get(url, timeout, (e, b) => result = (e, b, Environment.CurrentManagedThreadId));
        Assert.Null(result); // never answered inside the call
        // waits for the socket, not for game time: the answer then arrives with the next frame
        Assert.True(SpinWait.SpinUntil(() => web.Completed > before, TimeSpan.FromSeconds(20)), "no answer at all");
        Assert.Null(result);
        host.Step();
        Assert.NotNull(result);
        return result.Value;
    }

    /// <summary>
    /// An HTTP error status sets the error but still passes the body on, as with "gone" for 404.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "<html>reef</html>", null)]
    [InlineData("200 OK", "", null)]
    [InlineData("404 Not Found", "gone", "HTTP 404 Not Found")]
    [InlineData("503 Service Unavailable", "", "HTTP 503 Service Unavailable")]
    public void AnswersArriveOnTheMainThreadWithErrorAndBody(string status, string body, string error)
    {
        AnswerNext(Http(status, body));
        var r = Request(Url, 5f);
        Assert.Equal(error, r.error);
        Assert.Equal(body, r.body);
        Assert.Equal(Environment.CurrentManagedThreadId, r.thread);
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        AnswerNext(null);
        var r = Request(Url, 0.3f);
        Assert.Contains("no answer within 0.3 s", r.error);
        Assert.Equal("", r.body);
    }

    [Fact]
    public void ARefusedConnectionIsAnError()
    {
        // The port is read while the listener still runs; once it stops, nothing listens there and
        // the connection is refused.
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var r = Request($"http://127.0.0.1:{port}/", 5f);
        Assert.False(string.IsNullOrEmpty(r.error));
        Assert.Equal("", r.body);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    [InlineData(null)]
    public void OnlyWebAddressesAreAsked(string url)
    {
        // No reply is queued because no connection is expected. The refusal still takes the normal
        // route: counted as completed, then delivered with the next frame.
        var r = Request(url, 5f);
        Assert.StartsWith("not a web address", r.error);
        Assert.Equal("", r.body);
    }
}
