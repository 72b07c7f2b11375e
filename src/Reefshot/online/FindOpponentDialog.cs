using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>The search for a table: "Looking for an opponent" with dots that come and go every 0.4 s, and a cancel button.</summary>
public sealed class FindOpponentDialog : Dialog
{
    public const double DOT_PERIOD = 0.4;
    static readonly string[] dots = { "", ".", "..", "..." };

    public Action onCancel;
    /// <summary>Told when the dialog goes for any reason (its cancel, another dialog in its place, a scene change).</summary>
    public Action<FindOpponentDialog> onGone;
    public Label messageTxt;
    /// <summary>Shows the stake of the search, when there is one.</summary>
    public Label stakeTxt;
    public double lastTime;
    public int count;

    string phrase;

    public override void Show()
    {
        base.Show();
        phrase = Localization.Get("FindOpponent");
        if (messageTxt != null) messageTxt.Text = phrase;
        count = 0;
        lastTime = CUtils.GetCurrentTime();
    }

    /// <summary>The stake this search plays for.</summary>
    public void SetStake(int stake)
    {
        if (stakeTxt != null) stakeTxt.Text = Localization.Get("StakeOf", stake);
    }

    protected override void FixedUpdate()
    {
        double now = CUtils.GetCurrentTime();
        if (now - lastTime <= DOT_PERIOD) return;
        count = (count + 1) % dots.Length;
        if (messageTxt != null) messageTxt.Text = phrase + GetDots(count);
        lastTime = now;
    }

    public static string GetDots(int count) => dots[Math.Clamp(count, 0, dots.Length - 1)];

    /// <summary>Back is a cancel: the search must not go on behind a dialog that has gone.</summary>
    protected override void OnBackKey() => OnCancelClick();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onGone?.Invoke(this);
    }

    public void OnCancelClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        onCancel?.Invoke();
        Close();
    }
}
