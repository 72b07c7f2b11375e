/*
 * Checks which lines reach an engine's log sink, and in what form. Host builds a headless engine
 * with a Lines sink of its own, and the tests read the sink's list after logging through the
 * engine, the static Log, the error reporter or Localization. Building an engine makes it the
 * current one, so the order in which hosts are made decides where static calls go.
 */
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class EngineLogTests
{
    sealed class Lines : ILogSink
    {
        public readonly List<(LogLevel level, string line)> Said = new();
        /// <summary>
        /// The lock keeps the list whole if several threads log at once.
        /// </summary>
        public void Write(LogLevel level, string line) { lock (Said) Said.Add((level, line)); }
    }

    static (HeadlessHost host, Lines lines) Host()
    {
        var lines = new Lines();
        var host = new HeadlessHost(s => { s.LogSink = lines; return new Engine(s); });
        return (host, lines);
    }

    [Theory]
    [InlineData(LogLevel.Info, "[reefshot] ready")]
    [InlineData(LogLevel.Warning, "[reefshot] warning: ready")]
    [InlineData(LogLevel.Error, "[reefshot] error: ready")]
    public void EachLineHasThePrefixAndItsLevel(LogLevel level, string expected)
    {
        var (host, lines) = Host();
        host.Engine.Log.Write(level, "ready");
        Assert.Equal((level, expected), Assert.Single(lines.Said));
    }

    [Fact]
    public void TheStaticLogReachesTheCurrentEngine()
    {
        var (first, firstLines) = Host();
        var (_, secondLines) = Host();
        // The second host was built last, so it is current until MakeCurrent switches back to the
        // first.
        Log.Warning("to the second");
        first.Engine.MakeCurrent();
        Log.Info("to the first");
        Assert.Equal("[reefshot] warning: to the second", Assert.Single(secondLines.Said).line);
        Assert.Equal("[reefshot] to the first", Assert.Single(firstLines.Said).line);
    }

    [Fact]
    public void EngineErrorsAndLocalizationGapsGoToTheEnginesSinkOnce()
    {
        var (host, lines) = Host();
        // Three separate exception objects with the same type and message raise the count to 3 but
        // give one line, so repeats are not recognised by object identity.
        for (int i = 0; i < 3; i++) host.Engine.Errors.Report(new InvalidOperationException("broken"));
        Localization.Get("NoSuchPhrase");
        Localization.Get("NoSuchPhrase");
        Assert.Equal(3, host.Engine.Errors.Count);
        Assert.Single(lines.Said, l => l.level == LogLevel.Error && l.line.StartsWith("[reefshot] error: InvalidOperationException: broken"));
        Assert.Single(lines.Said, l => l.level == LogLevel.Warning && l.line.Contains("localization: no phrase 'NoSuchPhrase'"));
    }
}
