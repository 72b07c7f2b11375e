using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// A badge on a button: shown while its subclass says there is something to look at, with an attention
/// animation (the animator's bool "show") for <see cref="showAnimationTime"/> seconds when alerted.
/// </summary>
public class NotificationAlert : Component
{
    public enum Type { taskComplete = 0, newShopItem = 1 }
    public const string SHOW = "show";

    public GameObject notificationObj;
    /// <summary>The badge's animator; the component's own when none is set.</summary>
    public Animator anim;
    public Type alertType;
    public float showAnimationTime = 5f;

    protected override void Start() => UpdateNotif();

    public virtual bool IsNotificationAlertVisible() => false;

    public virtual void UpdateNotif()
    {
        anim ??= GetComponent<Animator>();
        notificationObj?.SetActive(IsNotificationAlertVisible());
    }

    public void OnAlertNotification()
    {
        notificationObj?.SetActive(true);
        anim?.SetBool(SHOW, true);
        Timer.Schedule(this, showAnimationTime, OnAlertComplete);
    }

    public void OnAlertComplete()
    {
        if (anim != null && anim.IsActiveAndEnabled) anim.SetBool(SHOW, false);
    }

    public void OnHideNotification() => notificationObj?.SetActive(false);
}
