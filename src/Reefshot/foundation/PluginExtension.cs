using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>List helpers.</summary>
public static class PluginExtension
{
    /// <summary>
    /// Fisher–Yates in place, drawn from a fresh generator. It is seeded from the shared one, so a
    /// seeded game still shuffles the same way every run.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var rng = new GameRandom(Rand.Range(int.MinValue, int.MaxValue));
        int n = list.Count;
        while (n > 1)
        {
            int k = rng.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
