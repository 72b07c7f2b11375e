#nullable enable
using System.Text.RegularExpressions;
using Xunit;

namespace Reefshot.Tests.Architecture;

/// <summary>A file's namespace says where it lives, so a type's folder can be told from its name alone.</summary>
public class NamespaceTests
{
    static readonly Regex Declared = new(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline);

    // the partial Quorvel.Utils (and the mission records) keep the namespace the game's design gives them,
    // each part in the folder of what it does
    static readonly string[] QuorvelParts =
    {
        "src/Reefshot/battle/SwimPaths.cs", "src/Reefshot/battle/FishInRange.cs", "src/Reefshot/foundation/QuorvelUtils.cs",
        "src/Reefshot/rewards/RewardsUtils.cs", "src/Reefshot/rewards/Achievement.cs", "src/Reefshot/shell/settings/NameAndLanguage.cs",
    };

    /// <summary>The engine is one namespace; a game file's is its top folder's (content/art keeps the sprite ids' own); a desktop file's is its folder path.</summary>
    static string Expected(string file)
    {
        var parts = file.Split('/');
        return parts[1] switch
        {
            "Reefshot.Platform" => "Reefshot.Platform",
            "Reefshot" when parts.Length == 3 => "Reefshot",
            "Reefshot" when parts[2] == "content" && parts[3] == "art" => "Reefshot.Content.Art",
            "Reefshot" => "Reefshot." + char.ToUpperInvariant(parts[2][0]) + parts[2][1..],
            _ => string.Join('.', parts[1..^1]),
        };
    }

    [Fact]
    public void EveryFileDeclaresTheNamespaceOfItsFolder()
    {
        string root = SourceGraph.RepositoryRoot();
        var wrong = new List<string>();
        foreach (string path in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            string file = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (file.Contains("/obj/") || file.Contains("/bin/")) continue;
            var m = Declared.Match(File.ReadAllText(path));
            if (!m.Success) continue; // the desktop's top-level program
            string expected = QuorvelParts.Contains(file) ? "Quorvel" : Expected(file);
            if (m.Groups[1].Value != expected) wrong.Add($"{file}: namespace {m.Groups[1].Value}, expected {expected}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
