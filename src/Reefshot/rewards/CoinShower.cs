using System.Numerics;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Rewards;

/// <summary>
/// A handful of coins bursting out of a prize and flying one after another to the coin counter, where each
/// lands with its chime and sparkle. The prize is paid already: the coins only show it on its way.
/// </summary>
public static class CoinShower
{
    public const int MIN_COINS = 4, MAX_COINS = 12;
    public const float STAGGER = 0.07f, SCATTER = 0.45f;

    /// <summary>Coins for <paramref name="amount"/> from the world point <paramref name="from"/> to <paramref name="counter"/>, made under <paramref name="parent"/>.</summary>
    public static void Fly(Prefab coinTemplate, Transform parent, Vector2 from, Transform counter, int amount)
    {
        if (coinTemplate == null || parent == null || counter == null) return;
        int coins = Math.Clamp(amount / 50, MIN_COINS, MAX_COINS);
        var random = Engine.Current.Services.CosmeticRandom;
        for (int i = 0; i < coins; i++)
        {
            var coin = GameObject.Instantiate(coinTemplate, parent).GetComponent<Coin>();
            if (coin == null) continue;
            coin.Cost = 0;
            coin.coinRegion = counter;
            coin.Transform.Position = from + new Vector2(random.Range(-SCATTER, SCATTER), random.Range(-SCATTER, SCATTER) * 0.6f);
            coin.Transform.LocalScale = new Vector2(0.8f, 0.8f);
            var button = coin.GetComponent<Button>();
            if (button != null) button.Interactable = false; // already on its way: nothing to touch
            Timer.Schedule(coin, i * STAGGER, coin.CollectThisCoin);
        }
    }
}
