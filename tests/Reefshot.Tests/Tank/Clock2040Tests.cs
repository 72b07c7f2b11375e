/*
 * Checks that times beyond int.MaxValue (2,147,483,647 seconds) survive waiting, storing and the
 * arena's catch-up. In2040 makes a hand-set clock: the first test gives it to a new TankKit, the
 * last copies its time into a host already running, and the theory between them needs only list
 * text.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>Game-clock seconds pass 2³¹ in January 2038: the tank and the arena count past it.</summary>
public class Clock2040Tests
{
    static ManualClock In2040() => new() { Now = new DateTime(2040, 3, 1, 12, 0, 0, DateTimeKind.Local) };

    [Fact]
    public void AFishCollectedIn2040PaysAgainAfterItsWaitAndItsTimeIsStoredWhole()
    {
        var kit = new TankKit(clock: In2040());
        Assert.True(kit.Now > int.MaxValue);
        int wait = Fishes.GetSpawnMoneyTime(Fishes.FishType.Yellow);
        TankKit.Tank.AddNewFish(Fishes.FishType.Yellow);
        // The second round waits from the time set by the first collection, so that 2040 value is
        // tested as a starting point too.
        for (int round = 0; round < 2; round++)
        {
            kit.Host.RunSeconds(wait + 2);
            var coin = Assert.Single(kit.Coins());
            kit.Host.Click(Play.PlayKit.ScreenCentre(coin.GameObject));
            kit.Host.RunSeconds(3f);
            Assert.Empty(kit.Coins());
            var stored = TankLists.ReadFishes(kit.Stored(PrefKeys.LIST_OWN_FISHES)).Single();
            // The 3 seconds run since the click, plus one for whole-second rounding, make the 4.
            Assert.InRange(stored.time, kit.Now - 4, kit.Now);
        }
    }

    [Theory]
    [InlineData("2208081600", 2208081600L)] // 2040, as this build writes it
    [InlineData("1766570000", 1766570000L)] // today's files
    [InlineData("-5", -5L)]
    public void TankTimesReadAndWriteWhole(string text, long time)
    {
        var read = TankLists.ReadFishes(TankKit.FishList(("Red", 0)).Replace("\"0\"", $"\"{text}\"")).Single();
        Assert.Equal(time, read.time);
        Assert.Contains($"\"time\":\"{text}\"", TankLists.WriteFishes(new() { read }));
    }

    [Fact]
    public void TimeAwayFromTheArenaIn2040MovesTheBots()
    {
        var host = Online.ArenaKit.Start();
        Online.ArenaKit.PastGuide(host);
        host.Clock.Now = In2040().Now;
        var bot = Online.ArenaKit.Table.listBot[0];
        bot.Coins = 100;
        host.Engine.ApplicationPause(true);
        host.Clock.Advance(TimeSpan.FromSeconds(30));
        // Scripted before the resume, which works out the time away: 30 seconds at +3 turn 100
        // coins into 190.
        Engine.Current.Services.Random.Script(8.5f / 15f, 8.5f / 15f, 8.5f / 15f); // +3 a second
        host.Engine.ApplicationPause(false);
        Assert.Equal(190, bot.Coins);
    }
}
