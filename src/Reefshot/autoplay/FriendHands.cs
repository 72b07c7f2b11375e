using Reefshot.Platform;

namespace Reefshot.Autoplay;

/// <summary>
/// Three friends' hands on their own devices (the keyboard's two halves and a gamepad), seeded: each
/// sweeps their aim to and fro and holds fire most of the time, so they join the first open seats and play
/// them. With <see cref="Restless"/> they also now and then stand up (back twice) and the gamepad is pulled
/// out and put back, as a table of friends does over an evening.
/// </summary>
public sealed class FriendHands
{
    public static readonly InputDevice[] Devices = { InputDevice.KeysLeft, InputDevice.KeysRight, InputDevice.Pad1 };
    const int CHANGE_MIN = 20, CHANGE_MAX = 120;
    // out of 1000 per change: a cannon key, the first back of two, the gamepad pulled out
    const int CANNON = 60, LEAVE = 15, UNPLUG = 10;

    public bool Restless;

    readonly GameRandom random;
    readonly float[] turn = new float[3];
    readonly bool[] fire = new bool[3];
    readonly int[] nextChange = new int[3];
    readonly int[] backAt = new int[3];
    int frame, plugBackAt = -1;

    public FriendHands(int seed) => random = new GameRandom(seed ^ 0x46524E44);

    /// <summary>Writes this frame's three devices into <paramref name="devices"/>.</summary>
    public void Drive(InputDevices devices)
    {
        frame++;
        if (plugBackAt == frame)
        {
            devices.SetConnected(InputDevice.Pad1, true);
            plugBackAt = -1;
        }
        for (int i = 0; i < Devices.Length; i++) Hand(devices, i);
    }

    void Hand(InputDevices devices, int i)
    {
        var device = Devices[i];
        if (!devices[device].Connected && InputDevices.IsPad(device) && plugBackAt < 0) devices.SetConnected(device, true);
        if (!devices[device].Connected) return;
        if (frame >= nextChange[i])
        {
            nextChange[i] = frame + random.Range(CHANGE_MIN, CHANGE_MAX);
            turn[i] = random.Range(-1f, 1f);
            fire[i] = random.Range(0, 100) < 85;
            int roll = random.Range(0, 1000);
            if (roll < CANNON) devices[device].CannonStep = random.Range(0, 2) == 0 ? -1 : 1;
            else if (Restless && roll < CANNON + LEAVE) { devices[device].BackPressed = true; backAt[i] = frame + 30; }
            else if (Restless && roll < CANNON + LEAVE + UNPLUG && InputDevices.IsPad(device))
            {
                devices.SetConnected(device, false);
                plugBackAt = frame + random.Range(60, 600);
                return;
            }
        }
        if (backAt[i] == frame) devices[device].BackPressed = true;
        devices.SetHeld(device, turn[i], fire[i]);
    }
}
