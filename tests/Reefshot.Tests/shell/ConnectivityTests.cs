/*
 * Checks the connection probe and the disconnection check against a web client that plays back
 * scripted replies. Host puts that client into a bare headless host, the test starts a check on
 * behalf of an owner object, and running frames lets the replies arrive. The tests then look at
 * the codes handed to the callback and at the url, timeout and frame noted for each request.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.ScriptedWebClient;

namespace Reefshot.Tests;

public class ConnectivityTests
{
    static (HeadlessHost host, ScriptedWebClient web) Host(params Reply[] replies)
    {
        var web = new ScriptedWebClient(replies);
        var host = GameHosts.Bare();
        host.Services.Web = web;
        return (host, web);
    }

    [Theory]
    [InlineData("page", CUtils.CONNECTED)]
    [InlineData("refused", CUtils.CONNECTION_ERROR)]
    [InlineData("empty", CUtils.CONNECTION_EMPTY)]
    public void AProbeReportsItsResultCodeOnce(string reply, int expected)
    {
        // The replies take 3 frames, so nothing may be reported after 2. The 30 frames that follow
        // would also show a code reported twice.
        var (host, web) = Host(reply switch { "page" => Page(frames: 3), "refused" => Refused(3), _ => Empty(3) });
        var codes = new List<int>();
        CUtils.CheckConnection(GameHosts.NewOwner(), codes.Add);
        host.Run(2);
        Assert.Empty(codes); // the frames go on while the request is out
        host.Run(30);
        Assert.Equal(new[] { expected }, codes);
        Assert.Single(web.Requests);
    }

    [Fact]
    public void TheProbeGoesToTheConfiguredAddressWithItsTimeout()
    {
        var (host, web) = Host(Page());
        CUtils.CheckConnection(GameHosts.NewOwner(), _ => { });
        // No frame has run yet, so the request goes out within the call itself.
        Assert.Equal(GameSettings.Default(GameSettings.PROBE_URL), web.Requests[0].url);
        Assert.StartsWith("https://", web.Requests[0].url);

        host.Services.Options[GameSettings.PROBE_URL] = "http://127.0.0.1:8080/ping";
        CUtils.CheckConnection(GameHosts.NewOwner(), _ => { });
        Assert.Equal("http://127.0.0.1:8080/ping", web.Requests[1].url);
        Assert.Equal(float.Parse(GameSettings.Default(GameSettings.PROBE_TIMEOUT)), web.Requests[1].timeout);

        // An address that is not a web one is passed over for the default and never requested.
        host.Services.Options[GameSettings.PROBE_URL] = "file:///etc/passwd";
        CUtils.CheckConnection(GameHosts.NewOwner(), _ => { });
        Assert.Equal(GameSettings.Default(GameSettings.PROBE_URL), web.Requests[2].url);
    }

    [Fact]
    public void AProbeThatHangsEndsByItsTimeoutEvenWhenTimeIsFrozen()
    {
        var (host, _) = Host(Hangs());
        host.Services.Options[GameSettings.PROBE_TIMEOUT] = "2";
        var codes = new List<int>();
        // A time scale of zero stops game time, so the timeout has to count real time. With a
        // limit of 2 seconds nothing is reported at 2.5, and the error has arrived by 3.5.
        Time.timeScale = 0f;
        CUtils.CheckConnection(GameHosts.NewOwner(), codes.Add);
        host.RunSeconds(2.5f);
        Assert.Empty(codes);
        host.RunSeconds(1f);
        Assert.Equal(new[] { CUtils.CONNECTION_ERROR }, codes);
    }

    [Fact]
    public void NoWebClientMeansNoConnection()
    {
        var (host, _) = Host(Page());
        host.Services.Web = null;
        var codes = new List<int>();
        CUtils.CheckConnection(GameHosts.NewOwner(), codes.Add);
        // Without a client there is nothing to wait for, and the error is reported before any
        // frame runs.
        Assert.Equal(new[] { CUtils.CONNECTION_ERROR }, codes);
    }

    [Fact]
    public void AProbeEndsWithItsOwner()
    {
        var (host, _) = Host(Page(frames: 5));
        var owner = GameHosts.NewOwner();
        bool called = false;
        CUtils.CheckConnection(owner, _ => called = true);
        GameObject.Destroy(owner.GameObject);
        // Well past the 5 frames the reply needs, so a probe that outlived its owner would have
        // called back.
        host.Run(20);
        Assert.False(called);
    }

    /// <summary>
    /// One good page is enough to count as connected. A second probe is sent only after a failed
    /// first, and both must fail, in whatever way, before the callback is called.
    /// </summary>
    [Theory]
    [InlineData("page", 1, false)]
    [InlineData("refused,page", 2, false)]
    [InlineData("empty,page", 2, false)]
    [InlineData("refused,empty", 2, true)]
    [InlineData("refused,refused", 2, true)]
    public void TheDisconnectionCheckProbesTwiceTwoSecondsApart(string script, int probes, bool disconnected)
    {
        var replies = script.Split(',').Select(r => r switch { "page" => Page(), "refused" => Refused(), _ => Empty() }).ToArray();
        var (host, web) = Host(replies);
        int calls = 0;
        CUtils.CheckDisconnection(GameHosts.NewOwner(), () => calls++);
        host.RunSeconds(5f);
        Assert.Equal(probes, web.Requests.Count);
        Assert.Equal(disconnected ? 1 : 0, calls);
        if (probes == 2)
        {
            // Requests are stamped with frame numbers, so the gap is turned into seconds: at a
            // step of 1/60, 120 frames make 2.0. The upper limit leaves room for the frames the
            // first reply takes.
            double apart = (web.Requests[1].frame - web.Requests[0].frame) * host.FrameStep;
            Assert.InRange(apart, 2.0, 2.1);
        }
    }
}
