using System.Collections;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

// The table's life while playing: bots coming and going, the connection watch, and the coin drift after
// time away. All waits are game time, so the frozen table (time scale 0) stops them too.
public sealed partial class OnlineController
{
    public const float WATCH_FIRST = 2f, WATCH_PERIOD = 3f;
    public const int QUIT_WAIT_MIN = 10, QUIT_WAIT_MAX = 60, JOIN_WAIT_MIN = 10, JOIN_WAIT_MAX = 30;
    public const int MAX_BOTS = 3;
    /// <summary>The longest time away that moves the bots' coins: three hours.</summary>
    public const int AWAY_MAX = 3 * 60 * 60;

    /// <summary>Checks that may run at once: a new one starts every 3 s and one can take longer when probes time out.</summary>
    public const int CHECKS = 4;

    // whole seconds are all the turnover waits: one wait object per length, made once
    readonly WaitForSeconds[] wholeSeconds = new WaitForSeconds[QUIT_WAIT_MAX];
    readonly DisconnectionCheck[] checks = new DisconnectionCheck[CHECKS];
    WaitForSeconds watchFirst, watchPeriod;
    Action onInternetDisconnected;
    Action clearDisconnection;

    void MakeWaits()
    {
        for (int i = 0; i < wholeSeconds.Length; i++) wholeSeconds[i] = new WaitForSeconds(i);
        watchFirst = new WaitForSeconds(WATCH_FIRST);
        watchPeriod = new WaitForSeconds(WATCH_PERIOD);
        for (int i = 0; i < checks.Length; i++) checks[i] = new DisconnectionCheck(onInternetDisconnected);
    }

    IEnumerator BotTurnover()
    {
        while (isPlaying)
        {
            yield return wholeSeconds[Rand.Range(QUIT_WAIT_MIN, QUIT_WAIT_MAX)];
            DoBotQuit();
            yield return wholeSeconds[Rand.Range(JOIN_WAIT_MIN, JOIN_WAIT_MAX)];
            DoBotJoin();
        }
    }

    /// <summary>Half the time, when two or more bots sit, one of them leaves; none leaves a round it has staked in.</summary>
    public void DoBotQuit()
    {
        if (Rand.value > 0.5f || listBot.Count < 2 || RoundStake > 0 || CardUp) return;
        var bot = listBot[Rand.Range(0, listBot.Count)];
        listBot.Remove(bot);
        GetUp(bot);
        bot.LeaveGame();
    }

    /// <summary>Half the time, when fewer than three bots sit, a bot takes a free seat (none over the round's result card).</summary>
    public void DoBotJoin()
    {
        if (Rand.value > 0.5f || listBot.Count > MAX_BOTS - 1 || CardUp) return;
        SeatABot();
    }

    /// <summary>A bot takes a free seat chosen at random, if there is one, and the table is told.</summary>
    void SeatABot()
    {
        if (listBot.Count > MAX_BOTS - 1) return;
        int free = 0;
        for (int i = 0; i < players.Length; i++)
            if (!players[i].isInGame) free++;
        if (free == 0) return;
        int pick = Rand.Range(0, free);
        for (int i = 0; i < players.Length; i++)
        {
            if (players[i].isInGame) continue;
            if (pick-- > 0) continue;
            var seat = players[i];
            if (!BotPlayerJoin(seat)) return;
            listBot.Add(seat);
            Toast.instance?.ShowMessage(seat.playerName.Text + Localization.Get("HasJoin"), 2f);
            return;
        }
    }

    IEnumerator ConnectivityWatch()
    {
        yield return watchFirst;
        while (isPlaying)
        {
            if (!disconnected) StartCheck();
            yield return watchPeriod;
        }
    }

    // a check still running goes on beside the new one; with every slot busy this period starts none
    void StartCheck()
    {
        for (int i = 0; i < checks.Length; i++)
        {
            if (checks[i].IsRunning) continue;
            checks[i].Begin();
            return;
        }
    }

    void StepChecks()
    {
        for (int i = 0; i < checks.Length; i++) checks[i].Step();
    }

    /// <summary>Two failed probes: the table stops (fishes, bullets, bots, the loops) behind the retry dialog.</summary>
    public void OnInternetDisconnected()
    {
        disconnected = true;
        Time.timeScale = 0f;
        var dialogs = DialogController.instance;
        if (dialogs?.GetDialog(DialogType.Retry) is not RetryDialog dialog) return;
        dialog.onTrySuccess = clearDisconnection;
        dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
    }

    void ClearDisconnection()
    {
        disconnected = false;
        Time.timeScale = 1f;
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        long now = (long)CUtils.GetCurrentTime(); // whole: seconds pass 2³¹ in 2038
        if (paused)
        {
            goOutTime = now;
            wentOut = true;
            return;
        }
        if (!wentOut) return;
        wentOut = false;
        int away = (int)Math.Clamp(now - goOutTime, int.MinValue, int.MaxValue);
        for (int i = 0; i < listBot.Count; i++) AddSubRandomCoin(listBot[i], away);
    }

    /// <summary>
    /// Time away, up to <see cref="AWAY_MAX"/> seconds, moves a bot's coins by −5 to 9 per second, within the
    /// range a bot sits down with: a drift takes no seat beyond it, nor one already beyond it (won in play)
    /// further out.
    /// </summary>
    public static void AddSubRandomCoin(Player seat, int time)
    {
        long t = (long)Math.Clamp(time, 0, AWAY_MAX) * Rand.Range(-5, 10);
        int coins = seat.Coins;
        seat.Coins = (int)Math.Clamp(coins + t, Math.Min(coins, BOT_COIN_MIN), Math.Max(coins, BOT_COIN_MAX));
    }
}
