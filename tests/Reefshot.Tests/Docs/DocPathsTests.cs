using System.Text;
using System.Text.RegularExpressions;
using Xunit;

namespace Reefshot.Tests.Docs;

/// <summary>
/// The pages in docs/ name files and folders of the code and link to each other; both go stale silently
/// when code moves, so every named path and every link between pages must still lead somewhere.
/// </summary>
public class DocPathsTests
{
    // A backticked token is taken as a path when it holds a '/' and is made only of letters, digits and
    // . _ - / and begins with a letter, '_' or '.': that leaves out commands and options (spaces, "--"),
    // addresses (':'), calls and templates ("(", "<", "{"), quoted texts and fractions such as 1/2.
    static readonly Regex PathToken = new(@"^[A-Za-z_.][A-Za-z0-9_./-]*$");
    static readonly Regex InlineCode = new(@"`([^`\n]+)`");
    static readonly Regex Link = new(@"\]\(([^)\s]+)\)");
    static readonly string[] Roots = { "", "src", "src/Reefshot", "src/Reefshot.Desktop" };
    static readonly string[] Endings = { "", ".cs", ".md" };

    static readonly string RepoRoot = FindRepoRoot();
    static string DocsFolder => Path.Combine(RepoRoot, "docs");

    static IEnumerable<string> PageNames() =>
        Directory.GetFiles(Path.Combine(FindRepoRoot(), "docs"), "*.md").Select(Path.GetFileName).OrderBy(f => f, StringComparer.Ordinal);

    public static TheoryData<string> Pages() => new(PageNames());

    [Theory]
    [InlineData("weapons/CannonKeys", true)]
    [InlineData("scenes/dialogs/ToastTemplate", true)]
    [InlineData("src/Reefshot.Desktop/Render/Painter.cs", true)]
    [InlineData("Reefshot.Platform/ui/Slider", true)]
    [InlineData("foundation/", true)]
    [InlineData("1/2", false)]
    [InlineData("2^(1/6)", false)]
    [InlineData("--data-dir DIR", false)]
    [InlineData("--x/y", false)]
    [InlineData("https://example.org/a", false)]
    [InlineData("dotnet test tests/Reefshot.Tests", false)]
    [InlineData("LoadText(\"Levels/level7\")", false)]
    [InlineData("content/phrases/<Language>.tsv", false)]
    [InlineData("Resources", false)]
    public void APathIsASlashedTokenOfPathCharacters(string token, bool isPath) =>
        Assert.Equal(isPath, IsPath(token));

    [Fact]
    public void ThereArePagesToCheck() => Assert.Contains("architecture.md", PageNames());

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryPathAPageNamesExists(string page)
    {
        var failures = new StringBuilder();
        foreach (var token in CodeTokens(File.ReadAllText(Path.Combine(DocsFolder, page))))
        {
            if (!IsPath(token)) continue;
            var tried = Candidates(token).ToList();
            if (tried.Any(p => File.Exists(p) || Directory.Exists(p))) continue;
            failures.AppendLine($"docs/{page}: `{token}` is neither a file nor a folder; tried "
                + string.Join(", ", tried.Select(p => Path.GetRelativePath(RepoRoot, p))));
        }
        Assert.True(failures.Length == 0, failures.ToString());
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryLinkBetweenPagesResolves(string page)
    {
        var failures = new StringBuilder();
        foreach (Match m in Link.Matches(WithoutFencedBlocks(File.ReadAllText(Path.Combine(DocsFolder, page)))))
        {
            string target = m.Groups[1].Value;
            if (target.Contains("://") || target.StartsWith('#') || target.StartsWith("mailto:")) continue;
            string file = target.Split('#')[0];
            string full = Path.GetFullPath(Path.Combine(DocsFolder, file));
            if (!File.Exists(full) && !Directory.Exists(full))
                failures.AppendLine($"docs/{page}: link ({target}) leads nowhere; tried {Path.GetRelativePath(RepoRoot, full)}");
        }
        Assert.True(failures.Length == 0, failures.ToString());
    }

    static bool IsPath(string token) => token.Contains('/') && PathToken.IsMatch(token);

    static IEnumerable<string> Candidates(string token)
    {
        string relative = token.TrimEnd('/');
        foreach (var root in Roots)
            foreach (var ending in Endings)
                yield return Path.GetFullPath(Path.Combine(RepoRoot, root, relative + ending));
    }

    static IEnumerable<string> CodeTokens(string markdown)
    {
        foreach (Match m in InlineCode.Matches(WithoutFencedBlocks(markdown))) yield return m.Groups[1].Value.Trim();
    }

    // Fenced blocks are commands and diagrams, not inline names; their ``` would also pair up wrongly.
    static string WithoutFencedBlocks(string markdown)
    {
        var kept = new StringBuilder();
        bool inFence = false;
        foreach (var line in markdown.Split('\n'))
        {
            if (line.TrimStart().StartsWith("```")) { inFence = !inFence; continue; }
            if (!inFence) kept.Append(line).Append('\n');
        }
        return kept.ToString();
    }

    internal static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Reefshot.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Reefshot.slnx above " + AppContext.BaseDirectory);
    }
}
