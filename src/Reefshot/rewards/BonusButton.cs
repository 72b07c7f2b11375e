using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tank;
using Utils = Quorvel.Utils;

namespace Reefshot.Rewards;

/// <summary>
/// The tank's gift button: usable, and calling for attention, when today's gift has not been taken and
/// no tutorial was running as the tank opened. It is decided once per visit, on its first frame (after
/// every part of the tank has started, so a tutorial the tank opens counts). A press while it is grey says
/// why: today's gift was taken, or a tip was running as the tank opened.
/// </summary>
public sealed class BonusButton : Component, IPointerDownHandler
{
    public const string TAKEN_TODAY = "GiftTomorrow", AFTER_TIPS = "GiftAfterTips";
    public const float REASON_SECONDS = 2f;
    public const string SHOW = "show", HIDE = "hide";

    public Animator anim;
    public Button button;
    /// <summary>Shown while a gift waits (a light behind the button, a badge on it).</summary>
    public GameObject[] attention = Array.Empty<GameObject>();
    bool hasGift, decided;

    public bool HasGift => hasGift;

    protected override void Update()
    {
        if (decided) return;
        decided = true;
        UpdateState();
    }

    public void UpdateState()
    {
        hasGift = Utils.GetGotGiftDay() < Utils.GetToday() && !TutorialHook.IsAnyOpen();
        if (hasGift) anim?.SetTrigger(SHOW);
        if (button != null) button.Interactable = hasGift;
        ShowAttention(hasGift);
    }

    void ShowAttention(bool on)
    {
        foreach (var part in attention) part?.SetActive(on);
    }

    /// <summary>The reason the button is grey, or null while it is usable.</summary>
    public static string OffReason(bool hasGift) =>
        hasGift ? null : Utils.GetGotGiftDay() >= Utils.GetToday() ? TAKEN_TODAY : AFTER_TIPS;

    // on the press, before the click: a usable button's click has already made it grey by then
    public void OnPointerDown(PointerEventData e)
    {
        string reason = OffReason(hasGift);
        if (reason == null || Toast.instance == null || Toast.instance.isShowing) return;
        Toast.instance.ShowMessage(Localization.Get(reason), REASON_SECONDS);
    }

    public void OnButtonClick()
    {
        if (!hasGift) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        anim?.SetTrigger(HIDE);
        hasGift = false;
        if (button != null) button.Interactable = false;
        ShowAttention(false);
        TankController.instance?.dailyBonus?.GetComponent<DailyBonus>()?.ShowBonus();
    }
}
