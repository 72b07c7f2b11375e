using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// The picture of a catch's pay: coins burst out of the fish, more for a richer one, and fly on a curve
/// into the killer's collector; the counter's number holds the caught coins back and counts up as each
/// lands. The coins are credited at the kill (the ledger never waits for a picture), so a flight cut short
/// by a scene change loses nothing. A catch of <see cref="BIG_CATCH"/> or more adds the flourish. The same
/// flight pours a top-up into the counter. Coins are kept and reused: a hunt makes no garbage.
/// </summary>
public sealed class CatchPayout : Component
{
    public const int BIG_CATCH = 20, MAX_COINS = 16, WARM = 96;
    public const float COIN_SIZE = 46f, BURST_SECONDS = 0.24f, STAGGER = 0.035f, FLIGHT_SECONDS = 0.62f;
    /// <summary>World units the burst throws the coins out to, and how far the curve bows.</summary>
    const float BURST_REACH = 0.45f, BURST_GROWTH = 0.05f, BOW = 1.4f;
    const float SPIN_FPS = 14f, LAND_SOUND_GAP = 0.07f;

    /// <summary>The number of the player's own counter (free play's balance, the level's budget); none leaves numbers alone.</summary>
    public CountUpLabel counter;
    /// <summary>Where the player's coins land when no collector answers.</summary>
    public Transform collector;
    /// <summary>Rings, ribbon and shake of a big catch; none skips them.</summary>
    public BigCatchFlourish flourish;

    struct Flight
    {
        public Image Coin;
        public Vector2 From, Burst, To;
        public float Age, Delay, Phase;
        public int Share;
        public bool Counted, Live;
    }

    Flight[] flights = new Flight[WARM];
    int live;
    float sinceLandSound = LAND_SOUND_GAP;
    CounterBump collectorBump;
    readonly Action<Fish, int> onCatch;

    public CatchPayout() => onCatch = Caught;

    /// <summary>Coins a catch of <paramref name="cost"/> throws: one for the smallest, a shower for the richest.</summary>
    public static int CoinsFor(int cost) => Math.Clamp(1 + (cost - 2) / 4, 1, MAX_COINS);

    /// <summary>Coins still flying.</summary>
    public int Flying => live;

    protected override void Start()
    {
        for (int i = 0; i < flights.Length; i++) flights[i].Coin = MakeCoin();
        if (collector != null) collectorBump = CounterBump.Of(collector); // made now, not as the first coin lands
        FishHooks.onCatch += onCatch;
    }

    protected override void OnDestroy()
    {
        FishHooks.onCatch -= onCatch;
        counter?.ReleaseAll();
    }

    void Caught(Fish fish, int playerIndex)
    {
        var from = fish.Transform.Position;
        bool mine = FishHooks.isMine?.Invoke(playerIndex) ?? playerIndex == 0;
        var to = FishHooks.propellerOf != null ? FishHooks.propellerOf(playerIndex) : collector?.Position ?? from;
        Burst(from, to, fish.cost, CoinsFor(fish.cost), mine ? counter : null);
        // another seat's big catch is its own affair: no ribbon or shake for the player
        if (fish.cost >= BIG_CATCH && mine) flourish?.Play(from);
    }

    /// <summary>Pours <paramref name="coins"/> (already credited) from <paramref name="from"/> into the player's counter.</summary>
    public void Pour(int coins, Vector2 from)
    {
        var to = FishHooks.propellerOf != null ? FishHooks.propellerOf(0) : collector?.Position ?? from;
        Burst(from, to, coins, MAX_COINS * 2, counter);
    }

    void Burst(Vector2 from, Vector2 to, int value, int count, CountUpLabel holds)
    {
        if (count <= 0) return;
        holds?.Hold(value);
        var random = GameObject.Engine.Services.CosmeticRandom;
        float turn = random.Range(0f, MathF.Tau);
        float reach = BURST_REACH + BURST_GROWTH * count;
        for (int i = 0; i < count; i++)
        {
            int slot = FreeSlot();
            ref var f = ref flights[slot];
            float angle = turn + i * MathF.Tau / count + random.Range(-0.3f, 0.3f);
            f.From = from;
            f.Burst = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * random.Range(0.55f, 1f);
            f.To = to;
            f.Age = 0f;
            f.Delay = i * STAGGER;
            f.Phase = random.Range(0f, SpriteIds.COIN_FRAMES);
            // the shares add up to the value exactly
            f.Share = value / count + (i < value % count ? 1 : 0);
            f.Counted = holds != null;
            f.Live = true;
            f.Coin.GameObject.SetActive(true);
            f.Coin.Transform.SetAsLastSibling();
            Pose(ref f);
            live++;
        }
    }

    int FreeSlot()
    {
        for (int i = 0; i < flights.Length; i++)
            if (!flights[i].Live) return i;
        // a storm of catches outgrew the pool: it grows once and keeps the size
        int old = flights.Length;
        Array.Resize(ref flights, old * 2);
        for (int i = old; i < flights.Length; i++) flights[i].Coin = MakeCoin();
        return old;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        sinceLandSound += dt;
        if (live == 0) return;
        for (int i = 0; i < flights.Length; i++)
        {
            ref var f = ref flights[i];
            if (!f.Live) continue;
            f.Age += dt;
            if (f.Age >= BURST_SECONDS + f.Delay + FLIGHT_SECONDS) Land(ref f);
            else Pose(ref f);
        }
    }

    /// <summary>Out to the burst point, a beat, then a curve that lifts before it falls into the collector.</summary>
    void Pose(ref Flight f)
    {
        var t = f.Coin.Transform;
        float scale;
        if (f.Age < BURST_SECONDS)
        {
            float k = Ease.SineOut(f.Age / BURST_SECONDS);
            t.Position = Vector2.Lerp(f.From, f.Burst, k);
            scale = 0.4f + 0.75f * k;
        }
        else if (f.Age < BURST_SECONDS + f.Delay)
        {
            t.Position = f.Burst;
            scale = 1.15f;
        }
        else
        {
            float k = (f.Age - BURST_SECONDS - f.Delay) / FLIGHT_SECONDS;
            k *= k; // slow away, fast in
            var along = f.To - f.Burst;
            var bow = new Vector2(0f, MathF.Min(BOW, along.Length() * 0.3f));
            var control = (f.Burst + f.To) * 0.5f + bow;
            float u = 1f - k;
            t.Position = u * u * f.Burst + 2f * u * k * control + k * k * f.To;
            scale = 1.15f - 0.5f * k;
        }
        t.LocalScale = new Vector2(scale);
        int frame = (int)(f.Age * SPIN_FPS + f.Phase) % SpriteIds.COIN_FRAMES;
        f.Coin.SpriteId = SpriteIds.Coin(frame);
    }

    void Land(ref Flight f)
    {
        f.Live = false;
        live--;
        f.Coin.GameObject.SetActive(false);
        if (f.Counted) counter?.Release(f.Share);
        if (collectorBump != null && Vector2.DistanceSquared(f.To, collector.Position) < 0.01f) collectorBump.Bump();
        if (sinceLandSound >= LAND_SOUND_GAP)
        {
            sinceLandSound = 0f;
            Sound.instance?.Play(ClipIds.COIN_LAND);
        }
    }

    Image MakeCoin()
    {
        var coin = new GameObject("CatchCoin", Transform).AddComponent<Image>();
        coin.SpriteId = SpriteIds.Coin(0);
        coin.RaycastTarget = false;
        coin.Rect.Size = new Vector2(COIN_SIZE);
        coin.GameObject.SetActive(false);
        return coin;
    }
}
