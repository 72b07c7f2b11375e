using Reefshot.Foundation;

namespace Reefshot.Bench;

/// <summary>The bench's command line.</summary>
public sealed class BenchOptions
{
    public const string Usage =
        "usage: Reefshot.Bench [--scene INDEX] [--frames N] [--warmup N] [--seed N] [--autoplay] [--coins N] [--fill-tank [--tank-fishes N] [--tank-decors N]] [--catches] [--level N] [--friends [--restless]]\n" +
        "       Reefshot.Bench --campaign [FROM-TO] [--seed N] [--fair-arsenal] [--simple-player] [--no-lock-on]\n" +
        "       Reefshot.Bench --journey [FROM-TO] [--seed N]\n" +
        "       Reefshot.Bench --physics-bench [--colliders N] [--queries N]\n" +
        "       Reefshot.Bench --json-bench\n" +
        "       Reefshot.Bench --kill-soak N [--seed N]\n" +
        "       Reefshot.Bench --arsenal [--frames N] [--warmup N]\n" +
        "       Reefshot.Bench --monkey-replays N [--frames N] [--seed N]";

    public int Scene;
    public int Frames = 3000;
    public int Warmup = 300;
    public int Seed = 12345;
    public bool Autoplay;
    /// <summary>Starting coin balance; -1 keeps a new player's.</summary>
    public int Coins = -1;
    /// <summary>Starts the aquarium with 50 fishes and the 24 decorations (or as many as asked).</summary>
    public bool FillTank;
    public int TankFishes = TankFill.FISHES, TankDecors = TankFill.DECORS;
    /// <summary>Free play catches a fish every 0.4 s, so every catch effect is busy.</summary>
    public bool Catches;
    /// <summary>Three friends sit down beside the owner (free play, the arena) on their own devices and play their seats.</summary>
    public bool Friends;
    /// <summary>The friends also stand up, come back and pull the gamepad out now and then.</summary>
    public bool Restless;
    public bool PhysicsBench;
    public bool JsonBench;
    /// <summary>Kills of a playing copy of the game to soak its saving with; 0 runs no soak.</summary>
    public int KillSoak;
    /// <summary>The campaign sweep and its levels (--campaign [FROM-TO], all of them by default).</summary>
    public bool Campaign;
    public int FromLevel = 1, ToLevel = CommonConst.TOTAL_LEVELS;
    /// <summary>The sweep's store owns what a fair player has by each level (see CampaignSweep.FairArsenal).</summary>
    public bool FairArsenal;
    /// <summary>The scripted player plays the simple way, not the good one.</summary>
    public bool SimplePlayer;
    /// <summary>The sweep plays with the lock-on switched off, as the game played before it had one.</summary>
    public bool NoLockOn;
    /// <summary>The returning player's journey through the campaign on one store (Journey).</summary>
    public bool Journey;
    /// <summary>The level the level scene plays; 0: the level with the most fishes on screen.</summary>
    public int Level;
    public bool Arsenal;
    /// <summary>Monkey runs recorded and replayed (--monkey-replays N); 0 runs none.</summary>
    public int MonkeyReplays;
    public int Colliders = 2000;
    public int Queries = 200_000;
    public bool Help;

    public static BenchOptions Parse(string[] args)
    {
        var o = new BenchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--scene": o.Scene = Number(args, ref i, Const.HOME_SCENE, Const.OFFLINE_SCENE); break;
                case "--frames": o.Frames = Number(args, ref i, 1, 10_000_000); break;
                case "--warmup": o.Warmup = Number(args, ref i, 0, 10_000_000); break;
                case "--seed": o.Seed = Number(args, ref i, int.MinValue, int.MaxValue); break;
                case "--colliders": o.Colliders = Number(args, ref i, 1, 100_000); break;
                case "--queries": o.Queries = Number(args, ref i, 1, 100_000_000); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--coins": o.Coins = Number(args, ref i, 0, int.MaxValue); break;
                case "--fill-tank": o.FillTank = true; break;
                case "--tank-fishes": o.TankFishes = Number(args, ref i, 0, 1_000_000); break;
                case "--tank-decors": o.TankDecors = Number(args, ref i, 0, 1_000_000); break;
                case "--catches": o.Catches = true; break;
                case "--friends": o.Friends = true; break;
                case "--restless": o.Restless = true; break;
                case "--physics-bench": o.PhysicsBench = true; break;
                case "--json-bench": o.JsonBench = true; break;
                case "--kill-soak": o.KillSoak = Number(args, ref i, 1, 100_000); break;
                case "--level": o.Level = Number(args, ref i, 1, 100_000); break;
                case "--campaign":
                    o.Campaign = true;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--")) (o.FromLevel, o.ToLevel) = Range(args[++i]);
                    break;
                case "--journey":
                    o.Journey = true;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--")) (o.FromLevel, o.ToLevel) = Range(args[++i]);
                    break;
                case "--arsenal": o.Arsenal = true; break;
                case "--monkey-replays": o.MonkeyReplays = Number(args, ref i, 1, 10_000); break;
                case "--fair-arsenal": o.FairArsenal = true; break;
                case "--simple-player": o.SimplePlayer = true; break;
                case "--no-lock-on": o.NoLockOn = true; break;
                case "-h": case "--help": o.Help = true; break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        return o;
    }

    /// <summary>"FROM-TO" or a single level "N", within 1 and 100000.</summary>
    static (int, int) Range(string text)
    {
        var parts = text.Split('-');
        if (parts.Length <= 2 && int.TryParse(parts[0], out int from) && int.TryParse(parts[^1], out int to)
            && from >= 1 && to >= from && to <= 100_000)
            return (from, to);
        throw new ArgumentException($"--campaign and --journey take a range of levels like 1-50 (or one level), not '{text}'");
    }

    static int Number(string[] args, ref int i, int min, int max)
    {
        string name = args[i];
        if (++i >= args.Length) throw new ArgumentException($"{name} needs a value");
        if (!int.TryParse(args[i], out int v) || v < min || v > max)
            throw new ArgumentException($"{name} takes a whole number from {min} to {max}, not '{args[i]}'");
        return v;
    }
}
