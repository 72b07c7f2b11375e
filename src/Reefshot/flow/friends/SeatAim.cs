using System.Numerics;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Flow;

/// <summary>
/// Plays one friend's cannon from their own device: the held turn swings the barrel (toward the screen's
/// right for a right turn, on the top seats as on the bottom ones), the held fire shoots along it, the
/// cannon keys step the cannon. The rig's dotted line shows the aim while the seat is played.
/// </summary>
public sealed class SeatAim
{
    /// <summary>Degrees a second at a full turn; the barrel stops short of the horizon on either side.</summary>
    public const float TURN_SPEED = CannonKeys.TURN_SPEED, MAX_ANGLE = CannonKeys.MAX_ANGLE;
    /// <summary>How far ahead of the cannon a shot aims, world units (beyond the nearest a shot allows).</summary>
    const float AIM_DISTANCE = 6f;

    /// <summary>Degrees off straight out over the water, positive toward the screen's right.</summary>
    float aim;

    public float Aim => aim;

    /// <summary>A friend sits down: the barrel points straight out and the line shows.</summary>
    public void Begin(Cannon cannon)
    {
        aim = 0f;
        Pose(cannon);
        ShowLine(cannon, true);
    }

    public void End(Cannon cannon) => ShowLine(cannon, false);

    /// <summary>One frame of the device's controls; a paused table (a dialog, stopped time) only holds the pose.</summary>
    public void Step(Cannon cannon, in DeviceControls controls, bool paused, float dt)
    {
        // shown each frame: the rig's own keys hide the line as they start, which may come after the friend sat down
        ShowLine(cannon, true);
        if (paused) return;
        if (controls.CannonStep != 0 && !cannon.isChanging)
            cannon.OnButtonClick(controls.CannonStep < 0 ? Cannon.SUB_LEVEL : Cannon.INCREASE_LEVEL);
        aim = Math.Clamp(aim + controls.Turn * TURN_SPEED * dt, -MAX_ANGLE, MAX_ANGLE);
        Pose(cannon);
        if (controls.FireHeld) cannon.FireShoot(cannon.Transform.Position + Direction(WorldAngle(cannon)) * AIM_DISTANCE);
    }

    void Pose(Cannon cannon)
    {
        float angle = WorldAngle(cannon);
        cannon.Transform.Rotation = angle;
        if (cannon.keys?.line != null) cannon.keys.line.Rotation = angle;
    }

    // a bottom seat's barrel turns right clockwise (its angle falls); a top seat's, pointing down, the other way
    float WorldAngle(Cannon cannon) => IsTop(cannon) ? 180f + aim : -aim;

    static bool IsTop(Cannon cannon) => cannon.shooter.playerIndex >= 2;

    static Vector2 Direction(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }

    static void ShowLine(Cannon cannon, bool shown)
    {
        var line = cannon.keys?.line;
        if (line != null && line.GameObject.ActiveSelf != shown) line.GameObject.SetActive(shown);
    }
}
