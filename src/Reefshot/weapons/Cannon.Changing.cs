using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

// Changing cannon and the power shot.
public sealed partial class Cannon
{
    /// <summary>Each half of the change: the old cannon goes, then the new one comes.</summary>
    const float CHANGE_HALF_TIME = 0.333f;
    const float POWER_SHOT_TIME = 5f;
    /// <summary>The change's halves: none running, the old cannon going, the new one coming.</summary>
    const int NOT_CHANGING = 0, CHANGE_OUT = 1, CHANGE_IN = 2;
    // A change and the beam are timers, not coroutines, so neither allocates in play. They are checked after
    // the frame's updates and coroutines, on game time, as a coroutine's waits would be.
    int changeHalf;
    double changeHalfEnds;
    /// <summary>When the beam of the power shot in progress ends; 0 while there is none.</summary>
    double powerShotEnds;
    GameObject laserEffect;
    Bullet powerBullet;

    /// <summary>The down button (0) and the up button (1): the choice wraps over the cannons the player can select.</summary>
    public void OnButtonClick(int index)
    {
        if (powerActive || (index != SUB_LEVEL && index != INCREASE_LEVEL)) return;
        Sound.instance?.PlayButton();
        level += index == SUB_LEVEL ? -1 : 1;
        int count = Math.Max(1, rules.Cannons == CannonPlay.Table ? CannonController.MaxBotCannonLevel() : CannonController.MaxCannonLevel());
        level = (count + level) % count;
        ChangeCannonLevel(level);
        // the player has found the change before its tip came: the tip never comes
        if (rules.CannonTutorial) TutorialHook.Done(TutorialHook.TUT_CHANGE_CANNON);
    }

    /// <summary>Remembers the choice (the caller has set the level) and plays the change.</summary>
    public void ChangeCannonLevel(int level)
    {
        if (rules.Cannons == CannonPlay.Player && isUserCannon) Preference.SetCannonLevel(level);
        else if (rules.Cannons == CannonPlay.Table && isUserCannon) Preference.SetOnlineCannonLevel(level);
        if (rules.CannonTutorial && TutorialHook.IsOpen(TutorialHook.TUT_CHANGE_CANNON))
        {
            TutorialHook.Close();
            Timer.Schedule(this, GameController.TUTORIAL_DELAY, OpenBoosterTutorial);
        }
        StartChange();
    }

    static void OpenBoosterTutorial()
    {
        if (GameController.instance?.IsPlaying() == true) TutorialHook.OpenIfNew(TutorialHook.TUT_BOOSTER);
    }

    /// <summary>
    /// A cannon chosen elsewhere (the one just unlocked in the upgrade dialog) becomes the player's and comes
    /// in; an armed laser stays, and the choice waits in the preference for after its shot.
    /// </summary>
    public void SelectCannon(int newLevel)
    {
        if (powerActive) { Preference.SetCannonLevel(newLevel); return; }
        level = newLevel;
        ChangeCannonLevel(level);
    }

    /// <summary>Shows the sprites of the current level, loads its bullet and applies its speed.</summary>
    public void ChangeCannonSprites()
    {
        shooter.UpdateBullet(level);
        if (body != null && level < BodySprites.Length) { body.SpriteId = BodySprites[level]; body.Size = null; }
        if (muzzle != null && level < MuzzleSprites.Length) { muzzle.SpriteId = MuzzleSprites[level]; muzzle.Size = null; }
        UpdateSpeed();
    }

    /// <summary>A bot's cannon: a random level from Cannon 3 to Cannon 5, shown at once.</summary>
    public void RandomCannonLevel()
    {
        level = Rand.Range(2, 5);
        levelGiven = true;
        UpdateSpeed();
        lastShootTime = CUtils.GetPlayTimeInMills();
        ChangeCannonSprites();
    }

    /// <summary>Arms the laser: the power cannon comes, and the next touch fires it.</summary>
    public void ActivePower()
    {
        powerActive = true;
        isPowerShooting = false;
        level = POWER_LEVEL;
        StartChange();
    }

    // a newer change replaces one still running, so the sprites end on the latest level; a hidden cannon plays none
    void StartChange()
    {
        if (!IsActiveAndEnabled) return;
        isChanging = true;
        animator?.SetTrigger("change");
        changeHalf = CHANGE_OUT;
        changeHalfEnds = Time.timeAsDouble + CHANGE_HALF_TIME;
    }

    protected override void LateUpdate()
    {
        if (powerShotEnds > 0 && Time.timeAsDouble >= powerShotEnds - 1e-9)
        {
            EndPowerShot();
            level = Preference.GetCannonLevel();
            StartChange();
        }
        if (changeHalf == NOT_CHANGING || Time.timeAsDouble < changeHalfEnds - 1e-9) return;
        if (changeHalf == CHANGE_OUT)
        {
            ChangeCannonSprites();
            changeHalf = CHANGE_IN;
            changeHalfEnds = Time.timeAsDouble + CHANGE_HALF_TIME;
            return;
        }
        changeHalf = NOT_CHANGING;
        isChanging = false;
    }

    /// <summary>The laser: the power bullet held at the muzzle with the beam on it for <see cref="POWER_SHOT_TIME"/> s.</summary>
    void FirePowShoot(float angle)
    {
        isPowerShooting = true;
        if (isUserCannon) LifetimeStats.CountShot();
        onPowerShot?.Invoke();
        Transform.Rotation = angle;
        shooter.direction = fireDirection;
        shooter.autoMoveProjectile = false;
        powerBullet = shooter.Shoot();
        animator?.SetTrigger("shoot");
        if (laserEffectPrefab != null)
            laserEffect = GameObject.Instantiate(laserEffectPrefab, powerBullet.Transform.Position, powerBullet.Transform.Rotation);
        powerShotEnds = Time.timeAsDouble + POWER_SHOT_TIME;
    }

    void EndPowerShot()
    {
        powerShotEnds = 0;
        powerActive = false;
        PoolMember.Release(laserEffect);
        laserEffect = null;
        shooter.autoMoveProjectile = true;
        // back to its pool like any bullet, for the next laser
        if (powerBullet != null && !powerBullet.GameObject.IsDestroyed) powerBullet.DoDestroy();
        powerBullet = null;
    }

    // A cannon hidden mid-sequence (a seat emptied) must not come back stuck changing or with the beam on.
    protected override void OnDisable()
    {
        changeHalf = NOT_CHANGING;
        bool beamOn = isPowerShooting && powerActive;
        if (beamOn)
        {
            EndPowerShot();
            level = Preference.GetCannonLevel();
        }
        if (!beamOn && !isChanging) return;
        isChanging = false;
        ChangeCannonSprites();
    }
}
