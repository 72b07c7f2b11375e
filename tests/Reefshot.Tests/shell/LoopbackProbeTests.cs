using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The connectivity probe through the real HTTP client against a server on loopback.</summary>
public sealed class LoopbackProbeTests : IDisposable
{
    /// <summary>Counts the requests as the game makes them, before any socket work.</summary>
    sealed class Counting : IWebClient
    {
        /// <summary>
        /// Kept reachable because the tests read Completed from it and dispose it, while the game
        /// sees only the wrapper.
        /// </summary>
        public readonly HttpWebClient Inner = new();
        public int Requests;
        public void Get(string url, float timeoutSeconds, Action<string, string> done)
        {
            Requests++;
            Inner.Get(url, timeoutSeconds, done);
        }
    }

    readonly Counting counting = new();
    HttpWebClient web => counting.Inner;
    readonly HeadlessHost host;
    LoopbackServer server;

    public LoopbackProbeTests()
    {
        host = GameHosts.Bare();
        host.Services.Web = counting;
        // long enough for an answer on a machine busy with other tests; the silent server's case shortens it
        host.Services.Options[GameSettings.PROBE_TIMEOUT] = "10";
    }

    public void Dispose()
    {
        web.Dispose();
        server?.Dispose();
    }

    void Serve(params string[] bodies)
    {
        server = new LoopbackServer(bodies);
        host.Services.Options[GameSettings.PROBE_URL] = server.Url;
    }

    /// <summary>Waits for the socket (not game time) until <paramref name="answers"/> requests are answered, then runs the frame that delivers them.</summary>
    void AwaitAnswers(int answers)
    {
        Assert.True(SpinWait.SpinUntil(() => web.Completed >= answers, TimeSpan.FromSeconds(20)), "the client never answered");
        host.Step();
    }

    [Theory]
    [InlineData("<html>reef</html>", CUtils.CONNECTED)]
    [InlineData(LoopbackServer.EMPTY, CUtils.CONNECTION_EMPTY)]
    [InlineData(LoopbackServer.SILENT, CUtils.CONNECTION_ERROR)]
    public void APageGivesZeroAnEmptyBodyTwoAndSilenceEndsByTheTimeout(string body, int expected)
    {
        Serve(body);
        if (body == LoopbackServer.SILENT) host.Services.Options[GameSettings.PROBE_TIMEOUT] = "0.5";
        var codes = new List<int>();
        CUtils.CheckConnection(GameHosts.NewOwner(), codes.Add);
        Assert.Empty(codes);
        AwaitAnswers(1);
        Assert.Equal(new[] { expected }, codes);
    }

    [Fact]
    public void ARefusedConnectionGivesOne()
    {
        host.Services.Options[GameSettings.PROBE_URL] = LoopbackServer.RefusingUrl();
        var codes = new List<int>();
        CUtils.CheckConnection(GameHosts.NewOwner(), codes.Add);
        AwaitAnswers(1);
        Assert.Equal(new[] { CUtils.CONNECTION_ERROR }, codes);
    }

    [Theory]
    [InlineData(LoopbackServer.EMPTY, "<html>back</html>", false)]
    [InlineData(LoopbackServer.EMPTY, LoopbackServer.EMPTY, true)]
    public void TheDisconnectionCheckAsksAgainTwoSecondsLater(string first, string second, bool disconnected)
    {
        Serve(first, second);
        int calls = 0;
        CUtils.CheckDisconnection(GameHosts.NewOwner(), () => calls++);
        AwaitAnswers(1);
        // Game time, not real time: 1.9 s stays short of the two second pause, and the 0.2 s below
        // takes it to 2.1 s.
        host.RunSeconds(1.9f);
        Assert.Equal(1, counting.Requests); // no second request before the 2 s are up
        host.RunSeconds(0.2f);
        Assert.Equal(2, counting.Requests);
        AwaitAnswers(2);
        host.Step();
        // The callback fires only when both answers were empty; a page on the second request
        // cancels the suspicion.
        Assert.Equal(disconnected ? 1 : 0, calls);
    }
}
