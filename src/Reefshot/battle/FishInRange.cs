using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Quorvel;

public static partial class Utils
{
    static readonly int FishMask = LayerMask.GetMask("Fish");

    /// <summary>
    /// Fills <paramref name="results"/> with the live fishes whose colliders overlap the circle, in the
    /// physics query's order; dying fishes are on another layer and never listed. Returns the count.
    /// </summary>
    public static int GetFishInRange(Vector2 position, float radius, List<Fish> results) =>
        CUtils.GetObjectInRange(position, radius, FishMask, results);
}
