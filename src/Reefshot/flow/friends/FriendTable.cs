using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// Friends on one screen: a press of fire on a device no seat owns (a keyboard half, a gamepad) seats a friend
/// at an open seat with their session's purse; each seated device then plays only its own cannon
/// (<see cref="SeatAim"/>); its back button asks, and a second press within a few seconds stands the friend
/// up; a gamepad pulled out frees its seat after <see cref="LOST_SECONDS"/>, its coins kept for a return.
/// A dialog (only the owner's devices open or answer one) pauses every seat. The mouse is the owner's.
/// Every seat's shots and catches are tallied for the device that plays it (<see cref="SessionTallies"/>).
/// </summary>
public sealed class FriendTable : Component
{
    public const float LOST_SECONDS = 4f, CONFIRM_SECONDS = 3f;

    public static FriendTable instance => Engine.Current?.Slots.Get<FriendTable>();

    /// <summary>The mode's seats; set by the scene builder.</summary>
    public ISeatTable seats;
    /// <summary>Each seat's plate, by seat (none for the owner's).</summary>
    public JoinPlate[] plates = Array.Empty<JoinPlate>();
    /// <summary>The seats' colours, by seat, for the table's scores.</summary>
    public Color[] seatColours = Array.Empty<Color>();

    int[] deviceAt = Array.Empty<int>();
    SeatAim[] aims = Array.Empty<SeatAim>();
    float[] lostFor = Array.Empty<float>();
    double[] confirmUntil = Array.Empty<double>();
    bool wrapped;
    readonly Action<Fish, int> onCatch;
    readonly Action<int> onBulletLanded;

    public FriendTable()
    {
        onCatch = Caught;
        onBulletLanded = seat => TallyOf(seat)?.Hit();
    }

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void Start()
    {
        int n = seats?.SeatCount ?? 0;
        deviceAt = new int[n];
        aims = new SeatAim[n];
        lostFor = new float[n];
        confirmUntil = new double[n];
        for (int i = 0; i < n; i++)
        {
            deviceAt[i] = -1;
            aims[i] = new SeatAim();
        }
        FishHooks.onCatch += onCatch;
        FishHooks.onBulletLanded += onBulletLanded;
    }

    protected override void OnDestroy()
    {
        FishHooks.onCatch -= onCatch;
        FishHooks.onBulletLanded -= onBulletLanded;
        // the devices aim the owner's cannon again elsewhere; the purses wait for the next table
        for (int seat = 0; seat < deviceAt.Length; seat++)
            if (deviceAt[seat] >= 0) StandUp(seat);
        Engine.Current.Slots.Clear(this);
    }

    /// <summary>Whether a friend plays the seat.</summary>
    public bool IsGuest(int seat) => seat >= 0 && seat < deviceAt.Length && deviceAt[seat] >= 0;

    /// <summary>The device playing the seat: the mouse for the owner's (and for no seat: the owner's boosters), none for an empty or a bot's seat.</summary>
    public InputDevice? DeviceAt(int seat)
    {
        if (seats != null && (seat == seats.OwnerSeat || seat < 0)) return InputDevice.Mouse;
        return IsGuest(seat) ? (InputDevice)deviceAt[seat] : null;
    }

    /// <summary>The figures of whoever plays the seat now; none for a bot.</summary>
    public SeatTally TallyOf(int seat)
    {
        var device = DeviceAt(seat);
        return device.HasValue ? SessionTallies.instance.Of(device.Value) : null;
    }

    /// <summary>Seated friends now.</summary>
    public int Guests
    {
        get
        {
            int n = 0;
            for (int i = 0; i < deviceAt.Length; i++) if (deviceAt[i] >= 0) n++;
            return n;
        }
    }

    protected override void Update()
    {
        if (seats == null) return;
        if (!wrapped) WrapPurses();
        var devices = GameObject.Engine.Input.Devices;
        bool paused = IsDialogShowing() || Time.timeScale <= 0f;
        for (int d = (int)InputDevice.KeysLeft; d < InputDevices.COUNT; d++) StepDevice(devices, (InputDevice)d, paused);
        ShowPlates(devices);
    }

    void StepDevice(InputDevices devices, InputDevice device, bool paused)
    {
        ref var c = ref devices[device];
        int seat = SeatOf(device);
        if (seat < 0)
        {
            if (!paused && c.Connected && c.FirePressed && !devices.IsClaimed(device)) Join(devices, device);
            return;
        }
        if (!c.Connected)
        {
            lostFor[seat] += Time.unscaledDeltaTime;
            if (lostFor[seat] >= LOST_SECONDS) StandUp(seat);
            return;
        }
        lostFor[seat] = 0f;
        if (!paused && c.BackPressed && Back(seat)) return;
        if (confirmUntil[seat] > 0 && Time.realtimeSinceStartupAsDouble > confirmUntil[seat]) confirmUntil[seat] = 0;
        aims[seat].Step(seats.CannonOf(seat), c, paused, Time.deltaTime);
    }

