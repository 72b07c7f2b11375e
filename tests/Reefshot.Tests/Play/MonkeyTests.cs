/*
 * Lets a seeded random player loose on headless games and tests its watch from both sides: long
 * runs must break no invariant, and each planted fault must be counted under its own kind. Session
 * hands MonkeySession a factory that takes a run number, so the store and clock carry over a
 * restart while the host is built anew. Fault and Thrower plant trouble from inside the game's
 * update loop, and the fault test drives InvariantWatch by hand around each step. The last test
 * runs the game as a separate process and reads the counts it prints.
 */
using Reefshot.Battle;
using Reefshot.Autoplay;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;
using Xunit;
using Reefshot.Desktop.Options;

namespace Reefshot.Tests.Play;

/// <summary>The random player shakes every scene, and its watch catches each kind of fault it is there for.</summary>
public class MonkeyTests
{
    const int SEED = 7;

    /// <summary>A session on one store and clock, starting in <paramref name="scene"/>; errors are counted, not thrown.</summary>
    static MonkeySession Session(int scene, int seed, TextWriter log, Action<int> onStart = null)
    {
        // Made outside the factory and captured by it, so a restarted game finds the balance the
        // run before it left. The check across a restart compares those two figures.
        var store = new MemorySettingsStore();
        var clock = new ManualClock();
        return new MonkeySession(run =>
        {
            // Each run gets its own seed, yet a repeatable one: with seed 7, run 0 plays on 7 and
            // run 1 on 8.
            var host = new HeadlessHost(s => ReefshotGame.Start(s, scene), seed + run, store, clock);
            host.Services.Web = new CoinFlipWebClient(seed + run);
            // Called once the host is built, because it creates game objects and sets balances in
            // the game that has just started.
            onStart?.Invoke(run);
            return host;
        }, seed, log);
    }

