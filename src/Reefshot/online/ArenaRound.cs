namespace Reefshot.Online;

/// <summary>
/// The book of one round at a staked table, by seat index: every seat that sits puts the table's stake
/// into the pot, and each of its catches adds the coins it paid to its score. When the time is up, the
/// seat still sitting with the most coins caught takes the pot; seats tied at the top share it, the odd
/// coins going to the first of them in seat order. A seat that gets up before the end leaves its stake
/// in the pot and its catches out of the reckoning; a seat taken again stakes anew and starts from 0.
/// Who sits (a bot, the owner, a guest) is the table's business: the round only keeps the figures.
/// Playing → over (payouts fixed once, in <see cref="Tick"/>).
/// </summary>
public sealed class ArenaRound
{
    public readonly int stake;
    public readonly float length;

    readonly bool[] sitting;
    readonly int[] scores;
    readonly int[] payouts;
    float elapsed;

    public ArenaRound(int stake, float length, int seats)
    {
        this.stake = Math.Max(0, stake);
        this.length = Math.Max(0f, length);
        sitting = new bool[seats];
        scores = new int[seats];
        payouts = new int[seats];
    }

    public int Seats => sitting.Length;
    /// <summary>Every stake put in, those of the seats that got up included.</summary>
    public int Pot { get; private set; }
    public int StakesPaid { get; private set; }
    public bool IsOver { get; private set; }
    public float SecondsLeft => Math.Max(0f, length - elapsed);

    public bool IsSitting(int seat) => InRange(seat) && sitting[seat];
    public int Score(int seat) => InRange(seat) ? scores[seat] : 0;
    /// <summary>What the seat takes from the pot: 0 until the round is over.</summary>
    public int PayoutOf(int seat) => InRange(seat) ? payouts[seat] : 0;

    /// <summary>The seat's stake goes into the pot; false (nothing changes) once the round is over, for a seat already in, or one out of range.</summary>
    public bool Sit(int seat)
    {
        if (IsOver || !InRange(seat) || sitting[seat]) return false;
        sitting[seat] = true;
        scores[seat] = 0;
        Pot = (int)Math.Min((long)Pot + stake, int.MaxValue);
        StakesPaid++;
        return true;
    }

    /// <summary>The seat gets up: its stake stays in the pot.</summary>
    public void Leave(int seat)
    {
        if (!IsOver && InRange(seat)) sitting[seat] = false;
    }

    /// <summary>A catch by a seat in the round counts its coins; anything after the end, or by a seat not in it, counts nothing.</summary>
    public void Catch(int seat, int coins)
    {
        if (IsOver || !IsSitting(seat) || coins <= 0) return;
        scores[seat] = (int)Math.Min((long)scores[seat] + coins, int.MaxValue);
    }

    /// <summary>Runs the round's clock; true on the one call that ends it, with the payouts fixed.</summary>
    public bool Tick(float seconds)
    {
        if (IsOver) return false;
        if (seconds > 0f) elapsed += seconds;
        if (elapsed < length) return false;
        IsOver = true;
        SharePot();
        return true;
    }

    void SharePot()
    {
        int best = -1, winners = 0, first = -1;
        for (int i = 0; i < sitting.Length; i++)
        {
            if (!sitting[i]) continue;
            if (scores[i] > best)
            {
                best = scores[i];
                winners = 0;
                first = i;
            }
            if (scores[i] == best) winners++;
        }
        if (winners == 0) return; // nobody left at the table to pay
        int share = Pot / winners;
        for (int i = 0; i < sitting.Length; i++)
            if (sitting[i] && scores[i] == best) payouts[i] = share;
        payouts[first] += Pot - share * winners;
    }

    /// <summary>
    /// Fills <paramref name="order"/> with the seats still sitting, most coins caught first (seat order
    /// between equals), and returns how many there are.
    /// </summary>
    public int Ranking(int[] order)
    {
        int n = 0;
        for (int i = 0; i < sitting.Length && n < order.Length; i++)
        {
            if (!sitting[i]) continue;
            int at = n++;
            while (at > 0 && scores[order[at - 1]] < scores[i])
            {
                order[at] = order[at - 1];
                at--;
            }
            order[at] = i;
        }
        return n;
    }

    bool InRange(int seat) => seat >= 0 && seat < sitting.Length;
}
