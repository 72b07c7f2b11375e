/*
 * Checks the shipped level files as data, without playing them. LoadAll reads the whole campaign
 * in order, so the level numbered n sits at index n - 1. The tests then compare each level with
 * the species catalogue and with the spawner's rhythm, and compare groups of levels with each
 * other. Work, the total health of a level's targets, serves as the measure of difficulty.
 */
using Reefshot.Battle;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Battle.LevelController;
using FishType = Reefshot.Battle.Fishes.FishType;

namespace Reefshot.Tests.Battle;

/// <summary>The shipped campaign: every file loads, every target can be hunted, and the curve rises.</summary>
public class LevelContentTests
{
    /// <summary>
    /// Raising this also calls for a look at the fixed level ranges in the growth and replay tests.
    /// </summary>
    const int TotalLevels = 50;

    static List<LevelInfo> LoadAll()
    {
        new HeadlessHost(ReefshotGame.CreateEngine, 5);
        var levels = new List<LevelInfo>();
        for (int level = 1; level <= TotalLevels; level++) levels.Add(LoadLevel(level));
        return levels;
    }

    /// <summary>
    /// Three Red at 90 health and two Yellow at 40 make 350.
    /// </summary>
    static double Work(LevelInfo info) => info.targets.Sum(t => t.amount * Fishes.GetHealth(t.type));

    /// <summary>
    /// Both bounds are level numbers and both are included: 11 to 20 skips ten levels and takes
    /// ten.
    /// </summary>
    static double Average(List<LevelInfo> levels, int first, int last, Func<LevelInfo, double> measure) =>
        levels.Skip(first - 1).Take(last - first + 1).Average(measure);

    [Fact]
    public void EveryLevelHasItsOwnFile()
    {
        var names = typeof(LevelController).Assembly.GetManifestResourceNames();
        for (int level = 1; level <= TotalLevels; level++) Assert.Contains($"content/Levels/level{level}.json", names);
        // A file beyond the last level fails here, so adding one means raising TotalLevels too.
        Assert.DoesNotContain($"content/Levels/level{TotalLevels + 1}.json", names);
    }

    [Fact]
    public void EveryLevelIsPlayableAndItsTargetsSwimInIt()
    {
        foreach (var info in LoadAll())
        {
            Assert.True(info.time > 0 && info.coin > 0, $"level {info.level}");
            Assert.NotEmpty(info.targets);
            // The coin bonus has to come first, because the growth test reads bonuses[0] as the
            // coin reward.
            Assert.Equal(BonusType.Coin, info.bonuses[0].type);
            Assert.All(info.bonuses, b => Assert.True(b.amount > 0));
            // A species may be listed only once, so the Find below cannot pick one of several
            // entries.
            Assert.Equal(info.fishes.Count, info.fishes.Select(f => f.type).Distinct().Count());
            foreach (var fish in info.fishes)
            {
                Assert.True(fish.max > 0, $"level {info.level}: {fish.type}");
                Assert.True(Fishes.GetUnlockAtLevel(fish.type) <= info.level, $"level {info.level}: {fish.type} is still locked");
            }
            // the spawner's slowest rhythm: 0.8 s after each species and 2.5 s after the round
            double roundSeconds = 0.8 * info.fishes.Count + 2.5;
            foreach (var target in info.targets)
            {
                var fish = info.fishes.Find(f => f.type == target.type);
                Assert.True(fish != null, $"level {info.level}: target {target.type} never swims");
                // A herd is cut down to the species' maximum on screen: Yellow herds are 6, but a
                // maximum of 4 releases 4.
                int perRound = Math.Min(Fishes.MaxFishInAHerd(target.type), fish.max);
                // Only whole rounds count. Five species make a round of 6.5 s, so 60 s hold 9
                // rounds, and a herd of 6 gives 54 releases, enough for a target of 36 at the 1.5
                // margin.
                int releases = (int)(info.time / roundSeconds) * perRound;
                Assert.True(target.amount > 0 && releases >= target.amount * 1.5,
                    $"level {info.level}: {target.amount} {target.type} but only {releases} released");
            }
        }
    }

    [Fact]
    public void EverySpeciesIsATargetAtItsUnlockLevel()
    {
        var levels = LoadAll();
        foreach (var type in Enum.GetValues<FishType>())
        {
            // Red unlocks at level 2, which is index 1.
            var debut = levels[Fishes.GetUnlockAtLevel(type) - 1];
            Assert.Contains(debut.targets, t => t.type == type);
        }
    }

    [Fact]
    public void DifficultyAndRewardsGrowWithTheLevel()
    {
        var levels = LoadAll();
        for (int i = 1; i < levels.Count; i++) Assert.True(levels[i].time >= levels[i - 1].time, $"time of level {i + 1}");
        double previousWork = 0, previousReward = 0, previousBudget = 0, previousSpecies = 0;
        // Steps through five groups of ten levels, 1-10 up to 41-50. Averages are compared, so a
        // single level may be easier than the one before it.
        for (int first = 1; first <= 41; first += 10)
        {
            int last = Math.Min(first + 9, TotalLevels);
            double work = Average(levels, first, last, Work);
            double reward = Average(levels, first, last, l => l.bonuses[0].amount);
            double budget = Average(levels, first, last, l => l.coin);
            double species = Average(levels, first, last, l => l.fishes.Count);
            // Work must grow by more than a tenth from group to group, while the number of species
            // may stay level.
            Assert.True(work > previousWork * 1.1, $"work of levels {first}-{last}");
            Assert.True(reward > previousReward && budget > previousBudget && species >= previousSpecies, $"levels {first}-{last}");
            (previousWork, previousReward, previousBudget, previousSpecies) = (work, reward, budget, species);
        }
        Assert.True(Work(levels[TotalLevels - 1]) > Average(levels, 30, 39, Work));
    }

    [Fact]
    public void TheReplayFilesAreTenDistinctHuntsOnOnePlateau()
    {
        // Skipping 39 and taking 10 selects levels 40 to 49, so level 50 is not among them.
        var replay = LoadAll().Skip(39).Take(10).ToList();
        var works = replay.Select(Work).ToList();
        // The heaviest hunt may hold at most 1.6 times the health of the lightest, for example
        // 16000 against 10000.
        Assert.True(works.Max() <= works.Min() * 1.6, string.Join(", ", works));
        Assert.Single(replay.Select(l => l.time).Distinct());
        // The joined target species act as the hunt's signature; amounts are ignored, so two
        // levels differing only in amounts would count as the same.
        Assert.Equal(10, replay.Select(l => string.Join(",", l.targets.Select(t => t.type))).Distinct().Count());
        Assert.All(replay, l => Assert.True(l.bonuses.Count >= 2, $"level {l.level} pays no booster"));
    }
}
