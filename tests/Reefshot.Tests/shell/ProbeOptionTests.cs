using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using Reefshot.Desktop.Options;

namespace Reefshot.Tests;

public class ProbeOptionTests
{
    static string Resolved(params string[] args)
    {
        var services = new Services();
        foreach (var kv in CommandLine.Parse(args).Options) services.Options[kv.Key] = kv.Value;
        new Engine(services);
        return GameSettings.GetUrl(GameSettings.PROBE_URL);
    }

    [Fact]
    public void TheCommandLineWinsOverTheEnvironmentWhichWinsOverTheDefault()
    {
        string saved = Environment.GetEnvironmentVariable("REEFSHOT_PROBE_URL");
        try
        {
            Environment.SetEnvironmentVariable("REEFSHOT_PROBE_URL", null);
            Assert.Equal(GameSettings.Default(GameSettings.PROBE_URL), Resolved());
            Environment.SetEnvironmentVariable("REEFSHOT_PROBE_URL", "http://127.0.0.1:9/");
            Assert.Equal("http://127.0.0.1:9/", Resolved());
            Assert.Equal("http://localhost:8080/up", Resolved("--probe-url", "http://localhost:8080/up"));
            Environment.SetEnvironmentVariable("REEFSHOT_PROBE_URL", "not a url");
            Assert.Equal(GameSettings.Default(GameSettings.PROBE_URL), Resolved());
        }
        finally { Environment.SetEnvironmentVariable("REEFSHOT_PROBE_URL", saved); }
    }

    [Theory]
    [InlineData("ftp://example.org/")]
    [InlineData("relative/path")]
    public void ABadProbeAddressOnTheCommandLineIsRefused(string url)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--probe-url", url }));
        Assert.Contains("--probe-url", e.Message);
    }
}
