using System.Numerics;
using Quorvel;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The booster and laser keys of a played scene: 1 to 3 (or the gamepad's X for the first) drop that
/// booster where the cannon aims, the nearest fish along its line (a few units out when there is none),
/// or open the booster shop when none are left, as a touch on its button does; L (or Y) arms the laser
/// from a full meter, as a touch on the meter does, and the fire key then shoots the beam along the aim.
/// </summary>
public sealed class PlayKeys : Component
{
    /// <summary>How far along the aim a booster looks for a fish, and where it falls with none (world units).</summary>
    const float SEARCH_FROM = 1.5f, SEARCH_TO = 9f, SEARCH_STEP = 0.5f, FISH_NEAR = 0.6f, EMPTY_DROP = 4f;

    public Cannon cannon;
    /// <summary>The level's booster buttons; none in a scene without boosters.</summary>
    public BoosterController boosters;
    public Power power;

    readonly List<Battle.Fish> found = new(8);

    protected override void Update()
    {
        var input = GameObject.Engine.Input;
        if (input.BoosterKey == 0 && !input.LaserPressed) return;
        if (cannon == null || DialogController.instance?.IsDialogShowing() == true) return;
        if (input.LaserPressed && power != null && power.IsOn()) power.OnPowerClick();
        var booster = Slot(input.BoosterKey);
        if (booster == null) return;
        if (booster.BoosterNumber <= 0) booster.OnClick();
        else booster.DropAt(AimPoint());
    }

    Booster Slot(int key) => boosters == null ? null : key switch
    {
        1 => boosters.boom,
        2 => boosters.cookie,
        3 => boosters.thunder,
        _ => null,
    };

    /// <summary>The first fish the cannon's line meets, else a point a few units along it.</summary>
    Vector2 AimPoint()
    {
        var from = cannon.Transform.Position;
        var way = cannon.keys != null ? cannon.keys.AimDirection : Vector2.UnitY;
        for (float d = SEARCH_FROM; d <= SEARCH_TO; d += SEARCH_STEP)
        {
            var at = from + way * d;
            Utils.GetFishInRange(at, FISH_NEAR, found);
            if (found.Count > 0) return found[0].Transform.Position;
        }
        return from + way * EMPTY_DROP;
    }
}
