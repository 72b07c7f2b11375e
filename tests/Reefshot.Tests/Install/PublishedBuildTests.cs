using Xunit;

namespace Reefshot.Tests.Install;

/// <summary>The single-file build starts where no .NET is to be found and shows the same home screen as the developer's build.</summary>
public class PublishedBuildTests
{
    const string SAME_RUN = "--seed 7 --frames 90";

    /// <summary>No dotnet on the PATH, DOTNET_ROOT pointing nowhere, and none of the SDK's other variables.</summary>
    static Dictionary<string, string> WithoutDotnet()
    {
        var env = new Dictionary<string, string> { ["PATH"] = "/usr/bin:/bin", ["DOTNET_ROOT"] = "/nonexistent-dotnet" };
        foreach (System.Collections.DictionaryEntry e in Environment.GetEnvironmentVariables())
        {
            var name = (string)e.Key;
            if ((name.StartsWith("DOTNET_", StringComparison.Ordinal) || name.StartsWith("MSBUILD", StringComparison.Ordinal)) && name != "DOTNET_ROOT")
                env[name] = null;
        }
        return env;
    }

    [PublishedBuildFact]
    public void TheLinuxBuildStartsWithNoDotnetAndShowsTheHomeScreen()
    {
        using var display = new XvfbDisplay();
        using var published = new WindowGame(display, SAME_RUN, environment: WithoutDotnet(), executable: PublishedBuild.Executable);
        using var developers = new WindowGame(display, SAME_RUN);
        var shot = published.Finish(out var errors);
        var expected = developers.Finish(out _);

        Assert.Equal((expected.Width, expected.Height), (shot.Width, shot.Height));
        int differing = 0;
        for (int i = 0; i < shot.Pixels.Length; i += PngReader.Channels)
            if (shot.Pixels.AsSpan(i, 3).SequenceCompareTo(expected.Pixels.AsSpan(i, 3)) != 0) differing++;
        // the same seed and fixed steps draw the same frame; a handful of pixels may round differently
        Assert.True(differing < shot.Width * shot.Height / 1000, $"{differing} pixels differ from the developer's build's home screen ({errors})");
        Assert.True(shot.DistinctColours(4096) > 200, "the screenshot is nearly one flat colour");
    }
}
