using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Quorvel;

public static partial class Utils
{
    static readonly int FishMask = LayerMask.GetMask("Fish");

    /// <summary>
    /// The live fishes whose colliders overlap the circle, in the physics query's order, written into
    /// <paramref name="results"/> (cleared first); dying fishes are on another layer and never listed.
    /// </summary>
    public static List<Fish> GetFishInRange(Vector2 position, float radius, List<Fish> results) =>
        CUtils.GetObjectInRange(position, radius, FishMask, results);

    public static List<Fish> GetFishInRange(Vector2 position, float radius) => GetFishInRange(position, radius, new List<Fish>());
}
