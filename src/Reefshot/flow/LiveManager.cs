using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// The player's lives: five at most, one back every twenty minutes of calendar time (the wall clock, so
/// lives come back while the game is closed). The static operations own the stored count and the refill
/// clock; an instance in a scene shows them, refreshed every physics step.
/// </summary>
public sealed class LiveManager : Component
{
    /// <summary>Action time of the refill clock: when it last started or advanced.</summary>
    public const string REFILL_ACTION = "lives_refill";
    public const string REMAIN_LIVES = PrefKeys.REMAIN_LIVES;
    public const int MAX_LIVES = PrefKeys.DEFAULT_LIVES;
    /// <summary>Seconds per regained life.</summary>
    public const int duration = 1200;

    /// <summary>The stored count, without the refill clock. A damaged negative count reads as 0.</summary>
    public static int GetLives() => Math.Max(0, CPlayerPrefs.GetInt(REMAIN_LIVES, MAX_LIVES));

    /// <summary>The count with every whole period since the clock last moved added (up to the most), stored.</summary>
    public static int GetUpdateLives()
    {
        int lives = GetLives();
        if (lives >= MAX_LIVES) return lives;

        double stored = CUtils.GetActionTime(REFILL_ACTION);
        double now = CUtils.GetCurrentTime();
        double t0 = CUtils.NotAheadOf(stored, now);
        if (t0 != stored)
        {
            // The wall clock went back (set by hand, or a daylight-saving change): the refill restarts from now.
            CUtils.SetActionTime(REFILL_ACTION, t0);
            CPlayerPrefs.Save();
            return lives;
        }

        long periods = (long)(now - t0) / duration;
        if (periods == 0) return lives;
        int updated = (int)Math.Min(MAX_LIVES, lives + periods);
        // The clock keeps the part of a period already run.
        CUtils.SetActionTime(REFILL_ACTION, t0 + (double)duration * periods);
        CPlayerPrefs.SetInt(REMAIN_LIVES, updated);
        CPlayerPrefs.Save();
        return updated;
    }

    /// <summary>
    /// Spends a life. The refill clock is applied first, so lives already earned back are counted before
    /// one is spent (a life lost while the stock has in truth refilled restarts the clock); losing at 0 keeps 0.
    /// </summary>
    public static void LostALife()
    {
        int lives = GetUpdateLives();
        if (lives == MAX_LIVES) CUtils.SetActionTime(REFILL_ACTION);
        CPlayerPrefs.SetInt(REMAIN_LIVES, Math.Clamp(lives - 1, 0, MAX_LIVES));
        CPlayerPrefs.Save();
    }

    /// <summary>One life more when below the most; the refill clock goes on as it was.</summary>
    public static void AddALife()
    {
        int lives = GetLives();
        if (lives >= MAX_LIVES) return;
        CPlayerPrefs.SetInt(REMAIN_LIVES, lives + 1);
        CPlayerPrefs.Save();
    }

    /// <summary>Whole seconds until the next life (1..duration) while below the most; call after <see cref="GetUpdateLives"/>.</summary>
    public static int SecondsToNextLife()
    {
        double elapsed = CUtils.GetCurrentTime() - CUtils.GetActionTime(REFILL_ACTION);
        return duration - (int)Math.Clamp(elapsed, 0, duration - 1);
    }

    // ---- the display of a scene that shows the lives ----

    public Label remainLivesText;
    public Label liveTimerText;
    /// <summary>Swells when a life comes back; optional.</summary>
    public Transform heart;
    int remainLives;
    bool shown;

    public int RemainLives
    {
        get => remainLives;
        set
        {
            if (heart != null && shown && value > remainLives) CounterBump.Of(heart).Bump();
            remainLives = value;
            shown = true;
            if (remainLivesText != null) remainLivesText.Text = NumberText.Of(value);
        }
    }

    protected override void FixedUpdate() => UpdateText();

    public void UpdateText()
    {
        RemainLives = GetUpdateLives();
        if (liveTimerText == null || remainLives > MAX_LIVES) return;
        liveTimerText.Text = remainLives == MAX_LIVES ? Localization.Get("LivesPillFull") : ClockText.Of(SecondsToNextLife());
    }
}
