using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>The level scene's three booster buttons, found by booster name.</summary>
public sealed class BoosterController : Component
{
    public static BoosterController instance;

    public BoomBooster boom;
    public CookieBooster cookie;
    public ThunderBooster thunder;

    internal static void Reset() => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public Booster GetBooster(string boosterName) => boosterName switch
    {
        Booster.BOMB => boom,
        Booster.FOOD => cookie,
        _ => thunder,
    };
}
