/*
 * Walks through the shop as a player would: opens it with its button, presses a card, answers the
 * question, then checks the coins, the tank's lists, the cards and the badges. Tab 0 holds the
 * fishes, tab 1 the corals and tab 2 the other decorations, and Card finds a card by its tab and
 * place. A purchase runs from the card's OnClick through BuyItemDialog to the balance and the
 * tank; with too few coins an OkDialog comes instead. Some prices, levels and counts are written
 * out here, so a change to the catalogue has to be followed in these tests.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tank;
using Xunit;
using static Reefshot.Tank.Decorations.DecorationType;
using static Reefshot.Tests.ScreenBoxes;

namespace Reefshot.Tests.Tank;

/// <summary>The shop: what it offers at a level, buying, the not-enough notice and the new-item badges.</summary>
public class TankShopTests
{
    /// <summary>
    /// The cast fails at once if the button brings up some other dialog, before a test goes on with
    /// the wrong one.
    /// </summary>
    static FishShopDialog OpenShop(TankKit kit)
    {
        kit.Press("ShopButton");
        return (FishShopDialog)kit.Shown();
    }

    /// <summary>
    /// The place is the card's position among the children of the tab's content, so these tests
    /// also depend on the order in which the shop lays out its cards.
    /// </summary>
    static T Card<T>(FishShopDialog shop, int tab, int place) where T : ShopItem =>
        shop.tabContents[tab].Transform.GetChild(place).GameObject.GetComponent<T>();

    [Fact]
    public void AtLevelOneOnlyTheFirstCoralIsOpenAndTheOthersSayTheirLevel()
    {
        var kit = new TankKit();
        var shop = OpenShop(kit);
        // Fishes, corals and ornaments, in the order of the tabs.
        Assert.Equal(new[] { 14, 12, 12 }, shop.tabContents.Select(t => t.Transform.ChildCount));
        var corals = shop.tabContents[1].Transform;
        var bush = Card<DecorationItem>(shop, 1, 0);
        Assert.True(bush.button.Interactable);
        Assert.Equal("200", bush.priceTxt.Text);
        Assert.Equal("", bush.unlockTxt.Text);
        string unlockAt = Localization.Get("UnlockAt");
        // Covers places 1 to 11, as place 0 is already open. The index is therefore one behind the
        // place: place 1 says level 2 and place 11 says level 50.
        int[] levels = { 2, 3, 5, 7, 12, 15, 20, 28, 33, 40, 50 };
        for (int i = 1; i < 12; i++)
        {
            var item = Card<DecorationItem>(shop, 1, i);
            Assert.False(item.button.Interactable);
            // The label's parent is checked because the price goes away together with the box
            // around it, not just its text.
            Assert.False(item.priceTxt.Transform.Parent.GameObject.ActiveSelf);
            Assert.Equal(unlockAt + " " + levels[i - 1], item.unlockTxt.Text);
            Assert.Equal(0.6f, item.icon.Color.A, 3);
        }
        // Finding Sculpture in the last of the twelve places pins down the order of the third tab.
        Assert.Equal(Decorations.GetName(Sculpture), Card<DecorationItem>(shop, 2, 11).nameTxt.Text);
        Assert.True(Card<DecorationItem>(shop, 2, 0).button.Interactable);
        Assert.True(Card<FishItem>(shop, 0, 0).button.Interactable); // the yellow fish
        Assert.False(Card<FishItem>(shop, 0, 1).button.Interactable);
        Assert.NotNull(corals);
    }

    /// <summary>Coins a minute from the catalogue: half the cost once per wait, shown to two decimals in the language's way.</summary>
    [Theory]
    [InlineData(Fishes.FishType.Yellow, 0.25f, "English", "0.25 a minute")]
    [InlineData(Fishes.FishType.Red, 0.375f, "English", "0.38 a minute")]
    [InlineData(Fishes.FishType.Shark, 19f * 60f / 1560f, "Indonesian", "0,73 per menit")]
    [InlineData(Fishes.FishType.Mermaid, 30f * 60f / 2040f, "Vietnamese", "0,88 mỗi phút")]
    public void EachFishCardSaysWhatTheFishEarnsAMinute(Fishes.FishType type, float perMinute, string language, string shown)
    {
        var kit = new TankKit(level: 50);
        // Worked through for the shark: 19 * 60 / 1560 = 0.7308, shown as 0,73 because Indonesian
        // writes a decimal comma. The first check compares with the number given to the test, the
        // second with cost and waiting time from the catalogue, so a change to either value shows
        // up.
        Assert.Equal(perMinute, TankYield.CoinsPerMinute(type), 4);
        Assert.Equal(Fishes.GetSpawnMoneyCost(type) * 60f / Fishes.GetSpawnMoneyTime(type), TankYield.CoinsPerMinute(type), 4);
        // Set before the shop is opened, so that the cards are filled in this language.
        Engine.Current.Services.Localization.Language = language;
        var shop = OpenShop(kit);
        // The fish cards follow the sorted catalogue list, so a fish's index there is its place in
        // the tab.
        var card = Card<FishItem>(shop, 0, Fishes.GetListFishSorted().IndexOf(type));
        Assert.Equal(shown, card.yieldTxt.Text);
        // corals and ornaments earn nothing and say nothing of it
        Assert.Null(Card<DecorationItem>(shop, 1, 0).yieldTxt);
    }

    [Fact]
    public void ExactlyTwoHundredCoinsBuyTheBushAfterTheQuestion()
    {
        // The bush costs 200, so the balance is just enough and must end at 0. The next test
        // starts one coin lower and is refused.
        var kit = new TankKit(balance: 200);
        var shop = OpenShop(kit);
        shop.SetCurrentTab(1);
        Card<DecorationItem>(shop, 1, 0).OnClick();
        var question = (BuyItemDialog)kit.Shown();
        Assert.Equal("-200", question.priceTxt.Text);
        Assert.Equal("Do you want to buy \"Bush\"?", question.messageTxt.Text);
        Assert.Same(shop, DialogController.instance.dialogs[0]); // the shop stays open beneath
        // Fetched before the purchase, as the same card is watched swelling and settling
        // afterwards.
        var card = Card<DecorationItem>(shop, 1, 0).Transform;
        kit.Press("ConfirmButton");
        // Two frames in, the swelling is still under way; half a second later it must be over,
        // with the scale back at 1.
        kit.Host.Run(2);
        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.True(card.LocalScale.X > 1.05f); // the bought item's card swells
        kit.Host.RunSeconds(0.5f);
        Assert.Equal(1f, card.LocalScale.X, 3);
        var bush = Assert.Single(TankKit.Tank.listDecorationInfos);
        // What the question calls "Bush" is recorded under the type Coral1.
        Assert.Equal(Coral1, bush.type);
        Assert.InRange(bush.position.X, -4.5f, 4.5f);
        Assert.InRange(bush.position.Y, TankKit.Tank.decorFloorBottom, TankKit.Tank.decorFloorTop); // on the sand
        Assert.Equal(1, TankKit.Tank.decorRegion.ChildCount);
    }

    [Fact]
    public void OneCoinShortGivesTheNotEnoughNoticeAndNoQuestion()
    {
        var kit = new TankKit(balance: 199);
        var shop = OpenShop(kit);
        Card<DecorationItem>(shop, 1, 0).OnClick();
        var notice = kit.Shown();
        // The dialog's type tells the refusal from the question, and both the list and the balance
        // must be left as they were.
        Assert.IsType<OkDialog>(notice);
        Assert.Equal(Localization.Get("NotEnoughCoin"), Play.PlayKit.Message(notice));
        Assert.Empty(TankKit.Tank.listDecorationInfos);
        Assert.Equal(199, CurrencyController.GetBalance());
    }

    [Fact]
    public void TheSilverAnchorsQuestionNamesItInQuotes()
    {
        var kit = new TankKit(balance: 1000);
        var shop = OpenShop(kit);
        Card<DecorationItem>(shop, 2, 0).OnClick();
        var question = (BuyItemDialog)kit.Shown();
        Assert.Equal("-500", question.priceTxt.Text);
        // Only the end is compared, since the item's name in quotes is what matters here; the full
        // sentence is checked with the bush.
        Assert.EndsWith("\"Silver Anchor\"?", question.messageTxt.Text);
        question.Close();
        // Closing takes some frames. The loop stops as soon as the shop is on top again and gives
        // up after 60 steps, in which case the next check fails.
        for (int i = 0; i < 60 && TankKit.Current != shop; i++) kit.Host.Step();
        Assert.Same(shop, TankKit.Current);
        Assert.Equal(1000, CurrencyController.GetBalance()); // closing it any other way buys nothing
    }

    [Fact]
    public void BadgesCountWhatWasUnlockedSinceEachTabWasLookedAt()
    {
        var kit = new TankKit();
        var alert = GameObject.Find("ShopButton").GetComponent<ShopNotificationAlert>();
        // At level one each kind has one item unlocked. None has been looked at yet, so all three
        // count as new and the badge shows 3.
        Assert.Equal(new[] { 1, 1, 1 }, new[] { ShopNotificationAlert.GetUnlockFishItemsCount(), ShopNotificationAlert.GetUnlockCoralItemsCount(), ShopNotificationAlert.GetUnlockDecorItemsCount() });
        Assert.True(alert.IsNotificationAlertVisible());
        Assert.Equal(3, alert.NewItemsCount());
        var shop = OpenShop(kit);
        // The badges are brought up to date as frames run, so one is run before they are read.
        kit.Host.Step();
        Assert.False(ShopNotificationAlert.HasNewFishItem()); // opening looks at the fishes
        Assert.False(shop.notifications[0].ActiveSelf);
        Assert.True(shop.notifications[1].ActiveSelf);
        Sound.instance.audioSource.Volume = 1f;
        shop.SetCurrentTab(1);
        shop.SetCurrentTab(2);
        shop.SetCurrentTab(2); // the current tab again: marked, nothing else
        kit.Host.Step();
        Assert.Equal(2, shop.currentTab);
        Assert.True(shop.tabContents[2].ActiveSelf);
        Assert.False(shop.tabContents[0].ActiveSelf);
        Assert.False(alert.IsNotificationAlertVisible());
        Assert.All(shop.notifications, b => Assert.False(b.ActiveSelf));
        // Looking at a tab stores how many of its items were unlocked at that moment. New items
        // are later counted against this number, here 1 for the corals.
        Assert.Equal(1, kit.Store.GetInt(PrefKeys.UnlockItemsCount(1)));

        LevelController.SetCurrentLevel(3); // a new coral and a new fish
        kit.Host.Step();
        Assert.True(ShopNotificationAlert.HasNewCoralItem());
        Assert.True(ShopNotificationAlert.HasNewFishItem());
        // Allows for the catalogue: if the helmet opens only after level 3, no new ornament may be
        // reported; if it opens sooner, this line asks for nothing.
        Assert.False(ShopNotificationAlert.HasNewDecorItem() && Decorations.GetUnlockAtLevel(Helmet) > 3);
        // The 2 is for the corals of levels 2 and 3. For fishes and ornaments the unlocked count
        // is taken from the catalogue, less the one of each already looked at.
        Assert.Equal(ShopNotificationAlert.GetUnlockFishItemsCount() - 1 + 2 + (ShopNotificationAlert.GetUnlockDecorItemsCount() - 1), alert.NewItemsCount());
    }

    /// <summary>
    /// Builds n equal entries for FishList, all with time 0, to fill a tank up to a wanted number.
    /// </summary>
    static (string, long)[] Yellows(int n) => Enumerable.Repeat(("Yellow", 0L), n).ToArray();

    [Fact]
    public void TheLastFishTheTankHoldsIsSoldOnceAndThenTheCardSaysTheTankIsFull()
    {
        // One place is left, so the card starts open and this single purchase must close it.
        var kit = new TankKit(TankKit.FishList(Yellows(TankCap.MAX_FISHES - 1)), balance: 1000);
        var shop = OpenShop(kit);
        // The same card object is used to the end, so it has to bring itself up to date after the
        // purchase without the shop being opened again.
        var yellow = Card<FishItem>(shop, 0, 0);
        Assert.True(yellow.button.Interactable);
        yellow.OnClick();
        kit.Shown();
        kit.Press("ConfirmButton");
        int paid = 1000 - CurrencyController.GetBalance();
        Assert.Equal(Fishes.GetPrice(Fishes.FishType.Yellow), paid);
        Assert.Equal(TankCap.MAX_FISHES, TankKit.Tank.listFishInfos.Count);
        Assert.False(yellow.button.Interactable);
        Assert.Equal(Localization.Get("TankFull"), yellow.unlockTxt.Text);
        Assert.False(yellow.priceTxt.Transform.Parent.GameObject.ActiveSelf);
        // Calling OnClick goes past the button's Interactable flag, so the refusal must come from
        // the card itself.
        yellow.OnClick(); // pressed anyway: no question, nothing paid
        Assert.IsType<FishShopDialog>(kit.Shown());
        Assert.Equal(1000 - paid, CurrencyController.GetBalance());
        Assert.True(Card<DecorationItem>(shop, 1, 0).button.Interactable); // decorations have a room of their own
    }

    [Fact]
    public void AFullTanksShopOffersNoMoreOfThatKindInAnyLanguage()
    {
        // Only the number matters, so all the decorations stand on one spot. Fishes and
        // decorations have separate limits: the bush is closed while the fish card stays open.
        var kit = new TankKit(decors: TankKit.DecorList(Enumerable.Repeat(("Coral1", 0f, 0f), TankCap.MAX_DECORATIONS).ToArray()));
        var shop = OpenShop(kit);
        var bush = Card<DecorationItem>(shop, 1, 0);
        Assert.False(bush.button.Interactable);
        Assert.Equal(Localization.Get("TankFull"), bush.unlockTxt.Text);
        Assert.True(Card<FishItem>(shop, 0, 0).button.Interactable);
        foreach (var language in new[] { "English", "Vietnamese", "Indonesian" })
        {
            Engine.Current.Services.Localization.Language = language;
            // Getting the key itself back is taken as the sign that a language has no text for it.
            Assert.NotEqual("TankFull", Localization.Get("TankFull"));
            Assert.Contains("100", Localization.Get("TankOverCap", TankCap.MAX_FISHES, TankCap.MAX_DECORATIONS));
        }
    }

    [Theory]
    [InlineData(150, 0)]
    [InlineData(0, 130)]
    [InlineData(150, 130)]
    public void AStoredListOverTheCapIsReadUpToItWithTheFileKeptAsideAndTheToastSaysSo(int fishes, int decors)
    {
        // Kept outside the kit because the second kit must open the same store, and because its
        // CopiesAside are counted before and after.
        var store = new MemorySettingsStore();
        // The times number the entries 0, 1, 2 and so on, so the fishes kept can be told from
        // those dropped: of 150, times 0 to 99 must remain.
        var fishList = TankKit.FishList(Enumerable.Range(0, fishes).Select(i => (i % 2 == 0 ? "Yellow" : "Red", (long)i)).ToArray());
        var decorList = TankKit.DecorList(Enumerable.Range(0, decors).Select(i => ("Rock", 0.01f * i, 0f)).ToArray());
        var kit = new TankKit(fishList, decorList, store: store);
        var tank = TankKit.Tank;
        Assert.Equal(Math.Min(fishes, TankCap.MAX_FISHES), tank.listFishInfos.Count);
        Assert.Equal(Math.Min(decors, TankCap.MAX_DECORATIONS), tank.listDecorationInfos.Count);
        Assert.Equal(Enumerable.Range(0, tank.listFishInfos.Count).Select(i => (long)i), tank.listFishInfos.Select(f => f.time)); // the first ones
        Assert.Equal(tank.listDecorationInfos.Count, tank.decorRegion.ChildCount);
        // One copy is expected for each list over the cap. The numbers in the rows are either 0 or
        // above it, so testing for more than 0 is enough: 150 and 0 give one copy, 150 and 130
        // give two.
        Assert.Equal((fishes > 0 ? 1 : 0) + (decors > 0 ? 1 : 0), store.CopiesAside.Count);
        Assert.All(store.CopiesAside, reason => Assert.Contains("more than the 100 a tank holds", reason));
        // The toast names both limits, even when only one of the lists was too long.
        Assert.Equal(Localization.Get("TankOverCap", TankCap.MAX_FISHES, TankCap.MAX_DECORATIONS), Toast.instance.messageTransform.GetComponent<Label>().Text);
        // Leaving writes the shortened lists over the long ones. The second kit is given no lists,
        // so it reads these, and the number of copies must not grow.
        kit.Leave();
        new TankKit(store: store); // the cut list is what is stored now: nothing more to keep aside
        Assert.Equal((fishes > 0 ? 1 : 0) + (decors > 0 ? 1 : 0), store.CopiesAside.Count);
    }

    [Fact]
    public void ABoughtFishSwimsAtOnceAndItsNoticeShows()
    {
        var kit = new TankKit(balance: 200);
        var shop = OpenShop(kit);
        Card<FishItem>(shop, 0, 0).OnClick();
        // Called for the wait, not for its result: the question has to be up before its button can
        // be pressed.
        kit.Shown();
        kit.Press("ConfirmButton");
        var fish = Assert.Single(TankKit.Tank.listFishInfos);
        Assert.Equal(Fishes.FishType.Yellow, fish.type);
        Assert.True(fish.fish.GameObject.ActiveInHierarchy);
        Assert.True(ReceivedFishToast.instance.canvas.ActiveSelf);
        Assert.Contains("Yellow Fish", ReceivedFishToast.instance.message.Text);
        // the notice stands over the shop's title strip, clear of its tabs and of its balance
        var notice = ScreenBoxOf(ReceivedFishToast.instance.canvas);
        // Each part is looked up by name and must be found, so renaming one fails the test instead
        // of quietly skipping it.
        foreach (var name in new[] { "Tab0", "Tab1", "Tab2", "Balance" })
        {
            var part = shop.Transform.FindDeep(name);
            Assert.NotNull(part);
            var box = ScreenBoxOf(part.GameObject);
            Assert.False(Overlap(notice, box),
                $"the notice {notice} covers {name} {box}");
        }
        // Nobody closes the notice: it was showing right after the purchase and must have gone by
        // itself by now.
        kit.Host.RunSeconds(2.1f);
        Assert.False(ReceivedFishToast.instance.canvas.ActiveSelf);
    }
}
