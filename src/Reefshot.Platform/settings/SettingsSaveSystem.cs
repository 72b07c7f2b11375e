namespace Reefshot.Platform;

/// <summary>Lets the settings store start its coalesced writes once a frame, at the end of it, on the engine's real time.</summary>
public sealed class SettingsSaveSystem : IFrameSystem
{
    public FramePhase Phase => FramePhase.Late;
    public void Step(Engine engine) => engine.Services.Settings?.Tick(engine.time.RealTime);
    public void OnDestroyed(GameObject go) { }
}
