using System.Collections;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The home screen's controller: plays the ambient bubbles for as long as the scene lives, asks a new
/// player for a language and then a name, and serves the screen's buttons. The arena button probes the
/// connection first and lets the player in only with coins, or with a free bonus left today; a second
/// press while a probe runs is ignored.
/// </summary>
public sealed class HomeController : BaseController
{
    /// <summary>Seconds between two bubble sounds, set with the scene.</summary>
    public float timeDelayBubbleSound = 4f;
    /// <summary>True while the arena button's connectivity probe runs.</summary>
    public bool checking;

    /// <summary>The shortest period the loop accepts: a period of 0 would play every frame.</summary>
    const float MIN_BUBBLE_PERIOD = 0.25f;

    Action<int> connectionListener;

    protected override void Awake()
    {
        base.Awake();
        connectionListener = OnConnectionListener;
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(BubbleLoop());
        if (!CPlayerPrefs.GetBool(PrefKeys.SELECTED_LANGUAGE, false))
        {
            AskLanguage();
            return;
        }
        if (IsNameEmpty()) ShowIfBuilt(DialogType.EditName);
    }

    IEnumerator BubbleLoop()
    {
        var wait = new WaitForSeconds(MathF.Max(MIN_BUBBLE_PERIOD, timeDelayBubbleSound)); // one for the scene's life
        while (true)
        {
            Sound.instance?.Play(Sound.Others.Bubble, 1f);
            yield return wait;
        }
    }

    /// <summary>The language dialog, followed by the name dialog when the name is still empty once it has closed.</summary>
    void AskLanguage()
    {
        var dialogs = DialogController.instance;
        if (dialogs == null || !dialogs.HasTemplate(DialogType.SelectLanguage)) return;
        var dialog = dialogs.GetDialog(DialogType.SelectLanguage);
        if (dialog == null) return;
        dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        // added after the controller's own listener, so the stack has let the dialog go first
        dialog.onDialogClosed += _ =>
        {
            if (IsNameEmpty()) ShowIfBuilt(DialogType.EditName);
        };
    }

    static bool IsNameEmpty() => string.IsNullOrEmpty(CPlayerPrefs.GetString(PrefKeys.USERNAME, Const.DEFAULT_NAME));

    /// <summary>Shows a dialog whose template this build has; the others are not made yet and do nothing.</summary>
    static void ShowIfBuilt(DialogType type)
    {
        var dialogs = DialogController.instance;
        if (dialogs != null && dialogs.HasTemplate(type)) dialogs.ShowDialog(type, DialogShow.REPLACE_CURRENT);
    }

    // ---- the screen's buttons ----

    public void OpenTank() => CUtils.LoadScene(Const.TANK_SCENE, false);

    public void OnOfflineClick() => CUtils.LoadScene(Const.OFFLINE_SCENE, false);

    public void OnSettingsClick() => ShowIfBuilt(DialogType.Settings);

    public void OnFishGuideClick() => ShowIfBuilt(DialogType.FishGuide);

    public void OnOnlineClick()
    {
        if (checking) return;
        checking = true;
        CUtils.CheckConnection(this, connectionListener);
    }

    public void OnConnectionListener(int resultCode)
    {
        checking = false;
        var dialogs = DialogController.instance;
        if (resultCode != CUtils.CONNECTED)
        {
            ShowOffline(dialogs);
            return;
        }
        if (CurrencyController.GetBalance() > 0 || Utils.GetNumOfBonusToday() < Const.BONUS_PER_DAY)
            CUtils.LoadScene(Const.ONLINE_SCENE, false);
        else dialogs?.ShowOkDialog(null, Localization.Get("NoFreeCoinOnline"), null, DialogShow.REPLACE_CURRENT);
    }

    /// <summary>
    /// Says that only the arena needs the connection and offers to probe again; the new probe starts once
    /// the question has gone, so its own answer opens on a clear screen.
    /// </summary>
    void ShowOffline(DialogController dialogs)
    {
        if (dialogs?.GetDialog(DialogType.YesNo) is not YesNoDialog ask) return;
        DialogText.Set(ask.title, null);
        DialogText.Set(ask.message, Localization.Get("ArenaNeedsInternet"));
        ask.SetAnswers("ButtonRetry", "ButtonOk");
        bool retry = false;
        ask.onYesClick = () => retry = true;
        ask.onDialogClosed += _ =>
        {
            if (retry) OnOnlineClick();
        };
        dialogs.ShowDialog(ask, DialogShow.REPLACE_CURRENT);
    }
}
