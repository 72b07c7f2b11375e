using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Weapons;

namespace Reefshot.Autoplay;

/// <summary>
/// The book of a scripted session, kept from the balance's own notifications: every debit is a shot and
/// its coins are spent, every credit's amount is earned (kills and top-ups alike). Kills are read from the
/// species' kill counters; boosters and lasers from their notifications. <see cref="Balanced"/> checks the balance against start + earned − spent.
/// It listens for the life of the engine: a new engine's statics start with no listeners.
/// </summary>
public sealed class PlayLedger
{
    public int StartBalance { get; }
    public long Spent { get; private set; }
    public long Earned { get; private set; }
    public int Shots { get; private set; }
    public int BoostersUsed { get; private set; }
    public int LasersFired { get; private set; }

    readonly int startKills;
    int last;

    public PlayLedger()
    {
        StartBalance = last = CurrencyController.GetBalance();
        startKills = KillCount();
        CurrencyController.onBalanceChanged += OnChanged;
        CurrencyController.onBallanceIncreased += OnIncreased;
        Booster.onBoosterUsed += _ => BoostersUsed++;
        Cannon.onPowerShot += () => LasersFired++;
    }

    public int Balance => CurrencyController.GetBalance();
    public int Kills => KillCount() - startKills;
    public bool Balanced => Drift == 0;
    /// <summary>How far the balance stands from start + earned − spent: a change made without its notification.</summary>
    public long Drift => Balance - (StartBalance + Earned - Spent);

    void OnChanged()
    {
        int now = CurrencyController.GetBalance();
        if (now < last)
        {
            Spent += last - now;
            Shots++;
        }
        last = now;
    }

    void OnIncreased(int amount) => Earned += amount;

    static int KillCount()
    {
        int total = 0;
        foreach (var type in Enum.GetValues<Fishes.FishType>()) total += Fishes.GetNumOfKilledFish(type);
        return total;
    }
}
