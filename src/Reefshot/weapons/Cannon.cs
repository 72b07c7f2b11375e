using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The player's weapon (and, in the arena, each seat's). Where the mode's <see cref="rules"/> give the
/// player a cannon of their own it fires while the pointer is held on the water; every ordinary shot
/// costs the cannon's number in coins, paid from its <see cref="purse"/>. States: ready, changing (0.666 s after a button, a step-down or a power change),
/// power armed (waiting for a touch), power shooting (5 s), then changing back to ready. While its
/// <see cref="lockOn"/> holds a fish, every ordinary shot goes to that fish.
/// </summary>
public sealed partial class Cannon : Component
{
    public const int SUB_LEVEL = 0, INCREASE_LEVEL = 1;
    public const int POWER_LEVEL = 9;
    public const int SHOOT_TIME_DEFAULT = 300;
    /// <summary>A touch nearer than this to the cannon does not fire.</summary>
    const float MIN_SHOT_DISTANCE = 1.2f;

    /// <summary>The most recently created cannon: the player's outside the arena.</summary>
    public static Cannon instance => Engine.Current?.Slots.Get<Cannon>();
    /// <summary>A laser was fired (for the missions and the play ledger).</summary>
    public static Action onPowerShot
    {
        get => Engine.Current.Slots.Of<PowerShotListeners>().listeners;
        set => Engine.Current.Slots.Of<PowerShotListeners>().listeners = value;
    }
    sealed class PowerShotListeners { public Action listeners; }

    public BulletShooter shooter;
    public SpriteRenderer body, muzzle;
    /// <summary>Sprite ids by cannon level 0 to 9 (9 is the power cannon).</summary>
    public string[] BodySprites = Array.Empty<string>(), MuzzleSprites = Array.Empty<string>();
    public Prefab laserEffectPrefab;
    /// <summary>Plays the "shoot" and "change" triggers.</summary>
    public Animator animator;
    public bool isChanging;
    public bool powerActive;
    public bool isPowerShooting;
    /// <summary>Normalized direction of the last shot.</summary>
    public Vector2 fireDirection;
    /// <summary>The two cannon-change buttons (down calls <see cref="OnButtonClick"/> with 0, up with 1).</summary>
    public GameObject upBtn, downBtn;
    /// <summary>Device time of the last firing attempt, in milliseconds.</summary>
    public double lastShootTime;
    /// <summary>Milliseconds that must pass (strictly) between two shots.</summary>
    public int delayShootTime = SHOOT_TIME_DEFAULT;

    /// <summary>Where shots are paid from; the coin balance unless the scene gives another.</summary>
    public IShotPurse purse;
    /// <summary>Asked before a touch fires (the level scene gives it): it may start play, and says whether the level is playing. Null lets every touch fire.</summary>
    public Func<bool> canFireByTouch;
    /// <summary>The user's own cannon (always outside the arena; the arena says so per seat).</summary>
    public bool isUserCannon = true;
    /// <summary>The keyboard's and gamepad's aim, when the rig gave the cannon one.</summary>
    public CannonKeys keys;
    /// <summary>The player's lock on a fish, when the rig gave the cannon one: ordinary shots go to the locked fish.</summary>
    public LockOn lockOn;
    /// <summary>The mode's rules, given by the rig: whose cannon this is and whether upgrades count.</summary>
    public ModeRules rules = ModeRules.None;

    int level;
    /// <summary>The arena gave this cannon its level (a bot's, as it sat down): its first frame keeps it.</summary>
    bool levelGiven;

    IShotPurse Purse => purse ?? BalancePurse.instance;

    /// <summary>Times the purse ran too low for the cannon and it stepped down, and the number it stepped down from last.</summary>
    public int StepDowns { get; private set; }
    public int SteppedDownFrom { get; private set; }

    /// <summary>Whole shots the purse still pays at the cannon in hand (none while the laser is up).</summary>
    public int ShotsLeft => powerActive ? 0 : Purse.Coins / GetLevelNumber();

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    /// <summary>The cannon's number as shown and as paid per shot.</summary>
    public int GetLevelNumber() => level + 1;

