namespace Reefshot.Platform;

/// <summary>Installs the engine's per-frame systems (physics, tweens, UI events, animation, settings writes) on a new engine.</summary>
public static class PlatformSystems
{
    public static void Install(Engine engine)
    {
        engine.AddSystem(new PhysicsSystem(engine));
        engine.AddSystem(new TweenSystem(engine));
        engine.AddSystem(new AnimatorSystem());
        var canvases = engine.AddSystem(new CanvasSystem(engine));
        engine.AddSystem(new EventSystem(engine, canvases));
        engine.AddSystem(new SettingsSaveSystem());
    }
}
