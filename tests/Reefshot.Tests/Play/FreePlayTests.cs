/*
 * Plays the free play scene headless from a chosen balance and a chosen number of bonuses taken
 * today, then reads what became of the coins, the dialogs and the day counter. A shot takes its
 * coin at once, but a dry balance brings its dialog only after the last bullet has gone and a
 * delay has passed. Below the daily limit the dialog's OK credits 200 and raises the counter; at
 * the limit it leads home instead. Frames run as the tests step the host, so the order of steps
 * and checks is what pins down the timing.
 */
using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Play;

/// <summary>Free play's coins: shots paid from the balance, the dry balance, the daily top-up and the way home.</summary>
public class FreePlayTests
{
    static OfflineController Controller => OfflineController.instance;
    static readonly Vector2 Water = new(683f, 200f);

    /// <summary>Fires one shot of cannon 1 at the water above it.</summary>
    static void Shoot(HeadlessHost host)
    {
        host.RunSeconds(0.4f); // past the shot delay
        // FireShoot is given a world position, so the screen point goes through the current
        // camera's view first.
        Cannon.instance.FireShoot(Camera.ViewOf(Engine.Current).ScreenToWorld(Water));
    }

    [Fact]
    public void ADryBalanceWaitsForTheLastBulletAndAKillOnTheWayKeepsTheDialogAway()
    {
        var host = Start(Const.OFFLINE_SCENE, balance: 1);
        Shoot(host);
        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.True(Controller.HasBullet());
        host.RunSeconds(0.3f);
        Assert.Null(Current);
        // Credited while the bullet is still in flight: the balance goes 0 + 6 = 6, so it is no
        // longer dry when the last bullet disappears.
        CurrencyController.CreditBalance(6); // the bullet's fish pays as it dies
        // The cap of 600 frames stops a bullet that never ends from hanging the test; the check
        // after the loop tells the two endings apart.
        for (int i = 0; i < 600 && Controller.HasBullet(); i++) host.Step();
        Assert.False(Controller.HasBullet());
        host.RunSeconds(1f);
        Assert.Null(Current);
        Assert.Equal(6, CurrencyController.GetBalance());
    }

    [Fact]
    public void ABulletThatMissesLetsTheTopUpOfferFollowIt()
    {
        var host = Start(Const.OFFLINE_SCENE, balance: 1);
        Shoot(host);
        int frames = 0;
        for (; frames < 600 && Controller.HasBullet(); frames++)
        {
            Assert.Null(Current);
            host.Step();
        }
        Assert.True(frames > 10, "the bullet was in flight for a while");
        // One more frame lets the controller notice that the balance is dry and no bullet is left.
        host.Step();
        // the ribbon first, over everything; the offer once it has been read
        Assert.Equal(1, Controller.textRegion.ChildCount);
        Assert.True(Controller.textRegion.Parent.GameObject.GetComponent<Canvas>().SortOrder > Scenes.DialogLook.SORT_ORDER);
        Assert.Null(Current);
        // The wait is split around the delay: nothing 0.1 seconds before it ends, the offer 0.1
        // seconds after.
        host.RunSeconds(OfflineController.OUT_OF_COIN_DELAY - 0.1f);
        Assert.Null(Current);
        host.RunSeconds(0.2f);
        Assert.IsType<OkDialog>(Current);
    }

