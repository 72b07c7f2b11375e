using System.Numerics;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Tests.Online;

namespace Reefshot.Tests.Friends;

/// <summary>Opens free play or the arena with an empty sea and presses the friends' own devices.</summary>
static class FriendKit
{
    public static FriendTable Table => FriendTable.instance;
    /// <summary>Free play's water, kept with the test's game: switched off, it is no longer found by name.</summary>
    /// <summary>Free play or the arena (past its guide), <paramref name="balance"/> coins on the owner's saved balance; <paramref name="fishes"/> false empties the water.</summary>
    public static HeadlessHost Open(int scene, int balance = 50000, Action<GameRandom> script = null, bool fishes = false)
    {
        if (scene == Const.ONLINE_SCENE)
        {
            var arena = ArenaKit.Start(balance, script: script, fishes: fishes);
            ArenaKit.PastGuide(arena);
            return arena;
        }
        var store = new MemorySettingsStore();
        GameHosts.KnownPlayer(store);
        GameHosts.Bare(store);
        CurrencyController.SetBalance(balance);
        var host = GameHosts.Start(scene, store);
        ArenaKit.TakeWater(fishes);
        host.Step();
        return host;
    }

    /// <summary>A press of fire on <paramref name="device"/> (held for a frame, then let go).</summary>
    public static void PressFire(HeadlessHost host, InputDevice device)
    {
        Plug(host, device);
        host.Input.Devices.SetHeld(device, 0f, true);
        host.Step();
        host.Input.Devices.SetHeld(device, 0f, false);
        host.Step();
    }

    public static void Plug(HeadlessHost host, InputDevice device)
    {
        if (InputDevices.IsPad(device) && !host.Input.Devices[device].Connected) host.Input.Devices.SetConnected(device, true);
    }

    public static void PressBack(HeadlessHost host, InputDevice device)
    {
        host.Input.Devices[device].BackPressed = true;
        host.Step();
    }

    public static int SeatOf(InputDevice device) => Table.SeatOf(device);

    /// <summary>A live fish of <paramref name="type"/> from the scene's pool at <paramref name="at"/>, the release loop stopped.</summary>
    public static Fish FishAt(Fishes.FishType type, Vector2 at) => ArenaKit.FishAt(type, at);
}
