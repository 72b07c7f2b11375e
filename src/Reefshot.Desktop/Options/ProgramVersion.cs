using System.Reflection;

namespace Reefshot.Desktop.Options;

/// <summary>
/// The game's version, set in one place (the desktop project's Version) and stamped into this assembly
/// by the build with the commit it was built from ("0.9.0+62bcab9…").
/// </summary>
public static class ProgramVersion
{
    static readonly string stamped =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version as players see it: "0.9.0".</summary>
    public static string Number => Split(stamped).Number;

    /// <summary>The commit the build came from, or null when the build was not made in a git checkout.</summary>
    public static string Commit => Split(stamped).Commit;

    /// <summary>What --version prints: "Reefshot 0.9.0 (commit 62bcab9)", or without the commit when none was stamped.</summary>
    public static string Describe() => Describe(stamped);

    public static string Describe(string informational)
    {
        var (number, commit) = Split(informational);
        return commit == null ? $"Reefshot {number}" : $"Reefshot {number} (commit {commit[..Math.Min(12, commit.Length)]})";
    }

    public static (string Number, string Commit) Split(string informational)
    {
        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? (informational, null) : (informational[..plus], informational[(plus + 1)..]);
    }
}
