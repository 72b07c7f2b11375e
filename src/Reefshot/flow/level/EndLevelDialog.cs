using System.Globalization;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using static Reefshot.Battle.LevelController;
using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// The end of a level. Both ends show how it went (shots, catches, accuracy, time left) and what was left
/// of the level's budget, which stays with the level. Completed: the rewards, one slot per reward type,
/// what the next level opens, and the next level recorded at once; OK pays every reward and returns to
/// the aquarium. Failed: why, a life spent, and a replay (with no life left the free-life dialog opens
/// over it instead) or the way back to the aquarium.
/// </summary>
public sealed class EndLevelDialog : Dialog, ILevelEndDialog
{
    public const string BONUS = "Bonus";

    /// <summary>Reward slots by reward type (slot i shows type i); each has a "Bonus" label.</summary>
    public GameObject[] rewards = Array.Empty<GameObject>();
    public Label levelTxt, failedMessageTxt;
    public GameObject completeTrans, failedTrans;
    public GameObject replayBtn, okBtn;
    /// <summary>The way back to the aquarium from a failed level.</summary>
    public GameObject backBtn;
    /// <summary>How it went: the figures' values, the budget's line and the unlocks' line.</summary>
    public Label shotsTxt, catchesTxt, accuracyTxt, timeLeftTxt, budgetLeftTxt, unlocksTxt;
    /// <summary>Adds the shown names of the decorations that unlock at a level (the aquarium's catalogue).</summary>
    public Action<int, List<string>> decorationsUnlockedAt;

    bool isCompleted;
    LevelInfo levelInfo;
    int nextSceneIndex = -1;

    public EndLevelDialog()
    {
        enableAd = true;
        enableEscape = true;
        closeIfClickOutside = true;
    }

    public bool IsCompleted => isCompleted;

    public void Setup(LevelInfo info, bool isComplete, bool isTimeUp, LevelTally tally)
    {
        ShowTally(tally);
        levelInfo = info;
        isCompleted = isComplete;
        if (levelTxt != null) levelTxt.Text = Localization.Get("Level") + " " + info.level.ToString(CultureInfo.InvariantCulture);
        completeTrans?.SetActive(isComplete);
        okBtn?.SetActive(isComplete);
        failedTrans?.SetActive(!isComplete);
        replayBtn?.SetActive(!isComplete);
        backBtn?.SetActive(!isComplete);
        if (!isComplete)
        {
            if (failedMessageTxt != null) failedMessageTxt.Text = Localization.Get(isTimeUp ? "TimeUp" : "OutOfCoin");
            LiveManager.LostALife();
            return;
        }
        for (int i = 0; i < rewards.Length; i++)
        {
            var slot = rewards[i];
            if (slot == null) continue;
            var bonus = FirstOfType(info, (BonusType)i);
            slot.SetActive(bonus != null);
            if (bonus == null) continue;
            var label = slot.Transform.FindDeep(BONUS)?.GameObject.GetComponent<Label>();
            if (label != null) label.Text = "x" + bonus.amount.ToString(CultureInfo.InvariantCulture);
        }
        SetCurrentLevel(info.level + 1);
        ShowText(unlocksTxt, LevelUnlocks.Describe(info.level + 1, decorationsUnlockedAt));
    }

    void ShowTally(LevelTally tally)
    {
        tally ??= new LevelTally();
        SetText(shotsTxt, tally.shots.ToString(CultureInfo.InvariantCulture));
        SetText(catchesTxt, tally.catches.ToString(CultureInfo.InvariantCulture));
        SetText(accuracyTxt, tally.AccuracyPercent.ToString(CultureInfo.InvariantCulture) + "%");
        SetText(timeLeftTxt, ClockText.Of(tally.secondsLeft));
        ShowText(budgetLeftTxt, tally.budgetLeft > 0 ? Localization.Get("EndBudgetLeft", tally.budgetLeft) : null);
        ShowText(unlocksTxt, null);
    }

    static void SetText(Label label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>A line that shows only when it has something to say.</summary>
    static void ShowText(Label label, string text)
    {
        if (label == null) return;
        label.Text = text ?? "";
        label.GameObject.SetActive(text != null);
    }

    static BonusNode FirstOfType(LevelInfo info, BonusType type)
    {
        foreach (var bonus in info.bonuses)
            if (bonus.type == type) return bonus;
        return null;
    }

    /// <summary>Pays the rewards of a completed level, then returns to the aquarium.</summary>
    public void OkClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        if (isCompleted && levelInfo != null)
            foreach (var bonus in levelInfo.bonuses) Pay(bonus);
        nextSceneIndex = Const.TANK_SCENE;
        Close();
    }

    static void Pay(BonusNode bonus)
    {
        string booster = bonus.type switch
        {
            BonusType.Boom => Booster.BOMB,
            BonusType.Food => Booster.FOOD,
            BonusType.Electric => Booster.ELECTRIC,
            _ => null,
        };
        if (booster == null)
        {
            LevelRewardPour.Add(CurrencyController.CreditBalance(bonus.amount));
        }
        else
        {
            Booster.SetBoosterCount(booster, Booster.GetBoosterCount(booster) + bonus.amount);
            CPlayerPrefs.Save();
        }
    }

    /// <summary>Plays the level again, or with no life left offers the free life over this dialog.</summary>
    public void ReplayClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        if (LiveManager.GetUpdateLives() <= 0)
        {
            var dialogs = DialogController.instance;
            if (dialogs != null && dialogs.HasTemplate(DialogType.FreeLife)) dialogs.ShowDialog(DialogType.FreeLife, DialogShow.OVER_CURRENT);
            return;
        }
        nextSceneIndex = Const.MAIN_SCENE;
        Close();
    }

    /// <summary>Leaves a failed level for the aquarium.</summary>
    public void BackClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        nextSceneIndex = Const.TANK_SCENE;
        Close();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // through the fader: the frame the next scene is built in, before any of it has run, stays behind the fade
        if (nextSceneIndex != -1) CUtils.LoadScene(nextSceneIndex, useScreenFader: true);
    }
}
