using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>Sits beside the cannon's animator: its "flash" event (raised as a shot starts) lights the flash at the muzzle.</summary>
public sealed class MuzzleFlash : Component, IAnimationEventReceiver
{
    public const string FLASH = "flash";

    /// <summary>The flash sprite's animator, with a "flash" state.</summary>
    public Animator flash;

    public void OnAnimationEvent(string eventName)
    {
        if (eventName == FLASH) flash?.Play(FLASH);
    }
}
