using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// A purchase fires the cannon in the upgrade dialog: its barrel kicks, the muzzle flashes and one of its
/// bullets flies up out of the page. One bullet and one flash, lent to the page of the cannon bought for.
/// </summary>
public sealed class DialogCannonShot : Component
{
    public const float FLIGHT_SECONDS = 0.7f, RISE = 230f, KICK = 0.86f;
    /// <summary>The flying bullet is drawn this much larger than the page's cannon scale: small calibres would be a speck.</summary>
    const float BULLET_LARGER = 1.8f;

    public Image bullet, flash;
    /// <summary>Design pixels per bullet pixel: the pages draw the cannons this much larger.</summary>
    public float scale = 2f;
    CannonItem item;
    Vector2 tip, muzzleRest;
    float age = FLIGHT_SECONDS;

    protected override void Awake()
    {
        bullet?.GameObject.SetActive(false);
        flash?.GameObject.SetActive(false);
    }

    public bool Flying => age < FLIGHT_SECONDS;

    /// <summary>Fires cannon <paramref name="cannonIndex"/> on its page <paramref name="page"/>.</summary>
    public void Fire(CannonItem page, int cannonIndex)
    {
        if (page == null || page.muzzle == null || bullet == null) return;
        Settle();
        item = page;
        var muzzle = page.muzzle;
        muzzleRest = muzzle.Transform.LocalScale;
        var r = muzzle.Rect;
        tip = (Vector2)muzzle.Transform.LocalPosition + new Vector2(0f, r.Size.Y * (1f - r.Pivot.Y) * muzzleRest.Y);
        string id = SpriteIds.Bullet(cannonIndex + 1);
        var info = SpriteCatalog.Get(id);
        bullet.SpriteId = id;
        bullet.Rect.Size = new Vector2(info.Width, info.Height) * scale * BULLET_LARGER;
        bullet.Transform.SetParent(page.Transform, false);
        flash?.Transform.SetParent(page.Transform, false);
        bullet.GameObject.SetActive(true);
        flash?.GameObject.SetActive(true);
        age = 0f;
        Pose();
    }

    protected override void Update()
    {
        if (age >= FLIGHT_SECONDS) return;
        age = MathF.Min(FLIGHT_SECONDS, age + Time.unscaledDeltaTime);
        Pose();
        if (age >= FLIGHT_SECONDS) Settle();
    }

    void Pose()
    {
        float t = age / FLIGHT_SECONDS;
        bullet.Transform.LocalPosition = tip + new Vector2(0f, RISE * Ease.SineOut(t));
        bullet.Alpha = 1f - t * t * t;
        if (flash != null)
        {
            flash.Transform.LocalPosition = tip;
            flash.Alpha = MathF.Max(0f, 1f - t * 4f);
            flash.Transform.LocalScale = new Vector2(0.8f + t * 2f);
        }
        // the barrel sinks back as it fires and rises again
        float kick = t < 0.15f ? 1f - (1f - KICK) * (t / 0.15f) : KICK + (1f - KICK) * MathF.Min(1f, (t - 0.15f) / 0.35f);
        item.muzzle.Transform.LocalScale = new Vector2(muzzleRest.X, muzzleRest.Y * kick);
    }

    void Settle()
    {
        if (item != null && item.muzzle != null) item.muzzle.Transform.LocalScale = muzzleRest;
        bullet?.GameObject.SetActive(false);
        flash?.GameObject.SetActive(false);
        item = null;
    }
}
