/*
 * Plays visits to the tank by starting one TankKit after another over a shared settings store and
 * a clock set by hand, so the gift's day can be checked across midnight and across clocks set
 * back. OpenGift presses the button and returns the panel; a test then picks a shell by a click or
 * through OnShellClick. Prizes are overwritten with Setup where the payout must be known. The
 * button and the panel are looked up at each read, so they belong to the tank started last.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Tank;
using Reefshot.Tests.Tank;
using Reefshot.Weapons;
using Xunit;
using Utils = Quorvel.Utils;

namespace Reefshot.Tests.Rewards;

/// <summary>The daily gift in the tank: when it is due, the pick, what it pays and the panel's closing.</summary>
public class DailyBonusTests
{
    static BonusButton GiftButton => GameObject.Find("GiftButton").GetComponent<BonusButton>();
    static DailyBonus Panel => TankController.instance.dailyBonus.GetComponent<DailyBonus>();

    /// <summary>
    /// Local time, since the tests place the change of day at local midnight.
    /// </summary>
    static ManualClock At(int year, int month, int day, int hour, int minute) =>
        new() { Now = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local) };

    /// <summary>
    /// Requires a due gift and fails at once without one. The step after the press lets the click
    /// take effect before the panel is checked.
    /// </summary>
    static DailyBonus OpenGift(TankKit kit)
    {
        Assert.True(GiftButton.HasGift);
        kit.Press("GiftButton");
        kit.Host.Step();
        Assert.True(Panel.GameObject.ActiveSelf);
        return Panel;
    }

    /// <summary>
    /// The gift goes by calendar day and not by 24 hours: taken at 23:59, it is due again two
    /// minutes later. A fresh player's gift day reads 0.
    /// </summary>
    [Fact]
    public void AFreshPlayerHasTheGiftOnTheFirstVisitAndTakingItAtMidnightLessOneGivesAnotherAtOnePast()
    {
        var store = new MemorySettingsStore();
        var clock = At(2026, 3, 10, 23, 59);
        var kit = new TankKit(store: store, clock: clock);
        Assert.Equal(0, Utils.GetGotGiftDay());
        Assert.True(GiftButton.GetComponent<Button>().Interactable);
        var panel = OpenGift(kit);
        Assert.False(GiftButton.GetComponent<Button>().Interactable); // opened: not a second time
        panel.OnShellClick(0);
        Assert.Equal(Utils.GetToday(), Utils.GetGotGiftDay());
        kit.Leave();

        // The balance is read from the tank before and handed on, so the new visit starts with the
        // coins the last one ended with.
        var sameDay = new TankKit(store: store, clock: clock, balance: CurrencyController.GetBalance());
        Assert.False(GiftButton.HasGift);
        Assert.False(GiftButton.GetComponent<Button>().Interactable);

        clock.Advance(TimeSpan.FromMinutes(2)); // 00:01 the next day
        var nextDay = new TankKit(store: store, clock: clock, balance: CurrencyController.GetBalance());
        Assert.True(GiftButton.HasGift);
        Assert.True(GiftButton.GetComponent<Button>().Interactable);
    }

    /// <summary>
    /// Each entry starts a new visit on its own clock. With the gift taken on 10 March, -5 gives 5
    /// March and 0 gives the 10th again; neither offers a gift nor moves the stored gift day. At
    /// 00:01 on the 11th it is due.
    /// </summary>
    [Fact]
    public void AClockSetBackAfterTheGiftOffersNothingUntilADayLaterThanTheLatestSeen()
    {
        var store = new MemorySettingsStore();
        var clock = At(2026, 3, 10, 12, 0);
        OpenGift(new TankKit(store: store, clock: clock)).OnShellClick(0);
        int taken = Utils.GetGotGiftDay();
        var flips = new[] { -1, 0, -1, 0, -2, 0, -5, -1, 0, -1 }; // days from the gift's day, one start each
        foreach (int days in flips)
        {
            new TankKit(store: store, clock: At(2026, 3, 10 + days, 12, 0), balance: CurrencyController.GetBalance());
            Assert.False(GiftButton.HasGift);
            Assert.Equal(taken, Utils.GetGotGiftDay());
        }
        new TankKit(store: store, clock: At(2026, 3, 11, 0, 1), balance: CurrencyController.GetBalance());
        Assert.True(GiftButton.HasGift);
    }

    [Fact]
    public void AFileFromBeforeTheLatestDayWasKeptWaitsFromItsGiftDay()
    {
        var store = new MemorySettingsStore();
        var clock = At(2026, 3, 10, 12, 0);
        // Sets the clock before GetToday is called below, so the stored gift day is counted from
        // 10 March.
        GameHosts.Bare(store).Clock.Now = clock.Now;
        // The gift day lies one ahead of today and no latest day is stored, so the gift day alone
        // must hold the offer back.
        store.SetInt(PrefKeys.GOT_GIFT_DAY, Utils.GetToday() + 1); // taken on a day the clock has since left behind
        store.DeleteKey(PrefKeys.LATEST_DAY);
        new TankKit(store: store, clock: clock);
        Assert.False(GiftButton.HasGift);
    }

    /// <summary>
    /// Opening the panel greys the button for this visit, but the day is stored at the pick.
    /// Leaving before it therefore costs nothing.
    /// </summary>
    [Fact]
    public void LeavingWithTheShellsUnopenedKeepsTheGiftDue()
    {
        var store = new MemorySettingsStore();
        var kit = new TankKit(store: store);
        OpenGift(kit);
        kit.Leave();
        new TankKit(store: store);
        Assert.True(GiftButton.HasGift);
    }

    [Fact]
    public void ThePickedShellAloneIsPaid()
    {
        var kit = new TankKit(balance: 700);
        var panel = OpenGift(kit);
        int[][] prizes = { new[] { 0, 300 }, new[] { 1, 2 }, new[] { 2, 1 }, new[] { 0, 100 } };
        // Replaces the drawn prizes after the panel has opened, so the result does not hang on
        // chance. The clicked shell, 1, holds two bombs.
        for (int i = 0; i < prizes.Length; i++) panel.items[i].Setup(prizes[i][0], prizes[i][1]);
        int bombs = Booster.GetBoosterCount("bomb"), food = Booster.GetBoosterCount("food"), shocks = Booster.GetBoosterCount("electric");
        kit.Host.Click(Play.PlayKit.ScreenCentre(panel.items[1].GameObject));
        kit.Host.Step();
        panel.OnShellClick(0); // a second pick while the shells are open pays nothing
        // Runs past the panel's closing, so a payment made late would still show in the counts
        // below.
        kit.Host.RunSeconds(5f);
        Assert.Equal(bombs + 2, Booster.GetBoosterCount("bomb"));
        Assert.Equal(food, Booster.GetBoosterCount("food"));
        Assert.Equal(shocks, Booster.GetBoosterCount("electric"));
        Assert.Equal(700, CurrencyController.GetBalance());
    }

    /// <summary>
    /// The coins are in the balance before a single frame has run: 1000 + 400 = 1400.
    /// </summary>
    [Fact]
    public void A400CoinShellPaysAtThePickOpensEveryShellSaysTheWinAndThePanelGoesThreeAndAHalfSecondsLaterStillOpen()
    {
        var kit = new TankKit(balance: 1000);
        var panel = OpenGift(kit);
        panel.items[2].Setup(DailyBonus.COIN, 400);
        panel.OnShellClick(2);
        Assert.Equal(1400, CurrencyController.GetBalance());
        for (int j = 0; j < panel.items.Length; j++)
        {
            Assert.True(panel.items[j].prize.ActiveSelf);
            // Only the picked shell keeps full alpha and the bigger opening; the others open too,
            // dimmed, to show what they held.
            Assert.Equal(j == 2 ? 1f : ShellItem.OTHERS_ALPHA, panel.items[j].group.Alpha);
            Assert.Equal(j == 2 ? ShellItem.OPEN_BIGGER : ShellItem.OPEN, panel.items[j].anim.CurrentStateName);
        }
        Assert.True(panel.items[2].rotateLight.ActiveSelf);
        Assert.Equal(Localization.Get("ReceiveCoin", 400), panel.hint.Text);
        // This run and the next bracket the 3.5 seconds: the panel is still up at 3.45 and gone at
        // 3.55.
        kit.Host.RunSeconds(3.45f);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Localization.Get("ReceiveCoin", 400), panel.hint.Text);
        for (int j = 0; j < panel.items.Length; j++) // no closing round before the panel goes
            Assert.NotEqual(ShellItem.CLOSE, panel.items[j].anim.CurrentStateName);
        kit.Host.RunSeconds(0.1f);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(panel.items[2].rotateLight.ActiveSelf);
        kit.Host.RunSeconds(2f); // the coins that flew to the counter only showed the prize
        Assert.Equal(1400, CurrencyController.GetBalance());
    }

    [Theory]
    [InlineData("English", DailyBonus.BOMB, 1, "You got 1 bomb!")]
    [InlineData("English", DailyBonus.ELECTRIC, 2, "You got 2 shocks!")]
    [InlineData("English", DailyBonus.FOOD, 1, "You got 1 fish food!")]
    [InlineData("English", DailyBonus.COIN, 300, "You received 300 coins!")]
    [InlineData("Vietnamese", DailyBonus.BOMB, 2, "Bạn nhận được 2 bom!")]
    [InlineData("Indonesian", DailyBonus.FOOD, 1, "Kamu mendapatkan 1 makanan ikan!")]
    public void ThePickSaysWhatWasWonInTheHintsPlaceAndANewShowAsksAgain(string language, int type, int amount, string said)
    {
        var kit = new TankKit();
        // Set before the panel opens, so that both the question and the answer come in this
        // language.
        Engine.Current.Services.Localization.Language = language;
        var panel = OpenGift(kit);
        string ask = panel.hint.Text;
        Assert.Equal(Localization.Get("DailyGiftPick"), ask);
        panel.items[1].Setup(type, amount);
        kit.Host.Click(Play.PlayKit.ScreenCentre(panel.items[1].GameObject));
        kit.Host.Step();
        Assert.Equal(said, panel.hint.Text);
        kit.Host.RunSeconds(4f);
        // By now the panel has closed. A new show must put the question back and hide the prizes,
        // or the last win would still be read there.
        panel.ShowBonus();
        Assert.Equal(ask, panel.hint.Text);
        Assert.All(panel.items, shell => Assert.False(shell.prize.ActiveSelf));
    }

    /// <summary>
    /// A null reason stands for the usable button: the panel opens and no toast shows. With a
    /// reason it is the other way round, and the toast must carry that text.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, BonusButton.TAKEN_TODAY)]
    [InlineData(false, true, BonusButton.AFTER_TIPS)]
    public void APressOnTheGreyGiftButtonSaysWhyAndAUsableOneOpensTheGiftSilently(bool takenToday, bool tutorials, string reason)
    {
        var store = new MemorySettingsStore();
        var clock = At(2026, 3, 10, 12, 0);
        // An earlier visit at the same time and on the same store takes the gift, so the visit
        // under test starts with it spent.
        if (takenToday) OpenGift(new TankKit(store: store, clock: clock)).OnShellClick(0);
        var kit = new TankKit(store: store, clock: clock, tutorials: tutorials, balance: CurrencyController.GetBalance());
        kit.Host.Step();
        if (tutorials) TutorialHook.Close(); // the hello tip the tank opened with is read: nothing covers the button
        kit.Host.RunSeconds(1f);
        // Neither a tip nor a toast may be up before the press, so a toast seen afterwards comes
        // from it.
        Assert.False(TutorialHook.IsAnyOpen());
        Assert.False(Shell.Toast.instance.isShowing);
        kit.Press("GiftButton");
        kit.Host.Step();
        Assert.Equal(reason != null, Shell.Toast.instance.isShowing);
        if (reason != null) Assert.Equal(Localization.Get(reason), Shell.Toast.instance.messageTransform.GetComponent<Label>().Text);
        Assert.Equal(reason == null, Panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Draws anew 40 times on one panel, as ShowBonus can be called again without a pick. Every
    /// amount is checked, and over all the draws each of the four types must turn up at least once.
    /// </summary>
    [Fact]
    public void PrizesAreCoinsInHundredsUpTo400OrOneOrTwoBoosters()
    {
        var kit = new TankKit();
        var panel = OpenGift(kit);
        var seen = new HashSet<int>();
        for (int draw = 0; draw < 40; draw++)
        {
            panel.ShowBonus();
            foreach (var shell in panel.items)
            {
                seen.Add(shell.type);
                if (shell.type == DailyBonus.COIN) Assert.Contains(shell.amount, new[] { 100, 200, 300, 400 });
                else Assert.InRange(shell.amount, 1, 2);
            }
        }
        // Sorted first, because a set promises no order.
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.OrderBy(t => t));
    }

    /// <summary>
    /// Whether the gift is offered is settled as the tank starts, so the tip's closing does not
    /// bring it back. The gift day stays 0: the visit has not used the gift up.
    /// </summary>
    [Fact]
    public void ATutorialOpenAsTheTankStartsKeepsTheGiftOffForThatVisit()
    {
        var kit = new TankKit(tutorials: true); // a first visit: the hello step opens as the tank starts
        kit.Host.RunSeconds(5f); // and has closed since
        Assert.False(TutorialHook.IsOpen(FishTank.TUT_HELLO));
        Assert.False(GiftButton.HasGift);
        Assert.False(GiftButton.GetComponent<Button>().Interactable);
        Assert.Equal(0, Utils.GetGotGiftDay());
    }
}
