using System.Diagnostics;
using System.Text.Json;
using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;
using Reefshot.Tank;
using Reefshot.Weapons;

namespace Reefshot.Bench;

/// <summary>
/// --journey [FROM-TO]: a returning player's way through the campaign on one store from a new save. The
/// good scripted player plays each level until it is won (the OK to the aquarium, Replay after a loss,
/// the reef break when it is ready); with no life and no break it plays free play until the next life
/// when its coins are short of what it would buy next, and otherwise leaves and comes back for the next
/// life (the clock moved on, counted as waiting). At each visit to the aquarium it takes the daily gift once a
/// day, claims the missions that are complete and spends its coins as <see cref="JourneyShop"/> says;
/// the player taps the tank's coins. One JSON line per level won and a summary; a level not won within
/// <see cref="MOST_ATTEMPTS"/> tries or the wall time stops it, and the summary says where.
/// </summary>
public static class Journey
{
    public const int MOST_ATTEMPTS = 60;
    /// <summary>Frames the aquarium shows before the visit's chores: its records are read, and the player is still looking.</summary>
    const int VISIT_FRAMES = 10;
    static readonly TimeSpan WALL_LIMIT = TimeSpan.FromMinutes(9);

    sealed class Attempted
    {
        public int Level, Attempts, LivesSpent, CoinsBefore, BoostersBefore;
        public double PlaySeconds, WaitSeconds, FreeSeconds;
    }

