/*
 * Plays the cannon by setting the host's input fields and stepping frames so that the game reads
 * them. Turning and firing last as long as their fields are set, so a single shot is FireHeld set,
 * one step, then FireHeld cleared. Results are read from the cannon's angle, its dotted line, the
 * bullets in flight and the time scale. The focus tests call ApplicationFocus on the engine and
 * check in which scenes that pauses.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Weapons.CannonKit;

namespace Reefshot.Tests.Weapons;

/// <summary>The keyboard's (and gamepad's) cannon: turning, firing along the dotted line, mixing with the pointer, focus loss.</summary>
public sealed class KeyboardPlayTests
{
    static GameObject Line => Player.keys.line.GameObject;

    [Fact]
    public void KeysTurnTheCannonFireAlongTheDottedLineAndGiveTheAimBackToAMovedPointer()
    {
        var host = Start(() => Select(1));
        Assert.False(Line.ActiveSelf);

        host.Input.AimTurn = 1f;
        host.RunSeconds(0.3f);
        host.Input.AimTurn = 0f;
        float angle = Player.keys.Angle;
        // A turn of 0.3 seconds is expected; the 0.02 seconds allowed on either side absorb the
        // rounding to whole frames.
        Assert.InRange(angle, -CannonKeys.TURN_SPEED * 0.32f, -CannonKeys.TURN_SPEED * 0.28f); // right is clockwise
        Assert.Equal(angle, Player.Transform.Rotation, 3);
        Assert.True(Line.ActiveSelf);
        Assert.Equal(angle, Player.keys.line.Rotation, 3);

        host.Input.FireHeld = true;
        host.Step();
        host.Input.FireHeld = false;
        Assert.Equal(1, BulletsInFlight());
        // Checked along with the bullet count, so a shot that flew unpaid or was paid for twice
        // would fail.
        Assert.Equal(999, CurrencyController.GetBalance());
        Assert.Equal(angle, CUtils.GetAngle(Player.fireDirection), 2);

        host.PointerAt(new Vector2(200f, 300f));
        host.Step();
        Assert.False(Player.keys.KeysAim);
        Assert.False(Line.ActiveSelf);
    }

    [Fact]
    public void TheTurnStopsShortOfTheHorizonAndNothingTurnsOrFiresWhilePaused()
    {
        var host = Start(() => Select(1));
        host.Input.AimTurn = -1f;
        // Held long enough to run into the limit, where the angle must stop at MAX_ANGLE and not
        // pass it. Left is the positive direction.
        host.RunSeconds(1.5f);
        Assert.Equal(CannonKeys.MAX_ANGLE, Player.keys.Angle, 3);

        host.Back(); // the pause
        host.Step();
        Assert.Equal(0f, Time.timeScale);
        // Frames still run during the pause with both inputs held, so an unchanged angle and no
        // bullets show that the input is ignored.
        host.Input.AimTurn = 1f;
        host.Input.FireHeld = true;
        host.RunSeconds(0.5f);
        Assert.Equal(CannonKeys.MAX_ANGLE, Player.keys.Angle, 3);
        Assert.Equal(0, BulletsInFlight());
        Assert.False(Line.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(-1, 1)]
    public void CannonKeysStepTheCannonAsItsButtonsDo(int step, int expected)
    {
        // Cannon 2 has a neighbour on each side: a step of 1 gives 3, a step of -1 gives 1.
        var host = Start(() => Select(2));
        host.Input.CannonStep = step;
        host.Step();
        host.RunSeconds(1f);
        Assert.Equal(expected, Player.GetLevelNumber());
    }

    [Fact]
    public void FocusLossWithABulletInFlightPausesSavesAndTheBulletStillLands()
    {
        // A fresh folder for each run keeps one run's saved settings out of another.
        string dir = Path.Combine(Path.GetTempPath(), "reefshot-focus-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var store = new FileSettingsStore(dir, new TextLogSink(new StringWriter()));
            var host = GameHosts.Start(Const.OFFLINE_SCENE, store);
            GameObject.Find("FishWater")?.SetActive(false);
            host.Step();
            host.RunSeconds(0.35f);
            var fish = FishDouble.At(new Vector2(0f, 0.5f));

            host.Input.FireHeld = true; // straight up: the keys start from the cannon's own angle
            host.Step();
            host.Input.FireHeld = false;
            Assert.Equal(1, BulletsInFlight());
            int balance = CurrencyController.GetBalance();

            host.Engine.ApplicationFocus(false);
            Assert.True(DialogController.instance.IsDialogShowing(DialogType.Pause));
            // A second store opened on the same folder reads what reached the disk; the default of
            // -1 would show that no balance had been written.
            Assert.Equal(balance, new FileSettingsStore(dir, new TextLogSink(new StringWriter())).GetInt(PrefKeys.CURRENCY, -1));
            host.RunSeconds(1f);
            Assert.Equal(0f, Time.timeScale);
            Assert.Equal(1, BulletsInFlight()); // it waits with the fishes
            Assert.Empty(fish.Damages);

            host.Engine.ApplicationFocus(true);
            // Regaining the focus leaves the pause dialog up. The vertical step puts the keyboard
            // focus on its resume button, and Enter then presses it.
            host.Input.VerticalStep = 1; // the focus shows on resume
            host.Step();
            Assert.Equal("ResumeButton", FocusedName());
            host.Input.EnterPressed = true;
            host.Step();
            host.RunSeconds(1f);
            Assert.Equal(1f, Time.timeScale);
            // The bullet held back by the pause hits once time runs again, exactly once.
            Assert.Single(fish.Damages);
            Assert.Equal(0, BulletsInFlight());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData(Const.HOME_SCENE)]
    [InlineData(Const.TANK_SCENE)]
    public void FocusLossPausesNothingAtHomeOrInTheAquarium(int scene)
    {
        var host = GameHosts.Start(scene);
        host.Run(3);
        host.Engine.ApplicationFocus(false);
        host.Run(3);
        Assert.False(DialogController.instance.IsDialogShowing());
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Gives null when nothing has the focus, so a comparison with a button's name fails instead of
    /// throwing.
    /// </summary>
    static string FocusedName() => GameObject.Find("Dialogs").GetComponent<KeyboardFocus>().Focused?.GameObject.Name;
}
