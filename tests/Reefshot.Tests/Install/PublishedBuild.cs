using System.Text;
using Reefshot.Desktop.Options;
using Xunit;
using Xunit.Sdk;

namespace Reefshot.Tests.Install;

/// <summary>Where tools/publish leaves the Linux build of this version, and whether it was made from this commit.</summary>
public static class PublishedBuild
{
    public const string FOLDER_VARIABLE = "REEFSHOT_PUBLISHED_BUILD";

    /// <summary>The build's folder: the variable's, or artifacts/publish/reefshot-VERSION-linux-x64 in the repository.</summary>
    public static string Folder =>
        Environment.GetEnvironmentVariable(FOLDER_VARIABLE) is { Length: > 0 } named ? named
            : Path.Combine(Architecture.SourceGraph.RepositoryRoot(), "artifacts", "publish", $"reefshot-{ProgramVersion.Number}-linux-x64");

    public static string Executable => Path.Combine(Folder, "Reefshot");

    /// <summary>Why the build cannot be tested here, or null when it can.</summary>
    public static string Missing()
    {
        if (!OperatingSystem.IsLinux() || System.Runtime.InteropServices.RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64) return "the published build tested here is the Linux x64 one";
        if (!File.Exists(Executable)) return $"no published build at {Folder}: run tools/publish linux-x64 (it needs the runtime packs from the package source)";
        // the bundle holds the game's assembly as it is, its version stamp with the commit included
        var stamp = Encoding.UTF8.GetBytes(ProgramVersion.Number + "+" + ProgramVersion.Commit);
        if (ProgramVersion.Commit != null && File.ReadAllBytes(Executable).AsSpan().IndexOf(stamp) < 0)
            return $"the published build at {Folder} is from another commit: run tools/publish linux-x64 again";
        return null;
    }
}

/// <summary>A window test of the published build: skipped, saying why, where there is no display or no build of this commit.</summary>
[TraitDiscoverer("Reefshot.Tests.WindowTierDiscoverer", "Reefshot.Tests")]
public sealed class PublishedBuildFactAttribute : FactAttribute, ITraitAttribute
{
    public PublishedBuildFactAttribute()
    {
        if (XvfbDisplay.XvfbPath == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no Xvfb and no display: install Xvfb (apt-get install -y xvfb) to run the window test";
        else if (PublishedBuild.Missing() is { } why) Skip = why;
    }
}
