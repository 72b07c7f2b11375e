using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>
/// The round's result card: who took the pot, the seats still at the table ranked by the coins they caught
/// in the round with what each took from the pot, and how the pot was made up. The pot is paid before the
/// card shows, so closing it costs nothing; "Play again" looks for another table at the same stake.
/// </summary>
public sealed class RoundResultDialog : Dialog
{
    public static readonly Color WINNER = new(1f, 0.9f, 0.45f, 1f);

    public Label titleTxt, potTxt;
    /// <summary>One row a seat, top to bottom: its rank, name, coins caught and share of the pot.</summary>
    public GameObject[] rows = Array.Empty<GameObject>();
    public Label[] ranks = Array.Empty<Label>(), names = Array.Empty<Label>(), caught = Array.Empty<Label>(), shares = Array.Empty<Label>();
    public int stake;

    int[] order = Array.Empty<int>();

    public void Fill(ArenaRound round, OnlineController table)
    {
        stake = round.stake;
        if (order.Length < round.Seats) order = new int[round.Seats];
        int n = round.Ranking(order);
        int winners = 0, winner = -1;
        for (int i = 0; i < n; i++)
        {
            if (round.PayoutOf(order[i]) <= 0) continue;
            winners++;
            if (winner < 0) winner = order[i];
        }
        for (int r = 0; r < rows.Length; r++)
        {
            bool shown = r < n;
            rows[r].SetActive(shown);
            if (shown) FillRow(r, order[r], round, table);
        }
        if (titleTxt != null) titleTxt.Text = Title(winners, winner, table);
        if (potTxt != null) potTxt.Text = Localization.Get("RoundPotMadeOf", NumberText.Of(round.Pot), round.StakesPaid, NumberText.Of(round.stake));
    }

    static string Title(int winners, int winner, OnlineController table)
    {
        if (winners > 1) return Localization.Get("RoundShared");
        if (winner < 0) return Localization.Get("RoundOver");
        if (table.IsMine(winner)) return Localization.Get("RoundWon");
        return Localization.Get("RoundLost", table.GetPlayer(winner)?.playerName?.Text ?? "");
    }

    void FillRow(int row, int seat, ArenaRound round, OnlineController table)
    {
        int share = round.PayoutOf(seat);
        var colour = table.IsMine(seat) ? Player.MINE_COLOR : Color.White;
        Set(ranks, row, NumberText.Of(row + 1), colour);
        Set(names, row, table.GetPlayer(seat)?.playerName?.Text ?? "", colour);
        Set(caught, row, NumberText.Of(round.Score(seat)), colour);
        Set(shares, row, share > 0 ? "+" + NumberText.Of(share) : "", WINNER);
    }

    static void Set(Label[] labels, int row, string text, Color colour)
    {
        if (row >= labels.Length || labels[row] == null) return;
        labels[row].Text = text;
        labels[row].Color = colour;
    }

    public void OnPlayAgainClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        int again = stake;
        Close();
        MultiplayerController.Instance.FindGameWithBetMoney(again);
    }

    public void OnOkClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        Close();
    }
}
