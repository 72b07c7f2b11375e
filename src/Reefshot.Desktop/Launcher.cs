using Reefshot.Platform;
using Reefshot.Desktop.Window;
using Reefshot.Desktop.Options;

namespace Reefshot.Desktop;

/// <summary>Reads the command line and starts either the window or the headless run.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            return Refusal.Say($"{e.Message} (--help lists the options)");
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (options.Version) { Console.WriteLine(ProgramVersion.Describe()); return 0; }
        // Raylib's notes are for its own developers; only its errors reach the player
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        if (options.InstallDesktopEntry) return DesktopEntry.Install(Environment.GetEnvironmentVariable, DesktopEntry.ExecLine());
        if (options.UninstallDesktopEntry) return DesktopEntry.Uninstall(Environment.GetEnvironmentVariable);
        if (options.SoundCheckDir != null) return Audio.SoundCheck.Run(options.SoundCheckDir, Console.Out);
        if (options.ArtBench) return Art.ArtBench.Run(options.ArtScale);
        if (options.ArtSheet != null) return Art.ArtSheet.Write(options.ArtSheet, options.ArtFilter, options.ArtScale);
        if (!options.Headless && options.Replay != null)
        {
            // a replay the window cannot play is refused before it opens
            try { options.ReplayFile = Flow.ReplayShelf.Open(options.Replay, Options.ProgramVersion.Number); }
            catch (ReplayFileException e) { return Refusal.Say(e.Message); }
        }
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Log.Error(DisplayCheck.Message(problem));
            return 1;
        }
        // a measured run saves as play does, on the real file store, but never into the player's own progress
        string benchFolder = null;
        if (!options.Headless && options.Bench > 0 && options.DataDir == null)
            benchFolder = options.DataDir = Path.Combine(Path.GetTempPath(), $"reefshot-bench-{Environment.ProcessId}");
        try
        {
            // headless runs keep progress only in a folder named explicitly
            if (!options.Headless || options.DataDir != null) DesktopServices.LockDataFolder(options.DataDir);
            if (options.Headless) return HeadlessRun.Run(options);
            return new WindowHost(options).Run();
        }
        catch (DataFolderInUseException e)
        {
            Log.Error(e.Message);
            return 3;
        }
        catch (DataFolderLockException e)
        {
            Log.Error(e.Message);
            return Refusal.EXIT_CODE;
        }
        finally
        {
            if (benchFolder != null) try { Directory.Delete(benchFolder, recursive: true); } catch (IOException) { }
        }
    }
}
