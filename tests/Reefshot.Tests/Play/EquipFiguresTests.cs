/*
 * Checks the figures the upgrade dialog shows against the cannon's damage and delay, and the show
 * that follows a purchase. Open saves the first cannon's levels before the dialog is built, and Of
 * reads a row as its present and next value. The formula tests stand alone; the dialog tests
 * compare rounded text, so their expected strings follow from those formulas.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

/// <summary>The upgrade dialog says what a step buys in play, and a purchase is an event on the screen.</summary>
public class EquipFiguresTests
{
    static (HeadlessHost host, EquipDialog dialog) Open(int speed, int damage, int balance = 5000, string language = null)
    {
        var host = Start(Const.OFFLINE_SCENE, balance);
        // Language and levels are both set before the press, so the dialog's first texts already
        // use them.
        if (language != null) host.Services.Localization.Language = language;
        var info = CannonController.GetCannonInfo(0);
        info.speedLevel = speed;
        info.damageLevel = damage;
        CannonController.SaveCannonInfo(0, info);
        Press(host, "UpgradeButton");
        return (host, Assert.IsType<EquipDialog>(Shown(host)));
    }

    /// <summary>
    /// A hidden next value is read as null, so a leftover text in the inactive label cannot pass
    /// for a shown one.
    /// </summary>
    static (string now, string next) Of(EquipFigures.Row row) =>
        (row.now.Text, row.next.GameObject.ActiveSelf ? row.next.Text : null);

    /// <summary>
    /// A damage level above the first adds 5% of the base: level 3 gives 11.25 × 1.1 = 12.375 and
    /// level 10 gives 11.25 × 1.45 = 16.3125.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 11.25f)]
    [InlineData(8, 1, 51.75f)]
    [InlineData(0, 3, 12.375f)]
    [InlineData(0, 10, 16.3125f)]
    public void AShotsMeanDamageComesFromTheDamageTableAndItsUpgrade(int cannon, int damageLevel, float mean) =>
        Assert.Equal(mean, CannonFigures.MeanDamage(cannon, damageLevel), 3);

    /// <summary>
    /// A speed step takes 15 ms off the first delay of 300, so level 8 has 300 - 7 × 15 = 195.
    /// </summary>
    [Theory]
    [InlineData(1, 300)]
    [InlineData(3, 270)]
    [InlineData(8, 195)]
    public void ShotsASecondFollowTheShotDelay(int speedLevel, int delay)
    {
        Assert.Equal(delay, Cannon.ShotDelay(speedLevel));
        Assert.Equal(1000f / delay, CannonFigures.ShotsPerSecond(speedLevel), 4);
    }

    [Fact]
    public void TheFiguresShowNowAndAfterTheNextStepForTheCannonShown()
    {
        var (_, dialog) = Open(speed: 3, damage: 4);
        var f = dialog.figures;
        Assert.Equal(("12.9", "13.5"), Of(f.damage)); // 11.25 × 1.15 and × 1.2
        Assert.Equal(("3.7", "3.9"), Of(f.rate)); // 270 ms, 255 ms
        for (int i = 0; i < CannonFigures.Examples.Length; i++)
        {
            var fish = CannonFigures.Examples[i];
            float health = Fishes.GetHealth(fish);
            // A fish needs whole shots, hence the rounding up: a health of 13 would take two shots
            // at 12.9375 but one at 13.5.
            Assert.Equal(((int)MathF.Ceiling(health / 12.9375f)).ToString(), f.catches[i].now.Text);
            Assert.Equal(((int)MathF.Ceiling(health / 13.5f)).ToString(), f.catches[i].next.Text);
        }
    }

    [Fact]
    public void AtTheTopStepOnlyTheFigureNowShows()
    {
        var (_, dialog) = Open(speed: CannonController.MaxSpeedLevel(0), damage: CannonController.MaxDamageLevel(0));
        var f = dialog.figures;
        Assert.Equal(("16.3", null), Of(f.damage));
        // 1000 / 195 is about 5.13, shown with one decimal.
        Assert.Equal(("5.1", null), Of(f.rate));
        Assert.False(f.rate.arrow.ActiveSelf);
        Assert.All(f.catches, row => Assert.False(row.next.GameObject.ActiveSelf));
    }

    [Fact]
    public void ABoughtDamageStepFiresTheCannonFillsTheBarWithAFlourishAndMovesTheFiguresOn()
    {
        var (host, dialog) = Open(speed: 3, damage: 4);
        var before = Of(dialog.figures.damage);
        float barBefore = EquipDialog.BarFraction(dialog.damageProgress);
        dialog.upgradeDamageBtn.button.Click();
        var question = Assert.IsType<YesNoDialog>(Shown(host));
        Assert.Equal("Upgrade damage to level 5 for 1200?", question.message.GetComponent<Label>().Text);
        question.OnYesClick();
        // The figures move on within the yes itself, before any frame runs; only the bar and the
        // shot take time.
        Assert.Equal(before.next, dialog.figures.damage.now.Text);

        bool fired = false, between = false, glinted = false;
        // Shot, filling bar and glint are passing states, so they are gathered over 120 frames
        // instead of being read at one moment.
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            fired |= dialog.shot.Flying && dialog.shot.bullet.GameObject.ActiveInHierarchy && dialog.isShowing;
            float share = EquipDialog.BarFraction(dialog.damageProgress);
            // The bar goes from 4/10 to 5/10, so a share between 0.41 and 0.49 can only be seen if
            // it fills gradually.
            between |= share > barBefore + 0.01f && share < 0.49f;
            glinted |= dialog.damageFlourish.glint.GameObject.ActiveInHierarchy;
        }
        Assert.True(fired, "the cannon did not fire on its page");
        Assert.True(between, "the bar jumped instead of filling");
        Assert.True(glinted, "no glint rode the bar");
        Assert.Equal(0.5f, EquipDialog.BarFraction(dialog.damageProgress), 3);
        Assert.False(dialog.shot.Flying);
        Assert.Equal(1f, dialog.Items[0].muzzle.Transform.LocalScale.Y, 3); // the barrel is back at rest
        Assert.Equal(3800, CurrencyController.GetBalance());
    }

    [Theory]
    [InlineData("Vietnamese", "Nâng tốc độ lên cấp 4 với 400 xu?", "3,7")]
    [InlineData("Indonesian", "Tingkatkan kecepatan ke level 4 seharga 400?", "3,7")]
    public void TheQuestionNamesThePriceAndTheFiguresUseTheLanguagesDecimalMark(string language, string asked, string rate)
    {
        var (host, dialog) = Open(speed: 3, damage: 4, language: language);
        // The delay of 270 ms gives 3.70 shots a second, written with a comma in both languages.
        Assert.Equal(rate, dialog.figures.rate.now.Text);
        dialog.upgradeSpeedBtn.button.Click();
        Assert.Equal(asked, Assert.IsType<YesNoDialog>(Shown(host)).message.GetComponent<Label>().Text);
    }
}
