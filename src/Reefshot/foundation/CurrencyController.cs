using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// The player's coin balance, kept only in the preference store (every read goes there). Each change is
/// saved at once; the notifications follow the save.
/// </summary>
public static class CurrencyController
{
    public const string CURRENCY = PrefKeys.CURRENCY;
    public const int DEFAULT_CURRENCY = 1000;

    /// <summary>Raised after every credit and every successful debit.</summary>
    public static event Action onBalanceChanged
    {
        add => Listeners.balanceChanged += value;
        remove => Listeners.balanceChanged -= value;
    }

    /// <summary>Raised after every credit with the credited amount.</summary>
    public static event Action<int> onBallanceIncreased
    {
        add => Listeners.ballanceIncreased += value;
        remove => Listeners.ballanceIncreased -= value;
    }

    /// <summary>Who listens to one game's balance, and whether a credit has found it full.</summary>
    sealed class BalanceListeners
    {
        public Action balanceChanged;
        public Action<int> ballanceIncreased;
        public bool purseFull;
    }

    static BalanceListeners Listeners => Engine.Current.Slots.Of<BalanceListeners>();

    public static int GetBalance() => CPlayerPrefs.GetInt(CURRENCY, DEFAULT_CURRENCY);

    /// <summary>Writes the balance and saves; raises nothing.</summary>
    public static void SetBalance(int value)
    {
        CPlayerPrefs.SetInt(CURRENCY, value);
        CPlayerPrefs.Save();
    }

    /// <summary>Takes <paramref name="value"/> coins if the balance holds them; false and no change otherwise.</summary>
    public static bool DebitBalance(int value)
    {
        int balance = GetBalance();
        if (balance < value) return false;
        LifetimeStats.CountSpent(value);
        SetBalance(CoinRange.Of((long)balance - value));
        Listeners.balanceChanged?.Invoke();
        return true;
    }

    /// <summary>
    /// Credits what of <paramref name="value"/> fits below <see cref="CoinRange.MOST"/>; the statistics and
    /// the notifications see that amount, which is returned. A credit cut short sets <see cref="PurseFull"/>.
    /// </summary>
    public static int CreditBalance(int value)
    {
        int balance = GetBalance();
        int after = CoinRange.Add(balance, value);
        int credited = (int)((long)after - balance);
        var listeners = Listeners;
        if (credited < value) listeners.purseFull = true;
        LifetimeStats.CountEarned(credited);
        SetBalance(after);
        listeners.balanceChanged?.Invoke();
        listeners.ballanceIncreased?.Invoke(credited);
        return credited;
    }

    /// <summary>True once a credit was cut short this session because the balance held all it can.</summary>
    public static bool PurseFull => Engine.Current?.Slots.Get<BalanceListeners>()?.purseFull == true;
}
