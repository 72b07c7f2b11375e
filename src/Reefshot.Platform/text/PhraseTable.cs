using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// One language's phrases, read from a tab-separated text: a line is a phrase name, a tab and its text.
/// In the text \n is a new line, \t a tab and \\ a backslash. Blank lines and lines starting with # are skipped.
/// </summary>
internal sealed class PhraseTable
{
    readonly Dictionary<string, string> phrases = new(StringComparer.Ordinal);

    public int Count => phrases.Count;
    public IEnumerable<string> Names => phrases.Keys;

    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out string text) => phrases.TryGetValue(name, out text);

    /// <param name="tsv">The table's text: one name, a tab and its phrase per line.</param>
    /// <param name="complain">Told about each line that is not a name and a text.</param>
    public static PhraseTable Parse(string tsv, Action<string> complain)
    {
        var table = new PhraseTable();
        string[] lines = tsv.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            int tab = line.IndexOf('\t');
            string name = tab > 0 ? line.Substring(0, tab).Trim() : "";
            if (name.Length == 0) { complain($"line {i + 1} is not a name, a tab and a text"); continue; }
            if (!table.phrases.TryAdd(name, Unescape(line.Substring(tab + 1)))) complain($"line {i + 1} repeats the phrase '{name}'");
        }
        return table;
    }

    static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\\' && i + 1 < s.Length)
            {
                char e = s[i + 1];
                if (e == 'n') { sb.Append('\n'); i++; continue; }
                if (e == 't') { sb.Append('\t'); i++; continue; }
                if (e == '\\') { sb.Append('\\'); i++; continue; }
            }
            sb.Append(c);
        }
        return sb.ToString();
    }
}
