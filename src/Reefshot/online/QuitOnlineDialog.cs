using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>
/// The question whether to leave the table; leaving goes to the home screen. While a round plays it says
/// that the stake stays in the pot, which is what leaving does: nothing gives it back.
/// </summary>
public sealed class QuitOnlineDialog : Dialog
{
    public const string MESSAGE = "QuitOnlineMessage", IN_ROUND = "QuitOnlineRound";
    public Label message;

    public override void Show()
    {
        base.Show();
        if (message == null) return;
        var text = message.GetComponent<LocalizedText>();
        var round = OnlineController.instance?.round;
        if (round == null || !round.IsPlaying)
        {
            if (text != null) text.Key = MESSAGE;
            return;
        }
        if (text != null) text.Key = null; // the stake's figures are written here, not looked up
        message.Text = Localization.Get(IN_ROUND, ClockText.Of((int)MathF.Ceiling(round.Round.SecondsLeft)), NumberText.Of(round.Round.stake));
    }

    public void QuitClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        CUtils.LoadScene(Const.HOME_SCENE, false);
    }
}
