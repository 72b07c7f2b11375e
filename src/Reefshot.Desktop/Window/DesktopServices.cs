using Reefshot.Platform;

namespace Reefshot.Desktop;

/// <summary>The real devices and services of a desktop run.</summary>
public static class DesktopServices
{
    public static Services Create(CommandLine o)
    {
        var s = new Services
        {
            Settings = new MemorySettingsStore(),
            Random = new GameRandom(o.Seed),
            CosmeticRandom = new GameRandom(o.Seed ^ 0x5EED),
            Web = new OfflineWebClient(),
        };
        return s;
    }

    public static void Shutdown(Services s) => s.Settings.Save();
}
