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

    /// <summary>Who listens to one game's balance.</summary>
    sealed class BalanceListeners
    {
        public Action balanceChanged;
        public Action<int> ballanceIncreased;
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
        SetBalance(Clamp((long)balance - value));
        Listeners.balanceChanged?.Invoke();
        return true;
    }

    public static void CreditBalance(int value)
    {
        LifetimeStats.CountEarned(value);
        SetBalance(Clamp((long)GetBalance() + value));
        var listeners = Listeners;
        listeners.balanceChanged?.Invoke();
        listeners.ballanceIncreased?.Invoke(value);
    }

    // A huge credit must not wrap the 32-bit balance round to a negative number.
    static int Clamp(long balance) => (int)Math.Clamp(balance, int.MinValue, int.MaxValue);
}
