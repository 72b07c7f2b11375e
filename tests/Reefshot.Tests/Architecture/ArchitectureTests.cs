#nullable enable
using Xunit;
using Use = Reefshot.Tests.Architecture.SourceGraph.Use;

namespace Reefshot.Tests.Architecture;

/// <summary>The folders of src/ use one another only down the table of <see cref="Layering"/>; the sources are bound once for the class.</summary>
public class ArchitectureTests(SourceGraph graph) : IClassFixture<SourceGraph>
{
    static void Empty(IEnumerable<string> problems, string what)
    {
        var list = problems.ToList();
        Assert.True(list.Count == 0, $"{what}:\n  " + string.Join("\n  ", list));
    }

    [Fact]
    public void TheEngineUsesNoGameOrDesktopSymbol() => Empty(Layering.EngineUsesOutside(graph.Edges), "the engine must not reach up");

    [Fact]
    public void EveryUseGoesDownTheTable() => Empty(Layering.AgainstTheTable(graph.Edges), "uses against the table of folders");

    [Fact]
    public void NoFoldersReachEachOther() => Empty(Layering.Cycles(graph.Edges), "folders that reach each other");

    [Fact]
    public void EveryFolderWithSourcesIsInTheTable() =>
        Assert.DoesNotContain(graph.Folders, f => !Layering.Levels.ContainsKey(f));

    [Fact]
    public void EveryNameOfTheSourcesResolves()
    {
        // bound together, the projects show only what their split makes: the game's overrides of the
        // engine's lifecycle read "protected" (CS0507), the desktop's native imports await their
        // generator (CS8795) and its top-level program a console project (CS8805)
        string[] expected = { "CS0507", "CS8795", "CS8805" };
        Empty(graph.Errors.Where(e => !expected.Any(code => e.Contains(": error " + code, StringComparison.Ordinal))), "names the test cannot resolve");
    }

    [Fact]
    public void AMemberOfAPartialTypeCountsWhereItsPartLives()
    {
        // Quorvel.Utils has parts in foundation, battle, shell and rewards: each member leads to its own part's folder
        var utils = graph.Edges.SelectMany(e => e.Value.Select(use => (edge: e.Key, use)))
            .Where(u => u.use.Symbol.StartsWith("Quorvel.Utils", StringComparison.Ordinal)).ToList();
        Assert.Contains(utils, u => u.edge == ("game/scenes", "game/shell") && u.use.DeclaredIn == "src/Reefshot/shell/settings/NameAndLanguage.cs");
        Assert.Contains(utils, u => u.edge == ("game/scenes", "game/battle") && u.use.DeclaredIn == "src/Reefshot/battle/SwimPaths.cs");
        Assert.Contains(utils, u => u.edge.To == "game/foundation" && u.use.DeclaredIn == "src/Reefshot/foundation/QuorvelUtils.cs");
        // the type's own name, which every part shares, leads nowhere
        Assert.DoesNotContain(utils, u => u.use.Symbol == "Quorvel.Utils");
        Assert.True(graph.FileCount > 400, $"only {graph.FileCount} source files were read");
    }

    static IReadOnlyDictionary<(string From, string To), IReadOnlyList<Use>> Edges(params (string From, string To)[] edges) =>
        edges.ToDictionary(e => e, e => (IReadOnlyList<Use>)new[] { new Use($"src/{e.From}/A.cs", 3, $"{e.To}.B", $"src/{e.To}/B.cs") });

    public static TheoryData<(string, string)[], string, string> Faults => new()
    {
        { new[] { ("engine", "game/foundation") }, "engine", "the engine uses a symbol of game/foundation: src/engine/A.cs:3 uses game/foundation.B" },
        { new[] { ("game/battle", "game/flow") }, "table", "game/battle → game/flow goes against the table (game/battle is level 4, game/flow level 6)" },
        { new[] { ("game/tank", "game/online") }, "table", "game/tank → game/online goes against the table" },
        { new[] { ("desktop/Render", "desktop/Window") }, "table", "desktop/Render → desktop/Window goes against the table" },
        { new[] { ("game/foundation", "desktop/Art") }, "table", "game/foundation → desktop/Art goes against the table" },
        { new[] { ("game/cellar", "game/content") }, "table", "game/cellar is not in the table" },
        { new[] { ("game/battle", "game/weapons"), ("game/weapons", "game/battle") }, "cycle", "a cycle between game/battle, game/weapons:\n    game/battle → game/weapons: src/game/battle/A.cs:3" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachCheckNamesTheFileTheSymbolAndTheEdge((string, string)[] edges, string check, string expected)
    {
        var graph = Edges(edges);
        var problems = check switch
        {
            "engine" => Layering.EngineUsesOutside(graph),
            "table" => Layering.AgainstTheTable(graph),
            _ => Layering.Cycles(graph),
        };
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }
}
