using System.Globalization;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// What a fish earns in the tank, from the catalogue's own numbers: one coin of half its cost each time
/// its wait runs out, so coins a minute = coin value × 60 / wait in seconds (the most it earns, when every
/// coin is collected as it drops).
/// </summary>
public static class TankYield
{
    public static float CoinsPerMinute(Fishes.FishType type)
    {
        int wait = Fishes.GetSpawnMoneyTime(type);
        return wait > 0 ? Fishes.GetSpawnMoneyCost(type) * 60f / wait : 0f;
    }

    /// <summary>The shop's line for the species: the figure to two decimals in the language's own way, "a minute".</summary>
    public static string Text(Fishes.FishType type) => Localization.Get("YieldPerMinute", TwoDecimals(CoinsPerMinute(type)));

    static string TwoDecimals(float value)
    {
        int hundredths = (int)MathF.Round(value * 100f, MidpointRounding.AwayFromZero);
        return (hundredths / 100).ToString(CultureInfo.InvariantCulture) + Localization.Get("DecimalPoint")
            + (hundredths % 100).ToString("D2", CultureInfo.InvariantCulture);
    }
}
