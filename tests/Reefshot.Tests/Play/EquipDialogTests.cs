/*
 * Exercises the cannon upgrade dialog over free play: its pages, prices, locks, purchases and
 * paging input. Open starts the scene, lets a test prepare saved progress, and presses the upgrade
 * button; ShowCannon then turns to the cannon under test. A purchase takes two steps, a click that
 * raises a question and a yes that pays, so tests look at balance and levels around both. Opening
 * and closing dialogs takes frames, which is why runs of the host stand between the presses.
 */
using Reefshot.Content;
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

/// <summary>
/// Code counts cannons from 0 and the screen from 1, so index 3 is Cannon 4 in the texts below.
/// </summary>
public class EquipDialogTests
{
    /// <summary>Free play with the upgrade dialog open, after <paramref name="prepare"/> has set up the store.</summary>
    static (HeadlessHost host, EquipDialog dialog) Open(int balance = 1000, Action prepare = null, RecordingAudio audio = null)
    {
        // The audio recorder has to go in while the services are configured, whereas prepare runs
        // on the started game and before the press, so the dialog opens on the prepared progress.
        var host = Start(Const.OFFLINE_SCENE, balance, configure: audio == null ? null : s => s.Audio = audio);
        prepare?.Invoke();
        Press(host, "UpgradeButton");
        var dialog = Assert.IsType<EquipDialog>(Shown(host));
        return (host, dialog);
    }

    static void ShowCannon(HeadlessHost host, EquipDialog dialog, int cannonIndex)
    {
        // Pages run opposite to cannon indexes: with nine cannons, index 8 is page 0 and index 0
        // is page 8.
        dialog.scrollView.SetPage(CannonController.NUM_OF_CANNONS - 1 - cannonIndex);
        host.Step();
        Assert.Equal(cannonIndex, dialog.CannonIndex);
    }

    static void Save(int cannonIndex, int speed, int damage)
    {
        // The stored record is loaded and changed rather than built anew, so whatever else it
        // holds is kept.
        var info = CannonController.GetCannonInfo(cannonIndex);
        info.speedLevel = speed;
        info.damageLevel = damage;
        CannonController.SaveCannonInfo(cannonIndex, info);
    }

    static string Text(CButton button) => button.buttonText.Text;

    static YesNoDialog Question(HeadlessHost host) => Assert.IsType<YesNoDialog>(Shown(host));

    static string QuestionText(YesNoDialog question) => question.message.GetComponent<Label>().Text;

    [Theory]
    [InlineData(1, 0, 0)] // a new player: Cannon 1, the last page
    [InlineData(1, 6, 2)] // a stored choice above the unlocked ones: the highest unlocked
    [InlineData(2, 3, 3)] // Cannon 4 bought at level 2
    public void TheDialogOpensOnTheSelectedCannonsPage(int level, int selected, int shown)
    {
        var (host, dialog) = Open(prepare: () =>
        {
            LevelController.SetCurrentLevel(level);
            // Saving first levels is what makes Cannon 4 count as bought, and without it the
            // choice of index 3 would not be backed by an unlocked cannon.
            if (selected == 3) Save(3, 1, 1);
            Preference.SetCannonLevel(selected);
        });
        var pager = dialog.scrollView;
        Assert.Equal((shown, "Cannon " + (shown + 1)), (dialog.CannonIndex, dialog.cannonName.Text));
        Assert.Equal(CannonController.NUM_OF_CANNONS - 1 - shown, pager.index);
        // The index alone could be right while the view sits elsewhere, so the scroll position is
        // compared with that page's snap point too.
        Assert.Equal(pager.Points[pager.index], pager.GetComponent<ScrollRect>().HorizontalNormalizedPosition, 0.002);
        Assert.Equal((false, true), (dialog.unlockRegion.ActiveSelf, dialog.detailRegion.ActiveSelf));
        // the order is kept: the next page is the cannon below, the previous one the cannon above
        pager.PreviousPage();
        host.Step();
        Assert.Equal(shown + 1, dialog.CannonIndex);
    }