    public static int Run(BenchOptions o)
    {
        var wall = Stopwatch.StartNew();
        var store = new MemorySettingsStore();
        if (o.FromLevel > 1) store.SetInt(PrefKeys.CURRENT_LEVEL_NEW, o.FromLevel);
        var host = new HeadlessHost(s => ReefshotGame.Start(s, Const.TANK_SCENE), o.Seed, store);
        var player = new AutoPlayer(o.Seed);
        var earned = new SortedDictionary<string, long>(StringComparer.Ordinal);
        string source = null;
        int scene = -1;
        CurrencyController.onBallanceIncreased += amount =>
        {
            string from = source ?? SourceOf(scene);
            earned[from] = earned.GetValueOrDefault(from) + amount;
        };
        var spent = new JourneyShop.Spending();
        var now = Begin(o.FromLevel, player);
        int played = 0, sceneFrames = 0, gifts = 0, missions = 0, won = 0, freePlays = 0;
        double playSeconds = 0, waitSeconds = 0, freeSeconds = 0;
        string stall = null;
        bool visited = false;
        while (true)
        {
            player.Drive(host);
            host.Step();
            now.PlaySeconds += host.FrameStep;
            playSeconds += host.FrameStep;
            if (host.Engine.Scenes.ActiveIndex != scene)
            {
                scene = host.Engine.Scenes.ActiveIndex;
                sceneFrames = 0;
                visited = false;
            }
            else sceneFrames++;
            var dialog = DialogController.instance?.current;
            if (scene == Const.TANK_SCENE && !visited && sceneFrames >= VISIT_FRAMES && FishTank.instance != null)
            {
                visited = true;
                source = "daily_gift";
                if (TakeGift()) gifts++;
                source = "missions";
                missions += ClaimMissions();
                source = null;
                JourneyShop.Spend(spent);
            }
            // no life and no break to take: free play for coins while a life comes back, or the game closed until then
            if (dialog is MoreLifeDialog more && more.isShowing && LiveManager.GetUpdateLives() == 0 && !AutoPlayer.BreakReady(more))
            {
                if (JourneyShop.Short())
                {
                    CUtils.LoadScene(Const.OFFLINE_SCENE);
                    freePlays++;
                }
                else
                {
                    int seconds = LiveManager.SecondsToNextLife();
                    host.Clock.Advance(TimeSpan.FromSeconds(seconds));
                    now.WaitSeconds += seconds;
                    waitSeconds += seconds;
                }
            }
            if (scene == Const.OFFLINE_SCENE)
            {
                now.FreeSeconds += host.FrameStep;
                freeSeconds += host.FrameStep;
                // a life is back: to the aquarium and the level
                if (sceneFrames > 0 && LiveManager.GetUpdateLives() > 0) CUtils.LoadScene(Const.TANK_SCENE);
            }
            var book = player.Campaign;
            if (book.LevelsPlayed != played)
            {
                played = book.LevelsPlayed;
                now.Attempts++;
                if (book.LastResult != LevelResult.Complete) now.LivesSpent++;
                else
                {
                    won++;
                    Console.WriteLine(JsonSerializer.Serialize(Line(now, player)));
                    if (book.Level >= o.ToLevel) break;
                    now = Begin(book.Level + 1, player);
                }
                if (now.Attempts >= MOST_ATTEMPTS)
                {
                    stall = $"level {now.Level} not won in {now.Attempts} tries";
                    break;
                }
            }
            if (wall.Elapsed > WALL_LIMIT)
            {
                stall = $"wall time out at level {now.Level} after {now.Attempts} tries";
                break;
            }
        }
        var summary = new Dictionary<string, object>
        {
            ["seed"] = o.Seed,
            ["levels_won"] = won,
            ["levels_never_won"] = NeverWon(stall == null ? o.ToLevel + 1 : now.Level, o.ToLevel),
            ["finished"] = stall == null,
            ["play_hours"] = FrameStats.Round(playSeconds / 3600, 2),
            ["wait_hours"] = FrameStats.Round(waitSeconds / 3600, 2),
            ["days"] = FrameStats.Round((playSeconds + waitSeconds) / 86400, 2),
            ["attempts"] = played,
            ["free_plays"] = freePlays,
            ["free_play_hours"] = FrameStats.Round(freeSeconds / 3600, 2),
            ["daily_gifts"] = gifts,
            ["missions_claimed"] = missions,
            ["cannons_unlocked"] = spent.Unlocks,
            ["upgrades_bought"] = spent.Upgrades,
            ["fishes_bought"] = spent.Fishes,
            ["coins_spent_shop"] = spent.Coins,
            ["coins_earned"] = earned,
            ["balance_end"] = CurrencyController.GetBalance(),
            ["wall_seconds"] = FrameStats.Round(wall.Elapsed.TotalSeconds, 2),
            ["errors"] = host.Engine.Errors.Count,
        };
        if (stall != null) summary["stalled"] = stall;
        Console.WriteLine(JsonSerializer.Serialize(summary));
        return stall == null && host.Engine.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>The levels from <paramref name="first"/> to <paramref name="last"/>: those the journey did not reach the end of.</summary>
    static int[] NeverWon(int first, int last) => first > last ? Array.Empty<int>() : Enumerable.Range(first, last - first + 1).ToArray();

    static Attempted Begin(int level, AutoPlayer player) => new()
    {
        Level = level,
        CoinsBefore = CurrencyController.GetBalance(),
        BoostersBefore = player.Ledger.BoostersUsed,
    };

    static Dictionary<string, object> Line(Attempted level, AutoPlayer player)
    {
        int cannon = Math.Clamp(Preference.GetCannonLevel(), 0, CannonController.NUM_OF_CANNONS - 1);
        var info = CannonController.GetCannonInfo(cannon);
        return new Dictionary<string, object>
        {
            ["level"] = level.Level,
            ["attempts"] = level.Attempts,
            ["lives_spent"] = level.LivesSpent,
            ["play_minutes"] = FrameStats.Round(level.PlaySeconds / 60, 2),
            ["wait_minutes"] = FrameStats.Round(level.WaitSeconds / 60, 2),
            ["free_play_minutes"] = FrameStats.Round(level.FreeSeconds / 60, 2),
            ["coins_before"] = level.CoinsBefore,
            ["coins_after"] = CurrencyController.GetBalance(),
            ["cannon"] = cannon + 1,
            ["cannon_speed"] = info.speedLevel,
            ["cannon_damage"] = info.damageLevel,
            ["cannons_owned"] = CannonController.MaxCannonLevel(),
            ["boosters_used"] = player.Ledger.BoostersUsed - level.BoostersBefore,
            ["budget_left"] = player.Campaign.LevelCoin,
        };
    }

    /// <summary>Where a coin credited outside the visit's chores comes from: the scene it is paid in.</summary>
    static string SourceOf(int scene) => scene switch
    {
        Const.MAIN_SCENE => "level_rewards",
        Const.TANK_SCENE => "aquarium",
        Const.OFFLINE_SCENE => "free_play",
        _ => "other",
    };

    /// <summary>The daily gift, once a day: the panel's first shell.</summary>
    static bool TakeGift()
    {
        if (Quorvel.Utils.GetGotGiftDay() == Quorvel.Utils.GetToday()) return false;
        var bonus = TankController.instance?.dailyBonus?.GetComponent<DailyBonus>();
        if (bonus == null) return false;
        bonus.ShowBonus();
        bonus.OnShellClick(0);
        return true;
    }

    /// <summary>Every complete mission claimed, as the missions dialog claims them; the count claimed.</summary>
    static int ClaimMissions()
    {
        var tasks = MissionTasks.instance;
        if (tasks == null) return 0;
        int claimed = 0;
        for (var waiting = tasks.GetAchievementNeedtoReceive().ToArray(); waiting.Length > 0; waiting = tasks.GetAchievementNeedtoReceive().ToArray())
            foreach (var mission in waiting)
            {
                tasks.ReceiveReward(mission.id);
                claimed++;
            }
        return claimed;
    }
}
