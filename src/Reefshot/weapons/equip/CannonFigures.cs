using Reefshot.Battle;

namespace Reefshot.Weapons;

/// <summary>
/// What a cannon's upgrades mean in play, from the damage tables and the catalogue: a bullet's mean damage,
/// the shots a second, and the shots a fish's health takes. The upgrade dialog shows them; the scripted
/// player plans with them. Pure figures, no state.
/// </summary>
public static class CannonFigures
{
    /// <summary>The fishes the dialog counts shots for: a small one, a tough one and a big one.</summary>
    public static readonly Fishes.FishType[] Examples = { Fishes.FishType.Yellow, Fishes.FishType.Turtle, Fishes.FishType.Shark };

    /// <summary>The mean damage of one bullet of cannon <paramref name="cannonIndex"/> (0 to 8) at <paramref name="damageLevel"/>.</summary>
    public static float MeanDamage(int cannonIndex, int damageLevel)
    {
        int min = Bullet.MIN_DAMAGE[cannonIndex], max = Bullet.MAX_DAMAGE[cannonIndex];
        // the draw leans low: the k-th of ten draws is uniform over [min, min + k × step)
        float step = (max - min) / 10;
        float mean = min + 2.75f * step;
        return mean * (1f + 0.05f * (Math.Max(1, damageLevel) - 1));
    }

    /// <summary>Shots a second the cannon fires held at <paramref name="speedLevel"/>.</summary>
    public static float ShotsPerSecond(int speedLevel) => 1000f / Cannon.ShotDelay(speedLevel);

    /// <summary>Bullets whose draws alone catch a fish of <paramref name="health"/> (a splash on it makes it fewer now and then).</summary>
    public static int ShotsToCatch(float health, float meanDamage) => Math.Max(1, (int)MathF.Ceiling(health / meanDamage));

    /// <summary>The bullets a fish of <paramref name="type"/> takes from cannon <paramref name="cannonIndex"/> at <paramref name="damageLevel"/>.</summary>
    public static int ShotsToCatch(Fishes.FishType type, int cannonIndex, int damageLevel) =>
        ShotsToCatch(Fishes.GetHealth(type), MeanDamage(cannonIndex, damageLevel));
}
