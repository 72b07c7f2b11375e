using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// The food: where it is dropped it lures the fishes within 3 units (never a mermaid) to circle it, in ten
/// passes half a second apart; 5 s after the drop the fishes still circling swim on and the food goes.
/// Several foods may lure at once; each keeps the fishes it met.
/// </summary>
public sealed class CookieBooster : Booster
{
    public const float DESTROY_TIME = 5f;
    public const float RADIUS = 3f, PASS_TIME = 0.5f, SPEED_FACTOR = 0.6f;
    public const int PASSES = 10;

    /// <summary>One food at work: where, since when, how many passes done, and every fish it met.</summary>
    sealed class Attraction
    {
        public Vector2 centre;
        public double start;
        public int passes;
        public GameObject token;
        public readonly List<Fish> met = new(64);
    }

    readonly List<Attraction> running = new(4);
    readonly Stack<Attraction> spare = new(4);

    public CookieBooster() : base(FOOD) { }

    protected override void Awake()
    {
        base.Awake();
        // each lure keeps a long list of the fishes it met: built with the scene, not at the first drop
        for (int i = 0; i < WARM_TOKENS; i++) spare.Push(new Attraction());
    }

    /// <summary>Foods luring now.</summary>
    public int Running => running.Count;

    public override void DoWork()
    {
        var attraction = spare.Count > 0 ? spare.Pop() : new Attraction();
        attraction.token = TakeToken(out attraction.centre);
        attraction.start = Time.timeAsDouble;
        attraction.passes = 0;
        running.Add(attraction);
        AttractFishes(attraction);
    }

    protected override void Update()
    {
        double now = Time.timeAsDouble;
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var a = running[i];
            while (a.passes < PASSES && now >= a.start + a.passes * PASS_TIME - 1e-9) AttractFishes(a);
            if (a.passes >= PASSES && now >= a.start + DESTROY_TIME - 1e-9)
            {
                ExpireAttraction(a);
                running.RemoveAt(i);
            }
        }
    }

    void AttractFishes(Attraction a)
    {
        a.passes++;
        Utils.GetFishInRange(a.centre, RADIUS, inRange);
        for (int i = 0; i < inRange.Count; i++)
        {
            var fish = inRange[i];
            a.met.Add(fish);
            if (fish.status != Fish.Status.normal || fish.fishType == Fishes.FishType.Mermaid) continue;
            fish.SwimAroundCookie(a.centre, SPEED_FACTOR);
        }
        inRange.Clear();
    }

    void ExpireAttraction(Attraction a)
    {
        for (int i = 0; i < a.met.Count; i++)
        {
            var fish = a.met[i];
            if (fish == null || fish.IsDestroyed || !fish.GameObject.ActiveInHierarchy) continue;
            if (fish.status == Fish.Status.beingAttracted) fish.SwimAwayFromMiddle();
        }
        a.met.Clear();
        DropToken(a.token);
        a.token = null;
        spare.Push(a);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        running.Clear();
    }
}
