namespace Reefshot.Platform;

/// <summary>
/// The shared, seedable random generator. A float range includes both ends, an int range excludes its
/// top, and <see cref="Value"/> lies in [0, 1] with both ends possible.
/// </summary>
public sealed class GameRandom
{
    ulong state;
    /// <summary>Values handed out before the generator's own, so a test can set exactly what a draw gives.</summary>
    readonly Queue<float> script = new();

    public GameRandom(int seed) => Reseed(seed);

    /// <summary>The generator's whole state, so a replay can go on from exactly where a recording began.</summary>
    public ulong State
    {
        get => state;
        set => state = value == 0 ? 1 : value;
    }

    public void Reseed(int seed)
    {
        state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        if (state == 0) state = 1;
        NextULong();
    }

    ulong NextULong()
    {
        // xorshift64*: small, fast, allocation-free and identical on every machine
        state ^= state >> 12; state ^= state << 25; state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>
    /// The next draws give these values in [0, 1] (a float range maps them linearly, an int range to the
    /// matching step), then the generator goes on with its own.
    /// </summary>
    public void Script(params float[] values)
    {
        foreach (var v in values) script.Enqueue(Math.Clamp(v, 0f, 1f));
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => script.Count > 0 ? script.Dequeue() : (float)((NextULong() >> 40) / (double)((1UL << 24) - 1));

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform int in [min, max), or min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        if (script.Count > 0) return min + Math.Min(max - min - 1, (int)(script.Dequeue() * (max - min)));
        return min + (int)(NextULong() % (ulong)(max - min));
    }
}

/// <summary>Static view of the running engine's shared generator, in the style game code expects.</summary>
public static class Rand
{
    static GameRandom R => Engine.Running.Services.Random;
    public static float value => R.Value;
    public static float Range(float min, float max) => R.Range(min, max);
    public static int Range(int min, int max) => R.Range(min, max);
}
