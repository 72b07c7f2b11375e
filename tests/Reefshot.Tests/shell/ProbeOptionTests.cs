/*
 * Checks where the connectivity probe's address comes from and how a bad one is treated in each
 * place.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using Reefshot.Desktop.Options;

namespace Reefshot.Tests;

public class ProbeOptionTests
{
    /// <summary>
    /// The environment is a dictionary handed to the parser, so the process's own variables stay
    /// untouched. The engine is built from the filled services before GameSettings, which is
    /// static, is asked.
    /// </summary>
    static string Resolved(string environmentUrl, params string[] args)
    {
        var services = new Services();
        var environment = new Dictionary<string, string> { ["REEFSHOT_PROBE_URL"] = environmentUrl };
        foreach (var kv in CommandLine.Parse(args, name => environment.GetValueOrDefault(name)).Options) services.Options[kv.Key] = kv.Value;
        new Engine(services);
        return GameSettings.GetUrl(GameSettings.PROBE_URL);
    }

    [Fact]
    public void TheCommandLineWinsOverTheEnvironmentWhichWinsOverTheDefault()
    {
        Assert.Equal(GameSettings.Default(GameSettings.PROBE_URL), Resolved(null));
        Assert.Equal("http://127.0.0.1:9/", Resolved("http://127.0.0.1:9/"));
        Assert.Equal("http://localhost:8080/up", Resolved("http://127.0.0.1:9/", "--probe-url", "http://localhost:8080/up"));
        // A malformed address in the environment falls back to the default, whereas one on the
        // command line is refused with an exception.
        Assert.Equal(GameSettings.Default(GameSettings.PROBE_URL), Resolved("not a url"));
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
