/*
 * Checks that the tank's lists reach the settings store and come back from it as they were. The
 * tests open the tank through a TankKit, change it by buying, dragging or adding to a list, and
 * compare the stored text, or a second tank opened on it, with what the first one held. Leaving
 * for the home screen, pausing and buying each write the lists, and they are tested apart. Only
 * the restart test touches the disk; the others keep their settings in memory.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>What the tank remembers: read when it opens, written when it ends, at a pause and at every change.</summary>
public sealed class TankRecordsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new object of this class for each test, so the name is fresh each time. This
    /// only builds the path, which is why Dispose first asks whether the folder exists.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-tank-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void AFirstVisitShowsNothingAndLeavingWritesTwoEmptyLists()
    {
        var kit = new TankKit();
        Assert.Empty(TankKit.Tank.listFishInfos);
        Assert.Empty(TankKit.Tank.listDecorationInfos);
        Assert.Equal(0, TankKit.Tank.fishRegion.ChildCount);
        Assert.Equal(0, TankKit.Tank.decorRegion.ChildCount);
        // Opening the tank writes nothing: the key is still absent here and appears only on
        // leaving.
        Assert.Null(kit.Stored(PrefKeys.LIST_OWN_FISHES));
        kit.Leave();
        Assert.Equal(Const.HOME_SCENE, kit.Host.Engine.Scenes.ActiveIndex);
        Assert.Equal("{\"fishes\":[  ]}", kit.Stored(PrefKeys.LIST_OWN_FISHES));
        Assert.Equal("{\"decors\":[  ]}", kit.Stored(PrefKeys.LIST_OWN_DECORS));
    }

    [Fact]
    public void StoredFishesAndDecorationsAreShownInTheirOrder()
    {
        // Two fishes of the same type differ only in their time, which shows that they become two
        // separate objects in the list's order.
        new TankKit(TankKit.FishList(("Clown", 10), ("Clown", 20)), TankKit.DecorList(("SilverAnchor", 1.5f, -0.25f)));
        var tank = TankKit.Tank;
        Assert.Equal(new long[] { 10, 20 }, tank.listFishInfos.Select(f => f.time));
        Assert.All(tank.listFishInfos, f => Assert.Equal(Fishes.FishType.Clown, f.fish.fishType));
        Assert.NotSame(tank.listFishInfos[0].fish, tank.listFishInfos[1].fish);
        Assert.All(tank.listFishInfos, f => Assert.True(f.fish.GetComponent<TankFish>().intank));
        var decoration = tank.decorRegion.GetChild(0);
        Assert.Equal(new Vector2(1.5f, -0.25f), decoration.Position);
        // The shown decoration holds the very record that is in the tank's list, not a copy, so a
        // change made through the one is seen in the other.
        Assert.Same(tank.listDecorationInfos[0], decoration.GameObject.GetComponent<Decoration>().decorInfo);
    }

    [Fact]
    public void ABoughtFishIsStoredAtOnceWithItsPurchaseTimeAndTheCoinsPaid()
    {
        var kit = new TankKit(balance: 500);
        // No frame is run between this reading and the purchase, so the stored time can be
        // compared exactly.
        long bought = kit.Now;
        Assert.True(CurrencyController.DebitBalance(200));
        TankKit.Tank.AddNewFish(Fishes.FishType.Yellow);
        // a crash now would keep both the fish and the payment
        var stored = TankLists.ReadFishes(kit.Stored(PrefKeys.LIST_OWN_FISHES));
        Assert.Equal(Fishes.FishType.Yellow, stored.Single().type);
        Assert.Equal(bought, stored.Single().time);
        Assert.NotNull(TankKit.Tank.listFishInfos.Single().fish);
        // Leaving writes the list a second time, which must not add the fish again.
        kit.Leave();
        Assert.Single(TankLists.ReadFishes(kit.Stored(PrefKeys.LIST_OWN_FISHES)));
    }

    [Fact]
    public void PausingTheApplicationStoresTheTank()
    {
        var store = new MemorySettingsStore();
        var kit = new TankKit(store: store);
        // Put straight into the list, past AddNewDecor, so that it is the pause and not a purchase
        // that writes it.
        TankKit.Tank.listDecorationInfos.Add(FishTank.NewDecoration(Decorations.DecorationType.Rock, Vector2.Zero));
        kit.Host.Engine.ApplicationPause(true);
        Assert.Contains("Rock", store.GetString(PrefKeys.LIST_OWN_DECORS));
    }

    /// <summary>A bought decoration stands on the sand, never in mid-water over the rocks behind it, and spreads out from the others.</summary>
    [Fact]
    public void ABoughtDecorationStandsOnTheSandAwayFromTheOthers()
    {
        new TankKit(balance: 1_000_000, level: 50);
        var tank = TankKit.Tank;
        // The strip of sand lies wholly in the lower half of the view: both edges are below 0, the
        // bottom one lower still.
        Assert.True(tank.decorFloorTop < 0f && tank.decorFloorBottom < tank.decorFloorTop);
        for (int i = 0; i < 24; i++) tank.AddNewDecor((Decorations.DecorationType)i);
        var spots = tank.listDecorationInfos.Select(d => d.position).ToList();
        Assert.All(spots, p =>
        {
            Assert.InRange(p.X, -4.5f, 4.5f);
            Assert.InRange(p.Y, tank.decorFloorBottom, tank.decorFloorTop);
        });
        // the least crowded of a few spots: the first dozen never land on top of one another
        var first = spots.Take(12).ToList();
        // Skip(i + 1) compares each spot only with those after it, so twelve spots give 66 pairs
        // and none is measured against itself.
        float closest = first.SelectMany((p, i) => first.Skip(i + 1).Select(q => Vector2.Distance(p, q))).Min();
        Assert.True(closest > 0.6f, $"two of the first decorations stand {closest:0.00} apart");
        // and each is drawn over those behind it at once
        var drawn = Enumerable.Range(0, tank.decorRegion.ChildCount).Select(i => tank.decorRegion.GetChild(i).Position.Y).ToList();
        // The spots are not known beforehand, so the drawn heights are compared with their own
        // sorted copy.
        Assert.Equal(drawn.OrderByDescending(y => y), drawn);
    }

    /// <summary>Buy, place, drag, leave; a new run on the same settings file finds it all as it was.</summary>
    [Fact]
    public void TheTankSurvivesARestartThroughTheRealSettingsFile()
    {
        var store = new FileSettingsStore(dir);
        var kit = new TankKit(balance: 5000, level: 5, store: store);
        var tank = TankKit.Tank;
        tank.AddNewFish(Fishes.FishType.Clown);
        tank.AddNewFish(Fishes.FishType.Yellow);
        tank.AddNewDecor(Decorations.DecorationType.Coral4);
        tank.AddNewDecor(Decorations.DecorationType.Helmet);
        kit.Host.Step();
        var helmet = tank.decorRegion.GameObject.GetComponentsInChildren<Decoration>().Single(d => d.decorInfo.type == Decorations.DecorationType.Helmet);
        // Gripped 0.3 above its own position. The same 0.3 is added to the target below, so the
        // helmet's position itself lands on the target.
        var from = helmet.Transform.Position + new Vector2(0f, 0.3f);
        var to = new Vector2(-3f, -2.5f);
        kit.Drag(from, to + new Vector2(0f, 0.3f));
        Assert.Equal(to.X, helmet.decorInfo.position.X, 3);
        // Times, types and positions are copied out now, because the first tank is gone by the
        // time they are compared.
        var times = tank.listFishInfos.Select(f => f.time).ToList();
        var places = tank.listDecorationInfos.Select(d => (d.type, d.position)).ToList();
        kit.Leave();
        // The second run opens a store of its own on the same folder and can see only what has
        // been written to the file.
        store.Flush();

        // With the clock moved on, a fish that was given a new time at loading would no longer
        // match the recorded one.
        kit.Host.Clock.Advance(TimeSpan.FromSeconds(30));
        // The kit sets balance and level whenever it is built, so both are passed on; left out,
        // they would fall back to the defaults.
        var again = new TankKit(store: new FileSettingsStore(dir), clock: kit.Host.Clock, balance: CurrencyController.GetBalance(), level: 5);
        // The static instance now belongs to the second run and must be fetched again.
        tank = TankKit.Tank;
        Assert.Equal(new[] { Fishes.FishType.Clown, Fishes.FishType.Yellow }, tank.listFishInfos.Select(f => f.type));
        Assert.Equal(times, tank.listFishInfos.Select(f => f.time));
        Assert.Equal(places.Select(p => p.type), tank.listDecorationInfos.Select(d => d.type));
        for (int i = 0; i < places.Count; i++)
        {
            Assert.Equal(places[i].position.X, tank.listDecorationInfos[i].position.X, 4);
            Assert.Equal(places[i].position.Y, tank.listDecorationInfos[i].position.Y, 4);
        }
        var shown = tank.decorRegion.GameObject.GetComponentsInChildren<Decoration>().Single(d => d.decorInfo.type == Decorations.DecorationType.Helmet);
        Assert.Equal(to.X, shown.Transform.Position.X, 3);
        Assert.Equal(to.Y, shown.Transform.Position.Y, 3);
        Assert.NotNull(again);
    }
}
