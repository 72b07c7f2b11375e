#nullable enable
using Use = Reefshot.Tests.Architecture.SourceGraph.Use;

namespace Reefshot.Tests.Architecture;

/// <summary>
/// Which folder may use which. Each folder has a level; a folder may use folders of lower levels only, so
/// folders of one level are peers that never reach each other. The engine is the bottom, the game's
/// folders come next, the desktop's on top (it may reach the engine and the game).
/// </summary>
public static class Layering
{
    public static readonly IReadOnlyDictionary<string, int> Levels = new Dictionary<string, int>
    {
        [SourceGraph.Engine] = 0,

        ["game/content"] = 1,
        ["game/foundation"] = 2,
        ["game/shell"] = 3,
        ["game/battle"] = 4,
        ["game/weapons"] = 5,
        ["game/flow"] = 6,
        ["game/online"] = 7, // peers: the arena and the aquarium never reach each other
        ["game/tank"] = 7,
        ["game/rewards"] = 8, // missions and tutorials may reach the aquarium
        ["game/autoplay"] = 9, // peers: the scripted players drive the scenes' objects, never the builders,
        ["game/scenes"] = 9,   // and the builders never name a scripted player
        ["game/(root)"] = 10, // ReefshotGame puts everything together

        ["desktop/Options"] = 11, // the command line and its refusal
        ["desktop/Audio"] = 12,
        ["desktop/Art"] = 12,
        ["desktop/Render"] = 13, // draws the scene graph with the art's atlases
        ["desktop/Window"] = 14, // the window's loop: devices, renderer, art loading
        ["desktop/(root)"] = 15, // program start, headless runs
    };

    static string Example(IReadOnlyList<Use> uses) =>
        uses.Count == 1 ? uses[0].ToString() : $"{uses[0]} (and {uses.Count - 1} more)";

    /// <summary>Every use of a game or desktop symbol by the engine.</summary>
    public static IEnumerable<string> EngineUsesOutside(IReadOnlyDictionary<(string From, string To), IReadOnlyList<Use>> edges) =>
        from e in edges
        where e.Key.From == SourceGraph.Engine
        from use in e.Value
        select $"the engine uses a symbol of {e.Key.To}: {use}";

    /// <summary>Edges (but the engine's, told above) that do not go down the table and are not listed as known.</summary>
    public static IEnumerable<string> AgainstTheTable(IReadOnlyDictionary<(string From, string To), IReadOnlyList<Use>> edges)
    {
        foreach (var ((from, to), uses) in edges.OrderBy(e => e.Key.From, StringComparer.Ordinal).ThenBy(e => e.Key.To, StringComparer.Ordinal))
        {
            if (from == SourceGraph.Engine) continue;
            if (!Levels.TryGetValue(from, out int a)) { yield return $"{from} is not in the table: {Example(uses)}"; continue; }
            if (!Levels.TryGetValue(to, out int b)) { yield return $"{to} is not in the table: {Example(uses)}"; continue; }
            if (b >= a)
                yield return $"{from} → {to} goes against the table ({from} is level {a}, {to} level {b}): {Example(uses)}";
        }
    }

    /// <summary>Each group of folders that reach one another, with the uses that close the loop.</summary>
    public static IEnumerable<string> Cycles(IReadOnlyDictionary<(string From, string To), IReadOnlyList<Use>> edges)
    {
        var next = edges.Keys.GroupBy(k => k.From).ToDictionary(g => g.Key, g => g.Select(k => k.To).OrderBy(t => t, StringComparer.Ordinal).ToList());
        foreach (var group in StronglyConnected(next).Where(g => g.Count > 1))
        {
            var members = group.ToHashSet();
            var closing = edges.Where(e => members.Contains(e.Key.From) && members.Contains(e.Key.To))
                .OrderBy(e => e.Key.From, StringComparer.Ordinal).ThenBy(e => e.Key.To, StringComparer.Ordinal)
                .Select(e => $"\n    {e.Key.From} → {e.Key.To}: {Example(e.Value)}");
            yield return $"a cycle between {string.Join(", ", group.Order(StringComparer.Ordinal))}:{string.Concat(closing)}";
        }
    }

    // Tarjan's strongly connected components
    static List<List<string>> StronglyConnected(Dictionary<string, List<string>> next)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();
        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in next.GetValueOrDefault(v) ?? new List<string>())
            {
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            groups.Add(group);
        }
        foreach (var v in next.Keys.Order(StringComparer.Ordinal)) if (!index.ContainsKey(v)) Visit(v);
        return groups;
    }
}
