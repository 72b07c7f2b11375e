using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>
/// What a stake buys, said before the search: a round of so many minutes at a new table, the pot made of
/// every seat's stake, paid to the seat that catches the most coins in the round. "Find a table" starts the
/// search; closing it takes nothing. During a round it also says that the round's stake stays in its pot.
/// </summary>
public sealed class StakeRuleDialog : Dialog
{
    public Label titleTxt, ruleTxt;
    public int stake;

    /// <summary>Sets the texts for <paramref name="coins"/> a seat.</summary>
    public void SetStake(int coins)
    {
        stake = coins;
        if (titleTxt != null) titleTxt.Text = Localization.Get("StakeRuleTitle", NumberText.Of(coins));
        if (ruleTxt == null) return;
        string rule = Localization.Get("StakeRule", NumberText.Of(coins), ArenaRules.ROUND_MINUTES);
        var round = OnlineController.instance?.round;
        ruleTxt.Text = round != null && round.IsPlaying
            ? rule + "\n" + Localization.Get("StakeRuleLeavesRound", NumberText.Of(round.Round.stake))
            : rule;
    }

    public void OnFindClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        int coins = stake;
        Close();
        MultiplayerController.Instance.FindGameWithBetMoney(coins);
    }

    public void OnCancelClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        Close();
    }
}
