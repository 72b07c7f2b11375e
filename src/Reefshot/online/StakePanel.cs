using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>
/// The new table's stakes under their button: a stake the balance cannot pay is greyed and a press on it
/// says so in a toast; one that can shows what it buys (<see cref="StakeRuleDialog"/>), whose answer
/// starts the search. It closes on its own close control, on a stake, and whenever a chat panel opens
/// (and opening it closes them), so one panel is open at a time.
/// </summary>
public sealed class StakePanel : Component
{
    public static readonly Color UNAFFORDABLE = new(0.45f, 0.45f, 0.45f, 1f);

    public int[] stakes = Array.Empty<int>();
    /// <summary>The stakes' button pictures, in the order of <see cref="stakes"/>.</summary>
    public Image[] stakeImages = Array.Empty<Image>();
    Action refresh;

    protected override void Awake() => refresh = Refresh;

    // it listens only while shown: a hidden panel has nothing to grey
    protected override void OnEnable()
    {
        CurrencyController.onBalanceChanged += refresh;
        Refresh();
    }

    protected override void OnDisable() => CurrencyController.onBalanceChanged -= refresh;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Bound to the new-table button.</summary>
    public void Toggle()
    {
        if (IsOpen) Hide();
        else Show();
    }

    public void Show()
    {
        ChatGroup.Instance?.SetShowPanel(0);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    public static bool CanPay(int stake) => CurrencyController.GetBalance() >= stake;

    public void OnStakeClick(int stake)
    {
        if (!CanPay(stake))
        {
            Toast.instance?.ShowMessage(Localization.Get("StakeTooHigh", NumberText.Of(stake)), 2f);
            return;
        }
        Hide();
        // what the stake buys is said before any search starts
        var dialogs = DialogController.instance;
        if (dialogs?.GetDialog(DialogType.BetDalog) is StakeRuleDialog rule)
        {
            rule.SetStake(stake);
            dialogs.ShowDialog(rule, DialogShow.REPLACE_CURRENT);
        }
        else MultiplayerController.Instance.FindGameWithBetMoney(stake);
    }

    void Refresh()
    {
        for (int i = 0; i < stakes.Length && i < stakeImages.Length; i++)
            stakeImages[i].Color = CanPay(stakes[i]) ? Color.White : UNAFFORDABLE;
    }
}