    protected override void Start()
    {
        bool table = rules.Cannons == CannonPlay.Table;
        if (table && !isUserCannon && levelGiven) return;
        if (table)
            level = isUserCannon ? Math.Clamp(Preference.GetOnlineCannonLevel(), 0, CannonController.MaxBotCannonLevel() - 1) : Rand.Range(1, 4);
        else level = Preference.GetCannonLevel();
        UpdateSpeed();
        lastShootTime = CUtils.GetPlayTimeInMills();
        if (level != 0) ChangeCannonSprites();
    }

    protected override void Update()
    {
        // a friend's cannon beside the player's is played from the friend's own device
        if (rules.Cannons != CannonPlay.Player || !isUserCannon) return;
        if (!Input.GetMouseButton(0) || isChanging) return;
        // a press that a screen element took (a button, the balance, the power meter) never reaches the water
        var events = EventSystem.Current;
        if (events != null && (events.CurrentSelectedGameObject != null || events.PressTakenByScreenElement)) return;
        if (canFireByTouch != null && !canFireByTouch()) return;
        FireShoot(Camera.ViewOf(Engine.Current).ScreenToWorld(Input.mousePosition));
    }

    /// <summary>A firing attempt toward the world point <paramref name="pos"/>.</summary>
    public void FireShoot(Vector2 pos)
    {
        if (isUserCannon && IsDialogShowing()) return;
        if (isChanging) return;
        // a lock takes every ordinary shot, wherever the touch or the keys aim; the laser's line stays the player's
        if (!powerActive && lockOn?.Target is { } locked) pos = locked.Transform.Position;
        var v = pos - Transform.Position;
        float angle = CUtils.GetAngle(v);
        // a cannon never fires away from the water: bottom seats up, top seats down
        bool bottomSeat = shooter.playerIndex <= 1;
        if (bottomSeat ? MathF.Abs(angle) > 90f : MathF.Abs(angle) < 90f) return;
        double now = CUtils.GetPlayTimeInMills();
        if (powerActive)
        {
            if (isPowerShooting) return;
            // a touch right on the pivot has no direction: the beam goes straight up, as its angle of 0 says
            fireDirection = v == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(v);
            FirePowShoot(angle);
            return;
        }
        if (v.Length() <= MIN_SHOT_DISTANCE || now - lastShootTime <= delayShootTime) return;
        int cost = level + 1;
        var from = Purse;
        bool paid = from.Pay(cost);
        lastShootTime = now;
        if (paid)
        {
            Shoot(v, angle);
            return;
        }
        // step down to the dearest cannon that can still be paid; with nothing left the scene reacts
        int coins = from.Coins;
        if (coins > 0 && coins < cost)
        {
            SteppedDownFrom = cost;
            StepDowns++;
            level = coins - 1;
            ChangeCannonLevel(level);
        }
    }

    /// <summary>Fires one ordinary bullet along <paramref name="direction"/>, the cannon turned to <paramref name="angle"/>.</summary>
    public void Shoot(Vector2 direction, float angle)
    {
        fireDirection = Vector2.Normalize(direction);
        if (isUserCannon) LifetimeStats.CountShot();
        Transform.Rotation = angle;
        shooter.direction = fireDirection;
        shooter.Shoot().Follow(lockOn);
        animator?.SetTrigger("shoot");
    }

    /// <summary>Bullet speed and shot delay from the cannon's speed level (only the player's own cannon has upgrades).</summary>
    public void UpdateSpeed()
    {
        if (level == POWER_LEVEL) return;
        if (rules.Cannons == CannonPlay.Player)
        {
            int steps = Math.Clamp(CannonController.SpeedLevel(level), 1, CannonController.MaxSpeedLevel(level)) - 1;
            shooter.speed = (1f + steps * 0.1f) * shooter.defaultSpeed;
            delayShootTime = ShotDelay(steps + 1);
        }
        else
        {
            shooter.speed = shooter.defaultSpeed;
            delayShootTime = SHOOT_TIME_DEFAULT;
        }
    }

    /// <summary>Milliseconds between shots at <paramref name="speedLevel"/> (1 up): 300 less 5 % a step, in whole numbers: 300, 285, … 195.</summary>
    public static int ShotDelay(int speedLevel)
    {
        int steps = Math.Max(1, speedLevel) - 1;
        return SHOOT_TIME_DEFAULT - SHOOT_TIME_DEFAULT * steps / 20;
    }

    static bool IsDialogShowing() => DialogController.instance != null && DialogController.instance.IsDialogShowing();
}
