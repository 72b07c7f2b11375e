using System.Diagnostics;
using System.Text.Json;
using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Bench;

/// <summary>
/// --campaign [FROM-TO]: every level played headless by the scripted player from its start to its end,
/// each on a fresh store, with one JSON line per level (how it ended, its game seconds, shots, kills and
/// the budget left) and a summary line. A level that does not load, throws, reports an error or does not
/// end within its time and a margin counts as an error.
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
            var line = PlayOne(level, o.Seed + level);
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

    static Dictionary<string, object> PlayOne(int level, int seed)
    {
        var store = new MemorySettingsStore();
        store.SetInt(PrefKeys.CURRENT_LEVEL_NEW, level);
        var line = new Dictionary<string, object> { ["level"] = level };
        string problem = null;
        HeadlessHost host = null;
        try
        {
            host = new HeadlessHost(s => ReefshotGame.Start(s, Const.MAIN_SCENE), seed, store);
            var player = new AutoPlayer(seed);
            long shots = LevelPurse.instance.ShotsPaid;
            float limit = float.MaxValue;
            for (int frame = 0; ; frame++)
            {
                player.Drive(host);
                host.Step();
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
