using System.Diagnostics;
using System.Text.Json;
using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Flow;
using Reefshot.Weapons;

namespace Reefshot.Bench;

/// <summary>
/// --campaign [FROM-TO]: every level played headless by the scripted player from its start to its end,
/// each on a fresh store (or, with --fair-arsenal, one holding what a fair player owns by then), with one
/// JSON line per level (how it ended, its game seconds, shots, kills, boosters and lasers, the cannon it
/// ended on and the budget left) and a summary line. A level that does not load, throws, reports an error or does not
/// end within its time and a margin counts as an error. --no-lock-on switches the cannon's lock-on off.
/// </summary>
public static class CampaignSweep
{
    /// <summary>Seconds past a level's own time (and its announcement) before it counts as stuck.</summary>
    const float MARGIN_SECONDS = 30f;

    public static int Run(BenchOptions o)
    {
        var wall = Stopwatch.StartNew();
        int levels = 0, complete = 0, timeUp = 0, outOfCoin = 0, errors = 0;
        for (int level = o.FromLevel; level <= o.ToLevel; level++)
        {
            var line = PlayOne(level, o.Seed + level, o.FairArsenal, o.SimplePlayer ? PlayStyle.Simple : PlayStyle.Good, !o.NoLockOn);
            levels++;
            switch (line["result"] as string)
            {
                case "complete": complete++; break;
                case "time_up": timeUp++; break;
                case "out_of_coin": outOfCoin++; break;
            }
            if ((int)line["errors"] > 0) errors++;
            Console.WriteLine(JsonSerializer.Serialize(line));
        }
        var summary = new Dictionary<string, object>
        {
            ["player"] = o.SimplePlayer ? "simple" : "good",
            ["arsenal"] = o.FairArsenal ? "fair" : "fresh",
            ["lock_on"] = !o.NoLockOn,
            ["seed"] = o.Seed,
            ["levels"] = levels,
            ["complete"] = complete,
            ["time_up"] = timeUp,
            ["out_of_coin"] = outOfCoin,
            ["errors"] = errors,
            ["wall_seconds"] = FrameStats.Round(wall.Elapsed.TotalSeconds, 2),
        };
        Console.WriteLine(JsonSerializer.Serialize(summary));
        return errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// What a fair player owns on reaching <paramref name="level"/>: every cannon whose unlock level it
    /// has reached, each upgraded halfway in speed and damage, and three of each booster.
    /// </summary>
    public static void FairArsenal(ISettingsStore store, int level)
    {
        for (int i = 0; i < CannonController.NUM_OF_CANNONS; i++)
        {
            if (CannonController.GetUnlockAtLevel(i) > level) continue;
            var info = new CannonInfo(i)
            {
                speedLevel = (CannonController.MaxSpeedLevel(i) + 1) / 2,
                damageLevel = (CannonController.MaxDamageLevel(i) + 1) / 2,
            };
            store.SetString(PrefKeys.CannonInfoRef(i), info.GetInfo());
        }
        foreach (var booster in new[] { Booster.BOMB, Booster.FOOD, Booster.ELECTRIC }) store.SetInt(PrefKeys.BoosterCount(booster), 3);
    }

    static Dictionary<string, object> PlayOne(int level, int seed, bool fair, PlayStyle style, bool lockOn)
    {
        var store = new MemorySettingsStore();
        store.SetInt(PrefKeys.CURRENT_LEVEL_NEW, level);
        if (fair) FairArsenal(store, level);
        var line = new Dictionary<string, object> { ["level"] = level };
        string problem = null;
        HeadlessHost host = null;
        try
        {
            host = new HeadlessHost(s => ReefshotGame.Start(s, Const.MAIN_SCENE), seed, store);
            var player = new AutoPlayer(seed, style, lockOn);
            long shots = LevelPurse.instance.ShotsPaid;
            float limit = float.MaxValue;
            for (int frame = 0; ; frame++)
            {
                player.Drive(host);
                host.Step();
                // without lock-on the game plays as it did before it had one: no press or key locks
                if (!lockOn && Cannon.instance?.lockOn is { Enabled: true } unused) unused.Enabled = false;
                var controller = GameController.instance;
                if (controller?.info != null && limit == float.MaxValue)
                {
                    limit = controller.info.time + GameController.ANNOUNCE_SECONDS + MARGIN_SECONDS;
                    if (controller.Problem != null) problem = controller.Problem;
                }
                if (controller != null && controller.Result != LevelResult.None)
                {
                    line["result"] = CampaignBook.Word(controller.Result);
                    line["seconds"] = FrameStats.Round(frame * host.FrameStep, 2);
                    line["shots"] = LevelPurse.instance.ShotsPaid - shots;
                    line["kills"] = player.Ledger.Kills;
                    line["boosters"] = player.Ledger.BoostersUsed;
                    line["lasers"] = player.Ledger.LasersFired;
                    line["cannon"] = Cannon.instance?.GetLevelNumber() ?? 0;
                    line["level_coin_end"] = controller.LevelCoin;
                    break;
                }
                if (frame * host.FrameStep > limit || controller == null)
                {
                    problem ??= controller == null ? "the level scene did not start" : "the level did not end in time";
                    break;
                }
            }
        }
        catch (Exception e) { problem = e.GetType().Name + ": " + e.Message; }
        int count = host?.Engine.Errors.Count ?? 0;
        if (problem == null && count > 0) problem = host.Engine.Errors.Last?.Message;
        line["errors"] = count + (problem != null ? 1 : 0);
        if (problem != null) line["problem"] = problem;
        return line;
    }

    /// <summary>The shipped level with the most fishes on screen at once (the first of equals).</summary>
    public static int BusiestLevel()
    {
        int best = 1, most = -1;
        for (int level = 1; level <= CommonConst.TOTAL_LEVELS; level++)
        {
            int sum = 0;
            foreach (var fish in LevelController.LoadLevelJson(level)["fishes"]) sum += fish["max"].AsInt();
            if (sum > most) { most = sum; best = level; }
        }
        return best;
    }
}
