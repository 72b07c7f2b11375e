/*
 * Exercises switching cannons through the change buttons, at scene start and for arena bots.
 * CannonKit.Start runs the setup action before the scene starts, because the cannon takes its
 * first number from the stored choice. A button click updates the number and the stored choice at
 * once; the sprites, shooter level and fire rate follow halfway through the animation, and
 * isChanging drops at its end. GetLevelNumber counts from 1, while the stored choice and
 * shooter.Level count from 0.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Weapons.CannonKit;

namespace Reefshot.Tests.Weapons;

public class CannonChangeTests
{
    /// <summary>A fresh player (three cannons) or one with all nine.</summary>
    static void Owned(int cannons, int selected)
    {
        // The first three cannons are owned without a record, so buying starts at index 3, and a
        // count of 3 writes nothing.
        for (int i = 3; i < cannons; i++) Own(i);
        Preference.SetCannonLevel(selected - 1);
    }

    /// <summary>
    /// Stepping past either end wraps within the selectable count: up from 3 of 3 gives 1, and down
    /// from 1 of 9 gives 9.
    /// </summary>
    [Theory]
    [InlineData(3, 3, Cannon.INCREASE_LEVEL, 1)]
    [InlineData(3, 1, Cannon.SUB_LEVEL, 3)]
    [InlineData(3, 2, Cannon.INCREASE_LEVEL, 3)]
    [InlineData(9, 9, Cannon.INCREASE_LEVEL, 1)]
    [InlineData(9, 1, Cannon.SUB_LEVEL, 9)]
    [InlineData(9, 5, Cannon.SUB_LEVEL, 4)]
    public void TheButtonsWrapOverTheSelectableCannons(int cannons, int from, int button, int to)
    {
        Start(() => Owned(cannons, from));
        Assert.Equal(from, Player.GetLevelNumber());
        Player.OnButtonClick(button);
        Assert.Equal(to, Player.GetLevelNumber());
        // No frame has run since the click, so the choice is saved before the animation plays.
        Assert.Equal(to - 1, Preference.GetCannonLevel());
    }

    [Fact]
    public void AChangeSwapsTheCannonHalfwayAndEndsAfter666Ms()
    {
        var audio = new RecordingAudio();
        var host = Start(() => Owned(3, 1), configure: s => s.Audio = audio);
        Assert.Equal("cannon.1.base", Player.body.SpriteId);
        host.Click(Screen(Player.upBtn.Transform.Position));
        Assert.Equal(1, audio.CountOf(Sound.instance.buttonClips[(int)Sound.Button.Default]));
        Assert.True(Player.isChanging);
        Assert.Equal("change", Player.animator.CurrentStateName);
        // The checks at 0.3 s and 0.35 s bracket the swap at about 0.333 s; those at 0.65 s and
        // 0.7 s bracket the end at about 0.666 s.
        host.RunSeconds(0.3f);
        Assert.Equal("cannon.1.base", Player.body.SpriteId);
        host.RunSeconds(0.05f);
        Assert.Equal(("cannon.2.base", "cannon.2.muzzle", 1), (Player.body.SpriteId, Player.muzzle.SpriteId, Player.shooter.Level));
        Assert.True(Player.isChanging);
        host.RunSeconds(0.3f);
        Assert.True(Player.isChanging);
        host.RunSeconds(0.05f);
        Assert.False(Player.isChanging);

        host.Click(Screen(Player.downBtn.Transform.Position));
        host.RunSeconds(0.7f);
        Assert.Equal((1, "cannon.1.base"), (Player.GetLevelNumber(), Player.body.SpriteId));
    }

    [Fact]
    public void TheSpeedLevelOfTheNewCannonTakesOverWithItsSprites()
    {
        var host = Start(() => { Owned(3, 1); Own(1, speed: 8); });
        Assert.Equal(300, Player.delayShootTime);
        Player.OnButtonClick(Cannon.INCREASE_LEVEL);
        // Past the halfway swap but before the change ends, so the new speed level applies along
        // with the sprites.
        host.RunSeconds(0.4f);
        // Each speed level above the first takes 15 ms off the delay: 300 - 7 × 15 = 195. Bullet
        // speed gains a tenth per level, hence 1.7 below.
        Assert.Equal(195, Player.delayShootTime);
        Assert.Equal(CannonRig.BULLET_SPEED * 1.7f, Player.shooter.speed, 4);
    }

    [Fact]
    public void TheStartingCannonComesFromTheStoredChoiceClampedToTheSelectableOnes()
    {
        Start(() => Preference.SetCannonLevel(99));
        Assert.Equal(3, Player.GetLevelNumber());
        // The stored 99 is limited to index 2, and the cannon appears as number 3 directly,
        // without playing a change.
        Assert.Equal(("cannon.3.base", 2, false), (Player.body.SpriteId, Player.shooter.Level, Player.isChanging));
    }

    [Fact]
    public void TheFirstCannonKeepsTheSpritesItWasBuiltWith()
    {
        Start();
        Assert.Equal((1, "cannon.1.base", "cannon.1.muzzle"), (Player.GetLevelNumber(), Player.body.SpriteId, Player.muzzle.SpriteId));
    }

    [Fact]
    public void InTheArenaTheUserKeepsTheArenaChoiceAndBotsGetCannonsTwoToFour()
    {
        Start(scene: Const.ONLINE_SCENE, setup: () => Preference.SetOnlineCannonLevel(8));
        var mine = Player;
        Assert.Equal(9, mine.GetLevelNumber());
        mine.OnButtonClick(Cannon.INCREASE_LEVEL); // all nine in the arena, bought or not
        Assert.Equal(1, mine.GetLevelNumber());
        Assert.Equal((0, 0), (Preference.GetOnlineCannonLevel(), CPlayerPrefs.GetInt(PrefKeys.CANNON_LEVEL, 0)));

        var seen = new HashSet<int>();
        // The starting number varies from bot to bot, so many bots are built to let 2, 3 and 4 all
        // turn up.
        for (int i = 0; i < 30; i++)
        {
            var bot = AddCannon();
            // Must be set before the step, since the cannon picks its starting number after Build
            // returns and the flag decides how.
            bot.isUserCannon = false;
            Engine.Current.Step(1f / 60f);
            seen.Add(bot.GetLevelNumber());
            bot.OnButtonClick(Cannon.SUB_LEVEL); // a bot's change is not the user's choice
            Assert.Equal(0, Preference.GetOnlineCannonLevel());
            bot.RandomCannonLevel();
            Assert.InRange(bot.GetLevelNumber(), 3, 5);
            // No frame has run since RandomCannonLevel, so it swaps the sprites at once instead of
            // waiting for the halfway point.
            Assert.Equal(SpritesOf(bot.GetLevelNumber()), bot.body.SpriteId);
        }
        // Starting numbers span 2 to 4, while RandomCannonLevel above gives 3 to 5; the two ranges
        // are separate rules.
        Assert.Equal(new[] { 2, 3, 4 }, seen.OrderBy(n => n));
    }

    static string SpritesOf(int number) => "cannon." + number + ".base";
}
