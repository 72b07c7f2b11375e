/*
 * Checks that a locked fish draws the shots, in free play, in a level and at the arena table. A
 * lock is made by resting a press on a fish or by pointing at it and pressing the lock key; later
 * shots then go to it wherever the fire is aimed. Tests place still fishes around the cannon's
 * position, fire for a while, and compare hits, health and money with values read beforehand.
 * Bullets need time to land, so frames are run before the totals are read.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Weapons;

/// <summary>Lock-on in the real scenes: the locked fish takes every shot, the others none, and the lock ends with the fish.</summary>
public sealed class LockOnTests
{
    static Cannon Player => Cannon.instance;
    static LockOn Lock => Player.lockOn;
    /// <summary>
    /// The host's pointer works in screen positions while fishes stand in world positions, so a
    /// position passes through the current camera first.
    /// </summary>
    static Vector2 Screen(Vector2 world) => Camera.ViewOf(Engine.Current).WorldToScreen(world);

    /// <summary>Free play with its own spawner stopped and Cannon <paramref name="number"/> in hand.</summary>
    static HeadlessHost FreePlay(int number = 1, int balance = 1000)
    {
        var store = new MemorySettingsStore();
        // The chosen cannon and balance go into the store before the scene starts on it. The
        // spawner is stopped afterwards, so the fishes a test places are not joined by new ones.
        GameHosts.Bare(store);
        CannonKit.Select(number, balance);
        var host = GameHosts.Start(Const.OFFLINE_SCENE, store);
        Spawner.Enabled = false;
        host.Step();
        host.RunSeconds(0.5f);
        return host;
    }

    /// <summary>Counts, per fish, the frames in which it was hurt: one bullet's hit and its splash fall in one frame.</summary>
    sealed class HitFrames
    {
        readonly Dictionary<Fish, int> frames = new();
        readonly Dictionary<Fish, long> last = new();
        public HitFrames(HeadlessHost host) =>
            FishHooks.onFishHit += fish =>
            {
                long now = host.Engine.FrameCount;
                // A second hit on the same fish in the same frame is dropped. Two bullets landing
                // together would therefore count as one, so comparing shots with hits relies on
                // their landing in different frames.
                if (last.TryGetValue(fish, out long at) && at == now) return;
                last[fish] = now;
                frames[fish] = Of(fish) + 1;
            };
        public int Of(Fish fish) => frames.TryGetValue(fish, out int n) ? n : 0;
    }

    /// <summary>
    /// Gives the fish enough health to outlast a test's shots. Only the current health changes; the
    /// fish's full health stays as it was.
    /// </summary>
    static void Tough(Fish fish) => fish.currentHealth = 1_000_000f;

    [Fact]
    public void APressRestingOnAFishLocksItAndItTakesEveryBulletWhileTheFishesInBetweenTakeNone()
    {
        var host = FreePlay();
        var mount = Player.Transform.Position;
        var target = StillFish(Shark, mount + new Vector2(0f, 7f));
        Tough(target);
        // two small fishes right on the line from the cannon to the shark
        var near = StillFish(Yellow, mount + new Vector2(0f, 2.5f));
        var middle = StillFish(Yellow, mount + new Vector2(0f, 4.5f));
        Tough(near);
        Tough(middle);
        var hits = new HitFrames(host);

        host.PointerDown(Screen(target.Transform.Position));
        host.RunSeconds(LockOn.HOLD_SECONDS + 0.1f);
        Assert.Same(target, Lock.Target);
        // the shots of the hold itself were not locked yet: let them land on whatever they meet
        host.PointerUp();
        host.RunSeconds(1.5f);
        // Read only after the shots of the hold have landed, so that the differences below belong
        // to locked shots alone.
        int before = CurrencyController.GetBalance();
        int hitsBefore = hits.Of(target);
        int nearBefore = hits.Of(near), middleBefore = hits.Of(middle);
        float nearHealth = near.currentHealth, middleHealth = middle.currentHealth;
        // fire held anywhere on the water goes to the lock
        host.PointerDown(Screen(mount + new Vector2(-4f, 3f)));
        host.RunSeconds(4f);
        host.PointerUp();
        host.RunSeconds(1.5f); // the last bullets land
        // Cannon 1 pays one coin a shot, so the coins spent are the number of shots. As many hits
        // on the shark as shots means that none missed or was stopped on the way.
        int shots = before - CurrencyController.GetBalance();
        Assert.InRange(shots, 10, 16);
        Assert.Equal(shots, hits.Of(target) - hitsBefore);
        Assert.Equal(0, CannonKit.BulletsInFlight());
        // The small fishes may have been hurt during the hold, so their hits and health are
        // compared with the earlier values, not with zero and full.
        Assert.Equal((nearBefore, middleBefore), (hits.Of(near), hits.Of(middle)));
        Assert.Equal((nearHealth, middleHealth), (near.currentHealth, middle.currentHealth));
        Assert.False(near.IsDying || middle.IsDying);
        Assert.Same(target, Lock.Target);
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void WithoutALockTheFishInFrontTakesTheShot()
    {
        var host = FreePlay();
        var mount = Player.Transform.Position;
        var behind = StillFish(Shark, mount + new Vector2(0f, 7f));
        var inFront = StillFish(Turtle, mount + new Vector2(0f, 3f));
        Tough(inFront);
        var hits = new HitFrames(host);
        // The counterpart to the locked case: the shot is aimed at the shark, but the turtle on
        // the same line stops it.
        Player.FireShoot(behind.Transform.Position);
        host.RunSeconds(1f);
        Assert.Equal((1, 0), (hits.Of(inFront), hits.Of(behind)));
        Assert.Null(Lock.Target);
    }

    [Fact]
    public void ATapOrAPressThatSlidesOffTheFishLocksNothing()
    {
        var host = FreePlay();
        var fish = StillFish(Turtle, Player.Transform.Position + new Vector2(2f, 5f));
        Tough(fish);
        host.Click(Screen(fish.Transform.Position));
        host.RunSeconds(1f);
        Assert.Null(Lock.Target);
        host.PointerDown(Screen(fish.Transform.Position));
        host.RunSeconds(LockOn.HOLD_SECONDS * 0.5f);
        // Moves the held press three units aside after half the hold time. The press then lasts
        // one and a half times the hold in all, so it is leaving the fish that prevents the lock.
        host.PointerDown(Screen(fish.Transform.Position + new Vector2(-3f, 0f)));
        host.RunSeconds(LockOn.HOLD_SECONDS);
        host.PointerUp();
        host.Step();
        Assert.Null(Lock.Target);
    }

    /// <summary>
    /// The three ways a lock can end without the player: the fish dies, it is out of view, or it is
    /// destroyed.
    /// </summary>
    public enum Exit { Caught, SwamOff, PathEnded }

    [Theory]
    [InlineData(Exit.Caught)]
    [InlineData(Exit.SwamOff)]
    [InlineData(Exit.PathEnded)]
    public void TheLockEndsWhenTheFishIsCaughtOrLeavesAndTheNextShotsFlyStraight(Exit exit)
    {
        var host = FreePlay(number: 3);
        var mount = Player.Transform.Position;
        var fish = StillFish(Yellow, mount + new Vector2(3f, 5f));
        // Only the fish to be caught keeps its normal health, as it has to die from the shots.
        if (exit != Exit.Caught) Tough(fish);
        LockWithKey(host, fish);
        Assert.Same(fish, Lock.Target);
        // Kept because the end of a lock must change the serial as well as clear the target.
        int serial = Lock.Serial;

        switch (exit)
        {
            case Exit.Caught:
                host.PointerDown(Screen(mount + new Vector2(-3f, 4f)));
                // Stops on the frame in which the fish starts dying, or after 600 frames, when the
                // assertion below reports the failure.
                for (int i = 0; i < 60 * 10 && !fish.IsDying; i++) host.Step();
                host.PointerUp();
                Assert.True(fish.IsDying);
                break;
            case Exit.SwamOff:
                // The orthographic size is half the view's height, so one unit more is just above
                // the top edge.
                fish.Transform.Position = new Vector2(0f, Camera.ViewOf(Engine.Current).OrthographicSize + 1f);
                break;
            case Exit.PathEnded:
                fish.DoDestroy();
                break;
        }
        host.Step();
        Assert.Null(Lock.Target);
        Assert.NotEqual(serial, Lock.Serial);

        // unlocked, a shot goes where it is aimed
        host.RunSeconds(0.4f);
        // Aimed to the left while the fish stood to the right, so a shot still bent towards it
        // would show in the direction.
        var aim = mount + new Vector2(-3f, 4f);
        Player.FireShoot(aim);
        host.Step();
        Assert.Equal(Vector2.Normalize(aim - mount), Player.fireDirection);
    }

    [Fact]
    public void ABulletWhoseLockEndsInFlightFliesStraightOnAndHitsWhatItMeets()
    {
        var host = FreePlay();
        var mount = Player.Transform.Position;
        var target = StillFish(Shark, mount + new Vector2(0f, 7f));
        Tough(target);
        var inFront = StillFish(Turtle, mount + new Vector2(0f, 4f));
        Tough(inFront);
        var hits = new HitFrames(host);
        LockWithKey(host, target);
        host.RunSeconds(0.4f);
        // Fired to the right but locked on the shark, the bullet starts straight up. Released a
        // frame later, it keeps that course and hits the turtle it would have passed while locked.
        // Had it followed the aim, it would have met neither.
        Player.FireShoot(mount + new Vector2(3f, 3f));
        host.Step();
        Lock.Release();
        host.RunSeconds(1f);
        Assert.Equal((1, 0), (hits.Of(inFront), hits.Of(target)));
    }

    [Fact]
    public void TheLockKeyLocksTheFishNearestTheAimAndLetsGoWhenPressedOnItAgain()
    {
        var host = FreePlay();
        var mount = Player.Transform.Position;
        var left = StillFish(Turtle, mount + new Vector2(-4f, 5f));
        var right = StillFish(Turtle, mount + new Vector2(4f, 5f));
        // The pointer is beside the fish, not on it, so the key has to choose the nearest one.
        LockWithKey(host, left, offset: new Vector2(0.8f, -0.5f));
        Assert.Same(left, Lock.Target);
        // On another fish the key moves the lock; on the locked fish, as in the next call, it
        // releases it.
        LockWithKey(host, right);
        Assert.Same(right, Lock.Target);
        LockWithKey(host, right);
        Assert.Null(Lock.Target);

        // aimed by the keys, the key finds the fish along the dotted line: from the right-hand fish over to the left
        host.Input.AimTurn = -1f;
        // The fishes stand about 39 degrees to either side of straight up, so the turn has some 77
        // degrees to cross from one to the other.
        host.RunSeconds(0.77f);
        host.Input.AimTurn = 0f;
        host.Input.LockPressed = true;
        host.Step();
        Assert.Same(left, Lock.Target);
        host.Input.FireHeld = true;
        host.RunSeconds(1f);
        host.Input.FireHeld = false;
        Assert.True(left.currentHealth < left.health);
    }

    [Fact]
    public void ALockedShotCostsWhatAnyShotCostsAndTheBalanceAddsUp()
    {
        var host = FreePlay(number: 4, balance: 500);
        var mount = Player.Transform.Position;
        var fish = StillFish(Turtle, mount + new Vector2(1f, 5f));
        int earned = 0;
        // Adds up what is earned, so that costs and income can be told apart in the final balance.
        CurrencyController.onBallanceIncreased += amount => earned += amount;
        long shotsBefore = LifetimeStats.Shots;
        LockWithKey(host, fish);
        host.PointerDown(Screen(mount + new Vector2(-2f, 3f)));
        for (int i = 0; i < 60 * 20 && !fish.IsDying; i++) host.Step();
        host.PointerUp();
        // Lets the last bullets land and the fish's reward be paid before the totals are compared.
        host.RunSeconds(2f);
        Assert.True(fish.IsDying || !fish.GameObject.ActiveSelf);
        long shots = LifetimeStats.Shots - shotsBefore;
        // Cannon 4 pays four coins a shot: ten shots, for example, would leave 460 plus what was
        // earned. A locked shot at another price would break the sum.
        Assert.Equal(500 - 4 * (int)shots + earned, CurrencyController.GetBalance());
        Assert.Equal(Fishes.GetCost(Turtle), earned);
    }

    /// <summary>The pointer on <paramref name="fish"/> (give or take <paramref name="offset"/>) and the lock key pressed.</summary>
    static void LockWithKey(HeadlessHost host, Fish fish, Vector2 offset = default)
    {
        // The pointer is placed before the step, because that one frame reads both it and the key.
        // A call on a fish already locked releases it.
        host.PointerAt(Screen(fish.Transform.Position + offset));
        host.Input.LockPressed = true;
        host.Step();
    }
}

/// <summary>Lock-on where the level's budget and the arena's seat pay the shots.</summary>
public sealed class LockOnModeTests
{
    const string LEVEL = """
        {"coin": 500, "time": 60,
         "targets": [{"type": 5, "amount": 1}],
         "bonuses": [{"bonusType": 0, "amount": 100}],
         "fishes": [{"type": 7, "max": 3}]}
        """;

    static Vector2 Screen(Vector2 world) => Camera.ViewOf(Engine.Current).WorldToScreen(world);

    [Fact]
    public void InALevelTheLockedTargetTakesTheShotsAndTheBudgetPaysThemAsAnyShot()
    {
        var host = Play.LevelKit.Start(LEVEL, fishes: true);
        Spawner.Enabled = false;
        Play.LevelKit.PastAnnouncement(host);
        var cannon = Cannon.instance;
        var mount = cannon.Transform.Position;
        var shark = StillFish(Shark, mount + new Vector2(-1f, 7f));
        shark.currentHealth = 1_000_000f;
        // Exactly halfway on the line from the cannon to the shark, where an unlocked shot would
        // hit it.
        var between = StillFish(Yellow, mount + new Vector2(-0.5f, 3.5f));
        host.PointerAt(Screen(shark.Transform.Position));
        host.Input.LockPressed = true;
        host.Step();
        Assert.Same(shark, cannon.lockOn.Target);
        // The budget is read after locking, so the difference covers only the held fire and its
        // last bullets.
        int budget = Play.LevelKit.Level.LevelCoin;
        host.PointerDown(Screen(mount + new Vector2(3f, 3f)));
        host.RunSeconds(3f);
        host.PointerUp();
        host.RunSeconds(1.5f);
        int spent = budget - Play.LevelKit.Level.LevelCoin;
        // A shot costs the cannon's number, so the range stands for 8 to 12 shots in three
        // seconds, whichever cannon the level gives.
        Assert.InRange(spent, 8 * cannon.GetLevelNumber(), 12 * cannon.GetLevelNumber());
        // The current health is a float, so it is cut to a whole number to compare it with the
        // full health.
        Assert.Equal(between.health, (int)between.currentHealth);
        Assert.True(shark.currentHealth < 1_000_000f);
    }

    [Fact]
    public void AtTheTableThePlayersBulletsFlyToTheLockAndTheBotsFireAsBefore()
    {
        var host = Online.ArenaKit.Start();
        Online.ArenaKit.PastGuide(host);
        var mine = Online.ArenaKit.Mine;
        var cannon = mine.cannon;
        var fish = Online.ArenaKit.FishAt(Turtle, cannon.Transform.Position + new Vector2(2f, 5f));
        fish.currentHealth = 1_000_000f;
        host.Step();
        host.PointerAt(Screen(fish.Transform.Position));
        host.Input.LockPressed = true;
        host.Step();
        Assert.Same(fish, cannon.lockOn.Target);
        int coins = mine.Coins;
        host.PointerDown(Screen(cannon.Transform.Position + new Vector2(-3f, 3f)));
        // Short enough that some of the player's bullets are still in the air to be looked at.
        host.RunSeconds(0.5f);
        Assert.True(mine.Coins < coins);
        var bullets = new List<Bullet>();
        host.Engine.FindComponents(bullets);
        int flying = 0;
        foreach (var b in bullets)
        {
            // Inactive, destroyed and power-level bullets are passed over. Of the rest, those from
            // the player's seat must carry the locked fish and those from other seats none.
            if (!b.GameObject.ActiveInHierarchy || b.isDestroyed || b.level == Bullet.POWER_LEVEL) continue;
            if (b.playerIndex == mine.SeatIndex) { Assert.Same(fish, b.LockedFish); flying++; }
            else Assert.Null(b.LockedFish);
        }
        // Without this the loop would also pass if the player had no bullet in flight.
        Assert.True(flying > 0);
        // The player's lock must not reach the cannons of the other seats.
        foreach (var p in Online.ArenaKit.Table.players)
            if (p != mine) Assert.Null(p.cannon.lockOn.Target);
    }
}
