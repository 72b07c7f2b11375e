using System.Reflection;
using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// The game's data files, embedded from content/ and reached by path without extension, as
/// "Levels/level7" for content/Levels/level7.json.
/// </summary>
public static class Resources
{
    static readonly Assembly Content = typeof(Resources).Assembly;
    static readonly string[] Extensions = { "", ".json", ".txt", ".tsv" };

    /// <summary>The text of the resource at <paramref name="path"/> (with or without extension), or null when there is none.</summary>
    public static string LoadText(string path)
    {
        byte[] bytes = LoadBytes(path);
        if (bytes == null) return null;
        var utf8 = bytes.AsSpan();
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        return Encoding.UTF8.GetString(utf8);
    }

    /// <summary>The bytes of the resource at <paramref name="path"/> (with or without extension), or null when there is none.</summary>
    public static byte[] LoadBytes(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        string name = "content/" + path.Replace('\\', '/').TrimStart('/');
        foreach (string ext in Extensions)
        {
            using var stream = Content.GetManifestResourceStream(name + ext);
            if (stream == null) continue;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        return null;
    }
}
