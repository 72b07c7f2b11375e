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
            Console.Error.WriteLine($"reefshot: {e.Message} (--help lists the options)");
            return 2;
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (options.SoundCheckDir != null) return Audio.SoundCheck.Run(options.SoundCheckDir, Console.Out);
        if (options.ArtBench) return Art.ArtBench.Run(options.ArtScale);
        if (options.ArtSheet != null) return Art.ArtSheet.Write(options.ArtSheet, options.ArtFilter, options.ArtScale);
        if (options.Headless) return HeadlessRun.Run(options);
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(DisplayCheck.Message(problem));
            return 1;
        }
        return new WindowHost(options).Run();
    }
}
