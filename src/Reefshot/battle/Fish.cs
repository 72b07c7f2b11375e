using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// A swimming target, lent by the spawner's pool. Taken from the pool with its catalogue health, placed
/// on the first point of a path and tweened along it with its up axis leading; it either reaches the end
/// and leaves paying nothing, or dies, pays its killer and is drawn into the killer's collector. Both ways
/// end in <see cref="DoDestroy"/>, which resets it for the next use and tells the spawner through
/// <see cref="onDestroy"/>. What differs by mode is asked of the <see cref="rules"/> its spawner gave it.
/// </summary>
public sealed partial class Fish : GameBehaviour
{
    public enum Status { normal = 0, beingAttracted = 1, beingLocked = 2 }

    public const string FISH_TAG = "Fish";
    public const string PATH_NORMAL = "normal", PATH_COMPLEX = "complex", PATH_VERTICLE = "verticle", PATH_HORIZONTAL = "horizontal";
    const char PATH_SEPARATOR = '|';
    /// <summary>Seconds over which <see cref="moveDirect"/> measures the fish's motion.</summary>
    public const float SAMPLE_PERIOD = 0.5f;
    const float TURTLE_DELAY = 0.6f;
    /// <summary>The fish faces the point this share of the path ahead; the −90° turns its up axis to lead.</summary>
    const float LOOK_AHEAD = 0.05f, FACING_OFFSET = -90f;

    public float speed = 2f;
    public float currentHealth;
    public int cost;
    public int health;
    public Vector2 lastPosition;
    public Vector2 moveDirect;
    public Fishes.FishType fishType;
    public string pathTypes;
    /// <summary>Raised once when the fish leaves play; its listeners are cleared as it is raised.</summary>
    public event Action<Fish> onDestroy;
    public Transform fishRegionDead;
    public bool moveBySigment;
    public float timeSigment;
    public Animator anim;
    public float effectThunderSize = 1f;
    public bool orientToPath = true;
    /// <summary>Degrees from the level a side-view fish leans at most on a steep path; <see cref="FishFacing.FREE"/> turns with the path (template).</summary>
    public float maxTilt = FishFacing.FREE;
    public Vector2[] waypoints;
    public Status status;
    public string pathName;
    public int healthShowCount;
    public GameObject thunderEffect;
    /// <summary>The mode's rules: damage factors and what a kill pays. Given by the spawner each time it takes the fish from the pool.</summary>
    public ModeRules rules = ModeRules.None;

    readonly PathBuffers paths = new();
    string parsedPathTypes;
    string[] pathKinds = { PATH_NORMAL };
    Tween pathTween;
    Action onPathEnd;
    float sampleClock;
    bool facingLeft;

    protected override void Awake()
    {
        onPathEnd = DoDestroy;
        onPropellerReached = CompleteMovingToPropeller;
        GameObject.GetComponentsInChildren(true, images);
        // made with the fish, so that swimming never allocates
        PathKinds();
        paths.Get(Utils.CROSSING_POINTS);
        paths.Get(Utils.COOKIE_POINTS + 1);
        waypoints = paths.Get(Utils.VERTICAL_POINTS);
        // a tween started and stopped now leaves its record in the tween pool for this fish's first swim
        Tweens.MovePath(Transform, waypoints, speed).Kill();
        InitFish();
    }

    protected override void OnEnable()
    {
        lastPosition = Vector2.Zero;
        moveDirect = Vector2.Zero;
        sampleClock = 0f;
    }

    /// <summary>Cost and health from the catalogue, full health, status normal, alive on layer "Fish".</summary>
    public void InitFish()
    {
        cost = Fishes.GetCost(fishType);
        health = Fishes.GetHealth(fishType);
        currentHealth = health;
        status = Status.normal;
        GameObject.Layer = GameLayers.Fish;
        GameObject.Tag = FISH_TAG;
    }

    /// <summary>Takes <paramref name="_waypoints"/> (copied) or draws a path, and puts the fish on its first point.</summary>
    public void Init(Vector2[] _waypoints)
    {
        waypoints = _waypoints == null ? GetWaypoints() : paths.CopyOf(_waypoints);
        if (waypoints.Length > 0) Transform.Position = waypoints[0];
        // a reused fish, or a turtle waiting to set off, already faces its new way
        if (waypoints.Length > 1) FaceAlong(waypoints[0], waypoints[1]);
        RefineLocalScale();
    }

    /// <summary>Turns the fish to set off from <paramref name="from"/> towards <paramref name="to"/>, leaning no more than it may.</summary>
    public void FaceAlong(Vector2 from, Vector2 to)
    {
        if (!orientToPath) return;
        facingLeft = FishFacing.FacesLeft(from, to);
        Transform.Rotation = FishFacing.Clamp(CUtils.GetAngle(to - from), maxTilt, ref facingLeft);
    }

    /// <summary>
    /// Draws a path of one of the species' kinds, picked uniformly, and remembers the kind in
    /// <see cref="pathName"/>. The path lives in this fish's own buffer until the next draw.
    /// </summary>
    public Vector2[] GetWaypoints()
    {
        pathName = CUtils.GetRandom(PathKinds());
        Vector2[] path;
        switch (pathName)
        {
            case PATH_COMPLEX:
                Utils.GetRandomWaypointsComplex(path = paths.Get(Utils.CROSSING_POINTS));
                break;
            case PATH_VERTICLE:
                Utils.GetRandomWaypointsVertical(path = paths.Get(Utils.VERTICAL_POINTS));
                break;
            case PATH_HORIZONTAL:
                Utils.GetRandomWaypoints(1, 0, false, path = paths.Get(Utils.CROSSING_POINTS));
                break;
            default:
                Utils.GetRandomWaypoints(0, 0, false, path = paths.Get(Utils.CROSSING_POINTS));
                break;
        }
        return path;
    }

