using System.Text.Json;
using Reefshot.Autoplay;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Desktop.Options;
using Reefshot.Desktop.Window;

namespace Reefshot.Desktop;

/// <summary>
/// --headless: runs the game at a fixed step without a window and prints one JSON line. With --autoplay
/// the scripted player plays and the line carries its book: shots (from the balance and from level
/// budgets), kills, coins spent and earned, the balance at the start and the end, whether they add up,
/// the campaign (the level playing or last played, the result of the last level that ended, levels
/// played and won, that level's targets hunted of their total and its budget, the lives left), and the
/// live objects early and at the end.
/// `save_errors` counts the saves that failed (0 when progress reached the disk or none is kept).
/// With --monkey the random player runs instead (<see cref="HeadlessMonkey"/>); with --replay a replay plays (<see cref="HeadlessReplay"/>).
/// </summary>
public static class HeadlessRun
{
    public const int DEFAULT_FRAMES = 600;

    public static int Run(CommandLine o)
    {
        if (o.Monkey) return HeadlessMonkey.Run(o);
        if (o.Replay != null) return HeadlessReplay.Run(o);
        var host = NewHost(o, o.Seed, Settings(o));
        int frames = o.Frames < 0 ? DEFAULT_FRAMES : o.Frames;
        var player = o.Autoplay ? new AutoPlayer(o.Seed) : null;
        int early = -1, peak = 0;
        string error = null;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                player?.Drive(host);
                host.Step();
                peak = Math.Max(peak, host.Engine.LiveObjectCount);
                if (i == frames / 10) early = host.Engine.LiveObjectCount;
            }
        }
        catch (Exception e) { error = e.GetType().Name + ": " + e.Message; }
        var engine = host.Engine;
        var report = new Dictionary<string, object>
        {
            ["version"] = ProgramVersion.Number,
            ["scene"] = engine.Scenes.ActiveIndex,
            ["frames"] = engine.FrameCount,
            ["coins"] = CurrencyController.GetBalance(),
            ["live_objects"] = engine.LiveObjectCount,
            ["errors"] = engine.Errors.Count,
            ["fishes_in_view"] = FishesInView(engine),
            ["exception"] = error ?? engine.Errors.Last?.Message,
        };
        bool balanced = true;
        if (player != null)
        {
            var book = player.Ledger;
            balanced = book.Balanced;
            report["shots"] = book.Shots + player.Campaign.Shots;
            report["kills"] = book.Kills;
            report["boosters_used"] = book.BoostersUsed;
            report["lasers_fired"] = book.LasersFired;
            report["coins_spent"] = book.Spent;
            report["coins_earned"] = book.Earned;
            report["start_balance"] = book.StartBalance;
            report["balance"] = book.Balance;
            report["balanced"] = balanced;
            var campaign = player.Campaign;
            report["level"] = campaign.Level > 0 ? campaign.Level : Battle.LevelController.GetCurrentLevel();
            report["result"] = CampaignBook.Word(campaign.LastResult);
            report["levels_played"] = campaign.LevelsPlayed;
            report["levels_complete"] = campaign.Complete;
            report["targets_hunted"] = campaign.TargetsHunted;
            report["targets_total"] = campaign.TargetsTotal;
            report["level_coin"] = campaign.LevelCoin;
            report["lives"] = Flow.LiveManager.GetLives();
            report["live_objects_early"] = early;
            report["live_objects_peak"] = peak;
        }
        host.Engine.ApplicationPause(true); // the quit's waited save: its failure counts too
        report["save_errors"] = host.Services.Settings.SaveErrors;
        Console.WriteLine(JsonSerializer.Serialize(report));
        return error == null && engine.Errors.Count == 0 && balanced ? 0 : 1;
    }

    /// <summary>Live fishes inside the camera's view at the last frame (0 in a scene without a spawner).</summary>
    static int FishesInView(Engine engine)
    {
        engine.MakeCurrent();
        return GameObject.FindObjectOfType<Battle.FishSpawner>()?.FishesInView() ?? 0;
    }

    /// <summary>Headless runs keep progress only when a data folder is named explicitly.</summary>
    public static ISettingsStore Settings(CommandLine o) => o.DataDir != null ? DesktopServices.OpenSettings(o.DataDir) : null;

    /// <summary>The game started headless in the options' scene with their named values.</summary>
    public static HeadlessHost NewHost(CommandLine o, int seed, ISettingsStore settings) =>
        new(s =>
        {
            Name(o, s);
            return ReefshotGame.Start(s, o.Scene);
        }, seed, settings);

    /// <summary>Hands the game the options' named values and the program's version.</summary>
    public static void Name(CommandLine o, Services s)
    {
        foreach (var kv in o.Options) s.Options[kv.Key] = kv.Value;
        s.Options[Shell.GameVersion.OPTION] = ProgramVersion.Number;
    }
}
