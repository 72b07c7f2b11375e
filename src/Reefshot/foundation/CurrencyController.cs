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
    public static event Action onBalanceChanged;
    /// <summary>Raised after every credit with the credited amount.</summary>
    public static event Action<int> onBallanceIncreased;

    internal static void Reset()
    {
        onBalanceChanged = null;
        onBallanceIncreased = null;
        PurseFull = false;
    }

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
        onBalanceChanged?.Invoke();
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
        if (credited < value) PurseFull = true;
        LifetimeStats.CountEarned(credited);
        SetBalance(after);
        onBalanceChanged?.Invoke();
        onBallanceIncreased?.Invoke(credited);
        return credited;
    }

    /// <summary>True once a credit was cut short this session because the balance held all it can.</summary>
    public static bool PurseFull { get; private set; }
}
