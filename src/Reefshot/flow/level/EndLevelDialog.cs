using System.Globalization;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using static Reefshot.Battle.LevelController;
using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// The end of a level. Completed: the rewards, one slot per reward type, and the next level recorded at
/// once; OK pays every reward and returns to the aquarium. Failed: why, a life spent, and a replay (with
/// no life left the free-life dialog opens over it instead) or the way back to the aquarium.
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

    public void Setup(LevelInfo info, bool isComplete, bool isTimeUp)
    {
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
