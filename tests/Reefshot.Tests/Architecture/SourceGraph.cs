#nullable enable
using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Reefshot.Tests.Architecture;

/// <summary>
/// Every source file under src/ parsed and bound once, as one compilation, so that even a use the real
/// build would refuse (the engine naming a game type) still resolves to the file that declares it. Each
/// identifier that names a symbol declared in src/ becomes a use from the folder of its file to the folder
/// of the declaration; a member of a partial type counts where that part lives.
/// </summary>
public sealed class SourceGraph
{
    /// <summary>One identifier of <see cref="File"/> (a path from the repository root) naming <see cref="Symbol"/>, declared in <see cref="DeclaredIn"/>.</summary>
    public readonly record struct Use(string File, int Line, string Symbol, string DeclaredIn)
    {
        public override string ToString() => $"{File}:{Line} uses {Symbol} (declared in {DeclaredIn})";
    }

    /// <summary>Uses by (from folder, to folder), in file and line order.</summary>
    public IReadOnlyDictionary<(string From, string To), IReadOnlyList<Use>> Edges { get; }
    /// <summary>The folders that hold source files.</summary>
    public IReadOnlySet<string> Folders { get; }
    public int FileCount { get; }
    /// <summary>What the compiler could not make of the sources bound together; a symbol it cannot resolve would be a use missed.</summary>
    public IReadOnlyList<string> Errors { get; }

    public const string Engine = "engine";
    const string GameRoot = "src/Reefshot/", DesktopRoot = "src/Reefshot.Desktop/", EngineRoot = "src/Reefshot.Platform/";

    /// <summary>
    /// The folder a source file belongs to: "engine" for all of src/Reefshot.Platform, "game/&lt;folder&gt;" for
    /// a top-level folder of src/Reefshot and "desktop/&lt;folder&gt;" for one of src/Reefshot.Desktop, with
    /// "(root)" for the files that stand at a project's root.
    /// </summary>
    public static string? FolderOf(string path)
    {
        path = path.Replace('\\', '/');
        if (path.StartsWith(EngineRoot, StringComparison.Ordinal)) return Engine;
        if (path.StartsWith(GameRoot, StringComparison.Ordinal)) return "game/" + TopFolder(path[GameRoot.Length..]);
        if (path.StartsWith(DesktopRoot, StringComparison.Ordinal)) return "desktop/" + TopFolder(path[DesktopRoot.Length..]);
        return null;
    }

    static string TopFolder(string rest)
    {
        int slash = rest.IndexOf('/');
        return slash < 0 ? "(root)" : rest[..slash];
    }

    public SourceGraph()
    {
        string root = RepositoryRoot();
        var paths = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(root, p).Replace('\\', '/'))
            .Where(p => !p.Contains("/obj/") && !p.Contains("/bin/") && FolderOf(p) != null)
            .ToList();
        var sources = paths.ToDictionary(p => p, p => File.ReadAllText(Path.Combine(root, p)));
        FileCount = sources.Count;

        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = sources.AsParallel().Select(s => CSharpSyntaxTree.ParseText(s.Value, parse, s.Key)).ToList();
        // the implicit usings of the projects, and the game's own Timer (the engine and the desktop name no Timer)
        trees.Add(CSharpSyntaxTree.ParseText("""
            global using System;
            global using System.Collections.Generic;
            global using System.IO;
            global using System.Linq;
            global using System.Net.Http;
            global using System.Threading;
            global using System.Threading.Tasks;
            global using Timer = Reefshot.Foundation.Timer;
            """, parse, "(implicit usings)"));

        var compilation = CSharpCompilation.Create("ReefshotSources", trees, References(),
            // no nullable analysis: it names no symbol, and costs a second pass over every body
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Disable));

        Errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.ToString()).ToList();

        var uses = new ConcurrentBag<(string From, string To, Use Use)>();
        Parallel.ForEach(trees, tree =>
        {
            string? from = FolderOf(tree.FilePath);
            if (from == null) return;
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var info = model.GetSymbolInfo(name);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                // a namespace is no dependency: its name in a using or a qualified name is followed by what it holds
                if (symbol == null || symbol is INamespaceSymbol || DeclaredFile(symbol) is not { } declared) continue;
                string? to = FolderOf(declared);
                if (to == null || to == from) continue;
                int line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                uses.Add((from, to, new Use(tree.FilePath, line, symbol.ToDisplayString(), declared)));
            }
        });

        Edges = uses.GroupBy(u => (u.From, u.To))
            .ToDictionary(g => g.Key, g => (IReadOnlyList<Use>)g.Select(u => u.Use).OrderBy(u => u.File, StringComparer.Ordinal).ThenBy(u => u.Line).ToList());
        Folders = sources.Keys.Select(p => FolderOf(p)!).ToHashSet(); // every key passed FolderOf above
    }

    /// <summary>
    /// The file that declares <paramref name="symbol"/>, or null for a symbol from outside src/. A type
    /// whose parts live in several folders (Quorvel.Utils) names no one file: the members used name theirs.
    /// </summary>
    static string? DeclaredFile(ISymbol symbol)
    {
        symbol = symbol switch
        {
            IMethodSymbol { ReducedFrom: { } extension } => extension,
            IAliasSymbol alias => alias.Target,
            _ => symbol,
        };
        symbol = symbol.OriginalDefinition;
        var files = symbol.Locations.Where(l => l.IsInSource).Select(l => l.SourceTree!.FilePath).Distinct().ToList(); // a source location has its tree
        if (files.Count == 0) return null;
        if (files.Count == 1) return files[0];
        return files.Select(FolderOf).Distinct().Count() == 1 ? files[0] : null;
    }

    static IEnumerable<MetadataReference> References()
    {
        // the framework this test runs on, the window library the desktop draws with and the parser of its
        // command line; not the built projects themselves, whose types would stand beside their sources
        string runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!; // the core library is a file of the runtime's folder
        var packages = new[] { "Raylib-cs.dll", "System.CommandLine.dll" }.Select(name => Path.Combine(AppContext.BaseDirectory, name));
        return Directory.EnumerateFiles(runtime, "*.dll").Concat(packages).Where(IsAssembly).Select(p => MetadataReference.CreateFromFile(p));
    }

    // the runtime's folder also holds native libraries
    static bool IsAssembly(string path)
    {
        try { System.Reflection.AssemblyName.GetAssemblyName(path); return true; }
        catch (BadImageFormatException) { return false; }
        catch (FileNotFoundException) { return false; }
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Reefshot.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Reefshot.slnx above " + AppContext.BaseDirectory);
    }
}
