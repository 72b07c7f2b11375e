using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// How a recorded run stood when it ended, kept in the replay file and measured again after a replay:
/// the level's result (None outside a level), the shots and kills since the start, the balance, and a
/// digest of the play's state (balance, lives, the level's budget and clock, every live fish's kind,
/// place and health). Two runs that went the same way agree on all five.
/// </summary>
public readonly record struct ReplayOutcome(LevelResult Result, long Shots, long Kills, long Balance, long Digest)
{
    public const string RESULT = "result", SHOTS = "shots", KILLS = "kills", BALANCE = "balance", DIGEST = "digest";

    /// <summary>The counters a run's outcome is measured from, read when the recording starts.</summary>
    public readonly record struct Start(long Shots, long Kills)
    {
        public static Start Now() => new(LifetimeStats.Shots, KillCount());
    }

    /// <summary>The running game's outcome since <paramref name="start"/>.</summary>
    public static ReplayOutcome Measure(Start start)
    {
        var level = GameController.instance;
        var result = level != null && !level.IsDestroyed ? level.Result : LevelResult.None;
        return new ReplayOutcome(result, LifetimeStats.Shots - start.Shots, KillCount() - start.Kills, CurrencyController.GetBalance(), ReplayDigest.OfGame());
    }

    public void WriteTo(ReplayFile file)
    {
        file.SetFact(RESULT, (long)Result);
        file.SetFact(SHOTS, Shots);
        file.SetFact(KILLS, Kills);
        file.SetFact(BALANCE, Balance);
        file.SetFact(DIGEST, Digest);
    }

    /// <summary>The outcome a replay file says its run had.</summary>
    public static ReplayOutcome Recorded(ReplayFile file) => new(
        (LevelResult)Math.Clamp(file.Fact(RESULT), 0, (long)LevelResult.OutOfCoin),
        file.Fact(SHOTS), file.Fact(KILLS), file.Fact(BALANCE), file.Fact(DIGEST));

    static long KillCount()
    {
        long total = 0;
        for (int t = 0; t < Fishes.NUM_OF_FISH_TYPES; t++) total += Fishes.GetNumOfKilledFish((Fishes.FishType)t);
        return total;
    }
}
