using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// The aquarium's side of a fish, added by the tank to each fish it shows: the fish wanders from quarter
/// to quarter of the view for as long as the tank is open, always turning the same way, at a calm share of
/// its speed, and a tap on it (a press and release in one spot) selects it in its tank.
/// </summary>
public sealed class TankFish : Component, IPointerDownHandler, IPointerUpHandler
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
    public Fish fish;
    /// <summary>The tank that selects the fish when it is tapped.</summary>
    public FishTank tank;

    readonly Vector2[] path = new Vector2[Utils.TANK_POINTS];
    Action onPathEnd;

    /// <summary>The tank side of <paramref name="fish"/>, added on its first visit to the tank.</summary>
    public static TankFish Of(Fish fish, FishTank tank)
    {
        var side = fish.GameObject.GetComponent<TankFish>() ?? fish.GameObject.AddComponent<TankFish>();
        side.fish = fish;
        side.tank = tank;
        return side;
    }

    /// <summary>Picks the fish's quarter and turning direction and puts it on the first point of a wander.</summary>
    public void InitInTank()
    {
        intank = true;
        part = Rand.Range(0, 4);
        direction = Rand.Range(0, 2) == 0 ? -1 : 1;
        NextTankPath();
        fish.Transform.Position = path[0];
        fish.FaceAlong(path[0], path[1]);
    }

    /// <summary>Swims the current wander at an even pace; at its end a new one starts from the same quarter.</summary>
    public void MoveInTank() => fish.FollowPath(fish.waypoints, TANK_SPEED_FACTOR * fish.speed, onPathEnd ??= CompleteMovingInTank);

    public void CompleteMovingInTank()
    {
        NextTankPath();
        MoveInTank();
    }

    void NextTankPath()
    {
        Utils.GetRandomWaypointsInTank(part, direction, path);
        fish.waypoints = path;
    }

    public void OnPointerDown(PointerEventData e) => downPos = Camera.ViewOf(Engine.Current).ScreenToWorld(e.Position);

    public void OnPointerUp(PointerEventData e)
    {
        if (!intank || Vector2.Distance(Camera.ViewOf(Engine.Current).ScreenToWorld(e.Position), downPos) >= TAP_DISTANCE) return;
        tank?.SelectObject(GameObject);
    }
}
