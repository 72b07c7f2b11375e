using Quorvel;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The shock: every fish within 2 units of the drop that is not frozen already freezes where it is for
/// 5 s, crackling; then it swims on. A fish lured by food is frozen all the same, and the food's end then
/// leaves it to the shock.
/// </summary>
public sealed class ThunderBooster : Booster
{
    public const float RADIUS = 2f, LOCK_TIME = 5f;
    /// <summary>Where the shock's crackle stands in depth, in front of the fish.</summary>
    public const float EFFECT_Z = -1f;

    public Prefab effectPrefab;
    /// <summary>The flash and ring where the shock lands.</summary>
    public Prefab burstPrefab;
    /// <summary>The button's own sound: the buzz of the shock.</summary>
    public AudioSource sound;

    readonly struct Expiry
    {
        public readonly Fish fish;
        public readonly int serial;
        public readonly double at;
        public Expiry(Fish fish, double at) { this.fish = fish; serial = fish.LockSerial; this.at = at; }
    }

    readonly Queue<Expiry> expiries = new(64);

    public ThunderBooster() : base(ELECTRIC) { }

    /// <summary>Fishes whose freeze has not run out yet.</summary>
    public int Frozen => expiries.Count;

    public override void DoWork()
    {
        var token = TakeToken(out var at);
        if (burstPrefab != null) GameObject.Instantiate(burstPrefab, at, 0f);
        Utils.GetFishInRange(at, RADIUS, inRange);
        double until = Time.timeAsDouble + LOCK_TIME;
        for (int i = 0; i < inRange.Count; i++)
        {
            var fish = inRange[i];
            if (fish.status == Fish.Status.beingLocked) continue;
            fish.Lock();
            GameObject effect = null;
            if (effectPrefab != null)
            {
                effect = GameObject.Instantiate(effectPrefab, fish.Transform);
                effect.Transform.Position = fish.Transform.Position;
                effect.Transform.Z = EFFECT_Z;
                effect.Transform.Rotation = Transform.Rotation;
            }
            fish.AddThunderEffect(effect);
            expiries.Enqueue(new Expiry(fish, until));
        }
        inRange.Clear();
        Sound.instance?.Play(sound);
        DropToken(token);
    }

    protected override void Update()
    {
        double now = Time.timeAsDouble;
        while (expiries.Count > 0 && now >= expiries.Peek().at - 1e-9)
        {
            var expiry = expiries.Dequeue();
            var fish = expiry.fish;
            sound?.Stop();
            // a fish freed meanwhile (killed, its object lent again) and frozen anew waits for its new shock's end
            if (fish == null || fish.IsDestroyed || !fish.GameObject.ActiveInHierarchy || fish.status != Fish.Status.beingLocked
                || fish.LockSerial != expiry.serial) continue;
            fish.status = Fish.Status.normal;
            fish.RemoveThunderEffect();
            fish.SwimAwayFromMiddle();
        }
    }
}
