using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Reefshot.Autoplay;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// --kill-soak N: N times, starts a copy of the game playing free play with the scripted player on one
/// data folder, at four times real speed, and kills it (SIGKILL) at a random moment. After every kill it opens the
/// folder as the next start would and checks that settings.json is there and complete, and how far its
/// balance is behind the balance the killed copy held: in time of play (at most the save interval, plus
/// a frame) and in changes. One JSON line of figures at the end; exit code 1 if any kill broke the rules.
/// </summary>
public static class KillSoak
{
    const string CHILD = "--soak-child";
    // the copy plays four times faster than real time, so 500 kills take minutes, not an hour; the kill
    // still lands at a random moment of play, and writes come four times as often on the wall clock
    const double SPEED = 4;
    // the longest the file may lag the play: the save interval, a frame, and a write under way
    const double ALLOWED_LAG = BackgroundSavingStore.INTERVAL + 2.0 / 60 + 0.05;

    public static int Run(BenchOptions o)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"reefshot-kill-soak-{Environment.ProcessId}");
        var random = new Random(o.Seed);
        int missing = 0, damaged = 0, tooFarBehind = 0, lockRefused = 0, recoveredTemporaries = 0, childFailures = 0;
        double maxLag = 0, lagSum = 0;
        int maxChangesLost = 0, exact = 0;
        var wall = Stopwatch.StartNew();
        try
        {
            for (int kill = 0; kill < o.KillSoak; kill++)
            {
                var (lines, exitedEarly) = PlayAndKill(dir, o.Seed + kill, random.Next(300, 2200));
                if (lines.Exists(l => l.StartsWith("locked", StringComparison.Ordinal))) { lockRefused++; continue; }
                if (exitedEarly || lines.Count == 0) { childFailures++; continue; }

                string file = Path.Combine(dir, FileSettingsStore.FileName);
                if (!File.Exists(file)) { missing++; Console.Error.WriteLine($"kill {kill}: settings.json missing"); }
                var log = new StringWriter();
                var store = new FileSettingsStore(dir, new TextLogSink(log));
                if (store.LoadNote != null && store.LoadNote.Contains("interrupted save")) recoveredTemporaries++;
                else if (store.LoadNote != null || Directory.GetFiles(dir, "*.damaged-*").Length > 0)
                {
                    damaged++;
                    Console.Error.WriteLine($"kill {kill}: {store.LoadNote}");
                }

                int saved = store.GetInt(PrefKeys.CURRENCY, CurrencyController.DEFAULT_CURRENCY);
                var (lag, changesLost) = Lag(lines, saved);
                if (changesLost == 0) exact++;
                if (lag > ALLOWED_LAG || lag < 0)
                {
                    tooFarBehind++;
                    Console.Error.WriteLine($"kill {kill}: the file's balance {saved} is {lag:0.000} s of play behind ({changesLost} changes)");
                }
                if (lag >= 0) { maxLag = Math.Max(maxLag, lag); lagSum += lag; }
                maxChangesLost = Math.Max(maxChangesLost, changesLost);
                if ((kill + 1) % 50 == 0) Console.Error.WriteLine($"{kill + 1} kills, {wall.Elapsed.TotalSeconds:0} s");
            }
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }

        int checkedKills = o.KillSoak - lockRefused - childFailures;
        Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["kills"] = o.KillSoak,
            ["checked"] = checkedKills,
            ["settings_missing"] = missing,
            ["settings_damaged"] = damaged,
            ["complete_temporary_used"] = recoveredTemporaries,
            ["stale_lock_refusals"] = lockRefused,
            ["child_failures"] = childFailures,
            ["balance_exact"] = exact,
            ["lag_s_max"] = Math.Round(maxLag, 3),
            ["lag_s_mean"] = Math.Round(checkedKills > 0 ? lagSum / checkedKills : 0, 3),
            ["lag_allowed_s"] = Math.Round(ALLOWED_LAG, 3),
            ["changes_lost_max"] = maxChangesLost,
            ["too_far_behind"] = tooFarBehind,
            ["seconds"] = Math.Round(wall.Elapsed.TotalSeconds, 1),
        }));
        return missing + damaged + tooFarBehind + lockRefused + childFailures == 0 ? 0 : 1;
    }

    /// <summary>
    /// How far the file's balance is behind the killed copy's last frame: the play time since the copy
    /// first moved away from the saved balance for good, and the balance changes since then. A saved
    /// balance the copy never held gives a lag of -1.
    /// </summary>
    static (double lag, int changes) Lag(List<string> lines, int saved)
    {
        var (lastTime, lastBalance) = Parse(lines[^1]);
        int changes = 0, previous = lastBalance;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            var (_, balance) = Parse(lines[i]);
            if (balance == saved) return i == lines.Count - 1 ? (0, 0) : (lastTime - Parse(lines[i + 1]).time, changes);
            if (balance != previous) changes++;
            previous = balance;
        }
        return (-1, changes);
    }

    static (double time, int balance) Parse(string line)
    {
        var parts = line.Split(' ');
        return (double.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>Runs a child on the folder and kills it <paramref name="afterMs"/> after it is playing; its lines.</summary>
    static (List<string> lines, bool exitedEarly) PlayAndKill(string dir, int seed, int afterMs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(KillSoak).Assembly.Location);
        start.ArgumentList.Add(CHILD);
        start.ArgumentList.Add(dir);
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        var lines = new List<string>();
        using var child = Process.Start(start)!;
        var playing = new ManualResetEventSlim();
        var reader = new Thread(() =>
        {
            string line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                lock (lines) lines.Add(line);
                if (line.StartsWith("b ", StringComparison.Ordinal) || line.StartsWith("locked", StringComparison.Ordinal)) playing.Set();
            }
            playing.Set();
        }) { IsBackground = true };
        reader.Start();
        playing.Wait(TimeSpan.FromSeconds(30));
        Thread.Sleep(afterMs);
        bool exitedEarly = child.HasExited;
        if (!exitedEarly) child.Kill(entireProcessTree: true);
        child.WaitForExit();
        reader.Join();
        var played = new List<string>();
        foreach (var l in lines) if (l.StartsWith("b ", StringComparison.Ordinal) || l.StartsWith("locked", StringComparison.Ordinal)) played.Add(l);
        return (played, exitedEarly);
    }

    /// <summary>Whether the arguments ask for a soak child; runs it (until killed) when they do.</summary>
    public static bool TryRunChild(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length != 3 || args[0] != CHILD) return false;
        exitCode = Child(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>
    /// The game as a player runs it: the folder locked, the real file store, free play with the scripted
    /// player at 60 frames a second of play. Prints "b TIME BALANCE" after every frame (TIME in seconds of the
    /// engine's real time), so the soak knows the truth at the kill.
    /// </summary>
    static int Child(string dir, int seed)
    {
        DataFolderLock folderLock;
        try { folderLock = DataFolderLock.Acquire(dir); }
        catch (DataFolderInUseException) { Console.WriteLine("locked"); return 4; }
        var store = new FileSettingsStore(dir);
        // a purse that never runs dry keeps the balance moving in every run
        if (!store.HasKey(PrefKeys.CURRENCY) || store.GetInt(PrefKeys.CURRENCY) < 300) store.SetInt(PrefKeys.CURRENCY, 5000);
        store.Flush();
        var host = new HeadlessHost(s => ReefshotGame.Start(s, Const.OFFLINE_SCENE), seed, store);
        var player = new AutoPlayer(seed);
        var clock = Stopwatch.StartNew();
        var output = Console.Out;
        for (long frame = 0; ; frame++)
        {
            player.Drive(host);
            host.Step();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"b {Time.realtimeSinceStartup:0.0000} {CurrencyController.GetBalance()}"));
            output.Flush();
            double due = (frame + 1) / (60.0 * SPEED);
            double ahead = due - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            GC.KeepAlive(folderLock);
        }
    }
}