    [Fact]
    public void TheLockedCannon9ShowsItsUnlockLevelAndPrice()
    {
        var (host, dialog) = Open();
        ShowCannon(host, dialog, 8);
        Assert.Equal((8, "Cannon 9"), (dialog.CannonIndex, dialog.cannonName.Text));
        Assert.Equal((true, false), (dialog.unlockRegion.ActiveSelf, dialog.detailRegion.ActiveSelf));
        Assert.Equal("Unlocks at level 40", dialog.unlockText.Text);
        // The price is shown although the button is inactive; both the level and the 1000 coins
        // fall short here.
        Assert.Equal(("12000", false), (Text(dialog.unlockBtn), dialog.unlockBtn.IsActive));
        Assert.Equal((false, true), (dialog.unlockBtn.button.Interactable, dialog.Items[8].locker.GameObject.ActiveSelf));
        Assert.Equal(CannonItem.LOCKED_ALPHA, dialog.Items[8].body.Alpha);
        Assert.Equal((false, 1f), (dialog.Items[0].locker.GameObject.ActiveSelf, dialog.Items[0].muzzle.Alpha));
    }

    [Fact]
    public void Cannon1ShowsItsFirstLevelsAndPrices()
    {
        var (host, dialog) = Open();
        ShowCannon(host, dialog, 0);
        Assert.Equal((false, true), (dialog.unlockRegion.ActiveSelf, dialog.detailRegion.ActiveSelf));
        Assert.Equal(("1/8", "1/10"), (dialog.speedProgressText.Text, dialog.damageProgressText.Text));
        Assert.Equal(("100", "300"), (Text(dialog.upgradeSpeedBtn), Text(dialog.upgradeDamageBtn)));
        // Fractions go through FloatPair because a bar's width divided back into a share may
        // differ from 1/8 or 1/10 in the last digits.
        Assert.Equal((1f / 8f, 1f / 10f), (EquipDialog.BarFraction(dialog.speedProgress), EquipDialog.BarFraction(dialog.damageProgress)), new FloatPair());
        Assert.False(dialog.maxSpeedText.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLastSpeedStepCosts1400AndLeavesTheMaxLabelAndAFullBar()
    {
        // Speed level 7 of 8 leaves a single step, and 2000 coins less 1400 gives the 600 checked
        // below.
        var (host, dialog) = Open(2000, () => Save(0, 7, 1));
        ShowCannon(host, dialog, 0);
        Assert.Equal("1400", Text(dialog.upgradeSpeedBtn));
        dialog.upgradeSpeedBtn.button.Click();
        var question = Question(host);
        Assert.Equal("Upgrade speed to level 8 for 1400?", QuestionText(question));
        question.OnYesClick();
        host.Run(90); // the question closes, this dialog shows again and its bar fills
        Assert.Equal((600, 8), (CurrencyController.GetBalance(), CannonController.SpeedLevel(0)));
        Assert.Equal((false, true), (dialog.upgradeSpeedBtn.GameObject.ActiveSelf, dialog.maxSpeedText.GameObject.ActiveSelf));
        Assert.Equal((1f, "8/8"), (EquipDialog.BarFraction(dialog.speedProgress), dialog.speedProgressText.Text));
    }

    [Fact]
    public void UnlockingCannon4AtLevel2SpendsTheLast600CoinsAndSelectsIt()
    {
        var audio = new RecordingAudio();
        // The balance equals the price exactly, which proves that having just enough is accepted.
        var (host, dialog) = Open(600, () => LevelController.SetCurrentLevel(2), audio);
        ShowCannon(host, dialog, 3);
        Assert.Equal(("Unlock now", true), (dialog.unlockText.Text, dialog.unlockBtn.IsActive));
        dialog.unlockBtn.button.Click();
        var question = Question(host);
        Assert.Equal("Unlock Cannon 4 for 600?", QuestionText(question));
        // Asking must not celebrate yet: the fanfare belongs to the yes.
        Assert.DoesNotContain(audio.Voices, v => v.Clip == ClipIds.FANFARE);
        question.OnYesClick();
        host.Run(5);
        // the unlock is celebrated: the fanfare, and the cannon's name swells
        Assert.Contains(audio.Voices, v => v.Clip == ClipIds.FANFARE);
        Assert.True(dialog.cannonName.Transform.LocalScale.X > 1.05f);
        // Five frames caught the name while swollen; these bring the total to 60, by when it must
        // be back at its normal size.
        host.Run(55);
        Assert.Equal(1f, dialog.cannonName.Transform.LocalScale.X, 3);
        Assert.Equal((0, 4), (CurrencyController.GetBalance(), CannonController.MaxCannonLevel()));
        Assert.Equal(("1/8", "1/10"), (dialog.speedProgressText.Text, dialog.damageProgressText.Text));
        Assert.Equal((false, true), (dialog.unlockRegion.ActiveSelf, dialog.detailRegion.ActiveSelf));
        Assert.False(dialog.Items[3].locker.GameObject.ActiveSelf);
        // The stored choice is the index 3, while the cannon in play reports its number counted
        // from one, 4.
        Assert.Equal((3, 4), (Preference.GetCannonLevel(), Cannon.instance.GetLevelNumber()));
    }

    [Fact]
    public void TheDamageQuestionNamesTheNextDamageLevel()
    {
        var (host, dialog) = Open(5000, () => Save(1, 5, 2));
        ShowCannon(host, dialog, 1);
        dialog.upgradeDamageBtn.button.Click();
        // The cost is looked up by the level held now, 2, while the text names the level being
        // bought, 3.
        Assert.Equal($"Upgrade damage to level 3 for {CannonController.GetUpgradeDamageCost(1, 2)}?", QuestionText(Question(host)));
    }

    [Fact]
    public void AShortBalanceChangesNothingBeforeOrAtTheQuestion()
    {
        // 50 coins are below the first price of 100, so the click brings a notice instead of a
        // question.
        var (host, dialog) = Open(50);
        ShowCannon(host, dialog, 0);
        dialog.upgradeSpeedBtn.button.Click();
        var notice = Shown(host);
        Assert.Equal("You don't have enough coins.", Message(notice));
        Assert.Equal((50, 1), (CurrencyController.GetBalance(), CannonController.SpeedLevel(0)));

        // the balance drops while the question is open: yes pays nothing and buys nothing
        ((OkDialog)notice).OnOkClick();
        // The notice needs time to close before the dialog beneath takes the next click.
        host.Run(30);
        // Exactly 100 lets the question open, and the drop to 99 then leaves it one coin short, so
        // the balance has to be checked again on yes.
        CurrencyController.SetBalance(100);
        dialog.upgradeSpeedBtn.button.Click();
        var question = Question(host);
        CurrencyController.SetBalance(99);
        question.OnYesClick();
        host.Run(30);
        Assert.Equal((99, 1, "1/8"), (CurrencyController.GetBalance(), CannonController.SpeedLevel(0), dialog.speedProgressText.Text));
    }

    [Fact]
    public void APurchaseIsPaidOnceHoweverFastItIsPressed()
    {
        var (host, dialog) = Open(1000);
        ShowCannon(host, dialog, 0);
        // Two clicks in one frame and a third after a step cover both a question just requested
        // and one already open.
        dialog.upgradeSpeedBtn.button.Click();
        dialog.upgradeSpeedBtn.button.Click();
        host.Step();
        dialog.upgradeSpeedBtn.button.Click();
        var question = Question(host);
        Assert.Equal(2, DialogController.instance.dialogs.Count); // one question over the upgrade dialog
        // A second yes must not pay again: 1000 less 100 is 900 at speed level 2, not 800 at level
        // 3.
        question.OnYesClick();
        question.OnYesClick();
        host.Run(30);
        Assert.Equal((900, 2), (CurrencyController.GetBalance(), CannonController.SpeedLevel(0)));
        Assert.Same(dialog, Current);
    }

    [Fact]
    public void ALockedCannonsUpgradeButtonsDoNothing()
    {
        // With 100,000 coins money cannot be what stops the purchase, only the lock and the
        // campaign level.
        var (host, dialog) = Open(100000);
        ShowCannon(host, dialog, 4);
        Assert.False(dialog.upgradeSpeedBtn.IsActive);
        Assert.Equal(CannonController.GetUpgradeSpeedCost(4, 1).ToString(), Text(dialog.upgradeSpeedBtn)); // a locked cannon shows its first price
        // The handlers are called directly, past the inactive buttons, so their own checks have to
        // refuse.
        dialog.OnUpgradeSpeedClicked();
        dialog.OnUpgradeDamageClicked();
        dialog.OnUnlockClicked(); // campaign level 1 is below its level 5
        host.Run(30);
        Assert.Same(dialog, Current);
        Assert.Equal(100000, CurrencyController.GetBalance());
    }

    [Fact]
    public void ArrowsWheelAndDragTurnThePages()
    {
        var (host, dialog) = Open();
        ShowCannon(host, dialog, 8);
        var pager = dialog.scrollView;
        // An input lasts for one step and is set again for the next. Two arrows and one wheel
        // notch down go from page 0 to 3, which is cannon index 8 - 3 = 5; an arrow step left over
        // would have overshot.
        host.Input.ArrowStep = 1;
        host.Step();
        host.Input.ArrowStep = 1;
        host.Step();
        host.Input.WheelDelta = -1f;
        host.Step();
        Assert.Equal((3, 5), (pager.index, dialog.CannonIndex));
        host.Input.ArrowStep = -1;
        host.Step();
        host.Input.WheelDelta = 1f;
        host.Step();
        host.Input.ArrowStep = -1;
        host.Step();
        Assert.Equal((0, 8), (pager.index, dialog.CannonIndex));
        host.Input.ArrowStep = -1;
        host.Step();
        Assert.Equal(0, pager.index); // held at the first page
        var keys = GameObject.Find("Dialogs").GetComponent<KeyboardFocus>();
        Assert.Null(keys.Focused); // the pager's keys: no focus ring lights up on the dialog's buttons
        host.Input.VerticalStep = 1;
        host.Step();
        Assert.NotNull(keys.Focused); // up and down still walk them
        host.Input.ArrowStep = 1;
        host.Step();
        Assert.Equal(1, pager.index);
        // With a button focused, left and right must still turn pages and leave the focus where it
        // was.
        var focused = keys.Focused;
        host.Input.ArrowStep = -1;
        host.Step();
        Assert.Same(focused, keys.Focused);
        Assert.Equal((false, true), (pager.previousArrow.ActiveSelf, pager.nextArrow.ActiveSelf)); // no arrow that leads nowhere
        pager.SetPage(CannonController.NUM_OF_CANNONS - 1);
        Assert.Equal((true, false), (pager.previousArrow.ActiveSelf, pager.nextArrow.ActiveSelf));
        pager.MoveToPage(4);
        Assert.Equal((true, true), (pager.previousArrow.ActiveSelf, pager.nextArrow.ActiveSelf));
        // The move to page 4 may still be under way, and the drags below need a pager at rest on
        // page 0.
        pager.SetPage(0);
        host.RunSeconds(1f);
        Assert.False(pager.IsSnapping);

        // a quick throw to the left shows the next page; a slow drag settles on the nearest one
        var view = ScreenCentre(pager.GameObject);
        // Cannon indexes 7 and 8 sit on neighbouring pages, so the distance between their centres
        // is one page in screen units, whatever the window size.
        float page = ScreenCentre(dialog.Items[7].GameObject).X - ScreenCentre(dialog.Items[8].GameObject).X;
        // 0.3 of a page is nearer to page 0 than to page 1, so only the speed of these six frames
        // can carry it over.
        Drag(host, view, view - new Vector2(page * 0.3f, 0f), frames: 6);
        host.RunSeconds(1f);
        Assert.Equal((1, 7), (pager.index, dialog.CannonIndex));
        // Spread over 60 frames the drag is slow, and from page 1 it ends near 3.2, whose nearest
        // page is 3.
        Drag(host, view, view - new Vector2(page * 2.2f, 0f), frames: 60);
        host.RunSeconds(1f);
        Assert.Equal(3, pager.index);
        Assert.Equal(pager.Points[3], dialog.scrollView.GetComponent<ScrollRect>().HorizontalNormalizedPosition, 0.002);
    }

    static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int frames)
    {
        // The press gets a frame of its own before any movement. The last step has i equal to
        // frames, so the pointer reaches the end point exactly before it is released, and frames
        // alone sets the speed.
        host.PointerDown(from);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.PointerAt(Vector2.Lerp(from, to, (float)i / frames));
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void SnapPointsSpreadEvenlyAndTheNearestIsTheFirstOfEquals()
    {
        Assert.Equal(1, SnapScrollRect.FindNearest(0.5f, new[] { 0f, 0.25f, 0.75f, 1f }));
        Assert.Equal(3, SnapScrollRect.FindNearest(0.9f, new[] { 0f, 0.25f, 0.75f, 1f }));
        var (_, dialog) = Open();
        // Nine pages leave eight gaps, so the points lie 1/8 apart from 0 to 1.
        Assert.Equal(new[] { 0f, 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 1f }, dialog.scrollView.Points);
    }
}

/// <summary>Compares pairs of floats to a few decimals.</summary>
sealed class FloatPair : IEqualityComparer<(float, float)>
{
    /// <summary>
    /// Both members must agree within 0.0001; one close member is not enough.
    /// </summary>
    public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
    /// <summary>
    /// Pairs that count as equal must share a hash, which rounding near a boundary could break, so
    /// one constant serves them all.
    /// </summary>
    public int GetHashCode((float, float) obj) => 0;
}
