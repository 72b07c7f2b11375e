using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// A button that trades a rewarded video for a life (or, with <see cref="rewardType"/> 0, for coins).
/// While the period between two videos runs, the button is greyed and says when the next one is ready.
/// </summary>
public sealed class RewardedVideoButton : MyButton
{
    public const int COIN_REWARD = 0;
    public const float MIN_CAPTION_SIZE = 18f;

    /// <summary>0: coins; any other value: a life.</summary>
    public int rewardType = 1;
    /// <summary>The button's caption: what the video gives, or when the next one is ready.</summary>
    public Label caption;
    /// <summary>The button's skin, greyed while waiting.</summary>
    public Image skin;
    public string readySprite = SpriteIds.UI_BUTTON_PRIMARY;

    /// <summary>The wait shown while the lives are full.</summary>
    const int FULL = -2;
    int shownWait = -1;
    float captionSize;
    bool watching;

    bool IsCoinReward => rewardType == COIN_REWARD;

    protected override void Start()
    {
        base.Start();
        if (caption != null) captionSize = caption.FontSize;
        Refresh();
        GameObject.Engine.Services.Localization.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameObject.Engine.Services.Localization.LanguageChanged -= OnLanguageChanged;
    }

    protected override void Update() => Refresh();

    void OnLanguageChanged()
    {
        shownWait = -1;
        Refresh();
    }

    /// <summary>
    /// The caption and the skin for the time left before the next video, texts changed at most once a
    /// second. A life is not offered while the lives are full: the break would pay nothing.
    /// </summary>
    void Refresh()
    {
        bool full = !IsCoinReward && LiveManager.GetLives() >= LiveManager.MAX_LIVES;
        int wait = full ? FULL : RewardedVideos.SecondsUntilAvailable();
        if (wait == shownWait) return;
        shownWait = wait;
        bool ready = wait == 0;
        if (button != null) button.Interactable = ready;
        if (skin != null) skin.SpriteId = ready ? readySprite : SpriteIds.UI_BUTTON_DISABLED;
        if (caption == null) return;
        caption.Text = full ? Localization.Get("LivesFull")
            : wait > 0 ? Localization.Get("NextBreakIn", ClockText.Of(wait))
            : IsCoinReward ? Localization.Get("BreakForCoins", ConfigController.Config.rewardedVideoAmount)
            : Localization.Get("BreakForLife");
        caption.FitFontSize(captionSize, MIN_CAPTION_SIZE);
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (watching || !RewardedVideos.IsAvailable()) return;
        if (!RewardedVideos.Service.IsRewardedVideoReady)
        {
            Toast.instance?.ShowMessage(Localization.Get("AdNotAvailable"), 2f);
            return;
        }
        watching = true;
        RewardedVideos.Show(OnVideoOver);
    }

    void OnVideoOver(bool watched)
    {
        watching = false;
        if (IsDestroyed) return;
        if (!watched)
        {
            Toast.instance?.ShowMessage(Localization.Get("BreakForfeit"), 2f);
            return;
        }
        var dialogs = DialogController.instance;
        if (dialogs == null) return;
        if (IsCoinReward)
        {
            int amount = ConfigController.Config.rewardedVideoAmount;
            ShowReward(dialogs, Localization.Get("ReceiveCoin", amount), () =>
            {
                CurrencyController.CreditBalance(amount);
                CUtils.SetActionTime(Const.ACTION_WATCH_ADS);
            });
        }
        else ShowReward(dialogs, Localization.Get("ExtraLife"), LiveManager.AddALife, GameObject.GetComponentInParent<Dialog>());
    }

    /// <summary>
    /// The reward's OK message over the current dialog. The reward is paid by its OK button, so nothing
    /// else closes it: a back key or a press beside it would otherwise throw the reward away. The dialog the
    /// reward <paramref name="answers"/> closes after it, once back on top, uncovering what lay beneath.
    /// </summary>
    static void ShowReward(DialogController dialogs, string message, Action pay, Dialog answers = null)
    {
        if (dialogs.GetDialog(DialogType.Ok) is not OkDialog dialog) return;
        DialogText.Set(dialog.message, message);
        dialog.enableEscape = false;
        dialog.closeIfClickOutside = false;
        dialog.onOkClick = pay;
        dialogs.ShowDialog(dialog, DialogShow.OVER_CURRENT);
        // after the controller's own handler, which has put the answered dialog back on top by then
        if (answers != null) dialog.onDialogClosed += _ => answers.Close();
    }
}
