using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>
/// The lost connection's dialog over the frozen table: "Try again" probes once and, on success, lets the
/// table go on; a failed probe says so in a toast and the dialog stays. "Quit" gives the time back and goes
/// home. It closes no other way: only those two give the time back. While a round plays, a line under the
/// message says that quitting leaves the stake in the pot.
/// </summary>
public sealed class RetryDialog : Dialog
{
    public Action onTrySuccess;
    public bool checking;
    /// <summary>The line about the round's stake, shown only while a round plays.</summary>
    public Label stakeNote;

    Action<int> onResult;

    protected override void Awake()
    {
        base.Awake();
        onResult = OnTryResult;
    }

    public override void Show()
    {
        base.Show();
        if (stakeNote == null) return;
        var round = OnlineController.instance?.round;
        bool inRound = round != null && round.IsPlaying;
        stakeNote.GameObject.SetActive(inRound);
        if (inRound) stakeNote.Text = Localization.Get("RetryLeavesStake", NumberText.Of(round.Round.stake));
    }

    public void OnTryClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        if (checking) return;
        checking = true;
        CUtils.CheckConnection(this, onResult);
    }

    void OnTryResult(int code)
    {
        checking = false;
        if (code == CUtils.CONNECTED)
        {
            onTrySuccess?.Invoke();
            Close();
            return;
        }
        Toast.instance?.ShowMessage(Localization.Get("CantConnectInternet"), 2f);
    }

    public void OnQuitClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        Time.timeScale = 1f;
        CUtils.LoadLevel(Const.HOME_SCENE);
        Close();
    }
}
