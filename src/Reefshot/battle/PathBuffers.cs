using System.Numerics;

namespace Reefshot.Battle;

/// <summary>
/// Reusable path arrays, one per length: a tween copies the points it is given, so a path only needs to
/// live until it is handed over, and drawing the next one can reuse the same array.
/// </summary>
public sealed class PathBuffers
{
    Vector2[][] byLength = new Vector2[4][];

    /// <summary>The array of exactly <paramref name="length"/> points, made on first use.</summary>
    public Vector2[] Get(int length)
    {
        if (length >= byLength.Length) Array.Resize(ref byLength, length + 1);
        return byLength[length] ??= new Vector2[length];
    }

    /// <summary>A copy of <paramref name="source"/> in the array of its length.</summary>
    public Vector2[] CopyOf(Vector2[] source)
    {
        var path = Get(source.Length);
        if (!ReferenceEquals(path, source)) source.CopyTo(path, 0);
        return path;
    }
}
