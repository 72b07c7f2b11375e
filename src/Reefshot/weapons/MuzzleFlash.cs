using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// Sits beside the cannon's animator: its "flash" event (raised as a shot starts) lights the flash and
/// kicks the barrel back along its length for a moment. The flash stands at the tip of whichever barrel
/// the cannon has now, so it never floats off a short one or hides inside a long one.
/// </summary>
public sealed class MuzzleFlash : Component, IAnimationEventReceiver
{
    public const string FLASH = "flash";
    /// <summary>World units the barrel kicks back, and the seconds it takes to come back.</summary>
    public const float KICK = 0.09f, KICK_SECONDS = 0.14f;
    /// <summary>How far past the barrel's tip the flash's centre stands, world units.</summary>
    const float BEYOND_TIP = 0.08f;

    /// <summary>The flash sprite's animator, with a "flash" state.</summary>
    public Animator flash;
    /// <summary>The barrel's picture, standing on its pivot.</summary>
    public SpriteRenderer muzzle;

    string placedFor;
    float kickAge = KICK_SECONDS;

    /// <summary>Height of the barrel's tip above its pivot, world units.</summary>
    public static float TipOf(string muzzleSprite)
    {
        if (!SpriteCatalog.TryGet(muzzleSprite, out var info)) return 0f;
        return info.Height * info.PivotY / SpriteRenderer.PIXELS_PER_UNIT;
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName != FLASH) return;
        PlaceFlash();
        flash?.Play(FLASH);
        kickAge = 0f;
    }

    protected override void LateUpdate()
    {
        PlaceFlash();
        if (muzzle == null || kickAge >= KICK_SECONDS) return;
        kickAge = MathF.Min(KICK_SECONDS, kickAge + Time.deltaTime);
        // back at once, then home with an ease
        float t = kickAge / KICK_SECONDS;
        muzzle.Transform.LocalPosition = new Vector2(0f, -KICK * (1f - Ease.SineOut(t)));
    }

    void PlaceFlash()
    {
        if (flash == null || muzzle == null || ReferenceEquals(placedFor, muzzle.SpriteId)) return;
        placedFor = muzzle.SpriteId;
        flash.Transform.LocalPosition = new Vector2(0f, TipOf(placedFor) + BEYOND_TIP);
    }
}
