using System.Numerics;
using Quorvel;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Rewards;

/// <summary>
/// The missions dialog: a row of cards for the active missions, at most five. Claiming a card pays its
/// reward (coins fly to the dialog's counter), the cards after it move up one place, and the next mission
/// in file order takes the last place. With more than one card complete, "Claim all" claims each of them
/// as its own button would.
/// </summary>
public sealed class TaskDialog : Dialog
{
    public const float ITEM_SIZE = 260f, FIRST_X = 108f, ROW_Y = 25f, GAP = 30f, SLIDE_SECONDS = 0.25f, SIDE_MARGIN = 24f;

    public UIRect missionContent;
    public Prefab itemPrefab;
    public List<Achievement> allMissions = new();
    public readonly List<TaskItem> missionItems = new();
    public int maxShown;
    /// <summary>Shown when no mission is left to show.</summary>
    public GameObject emptyNote;
    /// <summary>Coins of a claimed reward fly from the card to this counter.</summary>
    public Transform coinTarget;
    public Prefab coinPrefab;
    /// <summary>Shown while more than one card waits for its claim.</summary>
    public GameObject claimAllButton;

    static MissionTasks Tasks => MissionTasks.instance;

    protected override void Start()
    {
        base.Start();
        missionItems.Clear();
        allMissions = Tasks.GetAchievementsToShow();
        maxShown = Tasks.maxShown;
        for (int index = 0; index < maxShown && index < allMissions.Count; index++) AddItem(allMissions[index], index);
        SetMissionContentWidth();
    }

    public void AddItem(Achievement achievement, int index)
    {
        if (itemPrefab == null || missionContent == null) return;
        var go = GameObject.Instantiate(itemPrefab, missionContent.Transform);
        go.Transform.LocalScale = Vector2.One;
        go.Transform.LocalPosition = new Vector2(index * ITEM_SIZE + FIRST_X, ROW_Y);
        var item = go.GetComponent<TaskItem>();
        item.onItemDestroyed += OnTaskDestroyed;
        item.index = index;
        item.Build(achievement);
        missionItems.Insert(Math.Min(index, missionItems.Count), item);
    }

    /// <summary>The row is as wide as its cards, centred in the panel, and shrunk to fit a narrow panel.</summary>
    public void SetMissionContentWidth()
    {
        if (missionContent == null) return;
        float width = Math.Max(0f, missionItems.Count * ITEM_SIZE - GAP);
        missionContent.Width = width;
        var panel = background?.GetComponent<UIRect>();
        float room = panel != null ? panel.Width - 2f * SIDE_MARGIN : width;
        float scale = width > room && width > 0f ? room / width : 1f;
        missionContent.Transform.LocalScale = new Vector2(scale, scale);
        var at = missionContent.Transform.LocalPosition;
        missionContent.Transform.LocalPosition = new Vector2(-width * 0.5f * scale, at.Y);
        emptyNote?.SetActive(missionItems.Count == 0);
        UpdateClaimAll();
    }

    public void UpdateClaimAll()
    {
        if (claimAllButton == null) return;
        int waiting = 0;
        for (int k = 0; k < missionItems.Count; k++)
            if (missionItems[k].CanClaim) waiting++;
        claimAllButton.SetActive(waiting > 1);
    }

    /// <summary>Every complete card goes as if its own claim had been pressed; one cheer for them all.</summary>
    public void OnClaimAllClicked()
    {
        Sound.instance?.PlayButton(Sound.Button.Gratz);
        for (int k = 0; k < missionItems.Count; k++) missionItems[k].Claim();
        UpdateClaimAll();
    }

    public void OnTaskDestroyed(TaskItem item)
    {
        missionItems.Remove(item);
        var mission = item.achivement;
        Tasks.ReceiveReward(mission.id);
        Tasks.SaveAchievement(mission.id);
        if (mission.reward.type == Prizes.COIN && !IsClosing)
            CoinShower.Fly(coinPrefab, Transform, item.Transform.Position, coinTarget, mission.reward.number);
        allMissions = Tasks.GetAchievementsToShow();
        if (allMissions.Count >= maxShown && maxShown > 0) AddItem(allMissions[maxShown - 1], maxShown - 1);
        SetMissionContentWidth();
        for (int k = 0; k < missionItems.Count; k++)
        {
            var card = missionItems[k];
            card.index = k;
            var to = new Vector2(FIRST_X + ITEM_SIZE * k, ROW_Y);
            bool moves = card.Transform.LocalPosition.X != to.X;
            card.Transform.LocalPosition = to;
            if (!moves || k < item.index) continue;
            // the cards after the claimed one slide up into its place
            var target = card.Transform.Position;
            card.Transform.LocalPosition = new Vector2(to.X + ITEM_SIZE, ROW_Y);
            Tweens.Move(card.Transform, target, SLIDE_SECONDS).SetEase(Ease.SineOut);
        }
    }
}