    // Template text is split once, not at every release. A name outside the four kinds swims a normal path.
    string[] PathKinds()
    {
        if (ReferenceEquals(pathTypes, parsedPathTypes)) return pathKinds;
        parsedPathTypes = pathTypes;
        var kinds = string.IsNullOrEmpty(pathTypes) ? Array.Empty<string>() : pathTypes.Split(PATH_SEPARATOR);
        for (int i = 0; i < kinds.Length; i++)
            if (kinds[i] is not (PATH_NORMAL or PATH_COMPLEX or PATH_VERTICLE or PATH_HORIZONTAL)) kinds[i] = PATH_NORMAL;
        pathKinds = kinds.Length > 0 ? kinds : new[] { PATH_NORMAL };
        return pathKinds;
    }

    /// <summary>The seahorse and the anglerfish show their picture mirrored when they start on the left.</summary>
    void RefineLocalScale()
    {
        var picture = Picture;
        if (picture == null || waypoints.Length == 0 || Transform.Position.X >= 0f) return;
        var s = picture.LocalScale;
        if (fishType == Fishes.FishType.Seahorse) picture.LocalScale = new Vector2(-s.X, s.Y);
        else if (fishType == Fishes.FishType.Angler) picture.LocalScale = new Vector2(s.X, -s.Y);
    }

    /// <summary>The first child holds the picture.</summary>
    Transform Picture => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    /// <summary>
    /// Starts the tween along <see cref="waypoints"/> at <paramref name="newSpeed"/> (0: the fish's own
    /// speed), facing along the path, in timed strokes when the species swims so; the turtle sets off
    /// 0.6 s late. Reaching the end leaves play without pay.
    /// </summary>
    public void Move(float newSpeed)
    {
        var tween = FollowPath(waypoints, newSpeed > 0f ? newSpeed : speed, onPathEnd);
        if (moveBySigment) tween.SetStrokeTime(timeSigment);
        if (fishType == Fishes.FishType.Turtle) tween.SetDelay(TURTLE_DELAY);
    }

    /// <summary>
    /// Follows <paramref name="path"/> at <paramref name="atSpeed"/> in place of the path it swam, facing
    /// along it when the species does; <paramref name="onEnd"/> is told when it ends.
    /// </summary>
    public Tween FollowPath(Vector2[] path, float atSpeed, Action onEnd)
    {
        pathTween.Kill();
        var tween = Tweens.MovePath(Transform, path, atSpeed).OnComplete(onEnd);
        if (orientToPath) tween.SetLookAhead(LOOK_AHEAD, FACING_OFFSET);
        pathTween = tween;
        return tween;
    }

    /// <summary>The running path tween (ended once the fish has stopped following its path).</summary>
    public Tween PathTween => pathTween;

    protected override void Update()
    {
        sampleClock += Time.deltaTime;
        if (sampleClock >= SAMPLE_PERIOD - 1e-4f) // slack: summed frame steps land a hair short
        {
            sampleClock -= SAMPLE_PERIOD;
            var position = Transform.Position;
            moveDirect = position - lastPosition;
            lastPosition = position;
        }
        if (healthShowCount > 0) ExpireTints();
    }

    // After the tweens, so the lean and the mirror follow this frame's heading.
    protected override void LateUpdate()
    {
        if (dying) return;
        if (orientToPath && maxTilt < FishFacing.FREE) Transform.Rotation = FishFacing.Clamp(Transform.Rotation, maxTilt, ref facingLeft);
        if (fishType != Fishes.FishType.Clown && fishType != Fishes.FishType.Colour) return;
        float angle = Transform.Rotation % 360f;
        if (angle < 0f) angle += 360f;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector2(angle > 0f && angle < 180f ? -1f : 1f, s.Y);
    }

    /// <summary>Leaves play: resets the fish, then tells and forgets its listeners.</summary>
    public void DoDestroy()
    {
        Reset();
        var listeners = onDestroy;
        onDestroy = null;
        listeners?.Invoke(this);
    }

    /// <summary>Back to a fresh fish of its species: full health, alive, untinted, unmirrored, standing still.</summary>
    public void Reset()
    {
        Tweens.Kill(GameObject);
        if (thunderEffect != null) RemoveThunderEffect();
        InitFish();
        dying = false;
        if (anim != null) anim.SetBool("dead", false);
        ClearTints();
        var picture = Picture;
        if (picture == null) return;
        var s = picture.LocalScale;
        if (fishType == Fishes.FishType.Angler) picture.LocalScale = new Vector2(s.X, MathF.Abs(s.Y));
        else if (fishType == Fishes.FishType.Seahorse) picture.LocalScale = new Vector2(MathF.Abs(s.X), s.Y);
    }

    /// <summary>The circle radius around a cookie for this species, varied by up to 30 %.</summary>
    public float GetRadiusAroundCookie() => Fishes.GetRadiusAroundCookie(fishType);
}
