namespace Reefshot.Platform;

/// <summary>A component that hears the named events its object's animator raises at the end of clips.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
