using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The coins of a completed level, poured into the aquarium's counter as the player arrives there: the
/// reward is seen landing, not only found added. The coins are credited by the end dialog's OK; this is
/// only their picture, so a pour cut short or never seen loses nothing.
/// </summary>
public sealed class LevelRewardPour : Component
{
    /// <summary>One game's coins waiting for the aquarium.</summary>
    sealed class Waiting { public int coins; }

    static Waiting Owed => Engine.Current.Slots.Of<Waiting>();

    /// <summary>The aquarium's coin flights, landing in its balance.</summary>
    public CatchPayout payout;

    /// <summary>Coins already credited that the next aquarium pours in.</summary>
    public static int Pending => Owed.coins;

    public static void Add(int coins) => Owed.coins = CoinRange.Add(Owed.coins, Math.Max(0, coins));

    protected override void Start()
    {
        var owed = Owed;
        int coins = owed.coins;
        owed.coins = 0;
        // from the middle of the screen, where the end dialog showed the reward
        if (coins > 0) payout?.Pour(coins, Vector2.Zero);
    }
}
