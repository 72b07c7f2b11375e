/*
 * Plays the power cannon through a headless host: arming, the free five-second beam, and the
 * return to the ordinary cannon. Armed starts each test at cannon 4 with 100 coins and calls
 * ActivePower; the cannon change must then run out, so tests let 0.7 s pass before the beam can be
 * fired. FireShoot starts the beam, and when it ends another change brings cannon 4 back. Player,
 * the coin balance and the scene objects are reached through statics, so each test builds its own
 * host first.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Weapons.CannonKit;

namespace Reefshot.Tests.Weapons;

public class PowerShotTests
{
    /// <summary>
    /// Returns while the change to the power cannon is still running, so a shot fired straight away
    /// does nothing.
    /// </summary>
    static HeadlessHost Armed()
    {
        var host = Start(() => Select(4, balance: 100));
        Player.ActivePower();
        return host;
    }

    /// <summary>
    /// The power bullet's pool is the last one, since template indexes run from 0 to COUNT - 1.
    /// </summary>
    static int PowerPool => Pool.PooledCount(BulletTemplates.COUNT - 1);

    [Fact]
    public void ArmingBringsThePowerCannonAfterTheChange()
    {
        var host = Armed();
        Assert.Equal((true, false, true), (Player.powerActive, Player.isPowerShooting, Player.isChanging));
        Player.FireShoot(Water);
        Assert.False(Player.isPowerShooting); // no shot while the power cannon comes
        host.RunSeconds(0.7f);
        // The shooter's Level counts from 0, so 9 here is the same cannon as GetLevelNumber's 10
        // in the beam test.
        Assert.Equal(("cannon.power.base", "cannon.power.muzzle", 9), (Player.body.SpriteId, Player.muzzle.SpriteId, Player.shooter.Level));
        Assert.False(Player.isChanging);
    }

    [Fact]
    public void TheBeamBurnsEveryFishAlongItsLineFor5SecondsAndCostsNothing()
    {
        var host = Armed();
        host.RunSeconds(0.7f);
        var mount = Player.Transform.Position;
        var aim = Vector2.Normalize(new Vector2(1f, 2f));
        // Four units along the normalised aim puts this fish on the beam; the next one, offset by
        // (-4, 4), lies about 5.4 units to the side of that line.
        var onLine = FishDouble.At(mount + aim * 4f);
        var offLine = FishDouble.At(mount + new Vector2(-4f, 4f));
        var later = FishDouble.At(new Vector2(-6f, 0f));

        Player.FireShoot(mount + aim * 0.5f); // close to the cannon: a power shot has no distance check
        Assert.True(Player.isPowerShooting);
        Assert.Equal(100, CurrencyController.GetBalance());
        Assert.False(Player.shooter.autoMoveProjectile);
        var laser = GameObject.Find("Laser");
        Assert.NotNull(laser);
        var beam = GameObject.Find("Bullets").GetComponentInChildren<Bullet>();
        Assert.Equal(Bullet.POWER_LEVEL, beam.level);
        var at = beam.Transform.Position;

        host.Run(3);
        Assert.Equal(at, beam.Transform.Position); // the power bullet stays at the muzzle
        // A single entry after three frames: a fish in the beam is hit once, not once a frame.
        Assert.Equal(new[] { 20000 }, onLine.Damages);
        Assert.Equal(0, offLine.BeamHits);

        // further touches neither fire nor turn the beam; the buttons do nothing
        float angle = Player.Transform.Rotation;
        var direction = Player.fireDirection;
        Assert.Equal(aim.X, direction.X, 4);
        Player.FireShoot(new Vector2(-5f, 2f));
        Player.OnButtonClick(Cannon.INCREASE_LEVEL);
        Assert.Equal((angle, direction, 10), (Player.Transform.Rotation, Player.fireDirection, Player.GetLevelNumber()));

        later.Transform.Position = mount + aim * 6f; // swims into the beam
        host.RunSeconds(1f);
        Assert.Equal(1, later.BeamHits);
        Assert.Equal(1, onLine.BeamHits);

        // The beam has already run 1 s and three frames, so this brings it just past 4.9 s, and
        // the 0.2 s that follow carry it over 5 s.
        host.RunSeconds(3.9f);
        Assert.True(Player.powerActive);
        host.RunSeconds(0.2f);
        Assert.False(Player.powerActive);
        Assert.Null(GameObject.Find("Laser"));
        Assert.False(beam.GameObject.ActiveSelf);
        Assert.Equal(1, PowerPool); // back in its pool for the next laser
        Assert.True(Player.shooter.autoMoveProjectile);
        Assert.True(Player.isChanging);

        host.RunSeconds(0.7f);
        Assert.Equal((4, "cannon.4.base"), (Player.GetLevelNumber(), Player.body.SpriteId));
        Player.FireShoot(Water);
        // The beam left all 100 coins; one shot from cannon 4 costs 4, which leaves 96.
        Assert.Equal(96, CurrencyController.GetBalance());
    }

    [Fact]
    public void ASecondPowerShotFiresThePooledBulletAgain()
    {
        var host = Armed();
        host.RunSeconds(0.7f);
        Player.FireShoot(Water);
        var first = GameObject.Find("Bullets").GetComponentInChildren<Bullet>();
        // Covers 5 s of beam and 0.7 s of change back to cannon 4, with 0.1 s to spare before
        // power is armed again.
        host.RunSeconds(5.8f);
        Player.ActivePower();
        host.RunSeconds(0.7f);
        Player.FireShoot(Water);
        var second = GameObject.Find("Bullets").GetComponentInChildren<Bullet>();
        // The pool hands back the same object, so what the first beam left on it must be reset:
        // active, not destroyed, standing, and at the shooter's position.
        Assert.Same(first, second);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.False(second.isDestroyed);
        Assert.Equal((Projectile.STAND, Player.shooter.Transform.Position), (second.state, second.Transform.Position));
        host.RunSeconds(1f);
        Assert.True(Player.powerActive); // the beam holds for its whole time again
    }

    [Fact]
    public void ACannonHiddenDuringTheBeamComesBackReady()
    {
        var host = Armed();
        host.RunSeconds(0.7f);
        Player.FireShoot(Water);
        host.RunSeconds(1f);
        var cannon = Player;
        cannon.GameObject.SetActive(false);
        host.Step();
        Assert.Null(GameObject.Find("Laser"));
        cannon.GameObject.SetActive(true);
        // Hiding ends the beam and skips the change back: cannon 4 is in place at once, with no
        // 0.7 s wait.
        Assert.Equal((false, false, 4), (cannon.powerActive, cannon.isChanging, cannon.GetLevelNumber()));
        host.RunSeconds(0.35f);
        cannon.FireShoot(Water);
        Assert.Equal(96, CurrencyController.GetBalance());
    }

    [Fact]
    public void TheCannonsNumberAndPriceComeBackAfterTheBeam()
    {
        var host = Armed();
        var label = GameObject.Find("CannonControls").GetComponent<CannonLabel>();
        host.RunSeconds(0.7f);
        Assert.False(label.content.ActiveSelf); // the laser costs nothing: no price shows
        Player.FireShoot(Water);
        host.RunSeconds(5.8f);
        Assert.True(label.content.ActiveSelf);
        Assert.Equal(("4", "4 / shot"), (label.numberText.Text, label.priceText.Text));
    }
}
