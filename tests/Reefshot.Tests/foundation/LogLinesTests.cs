/*
 * Checks that bad values are reported through the engine's log, by handing the host a
 * CollectingLog and reading back its lines and levels. The values are spoiled after the host has
 * started, in the store or in its options, so the warnings come from the reads that follow.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>What the game's base says about bad stored or given values reaches the engine's log, once, as a warning.</summary>
public class LogLinesTests
{
    [Fact]
    public void AnUnreadablePreferenceIsToldOncePerKey()
    {
        var log = new CollectingLog();
        var store = new MemorySettingsStore();
        GameHosts.Bare(store, log);
        store.SetString("l", "12x");
        store.SetString("d", "soon");
        // Neither text parses as a number, so each read returns the caller's default. Six reads
        // leave two lines, one for each key, in the order the keys were first read.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(5L, CPlayerPrefs.GetLong("l", 5L));
            Assert.Equal(2.0, CPlayerPrefs.GetDouble("d", 2.0));
        }
        Assert.Equal(new[] { LogLevel.Warning, LogLevel.Warning }, log.Levels);
        Assert.All(log.Lines, line => Assert.StartsWith(EngineLog.PREFIX + "warning: preference '", line));
        Assert.Contains("'l'", log.Lines[0]);
        Assert.Contains("'d'", log.Lines[1]);
    }

    [Fact]
    public void AnUnusableSettingFallsBackToItsDefaultAndIsToldOnce()
    {
        var log = new CollectingLog();
        var host = GameHosts.Bare(log: log);
        host.Services.Options[GameSettings.PROBE_URL] = "not a url";
        Assert.Equal(GameSettings.Default(GameSettings.PROBE_URL), GameSettings.GetUrl(GameSettings.PROBE_URL));
        // The repeated read must give the same default without a second warning; Assert.Single
        // below depends on that.
        Assert.Equal(GameSettings.Default(GameSettings.PROBE_URL), GameSettings.GetUrl(GameSettings.PROBE_URL));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Levels));
        Assert.Contains("'not a url' is not usable; using the default", log.Lines[0]);
    }
}
