using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>
/// The round a stake bought, run at its table. It opens as the table seats, with the stake the search
/// took (a table entered without one has no round); each seat stakes as it sits (the owner's was paid at
/// the search, anyone else's comes from the seat's coins, and a seat that cannot pay does not sit); the
/// seats' catches count; its clock runs in game time once play has begun (a frozen table stops it); the
/// pill shows the pot, the time left, the owner's catch and the best. At the end the pot is paid to its winner (the owner's share
/// through the balance as well) and the result card ranks the seats. Leaving before the end leaves the
/// stake in the pot: nothing gives it back. No round → playing → over.
/// </summary>
public sealed class TableRound : Component
{
    public const float HURRY_SECONDS = 10f;
    public static readonly Color HURRY = new(1f, 0.55f, 0.35f, 1f);

    /// <summary>The pill with the pot and the clock: shown only while a round plays.</summary>
    public GameObject pill;
    public Label clockTxt, potTxt;
    /// <summary>The owner's catch in the round, and the best at the table.</summary>
    public Label mineTxt, bestTxt;
    public float length = ArenaRules.ROUND_SECONDS;

    OnlineController table;
    ArenaRound round;
    RoundResultDialog card;
    int shownSecond = -1;
    // catches climb through their own range of values: their texts are kept apart from the shared table
    readonly NumberTextTable catchTexts = new(NumberText.SIZE);

    public ArenaRound Round => round;
    public bool IsPlaying => round != null && !round.IsOver;
    /// <summary>The result card is up: the table holds still behind it.</summary>
    public bool CardShowing => card != null && !card.IsDestroyed && !card.IsClosing;

    /// <summary>Opens the round for <paramref name="stake"/> coins a seat (none for 0), before anyone sits.</summary>
    public void Open(OnlineController owner, int stake)
    {
        table = owner;
        round = stake > 0 ? new ArenaRound(stake, length, owner.players.Length) : null;
        pill?.SetActive(IsPlaying);
        if (!IsPlaying) return;
        for (int second = 0; second <= (int)length; second++) ClockText.Of(second); // the clock makes no strings as it ticks
        catchTexts.WarmAround(0);
        ShowFigures();
        ShowClock();
    }

    /// <summary>
    /// Whether <paramref name="seat"/> may sit: always, with no round playing; in one, once its stake is in
    /// the pot: <paramref name="paid"/> when it was taken already, else from the seat's own coins.
    /// </summary>
    public bool TakeStake(Player seat, bool paid)
    {
        if (!IsPlaying) return true;
        int index = seat.SeatIndex;
        if (round.IsSitting(index)) return true; // staked once a sitting
        if (!paid && !seat.SubCoins(round.stake)) return false;
        round.Sit(index);
        ShowFigures();
        return true;
    }

    public void Leave(Player seat)
    {
        if (!IsPlaying) return;
        round.Leave(seat.SeatIndex);
        ShowFigures(); // the best may have gone
    }

    public void Catch(int seat, int coins)
    {
        if (!IsPlaying) return;
        round.Catch(seat, coins);
        ShowFigures();
    }

    protected override void Update()
    {
        if (!IsPlaying || table == null || !table.isPlaying) return;
        if (round.Tick(Time.deltaTime)) Finish();
        else ShowClock();
    }

    void Finish()
    {
        pill?.SetActive(false);
        for (int i = 0; i < round.Seats; i++)
        {
            int pay = round.PayoutOf(i);
            var seat = table.GetPlayer(i);
            if (pay <= 0 || seat == null) continue;
            seat.AddCoins(pay);
            if (table.IsMine(i)) CurrencyController.CreditBalance(pay);
        }
        var dialogs = DialogController.instance;
        if (dialogs?.GetDialog(DialogType.SummaryDialog) is not RoundResultDialog result) return;
        result.Fill(round, table);
        dialogs.ShowDialog(result, DialogShow.STACK);
        card = result;
    }

    void ShowFigures()
    {
        if (potTxt != null) potTxt.Text = NumberText.Of(round.Pot);
        int best = 0;
        for (int i = 0; i < round.Seats; i++)
            if (round.IsSitting(i)) best = Math.Max(best, round.Score(i));
        if (mineTxt != null) mineTxt.Text = catchTexts.Of(round.Score(table.mineIndex));
        if (bestTxt != null) bestTxt.Text = catchTexts.Of(best);
    }

    void ShowClock()
    {
        if (clockTxt == null) return;
        float left = round.SecondsLeft;
        int whole = (int)MathF.Ceiling(left);
        if (whole == shownSecond) return;
        shownSecond = whole;
        clockTxt.Text = ClockText.Of(whole);
        clockTxt.Color = left <= HURRY_SECONDS ? HURRY : Color.White;
    }
}
