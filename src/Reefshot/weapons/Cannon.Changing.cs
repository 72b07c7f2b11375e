using System.Collections;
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
    // the waits hold only their length: one of each serves every cannon and every change
    static readonly WaitForSeconds changeHalf = new(CHANGE_HALF_TIME), powerShot = new(POWER_SHOT_TIME);

    Coroutine changing;
    GameObject laserEffect;
    Bullet powerBullet;

    /// <summary>The down button (0) and the up button (1): the choice wraps over the cannons the player can select.</summary>
    public void OnButtonClick(int index)
    {
        if (powerActive || (index != SUB_LEVEL && index != INCREASE_LEVEL)) return;
        Sound.instance?.PlayButton();
        level += index == SUB_LEVEL ? -1 : 1;
        int count = Math.Max(1, Const.IsOnlineMode() ? CannonController.MaxBotCannonLevel() : CannonController.MaxCannonLevel());
        level = (count + level) % count;
        ChangeCannonLevel(level);
    }

    /// <summary>Remembers the choice (the caller has set the level) and plays the change.</summary>
    public void ChangeCannonLevel(int level)
    {
        if (Const.IsNormalOrOfflineMode()) Preference.SetCannonLevel(level);
        else if (Const.IsOnlineMode() && isUserCannon) Preference.SetOnlineCannonLevel(level);
        StartChange();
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
        UpdateSpeed();
        lastShootTime = CUtils.GetCurrentTimeInMills();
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

    void StartChange()
    {
        // a newer change replaces one still running, so the sprites end on the latest level
        if (changing != null) StopCoroutine(changing);
        changing = StartCoroutine(ChangeCannon());
    }

    IEnumerator ChangeCannon()
    {
        isChanging = true;
        animator?.SetTrigger("change");
        yield return changeHalf;
        ChangeCannonSprites();
        yield return changeHalf;
        isChanging = false;
        changing = null;
    }

    IEnumerator FirePowShoot(float angle)
    {
        isPowerShooting = true;
        Transform.Rotation = angle;
        shooter.direction = fireDirection;
        shooter.autoMoveProjectile = false;
        powerBullet = shooter.Shoot();
        animator?.SetTrigger("shoot");
        if (laserEffectPrefab != null)
            laserEffect = GameObject.Instantiate(laserEffectPrefab, powerBullet.Transform.Position, powerBullet.Transform.Rotation);
        yield return powerShot;
        EndPowerShot();
        level = Preference.GetCannonLevel();
        StartChange();
    }

    void EndPowerShot()
    {
        powerActive = false;
        GameObject.Destroy(laserEffect);
        laserEffect = null;
        shooter.autoMoveProjectile = true;
        // the power bullet is not pooled again: each power shot gets a fresh one
        if (powerBullet != null) GameObject.Destroy(powerBullet.GameObject);
        powerBullet = null;
    }

    // A cannon hidden mid-sequence (a seat emptied) must not come back stuck changing or with the beam on.
    protected internal override void OnDisable()
    {
        changing = null;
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
