/*
 * Puts motionless fishes and fake bullets into a headless water scene and checks the health that
 * is left. Bullet hits are resolved by the host's step, so those tests place everything first,
 * step once and then read the results. Direct calls such as SubHealth change health at once and
 * need no step. The scene passed to Quiet selects the damage rule, and a Shark with 570 health
 * serves as the usual target because it survives a few hits.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Battle;

/// <summary>Bullets, the laser, bombs and the thunder on a fish: damage by scene, splash, tint and the bullet's end.</summary>
public class FishCombatTests
{
    /// <summary>
    /// Records each explosion it creates in the caller's list, so that a test can count them and
    /// read where they were placed.
    /// </summary>
    static Prefab Boom(List<GameObject> made) => new("Boom", parent =>
    {
        var go = new GameObject("Boom", parent);
        made.Add(go);
        return go;
    });

    /// <summary>
    /// With range 0 the splash adds 0.3 × 30 = 9, leaving 40 − 30 − 9 = 1. With range 0.1 it adds
    /// 12, which would give −2, so health stops at 0 and the fish dies.
    /// </summary>
    [Theory]
    // the Yellow (40) takes 30 from the hit and the splash factor times 30 on top: range + 0.3 at the centre
    [InlineData(FakeBullet.NO_SPLASH, 10f)]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0f)]
    public void ABulletsSplashHitsTheFishItStruckToo(float range, float health)
    {
        var host = Quiet(Const.MAIN_SCENE);
        var fish = StillFish(Yellow, new Vector2(1f, 1f));
        var bullet = FakeBullet.At(new Vector2(1f, 1f), 30);
        bullet.range = range;
        host.Step();
        Assert.Equal(health, fish.currentHealth, 3);
        Assert.Equal(health <= 0f, fish.IsDying);
        Assert.Equal(1, bullet.destroyCount);
    }

    [Fact]
    public void FishInRangeAreTheLiveOnesTouchingTheCircle()
    {
        var host = Quiet();
        var a = StillFish(Red, Vector2.Zero);
        var b = StillFish(Red, new Vector2(1.5f, 0f));
        StillFish(Red, new Vector2(5f, 0f));
        host.Step();
        // The circle reaches 1.5, so b counts although its centre lies on the edge, while the
        // third fish at 5 is out.
        Assert.Equal(new[] { a, b }, Quorvel.Utils.GetFishInRange(Vector2.Zero, 1.5f));
        b.SubHealth(1000f, 0);
        // The list starts with a stale entry to show that a list passed in is emptied, refilled
        // and returned. The killed b must not come back.
        var found = new List<Fish> { b };
        Assert.Same(found, Quorvel.Utils.GetFishInRange(Vector2.Zero, 1.5f, found));
        Assert.Equal(new[] { a }, found);
    }

    /// <summary>
    /// The splash factor is range + 0.3 − distance, held between 0 and 1. At distance 0 it would be
    /// 2.3 and counts as 1, on top of the direct hit; at distance 4 it is negative and the fish
    /// loses nothing.
    /// </summary>
    [Fact]
    public void TheSplashFallsOffWithDistanceAndSparesDistantFishes()
    {
        var host = Quiet(Const.OFFLINE_SCENE);
        var hit = StillFish(Shark, new Vector2(0f, 0f));
        var near = StillFish(Shark, new Vector2(0f, 1.5f));
        var far = StillFish(Shark, new Vector2(0f, -4f));
        var bullet = FakeBullet.At(Vector2.Zero, 100);
        bullet.range = 2f;
        host.Step();
        Assert.Equal(570f - 100f - 100f, hit.currentHealth, 2); // factor clamps to 1 close in
        Assert.Equal(570f - 80f, near.currentHealth, 2);        // 2 + 0.3 − 1.5 = 0.8
        Assert.Equal(570f, far.currentHealth);
    }

    /// <summary>
    /// Online, 30 × 1.35 = 40.5 is cut to 40; an unlocked fish takes 0.6 × 40 = 24, a locked one 2
    /// × 40 = 80 without the 0.6. In the other two scenes a locked fish takes 2 × 30 = 60.
    /// </summary>
    [Theory]
    [InlineData(Const.MAIN_SCENE, false, 540f)]
    [InlineData(Const.OFFLINE_SCENE, false, 540f)]
    [InlineData(Const.ONLINE_SCENE, false, 546f)] // 30 × 1.35 → 40, of which 0.6 lands
    [InlineData(Const.MAIN_SCENE, true, 510f)]
    [InlineData(Const.OFFLINE_SCENE, true, 510f)]
    [InlineData(Const.ONLINE_SCENE, true, 490f)]  // locked: twice the 40 in every scene
    public void DamageFollowsTheSceneAndTheLock(int scene, bool locked, float health)
    {
        var host = Quiet(scene);
        var fish = StillFish(Shark, Vector2.Zero);
        if (locked) fish.status = Fish.Status.beingLocked;
        FakeBullet.At(Vector2.Zero, 30);
        host.Step();
        Assert.Equal(health, fish.currentHealth, 3);
    }

    [Fact]
    public void ADestroyedBulletHitsNothingAndALiveOneGoesWithAnExplosion()
    {
        var host = Quiet();
        var made = new List<GameObject>();
        var fish = StillFish(Shark, Vector2.Zero);
        // The spent bullet overlaps the fish, so it is the flag and not the distance that stops
        // the hit. It must not be destroyed a second time either.
        var spent = FakeBullet.At(new Vector2(0.1f, 0f), 30);
        spent.spent = true;
        host.Step();
        Assert.Equal(570f, fish.currentHealth);
        Assert.Equal(0, spent.destroyCount);

        var bullet = FakeBullet.At(new Vector2(0.2f, 0.3f), 30, rotation: 35f);
        bullet.explode = Boom(made);
        host.Step();
        Assert.Equal(540f, fish.currentHealth);
        // The explosion takes the bullet's position and rotation, not those of the fish, and has a
        // depth of its own.
        var boom = Assert.Single(made).Transform;
        Assert.Equal(new Vector2(0.2f, 0.3f), boom.Position);
        Assert.Equal(35f, boom.Rotation);
        Assert.Equal(-2f, boom.Z);
    }

    [Fact]
    public void TheLaserDealsItsDrawWithoutSplashAndShowsItsEffectBetweenFishAndBeam()
    {
        var host = Quiet();
        var made = new List<GameObject>();
        var fish = StillFish(Shark, new Vector2(0.3f, 1f));
        var bystander = StillFish(Shark, new Vector2(0.3f, 3f));
        bystander.Transform.Position = new Vector2(5f, 3f);
        var beam = FakeBullet.At(new Vector2(0f, -3f), 200, laser: true, rotation: 0f);
        // A range this wide would add a splash for an ordinary bullet. The struck fish ending at
        // 570 − 200 = 370 shows that the laser ignores it.
        beam.range = 5f;
        beam.explode = Boom(made);
        // The offset is half the length, so the box starts at the beam's origin and runs from y =
        // −3 up to 17, past the fish at y = 1.
        var box = beam.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.2f, 20f);
        box.Offset = new Vector2(0f, 10f);
        box.IsTrigger = true;
        host.Step();
        Assert.Equal(370f, fish.currentHealth);
        Assert.Equal(570f, bystander.currentHealth);
        Assert.Equal(0, beam.destroyCount); // the beam passes through
        var boom = Assert.Single(made).Transform;
        // Halfway in x between the fish at 0.3 and the beam's axis at 0, at the height of the
        // fish.
        Assert.Equal(0.15f, boom.Position.X, 3);
        Assert.Equal(1f, boom.Position.Y, 3);
    }

    [Fact]
    public void TheTintReddensWithDamageAndFadesOneAndAHalfSecondsAfterTheLastHit()
    {
        var host = Quiet();
        var fish = StillFish(Shark, Vector2.Zero);
        var sprite = fish.GetComponentInChildren<SpriteRenderer>();
        fish.SubHealth(30f, 0);
        // Green and blue run from 100 at no health to 255 at full health. Here 540 / 570 × 155 is
        // cut to 146, giving 246; after the second hit the value is 169.
        int g = (int)(540f / 570f * 155) + 100;
        Assert.Equal(Color.FromBytes(255, g, g), sprite.Color);
        host.RunSeconds(1f);
        fish.SubHealth(285f, 0);
        g = (int)(255f / 570f * 155) + 100;
        Assert.Equal(Color.FromBytes(255, g, g), sprite.Color);
        // The count holds one entry for each hit whose 1.5 seconds are still running. The first
        // hit expires at 1.5 and the second at 2.5, so the checks at 1.7 and 2.7 seconds find 1
        // and 0. The colour returns to white only when the count is back at zero.
        Assert.Equal(2, fish.healthShowCount);
        host.RunSeconds(0.7f);
        Assert.Equal(1, fish.healthShowCount);
        Assert.NotEqual(Color.White, sprite.Color);
        host.RunSeconds(1f);
        Assert.Equal(0, fish.healthShowCount);
        Assert.Equal(Color.White, sprite.Color);
    }

    /// <summary>
    /// The damage falls in a straight line, 1000 × (1 − distance / 2.4), so half the radius gives
    /// 500. Beyond 2.4 it must stay at 0 and not turn into healing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000f)]
    [InlineData(1.2f, 500f)]
    [InlineData(2.4f, 0f)]
    [InlineData(5f, 0f)]
    public void ABombBlastFallsOffToNothingAtTwoPointFour(float distance, float damage)
    {
        Quiet();
        var fish = StillFish(Mermaid, Vector2.Zero);
        fish.SetCurrentHealth(5000f, 0);
        // Read after the health is set, so that the comparison below sees only what the blast
        // adds. A blast without damage must not start a tint.
        int tints = fish.healthShowCount;
        fish.TakeEffectFromBoomBooster(distance);
        Assert.Equal(5000f - damage, fish.currentHealth, 2);
        Assert.Equal(damage > 0f ? tints + 1 : tints, fish.healthShowCount);
    }

    [Fact]
    public void HealthNeverGoesBelowZeroAndAWeakFishIsUnderFortyPercent()
    {
        Quiet();
        var fish = StillFish(Red, Vector2.Zero);
        Assert.False(fish.IsWeak());
        // Exactly 40 percent is not yet weak, as the comparison is strict; one point less is.
        fish.SetCurrentHealth(0.4f * fish.health, 0);
        Assert.False(fish.IsWeak());
        fish.SubHealth(1f, 0);
        Assert.True(fish.IsWeak());
        fish.SubHealth(10_000f, 0);
        Assert.Equal(0f, fish.GetHelth());
    }

    [Fact]
    public void TheThunderEffectIsSizedForTheSpeciesAndGoesWhenALockedFishDies()
    {
        var host = Quiet();
        var fish = StillFish(Ray, Vector2.Zero);
        var effect = new GameObject("spark");
        // Attaching renames the object and scales it by the species' own size, which is why the
        // effect starts with another name.
        fish.AddThunderEffect(effect);
        fish.status = Fish.Status.beingLocked;
        Assert.Equal("ThunderEffect", effect.Name);
        Assert.Equal(new Vector2(fish.effectThunderSize), effect.Transform.LocalScale);
        fish.SubHealth(10_000f, 0);
        host.Step();
        Assert.True(effect.IsDestroyed);
        Assert.Null(fish.thunderEffect);
        Assert.Equal(Fish.Status.normal, fish.status);
        // Death has already cleared the reference, so this call must cope with null.
        fish.RemoveThunderEffect(); // nothing left to remove
    }

    [Fact]
    public void TheCookieRadiusVariesByThirtyPercentAndTheMermaidHasNone()
    {
        Quiet();
        var shark = StillFish(Shark, Vector2.Zero);
        // The radius is drawn at random around 2.5, from 1.75 to 3.25, hence the many draws. The
        // small margin allows for float rounding.
        for (int i = 0; i < 200; i++) Assert.InRange(shark.GetRadiusAroundCookie(), 2.5f * 0.7f - 1e-4f, 2.5f * 1.3f + 1e-4f);
        var mermaid = StillFish(Mermaid, new Vector2(3f, 0f));
        var e = Assert.Throws<InvalidOperationException>(() => mermaid.GetRadiusAroundCookie());
        Assert.Equal("GetRadiusAroundCookie: miss some fishes.", e.Message);
    }
}
