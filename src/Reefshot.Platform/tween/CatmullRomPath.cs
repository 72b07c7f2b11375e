using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// A Catmull-Rom curve through a list of points, measured by arc length so that a distance along it maps
/// to a point (constant speed along the curve). The end tangents come from mirrored end points. Buffers
/// grow to the longest path seen and are reused, so a pooled tween re-measuring a path allocates nothing.
/// </summary>
internal sealed class CatmullRomPath
{
    /// <summary>Samples per segment of the length table; enough for paths of a few bends on screen.</summary>
    const int Samples = 16;

    /// <summary>Points a fresh curve has room for: a path that circles a few times fits without growing.</summary>
    const int Room = 12;

    Vector2[] points = new Vector2[Room];
    float[] lengths = new float[Room * Samples + 1];
    int count;

    public float Length { get; private set; }
    public int Count => count;

    public void Set(Vector2[]? source)
    {
        count = source?.Length ?? 0;
        if (points.Length < count) points = new Vector2[count];
        source?.CopyTo(points, 0);
        Measure();
    }

    void Measure()
    {
        Length = 0f;
        int segments = count - 1;
        if (segments < 1) return;
        int n = segments * Samples;
        if (lengths.Length < n + 1) lengths = new float[n + 1];
        lengths[0] = 0f;
        var last = points[0];
        for (int k = 1; k <= n; k++)
        {
            var p = Evaluate((float)k / Samples);
            Length += Vector2.Distance(last, p);
            lengths[k] = Length;
            last = p;
        }
    }

    /// <summary>The point at <paramref name="distance"/> along the curve (clamped to its ends).</summary>
    public Vector2 PointAt(float distance)
    {
        if (count == 0) return Vector2.Zero;
        if (count == 1 || distance <= 0f) return points[0];
        if (distance >= Length) return points[count - 1];
        // largest k with lengths[k] <= distance
        int lo = 0, hi = (count - 1) * Samples;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = lengths[hi] - lengths[lo];
        float f = span > 0f ? (distance - lengths[lo]) / span : 0f;
        return Evaluate((lo + f) / Samples);
    }

    /// <summary>The curve at parameter u: segment floor(u), local parameter frac(u).</summary>
    Vector2 Evaluate(float u)
    {
        int seg = Math.Clamp((int)u, 0, count - 2);
        float t = Math.Clamp(u - seg, 0f, 1f);
        var p1 = points[seg];
        var p2 = points[seg + 1];
        var p0 = seg > 0 ? points[seg - 1] : 2f * p1 - p2;
        var p3 = seg + 2 < count ? points[seg + 2] : 2f * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
