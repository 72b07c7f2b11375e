using System.Text.Json;
using Xunit;

namespace Reefshot.Tests;

/// <summary>A level played in the real window is kept as a replay that the headless game plays to the same outcome.</summary>
public sealed class ReplayWindowTests
{
    [WindowFact]
    public void ALevelPlayedInTheWindowReplaysHeadlessToTheSameOutcome()
    {
        using var display = new XvfbDisplay();
        // the scripted player drives the window's input as a hand would; level 1 ends in about 20 s
        using var game = new WindowGame(display, "--scene 1 --autoplay --frames 1500");
        game.Finish(out _);
        var kept = Directory.GetFiles(Path.Combine(game.Folder, "replays"), "*.rsrp");
        Assert.Single(kept);

        var (code, output, error) = GameProcess.Run($"--headless --replay \"{kept[0]}\"");
        Assert.True(code == 0, $"exit code {code}: {error} {output}");
        var line = JsonDocument.Parse(output.Trim()).RootElement;
        Assert.True(line.GetProperty("same").GetBoolean());
        Assert.NotEqual("none", line.GetProperty("result").GetString());
        Assert.True(line.GetProperty("shots").GetInt64() > 0);
        Assert.Equal(line.GetProperty("recorded_digest").GetString(), line.GetProperty("digest").GetString());
    }
}
