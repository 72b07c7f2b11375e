using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;

namespace Reefshot;

/// <summary>Creates a ready engine for the game: the platform systems, stored values in range and the five scenes.</summary>
public static class ReefshotGame
{
    public static Engine CreateEngine(Services services)
    {
        services.Content = Content.GameContent.Files;
        services.SpriteCatalog = new Content.Art.GameSpriteCatalog();
        var engine = new Engine(services);
        PlatformSystems.Install(engine);
        StoredValueCheck.Run();
        if (CPlayerPrefs.GetBool(PrefKeys.FULLSCREEN, false)) services.Window.Fullscreen = true;
        var lang = services.Option("lang");
        if (lang != null && services.Localization.HasLanguage(lang)) services.Localization.Language = lang;
        SceneRegistry.RegisterAll(engine);
        Flow.ReplayRecorder.Install(engine);
        return engine;
    }

    /// <summary>A new engine loaded into a scene (the home scene unless told otherwise).</summary>
    public static Engine Start(Services services, int sceneIndex = 0)
    {
        var engine = CreateEngine(services);
        engine.Scenes.LoadNow(sceneIndex);
        return engine;
    }
}
