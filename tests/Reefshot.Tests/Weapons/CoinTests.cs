/*
 * Covers the tank's coins, which are credited when collection starts and destroyed on reaching the
 * counter, and also the pooled popups and the collector's swell in the free-play scene. World
 * builds a small stage in the home scene, with a counter to fly to, a number that counts up and
 * recorded audio, and Drop puts coins on it. A coin is collected by a touch, which adds a popup
 * and a sound, or by CollectThisCoin, which does so silently. Both need coinRegion to be set
 * beforehand.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Scenes;
using Xunit;
using Reefshot.Flow;

namespace Reefshot.Tests.Weapons;

/// <summary>A tank's coin: touched, it credits its value once and flies to the counter, whose number counts it up on arrival.</summary>
public class CoinTests
{
    sealed class World
    {
        public readonly HeadlessHost Host;
        public readonly RecordingAudio Audio = new();
        public readonly Transform Counter;
        /// <summary>The balance's number beside the counter.</summary>
        public readonly CountUpLabel Number;

        public World()
        {
            Host = GameHosts.Start(Const.HOME_SCENE, configure: s => s.Audio = Audio);
            Host.Step();
            SceneAssets.Add();
            var canvas = SceneCanvas.Make("TestCanvas", 5);
            // This one transform is the coins' parent, their destination and the parent of their
            // popups. It lies at (-5, 3), which the flight times in the tests depend on.
            Counter = new GameObject("Counter", canvas.Transform).AddComponent<UIRect>().Transform;
            Counter.Position = new Vector2(-5f, 3f);
            var amount = new GameObject("Amount", canvas.Transform).AddComponent<Label>();
            amount.GameObject.AddComponent<CurrencyBallance>();
            Number = CountUpLabel.Of(amount);
            Host.Step();
        }

        /// <summary>A coin lying at <paramref name="at"/> (world units), worth <paramref name="cost"/>.</summary>
        public Coin Drop(Vector2 at, int cost = 5, int fishIndex = 2, bool withRegion = true)
        {
            // The cost, fish index, destination and counter are set before the step, so the coin
            // has them when its first frame runs. Without withRegion the coin is given no
            // destination.
            var coin = GameObject.Instantiate(CoinTemplate.Prefab, Counter).GetComponent<Coin>();
            coin.Transform.Position = at;
            coin.Cost = cost;
            coin.FishIndex = fishIndex;
            if (withRegion) coin.coinRegion = Counter;
            coin.counter = Number;
            Host.Step();
            return coin;
        }

        /// <summary>
        /// Goes through a real pointer click at the coin's centre on the screen, so hit testing is
        /// covered too; calling OnClick directly would skip it.
        /// </summary>
        public void Touch(Coin coin) => Host.Click(Play.PlayKit.ScreenCentre(coin.GameObject));
        public int Played(string clip) => Audio.CountOf(clip);

        public List<PlusScore> Popups()
        {
            var all = new List<PlusScore>();
            Host.Engine.FindComponents(all);
            return all.FindAll(p => !p.IsDestroyed);
        }
    }

    [Fact]
    public void ATouchedCoinShowsItsValueAndIsCreditedAtOnceAndTheNumberCountsItUpWhenItLands()
    {
        var w = new World();
        var told = new List<int>();
        var coin = w.Drop(new Vector2(0f, 3f), cost: 5);
        // The callback receives the coin's fish index, which is 2 by default in Drop, and not its
        // value.
        coin.CoinClicked = told.Add;
        int balance = CurrencyController.GetBalance();

        w.Touch(coin);
        Assert.True(coin.IsCollecting());
        Assert.Equal(new[] { 2 }, told);
        Assert.Equal(1, w.Played(ClipIds.COIN));
        var popup = Assert.Single(w.Popups());
        Assert.Equal("+ 5", popup.scoreText.Text);
        Assert.Same(w.Counter, popup.Transform.Parent);
        Assert.Equal(balance + 5, CurrencyController.GetBalance());
        // The credit and the display part here: the balance already has the 5, while the number
        // waits until the coin lands.
        Assert.Equal(balance, w.Number.Shown);

        // five units at five units a second, a little more along the arc
        w.Host.RunSeconds(0.95f);
        Assert.False(coin.IsDestroyed);
        Assert.Equal(balance, w.Number.Shown);
        Assert.Empty(w.Popups()); // the "+ 5" is gone after 0.6 s
        w.Host.RunSeconds(0.3f);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(balance + 5, CurrencyController.GetBalance());
        Assert.Equal(balance + 5, w.Number.Shown);
        Assert.Equal(1, w.Played(ClipIds.COIN_LAND));
        Assert.NotNull(w.Counter.GameObject.GetComponent<CounterBump>());
    }

    [Fact]
    public void ASecondTouchOrTheTanksCollectionDuringTheFlightChangesNothing()
    {
        var w = new World();
        var told = new List<int>();
        var coin = w.Drop(new Vector2(-1f, 1f), cost: 3);
        coin.CoinClicked = told.Add;
        int balance = CurrencyController.GetBalance();
        w.Touch(coin);
        // Both calls come while the coin is collecting, so neither may add a popup, a sound, a
        // credit or a callback. The coin has about 4.5 units to fly, and 3 s is ample for it to
        // land.
        coin.OnClick();
        coin.CollectThisCoin();
        Assert.Single(w.Popups());
        Assert.Equal(1, w.Played(ClipIds.COIN));
        w.Host.RunSeconds(3f);
        Assert.Equal(balance + 3, CurrencyController.GetBalance());
        Assert.Equal(new[] { 2 }, told);
    }

    [Fact]
    public void TheTanksCollectionFliesWithoutAPopupAndACoinOfNoFishTellsNobody()
    {
        var w = new World();
        bool told = false;
        // The index -1 stands for a coin that belongs to no fish. The coin is still credited and
        // destroyed like the others.
        var coin = w.Drop(new Vector2(0f, 0f), cost: 1, fishIndex: -1);
        coin.CoinClicked = _ => told = true;
        int balance = CurrencyController.GetBalance();
        coin.CollectThisCoin();
        Assert.Empty(w.Popups());
        Assert.Equal(0, w.Played(ClipIds.COIN));
        w.Host.RunSeconds(3f);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(balance + 1, CurrencyController.GetBalance());
        Assert.False(told);
    }

    /// <summary>
    /// Without coinRegion a click must do nothing at all. Crediting a coin that cannot leave would
    /// keep it lying there to be collected again.
    /// </summary>
    [Fact]
    public void ACoinWithNoDestinationNeverFliesNorCredits()
    {
        var w = new World();
        var coin = w.Drop(new Vector2(1f, 1f), withRegion: false);
        int balance = CurrencyController.GetBalance();
        coin.OnClick();
        w.Host.RunSeconds(3f);
        Assert.False(coin.IsDestroyed);
        Assert.Equal(new Vector2(1f, 1f), coin.Transform.Position);
        Assert.Equal(balance, CurrencyController.GetBalance());
    }

    [Fact]
    public void AKillsPopupShowsPlusItsCostWhereTheFishDiedAndIsReused()
    {
        var host = Play.PlayKit.Start(Const.OFFLINE_SCENE, fishes: true);
        host.RunSeconds(3f);
        var fishes = new List<Fish>();
        host.Engine.FindComponents(fishes);
        var fish = fishes.Find(f => f.GameObject.ActiveInHierarchy);
        Assert.NotNull(fish);
        var popups = GameObject.Find("ScorePopups").Transform;
        // Counted before the first popup. The same count at the end shows that both popups came
        // from children made in advance.
        int made = popups.ChildCount;

        // Calls the hook directly, so the fish stays alive. The position is compared before
        // another frame runs, while neither the fish nor the popup has moved.
        FishHooks.onScorePopup(fish);
        var shown = ActivePopups(popups);
        var popup = Assert.Single(shown);
        Assert.Equal("+" + fish.cost, popup.scoreText.Text);
        Assert.True(Vector2.Distance(fish.Transform.Position, popup.Transform.Position) < 0.01f);
        host.RunSeconds(0.75f);
        Assert.Empty(ActivePopups(popups));
        FishHooks.onScorePopup(fish);
        Assert.Single(ActivePopups(popups));
        Assert.Equal(made, popups.ChildCount);
    }

    [Fact]
    public void TheCollectorSwellsAsEachCaughtFishLandsAndSettlesBack()
    {
        var host = Play.PlayKit.Start(Const.OFFLINE_SCENE);
        var collector = GameObject.Find("Balance").Transform.FindDeep("Coin");
        var rest = collector.LocalScale;
        FishHooks.onFishHunter(Fishes.FishType.Clown);
        host.RunSeconds(0.1f);
        Assert.True(collector.LocalScale.X > rest.X * 1.1f);
        // The second swell has to work from the resting size. If it took the swollen size as its
        // rest, the collector would settle too large and the exact comparison below would fail.
        FishHooks.onFishHunter(Fishes.FishType.Red); // a second landing during the swell
        host.RunSeconds(0.5f);
        Assert.Equal(rest, collector.LocalScale);
    }

    /// <summary>
    /// These popups are pooled and go inactive when done, so ActiveSelf tells which ones show.
    /// World.Popups looks for destroyed ones instead, as a tank coin's popup is not kept.
    /// </summary>
    static List<PlusScore> ActivePopups(Transform region)
    {
        var all = new List<PlusScore>();
        for (int i = 0; i < region.ChildCount; i++)
        {
            var p = region.GetChild(i).GameObject.GetComponent<PlusScore>();
            if (p != null && p.GameObject.ActiveSelf) all.Add(p);
        }
        return all;
    }
}
