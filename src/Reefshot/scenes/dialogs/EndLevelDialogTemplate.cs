using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// The end of a level. Both ends: a row of how it went (shots, catches, accuracy, time left) and the
/// budget's leftover line. Success: "Level complete!" over a burst of light, the rewards (one slot per
/// reward type: coins, bombs, food, shocks), what the next level opens, and OK. Failure: "Level failed",
/// why, the life it cost, Replay and the way back. It waits for its buttons: closed any other way it would leave the player in a level
/// that has ended.
/// </summary>
public static class EndLevelDialogTemplate
{
    public const float WIDTH = 780f, HEIGHT = 700f, SLOT_W = 140f, SLOT_H = 150f, REWARD_ICON = 84f;
    const float CHEER_Y = 220f, FIGURES_Y = 138f, BUDGET_Y = 82f, FIGURE_W = 170f, NOTE_TEXT = 24f;
    public static readonly Color FAILED = new(1f, 0.55f, 0.45f);
    /// <summary>The reward pictures in reward-type order.</summary>
    static readonly string[] rewardIcons = { SpriteIds.REWARD_COIN, SpriteIds.REWARD_BOMB, SpriteIds.REWARD_FOOD, SpriteIds.REWARD_ELECTRIC };
    public static readonly Prefab Prefab = new("EndLevelDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "EndLevelDialog", null, WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<EndLevelDialog>();
        dialog.enableEscape = false;
        dialog.closeIfClickOutside = false;
        var panel = look.Panel.Transform;
        dialog.levelTxt = look.Title;
        float buttonY = look.ButtonsY;
        Figures(panel, dialog);
        dialog.decorationsUnlockedAt = Tank.Decorations.AddShownNamesUnlockedAt;

        var complete = Group(panel, "Complete");
        var rays = UiParts.AddPicture(complete, "Rays", SpriteIds.UI_RAYS, new Vector2(0f, CHEER_Y), 360f);
        rays.Color = new Color(1f, 1f, 1f, 0.7f);
        var cheer = UiParts.AddLabel(complete, "CompleteText", 52f, new Vector2(0f, CHEER_Y), new Vector2(WIDTH - 80f, 70f), "LevelComplete");
        cheer.Color = LevelHud.GOLD;
        UiParts.AddLabel(complete, "RewardsText", 30f, new Vector2(0f, 36f), new Vector2(WIDTH - 80f, 40f), "Rewards");
        var row = new GameObject("Rewards", complete);
        row.AddComponent<UIRect>().Size = new Vector2(WIDTH - 80f, SLOT_H);
        row.Transform.LocalPosition = new Vector2(0f, -65f);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        dialog.rewards = new GameObject[rewardIcons.Length];
        for (int i = 0; i < rewardIcons.Length; i++) dialog.rewards[i] = RewardSlot(row.Transform, i);
        dialog.unlocksTxt = UiParts.AddLabel(complete, "Unlocks", 26f, new Vector2(0f, -178f), new Vector2(WIDTH - 80f, 66f), wrap: true);
        dialog.unlocksTxt.Color = new Color(0.6f, 1f, 0.6f);
        dialog.completeTrans = complete.GameObject;
        var ok = UiParts.AddButton(panel, "OkButton", "ButtonOk", ButtonStyle.Primary, new Vector2(0f, buttonY), 300f);
        ok.OnClick += dialog.OkClick;
        dialog.okBtn = ok.GameObject;

        var failed = Group(panel, "Failed");
        var sorry = UiParts.AddLabel(failed, "FailedText", 52f, new Vector2(0f, CHEER_Y), new Vector2(WIDTH - 80f, 70f), "LevelFailed");
        sorry.Color = FAILED;
        dialog.failedMessageTxt = UiParts.AddLabel(failed, "Reason", 36f, new Vector2(0f, 10f), new Vector2(WIDTH - 80f, 50f));
        UiParts.AddLabel(failed, "LifeLost", 30f, new Vector2(0f, -56f), new Vector2(WIDTH - 80f, 44f), "LifeLost");
        LivesPill.Build(failed, new Vector2(0.5f, 0.5f), new Vector2(0f, -130f));
        dialog.failedTrans = failed.GameObject;
        var (replay, back) = UiParts.AddButtonPair(panel, buttonY,
            "ReplayButton", "ButtonReplay", ButtonStyle.Primary, "BackButton", "HomeAquarium", ButtonStyle.Secondary);
        replay.OnClick += dialog.ReplayClick;
        dialog.replayBtn = replay.GameObject;
        back.OnClick += dialog.BackClick;
        dialog.backBtn = back.GameObject;
        WatchButton.Add(panel, new Vector2(WIDTH * 0.5f - 124f, look.Top - 58f));
        return look.Root;
    }

    /// <summary>How it went, for both ends: four named figures in a row and the budget's leftover line under them.</summary>
    static void Figures(Transform panel, EndLevelDialog dialog)
    {
        float x = -1.5f * FIGURE_W;
        dialog.shotsTxt = Figure(panel, "Shots", "EndShots", x);
        dialog.catchesTxt = Figure(panel, "Catches", "EndCatches", x + FIGURE_W);
        dialog.accuracyTxt = Figure(panel, "Accuracy", "EndAccuracy", x + 2f * FIGURE_W);
        dialog.timeLeftTxt = Figure(panel, "TimeLeft", "EndTimeLeft", x + 3f * FIGURE_W);
        dialog.budgetLeftTxt = UiParts.AddLabel(panel, "BudgetLeft", NOTE_TEXT, new Vector2(0f, BUDGET_Y), new Vector2(WIDTH - 80f, 34f));
        dialog.budgetLeftTxt.Color = LevelHud.CAPTION;
    }

    /// <summary>A figure's name over its value.</summary>
    static Label Figure(Transform panel, string name, string phrase, float x)
    {
        var caption = UiParts.AddLabel(panel, name + "Caption", NOTE_TEXT, new Vector2(x, FIGURES_Y + 20f), new Vector2(FIGURE_W - 8f, 30f), phrase);
        caption.Color = LevelHud.CAPTION;
        var value = UiParts.AddLabel(panel, name + "Value", 32f, new Vector2(x, FIGURES_Y - 14f), new Vector2(FIGURE_W - 8f, 40f));
        value.Color = LevelHud.GOLD;
        return value;
    }

    /// <summary>
    /// The group has the panel's size and is left unmoved, so positions worked out from look.Top
    /// and the panel's centre hold for its children too.
    /// </summary>
    static Transform Group(Transform panel, string name)
    {
        var group = new GameObject(name, panel);
        group.AddComponent<UIRect>().Size = new Vector2(WIDTH, HEIGHT);
        return group.Transform;
    }

    /// <summary>One reward: its picture on a card with "x amount" under it.</summary>
    static GameObject RewardSlot(Transform row, int type)
    {
        var card = UiParts.AddSliced(row, "Reward" + type, SpriteIds.UI_CARD, 30f, new Vector2(SLOT_W, SLOT_H), Vector2.Zero);
        UiParts.AddPicture(card.Transform, "Icon", rewardIcons[type], new Vector2(0f, 18f), REWARD_ICON);
        var amount = UiParts.AddLabel(card.Transform, EndLevelDialog.BONUS, 34f, new Vector2(0f, -SLOT_H * 0.5f + 28f), new Vector2(SLOT_W - 10f, 44f));
        amount.Color = LevelHud.GOLD;
        return card.GameObject;
    }
}
