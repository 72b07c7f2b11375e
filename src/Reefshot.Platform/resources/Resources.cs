using System.Reflection;
using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// A game's data files, embedded under content/ in the assembly the game names, and reached by path
/// without extension, as "Levels/level7" for content/Levels/level7.json. It holds nothing that changes,
/// so one instance serves every thread.
/// </summary>
public sealed class Resources
{
    static readonly string[] Extensions = { "", ".json", ".txt", ".tsv" };
    readonly Assembly content;

    /// <param name="content">The assembly whose embedded content/ files this reads.</param>
    public Resources(Assembly content) => this.content = content ?? throw new ArgumentNullException(nameof(content));

    /// <summary>The text of the resource at <paramref name="path"/> (with or without extension), or null when there is none.</summary>
    public string? LoadText(string? path)
    {
        byte[]? bytes = LoadBytes(path);
        if (bytes == null) return null;
        var utf8 = bytes.AsSpan();
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        return Encoding.UTF8.GetString(utf8);
    }

    /// <summary>The bytes of the resource at <paramref name="path"/> (with or without extension), or null when there is none.</summary>
    public byte[]? LoadBytes(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        string name = "content/" + path.Replace('\\', '/').TrimStart('/');
        foreach (string ext in Extensions)
        {
            using var stream = content.GetManifestResourceStream(name + ext);
            if (stream == null) continue;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        return null;
    }
}
