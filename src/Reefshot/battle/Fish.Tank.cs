using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// The fish in the aquarium: it wanders from quarter to quarter of the view for as long as the tank is
/// open, always turning the same way, at a calm share of its speed, and a tap on it (a press and release
/// in one spot) tells <see cref="FishHooks.onTankFishTapped"/>. In the battle scenes it is never tapped.
/// </summary>
public sealed partial class Fish : IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Share of the species' speed a fish swims at in the tank.</summary>
    public const float TANK_SPEED_FACTOR = 0.4f;
    /// <summary>World units the pointer may move between press and release and still count as a tap.</summary>
    public const float TAP_DISTANCE = 0.1f;

    public bool intank;
    /// <summary>The quarter every one of its tank paths starts in: 0 upper right, 1 upper left, 2 lower left, 3 lower right.</summary>
    public int part;
    /// <summary>1 on to the next quarter counter-clockwise, -1 clockwise.</summary>
    public int direction = 1;
    /// <summary>World point of the last press on the fish.</summary>
    public Vector2 downPos;

    Action onTankPathEnd;

    /// <summary>Picks the fish's quarter and turning direction and puts it on the first point of a wander.</summary>
    public void InitInTank()
    {
        intank = true;
        part = Rand.Range(0, 4);
        direction = Rand.Range(0, 2) == 0 ? -1 : 1;
        NextTankPath();
        Transform.Position = waypoints[0];
        if (orientToPath) Transform.Rotation = CUtils.GetAngle(waypoints[1] - waypoints[0]);
    }

    /// <summary>Swims the current wander at an even pace; at its end a new one starts from the same quarter.</summary>
    public void MoveInTank()
    {
        pathTween.Kill();
        var tween = Tweens.MovePath(Transform, waypoints, TANK_SPEED_FACTOR * speed).OnComplete(onTankPathEnd ??= CompleteMovingInTank);
        if (orientToPath) tween.SetLookAhead(LOOK_AHEAD, FACING_OFFSET);
        pathTween = tween;
    }

    public void CompleteMovingInTank()
    {
        NextTankPath();
        MoveInTank();
    }

    void NextTankPath()
    {
        waypoints = paths.Get(Utils.TANK_POINTS);
        Utils.GetRandomWaypointsInTank(part, direction, waypoints);
    }

    public void OnPointerDown(PointerEventData e) => downPos = Camera.ViewOf(Engine.Current).ScreenToWorld(e.Position);

    public void OnPointerUp(PointerEventData e)
    {
        if (!intank || Vector2.Distance(Camera.ViewOf(Engine.Current).ScreenToWorld(e.Position), downPos) >= TAP_DISTANCE) return;
        FishHooks.onTankFishTapped?.Invoke(this);
    }
}
