using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tank;
using Utils = Quorvel.Utils;

namespace Reefshot.Rewards;

/// <summary>
/// The tank's gift button: usable, and calling for attention, when today's gift has not been taken and
/// no tutorial was running as the tank opened. It is decided once per visit, on its first frame (after
/// every part of the tank has started, so a tutorial the tank opens counts).
/// </summary>
public sealed class BonusButton : Component
{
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
