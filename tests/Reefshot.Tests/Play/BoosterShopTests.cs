/*
 * Checks the booster buttons, the shop they open and what a purchase does to the coins and the
 * stored counts. The helpers start a scene, open the shop through the dialog controller and pick
 * an offer by booster name; a test then presses buy, answers the question and runs some frames
 * before reading results. Dialogs replace one another as the current one, so the tests fetch the
 * shown dialog again after each change. One test runs in a campaign level instead, since it needs
 * a level's clock.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

public class BoosterShopTests
{
    /// <summary>Free play with the booster column added, as the level shows it; <paramref name="bombs"/> stored first.</summary>
    static HeadlessHost WithBoosters(int balance, int bombs = 2)
    {
        // One store goes to both Bare and Start: the bomb count is written between the two, so it
        // is already there when free play starts.
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        Booster.SetBoosterCount(Booster.BOMB, bombs);
        var host = Start(Const.OFFLINE_SCENE, balance, store: store);
        var canvas = GameObject.Find("Canvas").Transform;
        // Free play is given the bar by hand here, and the step lets the new objects live through
        // a frame before a test presses them.
        BoosterBar.Build(canvas, canvas);
        host.Step();
        return host;
    }

    static BoosterDialog OpenShop(HeadlessHost host)
    {
        DialogController.instance.ShowDialog(DialogType.BoosterShop, DialogShow.REPLACE_CURRENT);
        return Assert.IsType<BoosterDialog>(Shown(host));
    }

    /// <summary>
    /// Find returns null when no item carries the name, so a misspelt booster fails at the first
    /// use of the offer.
    /// </summary>
    static ShopItem Offer(BoosterDialog shop, string booster) => Array.Find(shop.items, i => i.boosterName == booster);

    /// <summary>
    /// The cast fails unless a yes/no dialog is showing, so a bare call also checks that the
    /// question opened.
    /// </summary>
    static string Asked(HeadlessHost host) => ((YesNoDialog)Shown(host)).message.GetComponent<Label>().Text;

    [Fact]
    public void TouchingAnEmptyButtonOpensTheShopAndAFullOneSaysToDragIt()
    {
        var host = WithBoosters(1000, bombs: 0);
        Assert.Equal("+", BoosterController.instance.boom.countTxt.Text);
        Press(host, "FoodButton");
        Press(host, "FoodButton"); // a second touch while the notice shows adds none to wait after it
        host.Run(30);
        Assert.Null(Current);
        Assert.True(Toast.instance.isShowing);
        Assert.Empty(Toast.instance.queue);
        Assert.Equal(Localization.Get("BoosterDragHint"), Toast.instance.messageTransform.GetComponent<Label>().Text);
        Assert.Equal(2, Booster.GetBoosterCount(Booster.FOOD));
        Press(host, "BombButton");
        Assert.IsType<BoosterDialog>(Shown(host));
    }

    [Fact]
    public void TheShopStopsTheLevelsClockWhileOpenAndGivesItBackHoweverItCloses()
    {
        // With no bombs left, pressing the bomb button opens the shop, which is how this test gets
        // there each time.
        var host = LevelKit.Start(setup: () => Booster.SetBoosterCount(Booster.BOMB, 0));
        LevelKit.PastAnnouncement(host);
        foreach (var close in new Action<BoosterDialog>[] { d => Press(host, "CloseButton"), d => host.Back() })
        {
            Press(host, "BombButton");
            var shop = Assert.IsType<BoosterDialog>(Shown(host));
            float left = LevelKit.Level.RemainingTime;
            host.RunSeconds(2f);
            // Exact equality is meant: two seconds of frames must not move the clock at all while
            // the shop is open.
            Assert.Equal(left, LevelKit.Level.RemainingTime);
            close(shop);
            RunUntilNoDialog(host);
            Assert.Equal(1f, Time.timeScale);
            host.RunSeconds(1f);
            // One second has run since closing; the check asks for 0.9 of it, leaving room for
            // frame rounding.
            Assert.True(LevelKit.Level.RemainingTime < left - 0.9f);
        }

        // pushed aside by another dialog, it still gives the time back
        Press(host, "BombButton");
        Assert.IsType<BoosterDialog>(Shown(host));
        DialogController.instance.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        host.Step();
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("bomb", 600, "Buy 3 bombs for 600 coins?")]
    [InlineData("food", 300, "Buy 3 fish food for 300 coins?")]
    public void ThreeOfABoosterCostTheirPriceOnce(string booster, int price, string question)
    {
        var host = WithBoosters(1000);
        var offer = Offer(OpenShop(host), booster);
        Assert.Equal("1", offer.quantity.label.Text);
        offer.quantity.OnNumberChanged(1);
        offer.quantity.OnNumberChanged(1);
        // The quantity starts at 1 and two steps of 1 make it 3, so a bomb costs 200 and a fish
        // food 100.
        Assert.Equal((price, price.ToString()), (offer.Price, offer.priceTxt.Text));
        offer.OnBuyClick();
        offer.OnBuyClick(); // a second press while asking asks nothing more
        Assert.Equal(question, Asked(host));
        // The question is kept in a variable so that both yes presses reach the same dialog, even
        // once the first has answered it.
        var ask = (YesNoDialog)Current;
        ask.OnYesClick();
        ask.OnYesClick();
        host.Run(30);
        var button = BoosterController.instance.GetBooster(booster);
        // For bombs: 1000 - 600 leaves 400 coins, and the 2 in store become 5. A purchase counted
        // twice would miss both figures.
        Assert.Equal((1000 - price, 5, "5"), (CurrencyController.GetBalance(), Booster.GetBoosterCount(booster), button.countTxt.Text));
    }

    [Fact]
    public void AShortBalanceBuysNothing()
    {
        // 150 coins are too few for one bomb at 200 but enough for one fish food at 100, so the
        // two halves of the test are refused at different points.
        var host = WithBoosters(150);
        var offer = Offer(OpenShop(host), "bomb");
        offer.OnBuyClick();
        Assert.Equal("You don't have enough coins.", Message(Shown(host)));
        Assert.Equal((150, 2), (CurrencyController.GetBalance(), Booster.GetBoosterCount("bomb")));

        ((OkDialog)Current).OnOkClick();
        host.Run(30);
        offer = Offer((BoosterDialog)Current, "food");
        offer.OnBuyClick();
        Asked(host);
        // The question opened while 100 coins were there; at 50, only a check made when yes is
        // pressed can stop the sale.
        CurrencyController.SetBalance(50); // spent meanwhile
        ((YesNoDialog)Current).OnYesClick();
        host.Run(30);
        Assert.Equal((50, 2), (CurrencyController.GetBalance(), Booster.GetBoosterCount("food")));
    }

    [Fact]
    public void ABoughtBoosterReachesTheStoreWhereNoButtonsAre()
    {
        var host = Start(Const.OFFLINE_SCENE, 500);
        var offer = Offer(OpenShop(host), "electric");
        offer.OnBuyClick();
        Asked(host);
        ((YesNoDialog)Current).OnYesClick();
        host.Run(30);
        // One booster at 100 takes 500 to 400 and the count from 2 to 3; no booster bar was built
        // in this test.
        Assert.Equal((400, 3), (CurrencyController.GetBalance(), Booster.GetBoosterCount("electric")));
    }
}
