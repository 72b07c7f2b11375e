using System.Numerics;
using System.Text.Json;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Bench;

/// <summary>
/// The level scene with the arsenal at work on a fixed schedule (--arsenal): every cycle 20 fishes swim
/// into the food's reach and 20 into the shock's, the food and the shock are dropped on them, the laser
/// fires (at a new angle each cycle) and a bomb goes off; the update is measured as in the scene bench.
/// </summary>
public static class ArsenalBench
{
    public const int LEVEL = 45, SCHOOL = 20;
    /// <summary>Warm-up the bench insists on: the fish and effect pools grow over the first cycles.</summary>
    public const int MIN_WARMUP = 1800;
    public const float CYCLE = 6f;
    static readonly Vector2 FoodAt = new(-3f, 0.8f), ShockAt = new(3f, 0.8f);

    public static int Run(BenchOptions o)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(PrefKeys.CURRENT_LEVEL_NEW, LEVEL);
        // a returning player: no tutorial holds the level back from starting
        foreach (var id in Reefshot.Rewards.TutorialHelper.ALL) settings.SetInt(id, 1);
        var host = new HeadlessHost(s => ReefshotGame.Start(s, Const.MAIN_SCENE), o.Seed, settings);
        host.Step();
        new GameObject("ArsenalSchedule").AddComponent<Schedule>();
        int warmup = Math.Max(o.Warmup, MIN_WARMUP);
        for (int i = 0; i < warmup; i++) host.Step();
        var stats = new FrameStats(o.Frames);
        Action step = host.Step;
        for (int i = 0; i < o.Frames; i++) stats.Measure(step);
        var engine = host.Engine;
        var schedule = GameObject.FindObjectOfType<Schedule>();
        Console.WriteLine($"arsenal bench: {stats.Count} frames after {warmup} warm-up, {schedule.Cycles} cycles");
        Console.WriteLine($"  update median {stats.MedianMs:0.0000} ms, p99 {stats.P99Ms:0.0000} ms, allocated {stats.BytesPerSample:0.##} bytes/frame");
        var report = new Dictionary<string, object>
        {
            ["bench"] = "arsenal",
            ["level_result"] = GameController.instance?.Result.ToString(),
            ["frames"] = stats.Count,
            ["warmup"] = warmup,
            ["cycles"] = schedule.Cycles,
            ["lured_peak"] = schedule.LuredPeak,
            ["frozen_peak"] = schedule.FrozenPeak,
            ["lasers"] = schedule.Lasers,
            ["update_ms_median"] = FrameStats.Round(stats.MedianMs),
            ["update_ms_p99"] = FrameStats.Round(stats.P99Ms),
            ["alloc_bytes_per_frame"] = FrameStats.Round(stats.BytesPerSample, 2),
            ["allocating_frames"] = stats.AllocatingFrames,
            ["live_objects"] = engine.LiveObjectCount,
            ["errors"] = engine.Errors.Count,
        };
        Console.WriteLine(JsonSerializer.Serialize(report));
        return engine.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Runs the cycle inside the scene, acting as a player's drags and touches would.</summary>
    sealed class Schedule : Component
    {
        readonly Vector2[] path = new Vector2[Quorvel.Utils.CROSSING_POINTS];
        readonly List<Fish> fishes = new(256);
        double cycleStart = -1;
        bool warmed;
        int done;
        public int Cycles, LuredPeak, FrozenPeak, Lasers;

        protected override void Update()
        {
            var controller = GameController.instance;
            var bar = BoosterController.instance;
            if (controller == null || bar == null || !controller.IsPlaying()) return;
            // the level never ends under the bench
            controller.RemainingTime = 999f;
            controller.LevelCoin = 1000;
            for (int i = 0; i < controller.targets.Count; i++) controller.targets[i].amount = int.MaxValue;
            if (!warmed) WarmSchools();
            double now = Time.timeAsDouble;
            if (cycleStart < 0 || now - cycleStart >= CYCLE)
            {
                cycleStart = now;
                done = 0;
                Cycles++;
                bar.boom.BoosterNumber = bar.cookie.BoosterNumber = bar.thunder.BoosterNumber = 99;
            }
            float t = (float)(now - cycleStart);
            if (At(t, 0f, 1)) { School(FoodAt); School(ShockAt); }
            if (At(t, 0.2f, 2)) { Drop(bar.cookie, FoodAt); Drop(bar.thunder, ShockAt); }
            if (At(t, 0.4f, 4) && Power.instance != null && Cannon.instance != null)
            {
                Power.instance.PowerScore = Power.MAX_LEVEL * Power.LEVEL_SCORE;
                Power.instance.OnPowerClick();
            }
            if (At(t, 1.3f, 8) && Cannon.instance != null)
            {
                float angle = -50f + 100f * ((Cycles * 37) % 11) / 10f;
                var aim = new Vector2(MathF.Sin(angle * MathF.PI / 180f), MathF.Cos(angle * MathF.PI / 180f));
                Cannon.instance.FireShoot(Cannon.instance.Transform.Position + aim * 4f);
                if (Cannon.instance.isPowerShooting) Lasers++;
            }
            if (At(t, 3f, 16)) Drop(bar.boom, FoodAt);
            if (At(t, 2f, 32)) Count();
        }

        bool At(float t, float moment, int flag)
        {
            if (t < moment || (done & flag) != 0) return false;
            done |= flag;
            return true;
        }

        /// <summary>Twenty fishes released on slow paths that start inside the circle around <paramref name="at"/>.</summary>
        void School(Vector2 at)
        {
            var spawner = GameObject.FindObjectOfType<FishSpawner>();
            if (spawner == null || spawner.listFish.Count == 0) return;
            for (int i = 0; i < SCHOOL; i++)
            {
                var type = spawner.listFish[i % spawner.listFish.Count];
                float a = i * MathF.Tau / SCHOOL;
                var start = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.2f;
                path[0] = start;
                path[1] = start + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 2f;
                path[2] = start + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 14f;
                spawner.GetFishInfo(type).currentInScreen++;
                spawner.SpawnAFish(type, path, 0.4f);
            }
        }

        /// <summary>Room in the fish pool for the schools on top of the level's own fishes, made before measuring.</summary>
        void WarmSchools()
        {
            warmed = true;
            var spawner = GameObject.FindObjectOfType<FishSpawner>();
            if (spawner?.multiPooler == null) return;
            foreach (var type in spawner.listFish)
            {
                int index = (int)type;
                // two schools a cycle, spread over the species, alive for up to three cycles
                spawner.multiPooler.Prewarm(index, spawner.multiPooler.PooledCount(index) + 6 * SCHOOL / spawner.listFish.Count + 2, spawner.fishRegion);
            }
        }

        static void Drop(Booster booster, Vector2 at)
        {
            var data = new PointerEventData { Position = Camera.ViewOf(Engine.Current).WorldToScreen(at) };
            booster.OnBeginDrag(data);
            booster.OnEndDrag(data);
        }

        void Count()
        {
            fishes.Clear();
            Engine.Current.FindComponents(fishes);
            int lured = 0, frozen = 0;
            for (int i = 0; i < fishes.Count; i++)
            {
                if (!fishes[i].GameObject.ActiveInHierarchy) continue;
                if (fishes[i].status == Fish.Status.beingAttracted) lured++;
                else if (fishes[i].status == Fish.Status.beingLocked) frozen++;
            }
            fishes.Clear();
            LuredPeak = Math.Max(LuredPeak, lured);
            FrozenPeak = Math.Max(FrozenPeak, frozen);
        }
    }
}
