namespace Reefshot.Foundation;

/// <summary>
/// Every coin count (the balance, a seat's coins, a level's budget) is a 32-bit number, as the stored
/// "coins" has always been: a credit adds only what fits, so no count wraps round and no book that adds
/// the credits up drifts from the count it keeps.
/// </summary>
public static class CoinRange
{
    public const int MOST = int.MaxValue;

    /// <summary><paramref name="count"/> plus <paramref name="amount"/>, stopped at the ends of the range.</summary>
    public static int Add(int count, int amount) => Of((long)count + amount);

    /// <summary>A count worked out in 64 bits, brought into the range.</summary>
    public static int Of(long count) => (int)Math.Clamp(count, int.MinValue, MOST);
}
