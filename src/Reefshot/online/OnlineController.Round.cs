namespace Reefshot.Online;

// The table's side of the round a stake bought (TableRound): every seat stakes as it sits, catches count
// for their seat, a seat that gets up leaves its stake behind, and a bot out of coins gets up.
public sealed partial class OnlineController
{
    /// <summary>The table's round keeper (set with the scene); it plays a round only when a stake paid for the table.</summary>
    public TableRound round;

    Timer.Task seatABot;

    void OpenRound()
    {
        seatABot = SeatABot;
        round?.Open(this, MultiplayerController.TakePaidStake());
    }

    int RoundStake => round != null && round.IsPlaying ? round.Round.stake : 0;

    /// <summary>The round's result card is up: no bot comes or goes over it.</summary>
    bool CardUp => round != null && round.CardShowing;

    /// <summary>A bot's purse as it sits down: at a staked table it brings the stake on top of its usual coins.</summary>
    int BotPurse() => RandomBotCoin() + RoundStake;

    /// <summary>Whether the seat may sit: its stake is in the round's pot (<paramref name="paid"/>: taken already), or no round plays.</summary>
    bool TakeStake(Player seat, bool paid) => round == null || round.TakeStake(seat, paid);

    void GetUp(Player seat) => round?.Leave(seat);

    /// <summary>
    /// A bot that cannot pay its cannon's next shot gets up: no bot sits at the table with nothing to shoot
    /// with. When it was the last, another sits down after the shortest join wait.
    /// </summary>
    public void BotOutOfCoins(Player bot)
    {
        if (!listBot.Remove(bot)) return;
        GetUp(bot);
        bot.LeaveGame();
        if (listBot.Count == 0) Timer.Schedule(this, JOIN_WAIT_MIN, seatABot);
    }
}
