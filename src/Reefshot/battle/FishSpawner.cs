using System.Collections;
using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// Keeps a scene populated: loads the scene's species list when it starts, then releases the species one
/// after another in rounds, singly or in herds, never past a species' on-screen maximum. Where the mode's
/// rules play special rounds (free play, the arena) every fifteenth round is one of V-shaped columns, and it
/// and the round after it wait for an empty screen. Fishes come from the pool and go back to it when they
/// leave play, and each one taken from the pool is handed the mode's <see cref="rules"/>.
/// </summary>
public partial class FishSpawner : GameBehaviour
{
    public const int NUM_OF_ROUND = 15;
    const int SPECIAL_ROUND = 13, AFTER_SPECIAL_ROUND = 14;
    const int NORMAL_RELEASE = 0, COLUMN_RELEASE = 1;
    const float COLUMN_SPEED = 2.5f;

    public Transform fishRegion;
    public Transform fishRegionDead;
    public MultiPooler multiPooler;
    /// <summary>The mode's rules, given by the scene builder.</summary>
    public ModeRules rules = ModeRules.None;
    public readonly Dictionary<Fishes.FishType, FishInfo> fishInfos = new();
    public readonly List<Fishes.FishType> listFish = new();

    /// <summary>The round of the free-play cycle now playing (0 before the first).</summary>
    public int Round { get; private set; }
    /// <summary>Told as the special round's columns set off, the moment the screen has emptied for them.</summary>
    public Action onSpecialRound;

    readonly PathBuffers origins = new();
    readonly PathBuffers herdPaths = new();
    readonly Pause pause;
    Action<Fish> onDestroyFish;

    public FishSpawner() => pause = new Pause(this);

    protected override void Awake() => onDestroyFish = OnDestroyFish;

    protected override void Start()
    {
        LoadListFish();
        WarmPool();
        StartCoroutine(RunAhead(Spawn(), HEAD_START));
    }

    /// <summary>
    /// Builds, while the scene loads, as many fishes of each listed species as can be out at once: its
    /// on-screen maximum or its largest special-round column, whichever is larger, and one more still
    /// flying to a collector after its death.
    /// </summary>
    void WarmPool()
    {
        if (multiPooler == null) return;
        foreach (var (type, info) in fishInfos)
            multiPooler.Prewarm((int)type, Math.Max(info.maxInScreen, Fishes.MaxColumnSize(type)) + 1, fishRegion);
    }

    /// <summary>The scene's species, as the mode's rules list them.</summary>
    public virtual void LoadListFish() => rules.ListFish(this);

    public void LoadAllFish()
    {
        AddToListFish(Fishes.FishType.Octopus, 3);
        AddToListFish(Fishes.FishType.Angler, 4);
        AddToListFish(Fishes.FishType.Puffer, 4);
        AddToListFish(Fishes.FishType.Red, 10);
        AddToListFish(Fishes.FishType.Shark, 3);
        AddToListFish(Fishes.FishType.Turtle, 3);
        AddToListFish(Fishes.FishType.Yellow, 10);
        AddToListFish(Fishes.FishType.Colour, 5);
        AddToListFish(Fishes.FishType.Clown, 12);
        AddToListFish(Fishes.FishType.Jelly, 4);
        AddToListFish(Fishes.FishType.Seahorse, 3);
        AddToListFish(Fishes.FishType.Ray, 2);
        AddToListFish(Fishes.FishType.Mermaid, 2);
        AddToListFish(Fishes.FishType.HammerShark, 2);
    }

    /// <summary>Lists a species for release; listed twice it is released twice a round and keeps the last maximum.</summary>
    public void AddToListFish(Fishes.FishType fType, int max)
    {
        listFish.Add(fType);
        fishInfos[fType] = NewFishInfo(max);
    }

    public static FishInfo NewFishInfo(int max) => new() { maxInScreen = max, currentInScreen = 0 };

    public FishInfo GetFishInfo(Fishes.FishType type) => fishInfos.TryGetValue(type, out var info) ? info : null;

    /// <summary>
    /// Releases one group: a V-shaped column for the special round (<paramref name="spawnType"/> 1),
    /// otherwise a herd of the herding species or a single fish. Nothing while the species is at its maximum.
    /// </summary>
    public void SpawnFish(Fishes.FishType type, int spawnType)
    {
        var info = GetFishInfo(type);
        if (info == null || info.currentInScreen >= info.maxInScreen) return;
        int count = spawnType == COLUMN_RELEASE ? SpawnColumn(type) : SpawnGroup(type, info);
        info.currentInScreen += count;
    }

