using Reefshot.Platform;

namespace Reefshot.Tests;

/// <summary>
/// The test assembly's entry when run as a program: a child that saves settings in a tight loop until it is
/// killed, so a test can kill it in the middle of a save. It ends by itself if its parent goes away.
/// </summary>
public static class SettingsSaveChild
{
    public const string Flag = "--settings-save-child";
    public const int Keys = 12;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Flag) return 0;
        // the parent holds our input open; end of input means it is gone
        new Thread(() => { Console.In.ReadToEnd(); Environment.Exit(3); }) { IsBackground = true }.Start();
        var store = new FileSettingsStore(args[1]);
        var until = DateTime.UtcNow.AddSeconds(30);
        for (int gen = store.GetInt("k0") + 1; DateTime.UtcNow < until; gen++)
        {
            for (int k = 0; k < Keys; k++) store.SetInt("k" + k, gen);
            store.SetFloat("f", gen + 0.5f);
            store.SetString("s", "generation " + gen + new string('~', 2000));
            store.Flush();
            Console.Out.WriteLine(gen);
            Console.Out.Flush();
        }
        return 0;
    }
}
