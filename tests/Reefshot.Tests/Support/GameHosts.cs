using Reefshot.Platform;

namespace Reefshot.Tests;

/// <summary>Hosts running the whole game headless, with errors rethrown so a test sees them.</summary>
public static class GameHosts
{
    /// <summary>The game started in <paramref name="scene"/>; pass a shared store to model a restart.</summary>
    public static HeadlessHost Start(int scene = 0, ISettingsStore settings = null, Action<Services> configure = null, bool tutorials = false,
        bool firstStart = false)
    {
        var host = new HeadlessHost(s =>
        {
            if (!tutorials) MarkTutorialsShown(s.Settings);
            if (!firstStart) KnownPlayer(s.Settings);
            configure?.Invoke(s);
            return ReefshotGame.Start(s, scene);
        }, settings: settings);
        host.Engine.Errors.Rethrow = true;
        return host;
    }

    /// <summary>The engine with only the platform's systems: no game, no scene.</summary>
    public static HeadlessHost Platform()
    {
        var host = new HeadlessHost(s =>
        {
            var e = new Engine(s);
            PlatformSystems.Install(e);
            return e;
        });
        host.Engine.Errors.Rethrow = true;
        return host;
    }

    /// <summary>The game's engine with no scene loaded, for the store and clock alone; its log goes to <paramref name="log"/> when given.</summary>
    public static HeadlessHost Bare(ISettingsStore settings = null, ILogSink log = null)
    {
        var host = new HeadlessHost(s =>
        {
            if (log != null) s.LogSink = log;
            return ReefshotGame.CreateEngine(s);
        }, settings: settings);
        host.Engine.Errors.Rethrow = true;
        return host;
    }

    /// <summary>Every tutorial counts as shown, so a test of something else plays without them.</summary>
    public static void MarkTutorialsShown(ISettingsStore store)
    {
        foreach (var id in Reefshot.Rewards.TutorialHelper.ALL) store.SetInt(id, 1);
        foreach (var id in Reefshot.Shell.WalletNotice.ALL) store.SetInt(id, 1);
    }

    /// <summary>A player who has chosen a language and a name (unless the store says otherwise), so the home screen asks nothing.</summary>
    public static void KnownPlayer(ISettingsStore store)
    {
        if (!store.HasKey(Foundation.PrefKeys.SELECTED_LANGUAGE)) store.SetInt(Foundation.PrefKeys.SELECTED_LANGUAGE, 1);
        if (!store.HasKey(Foundation.PrefKeys.USERNAME)) store.SetString(Foundation.PrefKeys.USERNAME, "Tester");
    }

    /// <summary>A plain component to own coroutines and timed tasks in tests.</summary>
    public sealed class Owner : Component { }

    public static Owner NewOwner(string name = "owner") => new GameObject(name).AddComponent<Owner>();
}