    /// <summary>The seat the device plays, or -1.</summary>
    public int SeatOf(InputDevice device)
    {
        for (int i = 0; i < deviceAt.Length; i++) if (deviceAt[i] == (int)device) return i;
        return -1;
    }

    /// <summary>Seats the device's friend at the first empty seat, else the first a bot makes way at.</summary>
    public bool Join(InputDevices devices, InputDevice device)
    {
        int seat = OpenSeat(true);
        if (seat < 0) seat = OpenSeat(false);
        if (seat < 0) return false;
        var purses = GuestPurses.instance;
        string name = purses.NameOf(device) ?? Localization.Get("GuestName", FreeNumber());
        purses.SetName(device, name);
        purses.SetSeat(device, seat);
        seats.SeatGuest(seat, name, purses.Take(device));
        devices.Claim(device, true);
        deviceAt[seat] = (int)device;
        lostFor[seat] = 0f;
        confirmUntil[seat] = 0;
        var cannon = seats.CannonOf(seat);
        if (cannon.keys != null) cannon.keys.Enabled = false;
        aims[seat].Begin(cannon);
        Toast.instance?.ShowMessage(name + Localization.Get("HasJoin"), 2f);
        return true;
    }

    int OpenSeat(bool emptyOnly)
    {
        for (int i = 0; i < deviceAt.Length; i++)
        {
            if (i == seats.OwnerSeat || deviceAt[i] >= 0 || !seats.IsOpen(i)) continue;
            if (!emptyOnly || seats.IsEmpty(i)) return i;
        }
        return -1;
    }

    // "Player 2" to "Player 4": the lowest number no friend at the table goes by
    int FreeNumber()
    {
        var purses = GuestPurses.instance;
        for (int number = 2; ; number++)
        {
            string name = Localization.Get("GuestName", number);
            bool used = false;
            for (int i = 0; i < deviceAt.Length; i++)
                if (deviceAt[i] >= 0 && purses.NameOf((InputDevice)deviceAt[i]) == name) used = true;
            if (!used) return number;
        }
    }

    /// <summary>The first press asks, a second within the question's time stands the friend up (true).</summary>
    bool Back(int seat)
    {
        if (confirmUntil[seat] > 0)
        {
            StandUp(seat);
            return true;
        }
        confirmUntil[seat] = Time.realtimeSinceStartupAsDouble + CONFIRM_SECONDS;
        return false;
    }

    /// <summary>The friend on <paramref name="device"/>, if seated, shows <paramref name="name"/> on their card.</summary>
    public void Rename(InputDevice device, string name)
    {
        int seat = SeatOf(device);
        if (seat >= 0) seats.RenameGuest(seat, name);
    }

    /// <summary>The friend at <paramref name="seat"/> stands up; their coins wait in their purse for a return.</summary>
    public void StandUp(int seat)
    {
        var device = (InputDevice)deviceAt[seat];
        deviceAt[seat] = -1;
        confirmUntil[seat] = 0;
        GuestPurses.instance.Keep(device, seats.UnseatGuest(seat));
        GameObject.Engine.Input.Devices.Claim(device, false);
        var cannon = seats.CannonOf(seat);
        aims[seat].End(cannon);
        if (cannon.keys != null) cannon.keys.Enabled = true;
    }

    // every seat's shots are counted for whoever plays it; the mode has given its cannons their purses by now
    void WrapPurses()
    {
        wrapped = true;
        for (int seat = 0; seat < seats.SeatCount; seat++)
        {
            var cannon = seats.CannonOf(seat);
            if (cannon == null || cannon.purse is TalliedPurse) continue;
            cannon.purse = new TalliedPurse(cannon.purse ?? BalancePurse.instance, this, seat);
        }
    }

    void Caught(Fish fish, int seat) => TallyOf(seat)?.Caught(fish.cost);

    void ShowPlates(InputDevices devices)
    {
        int free = 0;
        for (int d = (int)InputDevice.KeysLeft; d < InputDevices.COUNT; d++)
            if (!devices.IsClaimed((InputDevice)d)) free |= 1 << d;
        for (int seat = 0; seat < plates.Length; seat++)
        {
            var plate = plates[seat];
            if (plate == null) continue;
            var state = deviceAt[seat] >= 0 ? (confirmUntil[seat] > 0 ? JoinPlate.State.Leaving : JoinPlate.State.Guest)
                : seat != seats.OwnerSeat && seats.IsEmpty(seat) ? JoinPlate.State.Join : JoinPlate.State.Hidden;
            plate.Show(state, free);
        }
    }

    static bool IsDialogShowing() => DialogController.instance?.IsDialogShowing() == true;
}
