using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>One cannon's picture on a page of the upgrade dialog: dimmed under a padlock while locked.</summary>
public sealed class CannonItem : Component
{
    public const float LOCKED_ALPHA = 0.6f;

    public Image body, muzzle, locker;

    public void SetLocked(bool isLocked)
    {
        float alpha = isLocked ? LOCKED_ALPHA : 1f;
        if (body != null) body.Alpha = alpha;
        if (muzzle != null) muzzle.Alpha = alpha;
        locker?.GameObject.SetActive(isLocked);
    }
}