    // The special round's column is not capped by the on-screen maximum.
    int SpawnColumn(Fishes.FishType type)
    {
        int a = Fishes.MaxFishInAHerdSpecialRound(type);
        var row = origins.Get(Utils.CROSSING_POINTS);
        if (a == 1)
        {
            Utils.GetRandomWaypoints(1, 1, true, row);
            Utils.GetWaypointsInColumn(row, 0f, row);
            SpawnAFish(type, row, COLUMN_SPEED);
            return 1;
        }
        int count = Rand.Range(a - 1, a + 1);
        float s = Fishes.GetSpaceHerd(type);
        for (int i = 0; i < count; i++)
        {
            Utils.GetRandomWaypoints(1, 1, true, row);
            Utils.GetWaypointsInColumn(row, (i - count * 0.5f + 0.5f) * s, row);
            SpawnAFish(type, row, COLUMN_SPEED);
        }
        return count;
    }

    int SpawnGroup(Fishes.FishType type, FishInfo info)
    {
        int cap = Fishes.MaxFishInAHerd(type);
        if (cap <= 1)
        {
            SpawnAFish(type, null, 0f);
            return 1;
        }
        int count = Math.Min(cap, Rand.Range(1, info.maxInScreen - info.currentInScreen + 1));
        // one path of the species, and every fish of the herd on its own jittered copy of it
        var first = GetFish(type);
        if (first == null) return 0;
        var origin = origins.CopyOf(first.GetWaypoints());
        var path = herdPaths.Get(origin.Length);
        for (int i = 0; i < count; i++)
        {
            Utils.GetWaypointsInAHerd(origin, path);
            Release(i == 0 ? first : GetFish(type), path, 0f);
        }
        return count;
    }

    /// <summary>Releases one fish; none for <paramref name="waypoints"/> lets it draw its own path, 0 speed keeps its own.</summary>
    public void SpawnAFish(Fishes.FishType type, Vector2[] waypoints, float newSpeed) => Release(GetFish(type), waypoints, newSpeed);

    void Release(Fish fish, Vector2[] waypoints, float newSpeed)
    {
        if (fish == null) return;
        fish.onDestroy += onDestroyFish;
        fish.Transform.SetParent(fishRegion, false);
        fish.Transform.LocalScale = Vector2.One;
        fish.fishRegionDead = fishRegionDead;
        fish.Init(waypoints);
        fish.Move(newSpeed);
        if (runningAhead) NoteRelease(fish);
    }

    /// <summary>A resting fish of <paramref name="type"/> from the pool, handed the mode's rules; none when the pool has no such species.</summary>
    public Fish GetFish(Fishes.FishType type)
    {
        var fish = multiPooler?.GetPooledObject((int)type)?.GetComponent<Fish>();
        if (fish != null) fish.rules = rules;
        return fish;
    }

    public void OnDestroyFish(Fish fish)
    {
        var info = GetFishInfo(fish.fishType);
        if (info != null) info.currentInScreen--;
        multiPooler?.Push(fish.GameObject, (int)fish.fishType);
    }

    /// <summary>The release loop; it runs until the scene ends.</summary>
    protected IEnumerator Spawn()
    {
        listFish.Shuffle();
        Round = 0;
        bool cycle = rules.SpecialRounds;
        while (true)
        {
            if (cycle)
            {
                Round = (Round + 1) % NUM_OF_ROUND;
                if (Round == SPECIAL_ROUND || Round == AFTER_SPECIAL_ROUND)
                {
                    do yield return pause.For(0.5f);
                    while (HasLiveFish());
                }
                if (Round == SPECIAL_ROUND)
                {
                    onSpecialRound?.Invoke();
                    for (int i = 0; i < listFish.Count; i++)
                    {
                        var species = listFish[i];
                        SpawnFish(species, COLUMN_RELEASE);
                        yield return pause.For(Fishes.IsLongFish(species) ? 2.5f : 2f);
                    }
                    yield return pause.For(Rand.Range(1.5f, 2.5f));
                    continue;
                }
            }
            for (int i = 0; i < listFish.Count; i++)
            {
                SpawnFish(listFish[i], NORMAL_RELEASE);
                yield return pause.For(Rand.Range(0.4f, 0.8f));
            }
            yield return pause.For(Rand.Range(1.5f, 2.5f));
        }
    }

    /// <summary>A live fish is an active child of the fish region; dying fishes have moved out of it.</summary>
    bool HasLiveFish()
    {
        if (fishRegion == null) return false;
        for (int i = 0; i < fishRegion.ChildCount; i++)
            if (fishRegion.GetChild(i).GameObject.ActiveSelf) return true;
        return false;
    }

    /// <summary>
    /// A game-time pause that is reused for every wait of the loop, so the loop allocates nothing once it
    /// runs: yielded as a nested routine, it ends once its time is up.
    /// </summary>
    sealed class Pause(FishSpawner owner) : IEnumerator
    {
        double until;

        public double Until => until;

        public Pause For(float seconds)
        {
            until = owner.Now + seconds;
            return this;
        }

        public object Current => null;
        public bool MoveNext() => owner.Now < until - 1e-9;
        public void Reset() { }
    }
}
