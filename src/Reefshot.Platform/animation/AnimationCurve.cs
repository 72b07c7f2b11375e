namespace Reefshot.Platform;

/// <summary>
/// A value over a clip's time: keys of (time fraction 0–1, value), joined by straight lines and held flat
/// before the first and after the last key. <c>new AnimationCurve(0, 0.6f, 0.7f, 1.08f, 1, 1)</c> is a pop.
/// </summary>
public sealed class AnimationCurve
{
    readonly float[] times;
    readonly float[] values;

    /// <param name="keys">Pairs of time fraction and value, in increasing time.</param>
    public AnimationCurve(params float[] keys)
    {
        if (keys == null || keys.Length < 2 || keys.Length % 2 != 0)
            throw new ArgumentException("A curve needs pairs of (time, value) keys.", nameof(keys));
        int n = keys.Length / 2;
        times = new float[n];
        values = new float[n];
        for (int i = 0; i < n; i++)
        {
            times[i] = keys[2 * i];
            values[i] = keys[2 * i + 1];
            if (i > 0 && times[i] < times[i - 1]) throw new ArgumentException("Curve keys must be in increasing time.", nameof(keys));
        }
    }

    /// <summary>A straight line from <paramref name="from"/> to <paramref name="to"/> over the clip.</summary>
    public static AnimationCurve Line(float from, float to) => new(0f, from, 1f, to);

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        int last = times.Length - 1;
        if (t >= times[last]) return values[last];
        int i = 1;
        while (times[i] < t) i++;
        float span = times[i] - times[i - 1];
        float f = span > 0f ? (t - times[i - 1]) / span : 1f;
        return values[i - 1] + (values[i] - values[i - 1]) * f;
    }
}
