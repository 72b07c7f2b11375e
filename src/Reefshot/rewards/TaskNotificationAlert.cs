using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Rewards;

/// <summary>
/// The missions button's badge: the number of complete missions waiting for their claim. It calls for
/// attention when a mission completes and when the scene opens with claims waiting, and goes when the
/// last one is claimed. It follows the count every frame too, since the missions may load after it starts.
/// </summary>
public sealed class TaskNotificationAlert : NotificationAlert
{
    public Label countText;
    int shownCount = -1;
    bool alerted;

    static MissionTasks Tasks => MissionTasks.instance;

    public override bool IsNotificationAlertVisible() => Tasks.CountNeedToReceive() > 0;

    protected override void Start()
    {
        base.Start();
        Tasks.onAchievementComplete += OnAlertNotification;
        Tasks.onRewardReceived += OnRewardReceived;
    }

    protected override void OnDestroy()
    {
        Tasks.onAchievementComplete -= OnAlertNotification;
        Tasks.onRewardReceived -= OnRewardReceived;
    }

    public void OnRewardReceived()
    {
        if (Tasks.CountNeedToReceive() == 0) OnHideNotification();
    }

    protected override void Update()
    {
        int count = Tasks.CountNeedToReceive();
        if (count == shownCount) return;
        shownCount = count;
        if (countText != null) countText.Text = count > 0 ? NumberText.Of(count) : "";
        if (count == 0) { OnHideNotification(); return; }
        if (!alerted) { alerted = true; OnAlertNotification(); }
        else notificationObj?.SetActive(true);
    }
}
