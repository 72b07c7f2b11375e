using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// A friend's seat in free play: a cannon of its own and a card with the name and the coins of the friend's
/// session purse, which pays the seat's shots and takes its catches. Shown only while a friend sits.
/// </summary>
public sealed class GuestSeat : Component, IShotPurse
{
    public Cannon cannon;
    public Label playerName, coinLabel;
    /// <summary>The card's coin, the collector the seat's catches fly to.</summary>
    public UIRect collector;
    public CounterBump coinBump;
    /// <summary>What shows only while a friend sits: the cannon's rig and the card.</summary>
    public GameObject[] seatParts = Array.Empty<GameObject>();

    int coins;
    // a purse's texts stay apart from the shared table, as an arena seat's do
    readonly NumberTextTable coinTexts = new(NumberText.SIZE);

    public bool Seated { get; private set; }

    public int Coins
    {
        get => coins;
        private set
        {
            coins = value;
            if (coinLabel != null) coinLabel.Text = coinTexts.Of(value);
        }
    }

    public bool Pay(int cost)
    {
        if (coins < cost) return false;
        Coins = coins - cost;
        return true;
    }

    public void Add(int amount)
    {
        Coins = CoinRange.Add(coins, amount);
        coinBump?.Bump();
    }

    public void Sit(string name, int purse)
    {
        Seated = true;
        ShowParts(true);
        cannon?.shooter?.WarmPools(held: true);
        coinTexts.WarmAround(purse);
        Coins = purse;
        Rename(name);
    }

    public void Rename(string name)
    {
        if (playerName != null) playerName.Text = name;
    }

    /// <summary>The friend stands up; returns what the purse held.</summary>
    public int StandUp()
    {
        int left = coins;
        Seated = false;
        Coins = 0;
        ShowParts(false);
        return left;
    }

    void ShowParts(bool shown)
    {
        for (int i = 0; i < seatParts.Length; i++) seatParts[i]?.SetActive(shown);
    }
}
