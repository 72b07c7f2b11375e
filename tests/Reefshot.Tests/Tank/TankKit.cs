using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tank;

namespace Reefshot.Tests.Tank;

/// <summary>The aquarium started from a prepared store, and the player's hands on it.</summary>
sealed class TankKit
{
    public readonly HeadlessHost Host;
    public readonly ISettingsStore Store;

    /// <summary>The aquarium over <paramref name="fishes"/>, the stored fish list text (null for none).</summary>
    public TankKit(string fishes = null, string decors = null, int balance = CurrencyController.DEFAULT_CURRENCY, int level = 1,
        ISettingsStore store = null, ManualClock clock = null, int lives = -1, Action configure = null, bool tutorials = false)
    {
        Store = store ?? new MemorySettingsStore();
        if (!tutorials) GameHosts.MarkTutorialsShown(Store);
        var bare = GameHosts.Bare(Store);
        if (clock != null) bare.Clock.Now = clock.Now;
        CurrencyController.SetBalance(balance);
        LevelController.SetCurrentLevel(level);
        if (fishes != null) CPlayerPrefs.SetString(PrefKeys.LIST_OWN_FISHES, fishes);
        if (decors != null) CPlayerPrefs.SetString(PrefKeys.LIST_OWN_DECORS, decors);
        if (lives >= 0)
        {
            CPlayerPrefs.SetInt(PrefKeys.REMAIN_LIVES, lives);
            CUtils.SetActionTime(Reefshot.Flow.LiveManager.REFILL_ACTION); // the clock has only just started
        }
        Host = new HeadlessHost(s =>
        {
            var engine = ReefshotGame.CreateEngine(s);
            configure?.Invoke(); // after the statics are fresh, before the scene starts
            engine.Scenes.LoadNow(Const.TANK_SCENE);
            return engine;
        }, settings: Store, clock: clock ?? bare.Clock);
        Host.Engine.Errors.Rethrow = true;
        Host.Step();
    }

    public static FishTank Tank => FishTank.instance;
    public static Dialog Current => DialogController.instance.current;
    public long Now => (long)CUtils.GetCurrentTime();

    public static string FishList(params (string type, long time)[] fishes) =>
        "{\"fishes\":[ " + string.Join(", ", fishes.Select(f => $"{{\"type\":\"{f.type}\", \"time\":\"{f.time}\"}}")) + " ]}";

    public static string DecorList(params (string type, float x, float y)[] decors) =>
        "{\"decors\":[ " + string.Join(", ", decors.Select(d => FormattableString.Invariant($"{{\"type\":\"{d.type}\", \"x\":\"{d.x}\", \"y\":\"{d.y}\"}}"))) + " ]}";

    public static Vector2 Screen(Vector2 world) => Camera.ViewOf(Engine.Current).WorldToScreen(world);

    /// <summary>Presses and releases on a world point in one spot.</summary>
    public void Tap(Vector2 world) => Host.Click(Screen(world));

    /// <summary>Presses on a world point, moves to another over a few frames, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Host.PointerDown(Screen(from));
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.PointerDown(Screen(Vector2.Lerp(from, to, (float)i / steps)));
            Host.Step();
        }
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>Clicks an element by name (in the dialog on top first).</summary>
    public void Press(string name) => Play.PlayKit.Press(Host, name);

    public Dialog Shown() => Play.PlayKit.Shown(Host);

    public List<Reefshot.Flow.Coin> Coins()
    {
        var all = new List<Reefshot.Flow.Coin>();
        Host.Engine.FindComponents(all);
        return all.FindAll(c => !c.IsDestroyed && !c.IsCollecting());
    }

    /// <summary>Leaves the tank for the home screen, which writes its lists.</summary>
    public void Leave()
    {
        TankController.instance.OnHomeClick();
        Host.Run(3);
    }

    public string Stored(string key) => CPlayerPrefs.GetString(key, null);
}