    [Fact]
    public void TheTopUpOfferCreditsTwoHundredAndCountsOneForToday()
    {
        var host = Start(Const.OFFLINE_SCENE, balance: 0, bonusesToday: 3);
        var offer = Shown(host);
        Assert.Equal(Localization.Get("FreeCoinOnlineBonus", 200), Message(offer));
        Assert.Contains("200", Message(offer));
        Assert.Equal("", ((OkDialog)offer).title.GetComponentInChildren<Label>().Text);
        host.RunSeconds(0.5f);
        Assert.Equal(1, Controller.textRegion.ChildCount); // the notice that the coins are gone
        Press(host, "OkButton");
        RunUntilNoDialog(host);
        Assert.Equal(200, CurrencyController.GetBalance());
        Assert.Equal(4, Utils.GetNumOfBonusToday());
        host.RunSeconds(4f);
        Assert.Equal(0, Controller.textRegion.ChildCount); // the notice faded and went
        Assert.Null(Current);
        Assert.Equal(Const.OFFLINE_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void TheEleventhDryBalanceOfADayOffersNoCoinsAndItsOkGoesHome()
    {
        // The counter already stands at the limit, so this dry balance is the one past the last
        // bonus.
        var host = Start(Const.OFFLINE_SCENE, balance: 0, bonusesToday: Const.BONUS_PER_DAY);
        var notice = Shown(host);
        Assert.Equal(Localization.Get("NoFreeCoinOnline"), Message(notice));
        Press(host, "OkButton");
        host.RunSeconds(0.5f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.Equal(Const.BONUS_PER_DAY, Utils.GetNumOfBonusToday());
    }

    [Fact]
    public void TheDayCounterIsSharedAndANewDayOffersTheTopUpAgain()
    {
        // nine taken elsewhere today (the arena, an earlier visit): free play has one left
        var host = Start(Const.OFFLINE_SCENE, balance: 0, bonusesToday: 9);
        Shown(host);
        Press(host, "OkButton");
        RunUntilNoDialog(host);
        Assert.Equal(10, Utils.GetNumOfBonusToday());

        // Takes back exactly the 200 just credited, so the balance is dry again with all ten
        // bonuses of the day used.
        CurrencyController.DebitBalance(200);
        Assert.Equal(Localization.Get("NoFreeCoinOnline"), Message(Shown(host)));

        // Moving the clock is enough to bring the day's count back to 0; the balance stays at 0,
        // so the reloaded scene has a reason to offer coins.
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Utils.GetNumOfBonusToday());
        CUtils.LoadScene(Const.OFFLINE_SCENE);
        host.Step();
        // The reload brings a new FishWater object, which is switched off before further frames
        // run.
        GameObject.Find("FishWater").SetActive(false);
        Assert.Equal(Localization.Get("FreeCoinOnlineBonus", 200), Message(Shown(host)));
    }

    [Fact]
    public void TheOutOfCoinDialogsWaitForTheirButton()
    {
        var host = Start(Const.OFFLINE_SCENE, balance: 0);
        var offer = Shown(host);
        // Neither the back key nor a click beside the panel may dismiss the offer, and the second
        // that follows would let a closing dialog finish.
        host.Back();
        host.Click(new Vector2(30f, 30f)); // outside the panel
        host.RunSeconds(1f);
        Assert.Same(offer, Current);
        Assert.Equal(0, CurrencyController.GetBalance());
    }

    [Fact]
    public void EscapePausesOnlyWithoutADialog()
    {
        var host = Start(Const.OFFLINE_SCENE, balance: 0);
        var offer = Shown(host);
        host.Back();
        host.Step();
        Assert.Same(offer, Current);
        Assert.Equal(1f, Time.timeScale);

        Press(host, "OkButton");
        RunUntilNoDialog(host);
        host.Back();
        Assert.IsType<PauseDialog>(Current);
        // The pause dialog is current straight after the key, but the stopped time is read one
        // frame later.
        host.Step();
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void TheUpgradeButtonOpensTheUpgradeDialogInPlaceOfTheCurrentOne()
    {
        var host = Start(Const.OFFLINE_SCENE);
        // A plain dialog is opened first so that there is one to replace; a single entry in the
        // list afterwards shows that the new one was not stacked on top.
        DialogController.instance.ShowOkDialog(null, "hello", null, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        OfflineController.instance.UpgradeCannonClick();
        Assert.IsType<EquipDialog>(Shown(host));
        Assert.Single(DialogController.instance.dialogs);
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void KilledFishesFlyToTheBalanceCoin()
    {
        Start(Const.OFFLINE_SCENE);
        var coin = GameObject.Find("Balance").Transform.Find("Coin");
        // Compares the target the fish hook gives for index 0 with the coin's own position, so no
        // fish has to be killed.
        Assert.Equal(coin.Position, Reefshot.Battle.FishHooks.propellerOf(0));
    }
}
