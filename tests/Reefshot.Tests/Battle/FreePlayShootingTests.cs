using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Battle.Fishes.FishType;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Battle;

/// <summary>The real free-play scene: the player's cannon firing at a real fish until it pays out.</summary>
public class FreePlayShootingTests
{
    [Fact]
    public void HoldingFireOnAFishKillsItPaysTheBalanceAndGivesTheFishBack()
    {
        var host = GameHosts.Start(Const.OFFLINE_SCENE);
        Spawner.Enabled = false; // this test releases its one fish itself
        host.Step();
        host.RunSeconds(0.5f);
        var shark = StillFish(Shark, new Vector2(2f, 1.5f));
        int before = CurrencyController.GetBalance();
        var view = Camera.ViewOf(Engine.Current);
        host.PointerDown(view.WorldToScreen(shark.Transform.Position));
        int frames = 0;
        while (!shark.IsDying && frames++ < 60 * 30) host.Step();
        host.PointerUp();
        Assert.True(shark.IsDying, "the shark outlived 30 s of fire");
        Assert.Equal(1, Fishes.GetNumOfKilledFish(Shark));
        int spent = before + 38 - CurrencyController.GetBalance();
        Assert.InRange(spent, 10, 120); // one coin a shot with Cannon 1, the kill's 38 paid back
        host.RunSeconds(5f); // the trip to the balance coin at the bottom left
        Assert.False(shark.GameObject.ActiveSelf);
        Assert.Equal(1, Spawner.multiPooler.PooledCount((int)Shark));
        Assert.Equal(0, host.Engine.Errors.Count);
    }
}