    public static TheoryData<int> GameScenes()
    {
        var scenes = new TheoryData<int>();
        // Both ends are included, so the scene constants must stay consecutive, with home the
        // lowest and free play the highest. A scene numbered outside them would go untested.
        for (int i = Const.HOME_SCENE; i <= Const.OFFLINE_SCENE; i++) scenes.Add(i);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void EveryInvariantHoldsWhileTheMonkeyShakesTheScene(int scene)
    {
        var log = new StringWriter();
        var session = Session(scene, SEED, log);
        session.Run(5000);
        var watch = session.Watch;
        Assert.True(watch.AllHeld, $"scene {scene}, seed {SEED}: {log}");
        // Shows that the watch looked at all the frames asked for; AllHeld would also be true of a
        // watch that had checked nothing.
        Assert.Equal(5000, watch.Frames);
        Assert.Contains(scene, watch.ScenesVisited);
    }

    [Fact]
    public void EveryInvariantHoldsWhileTheMonkeyLocksOnFishesInFreePlayAndTheLevel()
    {
        foreach (var (scene, frames) in new[] { (Const.OFFLINE_SCENE, 20_000), (Const.MAIN_SCENE, 60_000) })
        {
            var log = new StringWriter();
            var session = Session(scene, SEED, log);
            session.Run(frames);
            var watch = session.Watch;
            Assert.True(watch.AllHeld, $"scene {scene}: {log}");
            // Without a single lock the run would hold its invariants and still say nothing about
            // locking on.
            Assert.True(watch.LocksMade > 0, $"scene {scene}: the monkey locked on nothing");
        }
    }

    [Fact]
    public void FromHomeItWandersIntoTheOtherScenesAndOpensDialogs()
    {
        var log = new StringWriter();
        var session = Session(Const.HOME_SCENE, 3, log);
        session.Run(30_000);
        var watch = session.Watch;
        Assert.True(watch.AllHeld, log.ToString());
        Assert.Contains(Const.OFFLINE_SCENE, watch.ScenesVisited);
        Assert.True(watch.ScenesVisited.Count() >= 3, string.Join(",", watch.ScenesVisited));
        Assert.True(watch.DialogsOpened > 10, $"{watch.DialogsOpened} dialogs");
        // The peak may not lie below the count at the end, and the 2000 ceiling catches objects
        // that pile up over the 30,000 frames.
        Assert.InRange(watch.LiveObjectsPeak, watch.LiveObjects, 2000);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        // Each call goes through Session for a new store and clock, so the second game does not
        // begin with the coins of the first.
        string Play()
        {
            var session = Session(Const.HOME_SCENE, 11, TextWriter.Null);
            session.Run(4000);
            var w = session.Watch;
            // The balance comes from a static, so it must be read here, before the next Play
            // starts another game in its place.
            return $"{string.Join(",", w.ScenesVisited)} {w.DialogsOpened} {session.Restarts} {w.LiveObjects} {CurrencyController.GetBalance()}";
        }
        Assert.Equal(Play(), Play());
    }

    /// <summary>Does something to the game once, on its <see cref="At"/>th update.</summary>
    sealed class Fault : Component
    {
        public int At = 10;
        public Action Act;
        int updates;

        protected internal override void Update()
        {
            // The count goes up before the comparison, so the first update is number 1. It runs on
            // past At, and the equality is what keeps Act from firing again.
            if (++updates == At) Act();
        }
    }

    sealed class Thrower : Component
    {
        /// <summary>
        /// Throws on every update, so the exception count grows with the frames while the log must
        /// still hold one line.
        /// </summary>
        protected internal override void Update() => throw new InvalidOperationException("a fault in the game");
    }

    /// <summary>
    /// Each row gives the counter that must rise, the scene, the act and a part of the log line. In
    /// the ledger row 5 coins vanish with no shot to explain them: 1000 - 5 = 995, which the watch
    /// reports as -5.
    /// </summary>
    public static TheoryData<string, int, Action, string> Faults() => new()
    {
        { "exceptions", Const.HOME_SCENE, () => new GameObject("Thrower").AddComponent<Thrower>(), "exception: InvalidOperationException" },
        { "stuck", Const.HOME_SCENE, () => Time.timeScale = 0f, "stuck in scene 0: game time frozen with no dialog showing (the last one was none)" },
        { "stuck", Const.HOME_SCENE, CloseForever, "stuck in scene 0: OkDialog began closing 10 s ago" },
        { "ledger", Const.HOME_SCENE, () => CurrencyController.SetBalance(CurrencyController.GetBalance() - 5), "ledger break: the balance 995 is -5" },
        { "negative", Const.HOME_SCENE, () => Booster.SetBoosterCount(Booster.FOOD, -1), "negative value: food is -1" },
        { "negative", Const.MAIN_SCENE, () => GameController.instance.LevelCoin = -3, "negative value: level coin budget is -3" },
    };

    /// <summary>An OK dialog whose close clip can never end: its animator is switched off.</summary>
    static void CloseForever()
    {
        DialogController.instance.ShowOkDialog(null, "Hello", null, DialogShow.REPLACE_CURRENT);
        var dialog = DialogController.instance.current;
        // Switched off before Close, so that closing begins but its clip cannot move on.
        dialog.anim.Enabled = false;
        dialog.Close();
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheWatchCountsEachKindOfFaultAndSaysTheFirstWithItsFrame(string kind, int scene, Action fault, string said)
    {
        var host = new HeadlessHost(s =>
        {
            // a known player with the tutorials behind them: nothing on screen but the fault's own doing
            GameHosts.KnownPlayer(s.Settings);
            GameHosts.MarkTutorialsShown(s.Settings);
            return ReefshotGame.Start(s, scene);
        });
        // The first step comes before the watch exists, so nothing done in it can be counted as a
        // fault.
        host.Step();
        var log = new StringWriter();
        var watch = new InvariantWatch(log);
        watch.Attach(host.Engine);
        var go = new GameObject("Fault");
        go.AddComponent<Fault>().Act = fault;
        // Keeps the fault alive through a scene change, which would otherwise destroy it before
        // its tenth update.
        GameObject.DontDestroyOnLoad(go);
        // 720 frames are 12 seconds at 60 a second. The dialog that never closes is reported only
        // after 10, so a shorter loop would miss it.
        for (int i = 0; i < 60 * 12; i++)
        {
            // The order matters: BeginFrame opens the frame, the step plays it, and Check judges
            // what the step left behind.
            watch.BeginFrame();
            host.Step();
            watch.Check(host.Engine);
        }
        Assert.False(watch.AllHeld);
        var counts = new Dictionary<string, int>
        {
            ["exceptions"] = watch.Exceptions, ["stuck"] = watch.StuckFrames,
            ["ledger"] = watch.LedgerBreaks, ["negative"] = watch.NegativeValues,
        };
        // The other three counters must stay at zero, so a fault booked under the wrong kind fails
        // as surely as one that is missed.
        foreach (var (name, count) in counts) Assert.True(name == kind ? count > 0 : count == 0, $"{name}: {count}");
        // These faults happen at one moment and must count once, however many of the remaining
        // frames are checked. Exceptions and stuck frames may go on adding up.
        if (kind is "ledger" or "negative") Assert.Equal(1, counts[kind]);
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("[monkey] frame ", lines[0]);
        Assert.Contains(said, lines[0]);
    }

    [Fact]
    public void AQuitStartsTheGameAgainAndARestartThatLosesCoinsBreaksTheBook()
    {
        var log = new StringWriter();
        var session = Session(Const.HOME_SCENE, SEED, log, run =>
        {
            // Run 0 quits on its tenth update, within the 20 frames played. Run 1 gets no quitter,
            // so there is one restart, and it opens with 3 coins where 1000 were left.
            if (run == 0) new GameObject("Quitter").AddComponent<Fault>().Act = () => Engine.Current.Quit();
            else CurrencyController.SetBalance(3);
        });
        session.Run(20);
        Assert.Equal(1, session.Restarts);
        Assert.Equal(1, session.Watch.LedgerBreaks);
        Assert.Contains("started again with 3 coins, not the 1000 it left", log.ToString());
    }

    [Fact]
    [Trait(Tier.NAME, Tier.WINDOW)]
    public void TheCommandLineRunPrintsWhatItCountedAndNeedsHeadless()
    {
        var line = GameProcess.RunHeadless("--monkey --frames 1500 --seed 3");
        foreach (var field in new[] { "exceptions", "stuck_frames", "ledger_breaks", "negative_values" })
            Assert.Equal(0, line.GetProperty(field).GetInt32());
        Assert.Equal(1500, line.GetProperty("frames").GetInt32());
        Assert.True(line.GetProperty("live_objects_peak").GetInt32() >= line.GetProperty("live_objects").GetInt32());
        Assert.Contains(Const.HOME_SCENE, line.GetProperty("scenes_visited").EnumerateArray().Select(e => e.GetInt32()));
        Assert.True(line.GetProperty("dialogs_opened").GetInt32() >= 0);
        Assert.True(line.GetProperty("held").GetBoolean());

        // Only parses the arguments, with no game started: the monkey without the headless option
        // is refused, and the message must name that option.
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(new[] { "--monkey", "--frames", "10" }));
        Assert.Contains("--headless", e.Message);
    }
}
