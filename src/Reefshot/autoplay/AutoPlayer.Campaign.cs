using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Reefshot.Flow;

namespace Reefshot.Autoplay;

/// <summary>
/// The scripted player in the campaign: it waits for play to start, hunts the species still wanted by
/// the targets first, keeps to a cannon the level's budget can feed, and at the end of a level goes on as
/// a player would: OK after a win, Replay after a loss, and with no life left it takes the reef break as
/// soon as one is ready. From the aquarium it plays the next level.
/// </summary>
public sealed partial class AutoPlayer
{
    public const string PLAY_LEVEL_BUTTON = "PlayButton";
    /// <summary>A wanted species counts as this much cheaper to hunt.</summary>
    const float TARGET_PREFERENCE = 0.2f;
    /// <summary>Budget coins per cannon number the player is willing to burn.</summary>
    const int COINS_PER_CANNON = 60, MOST_CANNON = 4;
    /// <summary>A dialog answer meaning: nothing to press yet, look again next frame.</summary>
    const string WAIT = "";
    /// <summary>Frames a player looks at a level's start, its end or the free-life offer before pressing.</summary>
    const int READ_FRAMES = 80;

    Dialog reading;
    int readFor;

    /// <summary>The campaign's dialogs are read a moment first (the targets, the rewards); the others are answered at once.</summary>
    bool ReadLongEnough(Dialog dialog)
    {
        if (dialog is not (StartLevelDialog or EndLevelDialog or MoreLifeDialog)) return true;
        if (dialog != reading)
        {
            reading = dialog;
            readFor = 0;
        }
        return ++readFor > READ_FRAMES;
    }

    void PlayLevel(Engine engine)
    {
        var level = GameController.instance;
        if (level == null || !level.IsPlaying())
        {
            held = false;
            target = null;
            return;
        }
        Play(engine);
    }

    static bool IsWantedTarget(Fishes.FishType type)
    {
        var level = GameController.instance;
        if (level == null) return false;
        var targets = level.targets;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].type == type && targets[i].huntedAmount < targets[i].amount) return true;
        return false;
    }

    /// <summary>The simple player's cannon: a number per so many budget coins, up to a few.</summary>
    static int AffordableCannon()
    {
        var level = GameController.instance;
        return level == null ? 0 : Math.Clamp(level.LevelCoin / COINS_PER_CANNON, 1, MOST_CANNON);
    }

    /// <summary>Steps the cannon one number toward <paramref name="wanted"/> (0: none); true when it pressed a button.</summary>
    bool StepToCannon(Cannon cannon, int wanted, int most)
    {
        // an armed laser is no cannon to step from: it fires at the next shot
        if (wanted <= 0 || cannon.isChanging || cannon.powerActive) return false;
        int now = cannon.GetLevelNumber();
        if (now == wanted) return false;
        var button = now > wanted ? cannon.downBtn : cannon.upBtn;
        if (button == null || !button.ActiveInHierarchy) return false;
        // the up button wraps past the last unlocked cannon: only step up where that cannot happen
        if (now < wanted && now >= most) return false;
        Click(button.Transform);
        return true;
    }

    /// <summary>The button a player presses on a campaign dialog, WAIT while none is ready, or null for the back key.</summary>
    static string LevelDialogButton(Dialog dialog) => dialog switch
    {
        StartLevelDialog => "PlayButton",
        EndLevelDialog end => end.IsCompleted ? "OkButton" : "ReplayButton",
        EndGameDialog => "ResumeButton",
        // with a life back (from the break's reward) the free-life dialog is closed and the replay pressed again
        MoreLifeDialog free => LiveManager.GetLives() > 0 ? null : BreakReady(free) ? "BreakButton" : WAIT,
        // the arena's: try the connection again, stay at the table, let a search run
        Online.RetryDialog retry => retry.checking ? WAIT : "TryButton",
        Online.QuitOnlineDialog => "StayButton",
        Online.FindOpponentDialog => WAIT,
        _ => null,
    };

    /// <summary>The reef break's button is ready (the period between two breaks has passed).</summary>
    public static bool BreakReady(Dialog dialog)
    {
        var button = dialog.Transform.FindDeep("BreakButton")?.GameObject.GetComponent<Button>();
        return button != null && button.Interactable;
    }
}
