/*
 * Registers itself in the engine's slots from Awake to OnDestroy, so that a purchase can reach the
 * live button by booster name and raise its count there.
 */
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>The level scene's three booster buttons, found by booster name.</summary>
public sealed class BoosterController : Component
{
    public static BoosterController instance => Engine.Current?.Slots.Get<BoosterController>();

    public BoomBooster boom;
    public CookieBooster cookie;
    public ThunderBooster thunder;

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    /// <summary>
    /// Any name but bomb or food, even an unknown one, gives the thunder button.
    /// </summary>
    public Booster GetBooster(string boosterName) => boosterName switch
    {
        Booster.BOMB => boom,
        Booster.FOOD => cookie,
        _ => thunder,
    };
}
