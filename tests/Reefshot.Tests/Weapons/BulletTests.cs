/*
 * Covers a bullet from its damage draw through flight, rebound and hit to its return to the pool,
 * together with the net it opens and the memory that firing takes. CannonKit supplies the running
 * game, the player's cannon and the bullet pool, so a test that fires calls Start first, often
 * choosing the cannon in its setup. Pool index n belongs to Cannon n + 1, and the last index holds
 * the power bullet. Most pool checks note the resting count before a shot and expect the same
 * count once the bullet is gone. The damage tests draw 20000 values, enough to meet both ends of a
 * range.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Weapons.CannonKit;

namespace Reefshot.Tests.Weapons;

// counts allocations on its thread, which other tests running at the same time disturb
[Collection(AllocationCountCollection.Name)]
public class BulletTests
{
    /// <summary>A bullet of pool template <paramref name="template"/> launched from the cannon and then put at a point, flying along a direction.</summary>
    static Bullet Launch(int template, Vector2 at, Vector2 direction)
    {
        // Needs a started game, as the player owns the shooter. The template and the direction are
        // set before Shoot and the position after it, because the bullet leaves from the cannon.
        // The direction must not be zero: normalising it would give NaN.
        var shooter = Player.shooter;
        shooter.UpdateBullet(template);
        shooter.direction = Vector2.Normalize(direction);
        var bullet = shooter.Shoot();
        bullet.Transform.Position = at;
        return bullet;
    }

    /// <summary>
    /// Half the height times the aspect ratio, in world units, taken from the running engine's
    /// camera; the side edges lie this far from the middle of the view.
    /// </summary>
    static float HalfWidth => Camera.ViewOf(Engine.Current).OrthographicSize * Camera.ViewOf(Engine.Current).Aspect;

    /// <summary>
    /// Checks that both ends of the range can be drawn and that low values are more likely. The
    /// average has to lie below the middle by at least 15% of the width: for level 1 that is 17.5 −
    /// 29 × 0.15 = 13.15.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 32)]
    [InlineData(2, 6, 45)]
    [InlineData(3, 9, 58)]
    [InlineData(4, 12, 61)]
    [InlineData(5, 15, 74)]
    [InlineData(6, 18, 87)]
    [InlineData(7, 21, 90)]
    [InlineData(8, 24, 103)]
    [InlineData(9, 27, 116)]
    public void TheBaseDamageLeansLowWithinItsRange(int level, int low, int high)
    {
        GameHosts.Bare();
        var draws = new int[20000];
        for (int i = 0; i < draws.Length; i++)
            draws[i] = Bullet.RandomDecrement(Bullet.MIN_DAMAGE[level - 1], Bullet.MAX_DAMAGE[level - 1]);
        Assert.Equal((low, high), (draws.Min(), draws.Max()));
        Assert.True(draws.Average() < (low + high) / 2.0 - (high - low) * 0.15);
    }

    /// <summary>
    /// The missing 105 is the evidence. Exact arithmetic would turn a base of 100 into 105, while
    /// single precision truncates it to 104 and the next base, 101, already gives 106. Computing
    /// the factor in another precision would change the damage dealt.
    /// </summary>
    [Fact]
    public void TheDamageLevelScalesInSinglePrecision()
    {
        Start(() => Select(8, damage: 2));
        var bullet = Launch(7, Water, Vector2.UnitY);
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++) seen.Add(bullet.RandomDamage());
        // 1.05 × 100 is just below 105 in single precision, and 1.05 × 101 just above 106
        Assert.Contains(104, seen);
        Assert.Contains(106, seen);
        Assert.DoesNotContain(105, seen);
        Assert.Equal((25, 108), (seen.Min(), seen.Max())); // 1.05 × 24 and 1.05 × 103, truncated
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(10, 49)]
    public void TheTopDamageFollowsTheDamageLevel(int damageLevel, int top)
    {
        Start(() => Select(1, damage: damageLevel));
        var bullet = Launch(0, Water, Vector2.UnitY);
        int max = 0;
        for (int i = 0; i < 20000; i++) max = Math.Max(max, bullet.RandomDamage());
        // 32 is the highest base draw of Cannon 1. Level 1 leaves it at 32; level 10 gives 1.45 ×
        // 32 = 46.4, truncated to 46. The top of each data row is only an upper bound.
        Assert.Equal((int)((1f + 0.05f * (damageLevel - 1)) * 32), max);
        Assert.True(max <= top);
    }

    /// <summary>
    /// Uses the highest damage level, so that a factor applied by mistake would show: 1.45 × 116 is
    /// 168, while the arena must stay at the plain top draw of 116.
    /// </summary>
    [Fact]
    public void TheArenaIgnoresTheDamageLevel()
    {
        Start(scene: Const.ONLINE_SCENE, setup: () => Select(9, damage: 10));
        var bullet = Launch(8, Water, Vector2.UnitY);
        int max = 0;
        for (int i = 0; i < 20000; i++) max = Math.Max(max, bullet.RandomDamage());
        Assert.Equal(116, max);
    }

    [Theory]
    [InlineData(Const.MAIN_SCENE)]
    [InlineData(Const.ONLINE_SCENE)]
    [InlineData(Const.OFFLINE_SCENE)]
    public void ThePowerBulletAlwaysDeals20000(int scene)
    {
        // Damage level 10 is chosen so that scaling would be noticed, as it would turn 20000 into
        // 29000. The bullet is taken straight from the last pool index, without firing.
        Start(scene: scene, setup: () => Select(1, damage: 10));
        var power = Pool.GetPooledObject(BulletTemplates.COUNT - 1).GetComponent<Bullet>();
        Assert.Equal(Bullet.POWER_LEVEL, power.level);
        Assert.Equal("BulletPow", power.GameObject.Tag);
        for (int i = 0; i < 10; i++) Assert.Equal(20000, power.RandomDamage());
    }

    [Fact]
    public void ABulletReboundsTwiceAndLeavesOnItsThirdExit()
    {
        var host = Start(() => Select(1));
        // Read before the launch, so an equal count at the end means that the bullet came back to
        // its pool.
        int resting = Pool.PooledCount(0);
        var bullet = Launch(0, new Vector2(-HalfWidth + 0.3f, 0f), new Vector2(-1f, 0f));
        host.Run(5);
        Assert.True(bullet.direction.X > 0f, "back from the left edge"); // the x direction is reversed
        Assert.Equal(CUtils.GetAngle(bullet.direction), bullet.Transform.Rotation, 3);
        // The time to cross the whole view once, plus 0.1 s to pass the edge. The exits are
        // therefore left, right and left again, and only the third removes the bullet.
        host.RunSeconds(2 * HalfWidth / CannonRig.BULLET_SPEED + 0.1f);
        Assert.True(bullet.direction.X < 0f, "back from the right edge");
        Assert.True(bullet.GameObject.ActiveSelf);
        host.RunSeconds(2 * HalfWidth / CannonRig.BULLET_SPEED + 0.1f);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.True(bullet.isDestroyed);
        Assert.Equal(resting, Pool.PooledCount(0));
    }

    [Fact]
    public void ABulletOffTheTopComesBackDown()
    {
        var host = Start(() => Select(1));
        float top = Camera.ViewOf(Engine.Current).OrthographicSize;
        // (0.6, 0.8) already has length 1, so normalising leaves it alone and the x part can be
        // compared with 0.6 after the rebound: only y changes its sign.
        var bullet = Launch(0, new Vector2(0f, top - 0.2f), new Vector2(0.6f, 0.8f));
        host.Run(5);
        Assert.True(bullet.direction.Y < 0f);
        Assert.Equal(0.6f, bullet.direction.X, 4);
    }

    /// <summary>
    /// Same launch as in the rebound test, but the bullet of Cannon 9 has no rebound to spend, so
    /// five steps are enough to see it back in the pool.
    /// </summary>
    [Fact]
    public void ACannon9BulletLeavesOnItsFirstExit()
    {
        var host = Start(() => Select(9));
        int resting = Pool.PooledCount(8);
        var bullet = Launch(8, new Vector2(-HalfWidth + 0.3f, 0f), new Vector2(-1f, 0f));
        host.Run(5);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(resting, Pool.PooledCount(8));
    }

    [Fact]
    public void ABulletFarOffScreenIsRemovedWithoutWaitingForAnEdge()
    {
        var host = Start(() => Select(1));
        var bullet = Launch(0, new Vector2(0f, 0f), Vector2.UnitY);
        host.Step();
        // Put far above the view in one jump, with both rebounds still unused; the next step has
        // to remove it instead of turning it round.
        bullet.Transform.Position = new Vector2(0f, 20f);
        host.Step();
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Two fishes overlap at the target, so the bullet could touch both. One damage entry between
    /// them shows that the first contact uses it up, and 9 to 58 is the base range of Cannon 3.
    /// </summary>
    [Fact]
    public void ABulletThatHitsIsGoneAndCountsOnce()
    {
        var host = Start(() => Select(3, balance: 100));
        var target = new Vector2(0f, 1f);
        var a = FishDouble.At(target);
        var b = FishDouble.At(target + new Vector2(0.1f, 0f));
        int resting = Pool.PooledCount(2);
        host.PointerDown(Screen(target));
        host.Step();
        host.PointerUp();
        // Fetched while it is still in flight, because the checks below need this very object
        // after it has gone back to the pool.
        var bullet = GameObject.Find("Bullets").GetComponentInChildren<Bullet>();
        host.RunSeconds(0.6f);
        Assert.Equal(1, a.Damages.Count + b.Damages.Count);
        Assert.InRange(a.Damages.Concat(b.Damages).Single(), 9, 58);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(resting, Pool.PooledCount(2));
        bullet.DoDestroy(); // a late second contact cannot return it twice
        Assert.Equal(resting, Pool.PooledCount(2));

        int objects = host.Engine.LiveObjectCount;
        // The bullet returned last is the one handed out again: the same object is active, its
        // destroyed mark is cleared and the pool holds one fewer.
        Player.FireShoot(target);
        Assert.Equal(objects, host.Engine.LiveObjectCount); // the pooled bullet flies again
        Assert.True(bullet.GameObject.ActiveSelf);
        Assert.False(bullet.isDestroyed);
        Assert.Equal(resting - 1, Pool.PooledCount(2));
    }

    [Fact]
    public void TheNetOfAHitOpensPlaysAndGoesBackToItsPool()
    {
        var host = Start(() => Select(3));
        var bullet = Launch(2, Water, Vector2.UnitY);
        var nets = Player.shooter.netPooler; // the player's own: free play has friends' seats too
        int resting = nets.PooledCount(2);
        // Opening a net is an ordinary Instantiate, yet it is served from the net pool: the second
        // call below gives the same object, moved to the new point, and the number of live objects
        // does not grow.
        var net = GameObject.Instantiate(bullet.Explode, new Vector2(1f, 2f), 30f);
        Assert.Equal("net.3", net.GetComponent<SpriteRenderer>().SpriteId);
        Assert.Equal(new Vector2(1f, 2f), net.Transform.Position);
        // Brackets the length of the animation: the net is still open at 0.5 s and back in its
        // pool by 0.65 s.
        host.RunSeconds(0.5f);
        Assert.True(net.ActiveSelf);
        host.RunSeconds(0.15f);
        Assert.False(net.ActiveSelf);
        Assert.Equal(resting, nets.PooledCount(2));

        int objects = host.Engine.LiveObjectCount;
        var again = GameObject.Instantiate(bullet.Explode, new Vector2(-2f, 0f), 0f);
        Assert.Same(net, again);
        Assert.Equal(objects, host.Engine.LiveObjectCount);
        Assert.Equal(new Vector2(-2f, 0f), again.Transform.Position);
    }

    [Fact]
    public void TheSceneFillsThePoolsOfEverySelectableCannonSoPlayBuildsNoBulletOrNet()
    {
        var host = Start(); // a new player: Cannons 1 to 3
        var nets = Player.shooter.netPooler; // the player's own: free play has friends' seats too
        int selectable = CannonController.MaxCannonLevel();
        Assert.Equal(3, selectable);
        // The last index is left out because the power bullet is no selectable cannon; it is
        // checked by itself after the loop. Pools of locked cannons stay empty.
        for (int i = 0; i < BulletTemplates.COUNT - 1; i++)
        {
            Assert.Equal(i < selectable ? BulletShooter.WARM_BULLETS : 0, Pool.PooledCount(i));
            Assert.Equal(i < selectable ? BulletShooter.WARM_NETS : 0, nets.PooledCount(i));
        }
        Assert.Equal(1, Pool.PooledCount(BulletTemplates.COUNT - 1)); // the laser's bullet

        // a volley at a fish, each hit opening its net as a fish does: everything comes from the pools
        var target = new Vector2(0f, 1f);
        FishDouble.At(target);
        // Borrowed only to learn which net its hits open. It is pushed back under its own index
        // before the objects are counted, so the volley starts with a full pool.
        var sample = Pool.GetPooledObject(0);
        var net = sample.GetComponent<Bullet>().Explode;
        Pool.Push(sample, 0);
        int objects = host.Engine.LiveObjectCount;
        for (int shot = 0; shot < 20; shot++)
        {
            Player.FireShoot(target);
            host.Step();
            GameObject.Instantiate(net, target, 0f);
            host.RunSeconds(0.35f);
        }
        // Twenty shots at one coin each from 1000, which also proves that all of them were really
        // fired.
        Assert.Equal(980, CurrencyController.GetBalance());
        Assert.Equal(objects, host.Engine.LiveObjectCount);
    }

    /// <summary>A purse that keeps its coins in a field: the cannon's own path, without the settings store's boxing.</summary>
    sealed class Pot : IShotPurse
    {
        /// <summary>
        /// Two shots of Cannon 2 at 2 coins each leave the 996 asserted below. Pay takes nothing
        /// when the coins fall short, and a purse holding exactly the cost can still pay.
        /// </summary>
        public int coins = 1000;
        public int Coins => coins;
        public bool Pay(int cost) { if (coins < cost) return false; coins -= cost; return true; }
    }

    [Fact]
    public void FiringWithAFreeBulletInThePoolAllocatesNothing()
    {
        var host = Start(() => Select(2));
        var pot = new Pot();
        Player.purse = pot;
        var target = new Vector2(0f, 1f);
        FishDouble.At(target);
        // warm up: one shot that hits and returns to the pool
        int resting = Pool.PooledCount(1);
        // The first shot takes on whatever is allocated only once, such as lazily built state, so
        // that the measured shot shows the steady cost.
        Player.FireShoot(target);
        host.RunSeconds(0.5f);
        Assert.Equal(resting, Pool.PooledCount(1));

        // Keep everything but the shot and its flight out of the span between the two readings;
        // even an assertion may allocate, which is why the checks wait until the difference is
        // taken. The counter covers the current thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Player.FireShoot(target);
        host.Run(30); // flies, hits, goes back
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(996, pot.coins);
        Assert.Equal(resting, Pool.PooledCount(1));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ShotsPaidFromTheBalanceAndACannonChangeAllocateNothing()
    {
        // every shot moves the balance on screen to a value not shown before, and the player changes cannon
        var host = Start(() => Select(1, balance: 5000));
        var target = new Vector2(0f, 1f);
        // Room for the 35 hits of this test, so that the double's own list does not grow while
        // allocations are counted.
        FishDouble.At(target).Damages.Capacity = 64;
        var shown = GameObject.FindObjectOfType<CurrencyBallance>().GetComponent<Label>();
        void Volley(int shots)
        {
            for (int i = 0; i < shots; i++)
            {
                Player.FireShoot(target);
                host.RunSeconds(0.35f);
            }
        }
        // The warm-up goes through all that is measured later: shots, a change up to Cannon 2 and
        // the change back, so the counted part again starts from Cannon 1.
        Volley(5);
        Player.OnButtonClick(Cannon.INCREASE_LEVEL);
        host.RunSeconds(1f);
        Player.OnButtonClick(Cannon.SUB_LEVEL);
        host.RunSeconds(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Volley(20);
        Player.OnButtonClick(Cannon.INCREASE_LEVEL);
        host.RunSeconds(1f);
        Volley(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Five warm-up and twenty counted shots at 1 coin, then ten at 2 after the change: 5000 −
        // 45 = 4955, which the label has to show as well.
        Assert.Equal(5000 - 5 - 20 - 2 * 10, CurrencyController.GetBalance());
        Assert.Equal("4955", shown.Text);
        Assert.Equal(0, allocated);
    }
}
