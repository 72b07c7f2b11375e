/*
 * Checks when the cannon fires, what a shot costs, which purse pays, and how fast and in which
 * direction it shoots. Shots start either from a held pointer, which the cannon polls as frames
 * run, or from a direct FireShoot call that bypasses the pointer. CannonKit's Start writes the
 * store, loads the scene and waits out the first shot delay, so the first attempt in a test is not
 * held back by it. The free-play balance lives in the static CurrencyController, while Pot
 * replaces it for scenes whose cannon pays from a purse of its own.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Weapons.CannonKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Weapons;

public class CannonFiringTests
{
    /// <summary>A level pot or a seat's coins, as the scenes that own them will hand them to the cannon.</summary>
    sealed class Pot : IShotPurse
    {
        public int coins;
        public int Coins => coins;
        /// <summary>
        /// Pays in full or not at all: a short pot returns false and keeps its coins, and a pot
        /// holding exactly the cost ends at 0.
        /// </summary>
        public bool Pay(int cost)
        {
            if (coins < cost) return false;
            coins -= cost;
            return true;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void EachShotPaysTheCannonsNumberFromTheBalance(int number)
    {
        var audio = new RecordingAudio();
        var host = Start(() => Select(number, balance: 100), configure: s => s.Audio = audio);
        Assert.Equal(number, Player.GetLevelNumber());
        host.PointerDown(Screen(Water));
        host.RunSeconds(1.05f);
        // Clip names count cannons from 0, so Cannon 9 plays shot.8. In 1.05 s a 300 ms delay
        // leaves room for four shots: one at once and three more just past 0.3, 0.6 and 0.9 s.
        // Cannon 9 then leaves 100 - 36 = 64.
        int shots = audio.CountOf("shot." + (number - 1));
        Assert.Equal(4, shots);
        Assert.Equal(100 - shots * number, CurrencyController.GetBalance());
    }

    [Fact]
    public void APurseOfExactlyTheCostFiresOnceAndLeavesNothing()
    {
        Start(() => Select(9, balance: 9));
        Player.FireShoot(Water);
        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.Equal(1, BulletsInFlight());
        Assert.Equal(9, Player.GetLevelNumber());
    }

    /// <summary>
    /// With 5 coins, Cannon 9 goes straight to Cannon 5 rather than down one at a time. The attempt
    /// that triggers this neither fires nor pays; the 5 coins go on the next shot after the change.
    /// </summary>
    [Fact]
    public void AShortPurseStepsDownToTheDearestCannonItCanPay()
    {
        var host = Start(() => Select(9, balance: 5));
        double before = Player.lastShootTime;
        Player.FireShoot(Water);
        Assert.Equal(0, BulletsInFlight());
        Assert.Equal(5, CurrencyController.GetBalance());
        Assert.True(Player.lastShootTime > before); // the unpaid attempt is timed too
        Assert.Equal(5, Player.GetLevelNumber());
        // The stored level counts from 0, so Cannon 5 is saved as 4, and the shooter's Level below
        // follows the same count.
        Assert.Equal(4, Preference.GetCannonLevel());
        Assert.True(Player.isChanging);

        host.RunSeconds(0.6f);
        Assert.True(Player.isChanging);
        // An attempt during the change is dropped and does not restart the delay. If it did, the
        // shot only 0.1 s later would still be waiting and could not empty the purse.
        Player.FireShoot(Water);
        Assert.Equal(0, BulletsInFlight());
        host.RunSeconds(0.1f);
        Assert.False(Player.isChanging);
        Assert.Equal("cannon.5.base", Player.body.SpriteId);
        Assert.Equal(4, Player.shooter.Level);

        Player.FireShoot(Water);
        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.Equal(1, BulletsInFlight());
    }

    /// <summary>
    /// With no coins there is no cheaper cannon to step down to, so Cannon 3 stays and no change
    /// begins.
    /// </summary>
    [Fact]
    public void AnEmptyPurseChangesNothing()
    {
        Start(() => Select(3, balance: 0));
        Player.FireShoot(Water);
        Assert.Equal((3, false, 0), (Player.GetLevelNumber(), Player.isChanging, BulletsInFlight()));
    }

    [Fact]
    public void AnUnpaidShotMakesTheNextAttemptWaitAFullDelay()
    {
        var host = Start(() => Select(2, balance: 0));
        // the cannon alone: the free-play controller's top-up offer is taken away
        OfflineController.instance.Enabled = false;
        Shell.DialogController.instance.current?.DoClose();
        host.RunSeconds(0.5f);
        Player.FireShoot(Water);
        // Coins arrive right after the refused attempt, so from here only the delay can hold a
        // shot back. At 0.25 s the 300 ms are not over and the balance stays at 10; at 0.35 s the
        // shot goes out and pays 2.
        CurrencyController.SetBalance(10);
        host.RunSeconds(0.25f);
        Player.FireShoot(Water);
        Assert.Equal(10, CurrencyController.GetBalance());
        host.RunSeconds(0.1f);
        Player.FireShoot(Water);
        Assert.Equal(8, CurrencyController.GetBalance());
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]   // within 1.2 units of the cannon
    [InlineData(-3f, -4.5f)]   // below the horizon of a bottom seat
    [InlineData(3f, -4.2f)]
    public void TouchesTooCloseOrBehindTheCannonDoNothing(float dx, float dy)
    {
        var host = Start(() => Select(1, balance: 10));
        host.RunSeconds(0.5f);
        double before = Player.lastShootTime;
        // The offsets are taken from the cannon's own position: (0.5, 0.5) is about 0.71 units
        // away, inside the 1.2 limit. Unlike an unpaid shot, an ignored touch leaves lastShootTime
        // alone, so it costs the player no waiting time.
        Player.FireShoot(Player.Transform.Position + new Vector2(dx, dy));
        Assert.Equal((10, before, 0), (CurrencyController.GetBalance(), Player.lastShootTime, BulletsInFlight()));
    }

    /// <summary>
    /// The expected delays drop by 15 ms a speed level: level 4 gives 300 - 3 * 15 = 255 and level
    /// 8 gives 300 - 7 * 15 = 195. Bullet speed rises by a tenth of the base a level, so level 8
    /// flies at 1.7 times BULLET_SPEED.
    /// </summary>
    [Theory]
    [InlineData(1, 300)]
    [InlineData(4, 255)]
    [InlineData(8, 195)]
    public void TheFireRateFollowsTheSpeedLevel(int speedLevel, int delay)
    {
        var host = Start(() => Select(1, balance: 1000, speed: speedLevel));
        Assert.Equal(delay, Player.delayShootTime);
        Assert.Equal(CannonRig.BULLET_SPEED * (1f + 0.1f * (speedLevel - 1)), Player.shooter.speed, 4);
        var times = new List<double>();
        double last = Player.lastShootTime;
        host.PointerDown(Screen(Water));
        for (int frame = 0; frame < 240; frame++)
        {
            host.Step();
            // A changed lastShootTime marks a shot. Unpaid attempts change it too, but 1000 coins
            // at 1 a shot cannot run out in 240 frames, so the recorded times must match the coins
            // spent.
            if (Player.lastShootTime != last) times.Add(last = Player.lastShootTime);
        }
        Assert.Equal(1000 - times.Count, CurrencyController.GetBalance());
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] > delay);
        // a shot waits for the first frame strictly past the delay, on the engine's clock of frame steps
        int framesApart = (int)Math.Floor(delay / (host.FrameStep * 1000.0)) + 1;
        // With a frame step of 20 ms, for example, a 255 ms delay gives floor(12.75) + 1 = 13
        // frames between shots. The margin of one shot allows for where the first and last shots
        // fall in the 240 frames.
        Assert.InRange(times.Count, 240 / framesApart - 1, 240 / framesApart + 1);
    }

    [Theory]
    [InlineData(-1.0)] // summer time ends, or the player sets the clock back
    [InlineData(+26.0)]
    public void TheWallClockJumpingDoesNotChangeTheFireRate(double hours)
    {
        var host = Start(() => Select(1, balance: 1000));
        host.PointerDown(Screen(Water));
        host.RunSeconds(1f);
        // Cannon 1 costs one coin, so coins spent equal shots fired. The second before the clock
        // jump sets the rate that the second after it must match within one shot.
        int before = 1000 - CurrencyController.GetBalance();
        host.Clock.Advance(TimeSpan.FromHours(hours));
        host.RunSeconds(1f);
        int after = 1000 - CurrencyController.GetBalance() - before;
        Assert.True(before > 0);
        Assert.InRange(after, before - 1, before + 1);
    }

    [Fact]
    public void TheCannonTurnsTowardTheTouchAndFiresAlongIt()
    {
        var host = Start(() => Select(1));
        var target = new Vector2(-3f, 1.5f);
        host.PointerDown(Screen(target));
        host.Step();
        var dir = Vector2.Normalize(target - Player.Transform.Position);
        Assert.Equal(CUtils.GetAngle(dir), Player.Transform.Rotation, 3);
        Assert.True(Player.Transform.Rotation > 0f); // turned left
        Assert.Equal(dir.X, Player.fireDirection.X, 4);
        // The bullet is picked up one frame into its flight, and its direction is measured between
        // two of its own positions, so the distance from the cannon to the muzzle does not matter.
        var bullet = GameObject.Find("Bullets").GetComponentInChildren<Bullet>();
        var start = bullet.Transform.Position;
        host.Run(6);
        var moved = Vector2.Normalize(bullet.Transform.Position - start);
        Assert.Equal(dir.X, moved.X, 3);
        Assert.Equal(dir.Y, moved.Y, 3);
    }

    [Fact]
    public void HoldingOnASelectedControlOrDuringAChangeDoesNotFire()
    {
        var host = Start(() => Select(2, balance: 100));
        var up = Player.upBtn;
        host.PointerDown(Screen(up.Transform.Position));
        host.RunSeconds(1f); // held on the control
        Assert.Equal(100, CurrencyController.GetBalance());
        Assert.Equal(up, EventSystem.Current.CurrentSelectedGameObject);
        host.PointerUp();
        host.Step(); // its click: Cannon 3 comes
        Assert.Equal((3, true), (Player.GetLevelNumber(), Player.isChanging));
        // a press on the water clears the selection; the held pointer fires once the change is over
        host.PointerDown(Screen(Water));
        host.RunSeconds(0.3f);
        Assert.Null(EventSystem.Current.CurrentSelectedGameObject);
        Assert.Equal(100, CurrencyController.GetBalance());
        // The change ends between 0.3 and 0.7 s after the press. One shot of Cannon 3 fits in that
        // time, taking 100 to 97; the next would need a further 300 ms.
        host.RunSeconds(0.4f);
        Assert.Equal(97, CurrencyController.GetBalance());
    }

    [Fact]
    public void WhileADialogShowsTheUsersCannonHoldsFireButABotsDoesNot()
    {
        var host = Start(() => Select(1, balance: 100));
        DialogController.instance.ShowOkDialog(null, "Pause", null, DialogShow.REPLACE_CURRENT);
        Assert.True(DialogController.instance.IsDialogShowing());
        host.PointerDown(Screen(Water));
        host.RunSeconds(0.5f);
        Player.FireShoot(Water);
        Assert.Equal(100, CurrencyController.GetBalance());

        // The bot has no purse set here, so its shot comes out of the same balance. It needs its
        // own wait for the first shot delay, since Start only waited for the player's cannon.
        var bot = AddCannon();
        bot.isUserCannon = false;
        host.RunSeconds(0.35f);
        bot.FireShoot(Water);
        Assert.True(CurrencyController.GetBalance() < 100);
    }

    [Fact]
    public void TheLevelScenePaysFromItsPotAndAsksWhetherPlayIsOn()
    {
        var host = Start(scene: Const.MAIN_SCENE, setup: () => Select(2, balance: 500));
        var pot = new Pot { coins = 7 };
        bool playing = false;
        Player.purse = pot;
        // The delegate reads the local variable whenever the cannon asks, so setting playing to
        // true later opens fire without touching the cannon again.
        Player.canFireByTouch = () => playing;
        host.PointerDown(Screen(Water));
        host.RunSeconds(0.5f);
        Assert.Equal(7, pot.coins);
        playing = true;
        host.RunSeconds(1.1f);
        // The pot goes 7, 5, 3, 1 and the fourth attempt is refused at about 0.9 s. The change to
        // Cannon 1 is still running at 1.1 s, which keeps the last coin in the pot.
        Assert.Equal(1, pot.coins); // three shots of 2, then one unpaid: steps down to Cannon 1
        Assert.Equal(1, Player.GetLevelNumber());
        Assert.Equal(500, CurrencyController.GetBalance());
    }

    [Fact]
    public void InTheArenaTopSeatsFireDownAndUpgradesAreIgnored()
    {
        var host = Start(scene: Const.ONLINE_SCENE, setup: () => Select(2, balance: 500, speed: 8));
        var mine = Player;
        Assert.Equal(3, mine.GetLevelNumber()); // the arena's own choice, default Cannon 3
        Assert.Equal((300, CannonRig.BULLET_SPEED), (mine.delayShootTime, mine.shooter.speed));

        var far = CannonRig.Build(null, GameObject.Find("Bullets").Transform, mine.rules, seat: 2, x: 3f);
        far.isUserCannon = false;
        var seat = new Pot { coins = 50 };
        far.purse = seat;
        host.RunSeconds(0.35f);
        Assert.True(far.Transform.Position.Y > 3f);
        Assert.Equal(3f, far.Transform.Position.X, 4);
        far.FireShoot(new Vector2(4f, 5f)); // up, away from the water
        Assert.Equal(50, seat.coins);
        int level = far.GetLevelNumber();
        far.FireShoot(new Vector2(4f, 0f));
        // Only the downward shot is paid, and at the number of the cannon this seat holds. The
        // bullet carries the seat number 2 as its playerIndex.
        Assert.Equal(50 - level, seat.coins);
        var bullet = GameObject.Find("Bullets").GetComponentInChildren<Bullet>();
        Assert.Equal(2, bullet.playerIndex);
        float y = bullet.Transform.Position.Y;
        host.Run(5);
        Assert.True(bullet.Transform.Position.Y < y);
        Assert.Equal(500, CurrencyController.GetBalance());
    }
}
