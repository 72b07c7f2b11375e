using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// One player's figures this session, kept by device (the mouse is the owner's): shots paid and their coins,
/// the shots that struck a fish, catches and the coins they paid, and the biggest. A friend's purse always equals their stake plus
/// <see cref="Won"/> less <see cref="Spent"/>; the owner's balance moves by the same two.
/// </summary>
public sealed class SeatTally
{
    public int Shots, Hits, Catches, Biggest;
    public long Spent, Won;

    /// <summary>Whole percent of the shots that struck a fish, as a level's end counts it.</summary>
    public int Accuracy => Battle.LevelTally.Accuracy(Shots, Hits);

    public void Hit() => Hits++;

    public void Shot(int cost)
    {
        Shots++;
        Spent += cost;
    }

    public void Caught(int coins)
    {
        Catches++;
        Won += coins;
        if (coins > Biggest) Biggest = coins;
    }
}

/// <summary>Every device's <see cref="SeatTally"/> of this session.</summary>
public sealed class SessionTallies
{
    public static SessionTallies instance => Engine.Current.Slots.Of<SessionTallies>();

    readonly SeatTally[] tallies = MakeTallies();

    public SeatTally Of(InputDevice device) => tallies[(int)device];

    static SeatTally[] MakeTallies()
    {
        var all = new SeatTally[InputDevices.COUNT];
        for (int i = 0; i < all.Length; i++) all[i] = new SeatTally();
        return all;
    }
}
