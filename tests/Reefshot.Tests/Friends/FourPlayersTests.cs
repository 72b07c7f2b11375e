using System.Numerics;
using Reefshot.Autoplay;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Tests.Friends.FriendKit;

namespace Reefshot.Tests.Friends;

/// <summary>
/// Four players on one screen for a long while: the owner on the mouse and three restless friends on both
/// keyboard halves and a gamepad; every purse keeps its book and the owner's saved balance moves by the
/// owner's own shots and catches alone. The benches' --friends --restless runs this for 100,000 frames.
/// </summary>
public class FourPlayersTests
{
    [Theory]
    [InlineData(Const.OFFLINE_SCENE)]
    [InlineData(Const.ONLINE_SCENE)]
    public void EveryPlayersBookBalancesOnItsOwnOverALongSession(int scene)
    {
        var host = Open(scene, balance: 1_000_000, fishes: true);
        int start = CurrencyController.GetBalance();
        var friends = new FriendHands(3) { Restless = true };
        int seatedPeak = 0;
        for (int frame = 0; frame < 20_000; frame++)
        {
            // the owner sweeps a held press over the water, letting go now and then
            bool held = frame % 600 < 480;
            float x = 300f + (frame % 900) * 0.85f;
            host.PointerAt(new Vector2(x, 330f));
            if (held) host.PointerDown(new Vector2(x, 330f));
            else host.PointerUp();
            friends.Drive(host.Input.Devices);
            host.Step();
            seatedPeak = Math.Max(seatedPeak, Table.Guests);
            Assert.Equal(0, FriendLedger.TotalDrift());
        }
        Assert.Equal(3, seatedPeak);
        var owner = SessionTallies.instance.Of(InputDevice.Mouse);
        Assert.True(owner.Shots > 100);
        Assert.Equal(start + owner.Won - owner.Spent, CurrencyController.GetBalance());
        foreach (var device in FriendHands.Devices)
        {
            var tally = SessionTallies.instance.Of(device);
            Assert.True(tally.Shots > 50, $"{device} shot {tally.Shots} times");
            Assert.True(tally.Catches > 0, $"{device} caught nothing");
        }
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void TheMonkeysInvariantsHoldWithThreeFriendsSeatedBesideIt()
    {
        var store = new MemorySettingsStore();
        var clock = new ManualClock();
        var log = new StringWriter();
        var session = new MonkeySession(run =>
        {
            var host = new HeadlessHost(s => ReefshotGame.Start(s, Const.OFFLINE_SCENE), 11 + run, store, clock);
            host.Services.Web = new CoinFlipWebClient(11 + run);
            return host;
        }, 11, log) { Friends = new FriendHands(11) { Restless = true } };
        int seatedPeak = 0;
        for (int chunk = 0; chunk < 200; chunk++)
        {
            session.Run(100);
            seatedPeak = Math.Max(seatedPeak, FriendTable.instance?.Guests ?? 0);
        }
        Assert.True(session.Watch.AllHeld, log.ToString());
        Assert.Equal(3, seatedPeak);
    }
}
