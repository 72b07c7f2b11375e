namespace Reefshot.Platform;

/// <summary>Where in the frame a system runs (see <see cref="Engine"/>).</summary>
public enum FramePhase { Input, BeforeFixed, Physics, Events, Animation, Late }

/// <summary>An engine service stepped once per frame in its phase (physics, tweens, UI events, …).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Step(Engine engine);
    /// <summary>Called when an object leaves the graph, so the system can forget it.</summary>
    void OnDestroyed(GameObject go);
}
