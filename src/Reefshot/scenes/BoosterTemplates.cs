/*
 * Defines the templates of the booster visuals as Prefab objects whose lambdas build an object
 * tree under a given parent. MakePool puts one template in each slot named by the index constants,
 * hands the array to a new pool and then prewarms each slot. Each pooled object carries its pool
 * and its slot number, through PoolMember or PooledEffect, so those numbers must agree with the
 * array. The blast and the shock burst also carry a duration, while tokens and crackles have none.
 * Sprite and Clip are the shared steps for the layered, animated pictures.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// What the boosters put on the screen, all lent by one pool so that using a booster makes no garbage: the
/// three tokens with their turning ring; the bomb's blast (a flash, a fireball, a shock ring, smoke, the
/// fishes around shuddering); the shock's crackle on each frozen fish and its burst where it lands. The
/// flashes are softened when the player asks for reduced flashes.
/// </summary>
public static class BoosterTemplates
{
    /// <summary>
    /// These are slots in the pool's template array. The tokens must stay first and contiguous,
    /// because TOKEN_KINDS is derived as 2 + 1 = 3 and loops run from 0 up to it; COUNT sizes the
    /// array, so a new slot must raise it.
    /// </summary>
    public const int BOMB_TOKEN = 0, FOOD_TOKEN = 1, SHOCK_TOKEN = 2, BLAST = 3, SHOCK = 4, SHOCK_BURST = 5, COUNT = 6, TOKEN_KINDS = SHOCK_TOKEN + 1;
    public const float TOKEN = 80f, RING = 124f;
    /// <summary>Seconds the blast and the shock burst play before going back to the pool.</summary>
    public const float BLAST_TIME = 0.9f, BURST_TIME = 0.6f;

    /// <summary>
    /// Indexed by token slot, so the order must follow BOMB_TOKEN, FOOD_TOKEN, SHOCK_TOKEN.
    /// </summary>
    static readonly string[] tokenSprites = { SpriteIds.BOOSTER_BOMB, SpriteIds.BOOSTER_FOOD, SpriteIds.BOOSTER_ELECTRIC };
    /// <summary>
    /// Built once and shared by the clips of all instances, so building another blast or crackle
    /// makes no new name array.
    /// </summary>
    static readonly string[] explosionFrames = Frames(SpriteIds.EXPLOSION_FRAMES, SpriteIds.Explosion);
    static readonly string[] shockFrames = Frames(SpriteIds.SHOCK_FRAMES, SpriteIds.Shock);

    /// <summary>
    /// Calls id with 0 to count - 1, so the sprite ids must be numbered from zero.
    /// </summary>
    static string[] Frames(int count, Func<int, string> id)
    {
        var frames = new string[count];
        for (int i = 0; i < count; i++) frames[i] = id(i);
        return frames;
    }

    /// <summary>The pool of every booster visual, filled for a busy level.</summary>
    public static MultiPooler MakePool(Transform parent)
    {
        var pool = new GameObject("BoosterPool", parent).AddComponent<MultiPooler>();
        var templates = new Prefab[COUNT];
        for (int i = 0; i < TOKEN_KINDS; i++) templates[i] = Token(pool, i);
        templates[BLAST] = Blast(pool);
        templates[SHOCK] = Shock(pool);
        templates[SHOCK_BURST] = ShockBurst(pool);
        // Prewarm names a template only by its slot, so the array is assigned before the first
        // call.
        pool.objectPrefabs = templates;
        // BoosterBar reserves TOKEN_KINDS * WARM_TOKENS child places for the same tokens; both use
        // these constants and so stay in step.
        for (int i = 0; i < TOKEN_KINDS; i++) pool.Prewarm(i, Booster.WARM_TOKENS, pool.Transform);
        pool.Prewarm(BLAST, 3, pool.Transform);
        // The largest stock, since a single shock needs one crackle for each frozen fish.
        pool.Prewarm(SHOCK, 40, pool.Transform);
        pool.Prewarm(SHOCK_BURST, 2, pool.Transform);
        return pool;
    }

    /// <summary>
    /// Returns the object it was given so that a template's lambda can end with this call.
    /// </summary>
    static GameObject Member(GameObject go, MultiPooler pool, int index)
    {
        var member = go.AddComponent<PoolMember>();
        member.pool = pool;
        member.index = index;
        return go;
    }

    /// <summary>
    /// The lambda captures the parameter, which is a separate copy for each call. Capturing
    /// MakePool's loop variable directly would leave all three templates with its final value, 3.
    /// </summary>
    static Prefab Token(MultiPooler pool, int kind) => new("BoosterToken" + kind, parent =>
    {
        var image = new GameObject("BoosterToken", parent).AddComponent<Image>();
        image.SpriteId = tokenSprites[kind];
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Rect.Size = new Vector2(TOKEN, TOKEN);
        var token = image.GameObject.AddComponent<BoosterObject>();
        // Only the template is handed over here; no ring is built along with the token.
        token.boosterRing = Ring;
        return Member(image.GameObject, pool, kind);
    });

    static readonly Prefab Ring = new("BoosterRing", parent =>
    {
        var ring = new GameObject("BoosterRing", parent).AddComponent<Image>();
        ring.SpriteId = SpriteIds.BOOSTER_RING;
        ring.RaycastTarget = false;
        ring.Rect.Size = new Vector2(RING, RING);
        return ring.GameObject;
    });

    /// <summary>
    /// Size is used for both width and height. Order ranks the picture within the Effects layer, so
    /// in the blast the flash (40) lies lowest and the fireball (43) on top.
    /// </summary>
    static SpriteRenderer Sprite(Transform parent, string name, string id, float size, Color color, int order)
    {
        var sprite = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sprite.SpriteId = id;
        sprite.Size = new Vector2(size, size);
        sprite.Color = color;
        sprite.SortingLayer = SortingLayer.Effects;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// Adds a new Animator on each call, so call it once per object. The default state is looked up
    /// by the clip's own name.
    /// </summary>
    static void Clip(Component target, AnimationClip clip)
    {
        var animator = target.GameObject.AddComponent<Animator>();
        animator.AddState(clip);
        animator.DefaultState = clip.Name;
    }

    static Prefab Blast(MultiPooler pool) => new("BombBlast", parent =>
    {
        // Read whenever an instance is built and fixed into its curve; taking a finished instance
        // from the pool does not read it again.
        float strength = FlashSettings.Strength;
        var go = new GameObject("BombBlast", parent);
        var flash = Sprite(go.Transform, "Flash", SpriteIds.FX_GLOW, 9f, Color.FromHex("#FFF3C4"), 40);
        Clip(flash, new AnimationClip("flash", 0.35f) { Alpha = new AnimationCurve(0f, strength, 1f, 0f), Scale = AnimationCurve.Line(0.5f, 1.6f) });
        var ring = Sprite(go.Transform, "ShockRing", SpriteIds.FX_RIPPLE, 4.4f, Color.FromHex("#FFE0A0"), 41);
        Clip(ring, new AnimationClip("ring", 0.5f) { Alpha = new AnimationCurve(0f, 0.95f, 1f, 0f), Scale = AnimationCurve.Line(0.15f, 1.1f) });
        var smoke = Sprite(go.Transform, "Smoke", SpriteIds.FX_SMOKE, 3.2f, new Color(0.35f, 0.3f, 0.3f), 42);
        // Curve keys are pairs of time and value, with time running from 0 to 1 over the clip. The
        // smoke peaks at 0.55 a quarter of the way through, at about 0.23 of its 0.9 seconds, and
        // reaches zero just as the blast's time ends.
        Clip(smoke, new AnimationClip("smoke", BLAST_TIME) { Alpha = new AnimationCurve(0f, 0f, 0.25f, 0.55f, 1f, 0f), Scale = AnimationCurve.Line(0.6f, 1.5f) });
        var fire = Sprite(go.Transform, "Fireball", SpriteIds.Explosion(0), 3.6f, Color.White, 43);
        fire.GameObject.AddComponent<SpriteFrames>();
        Clip(fire, new AnimationClip("boom", 0.6f) { Frames = explosionFrames, Scale = new AnimationCurve(0f, 0.6f, 0.3f, 1.1f, 1f, 1.2f) });
        var sparks = go.AddComponent<ParticleEffect>();
        sparks.Kind = ParticleKind.Explosion;
        sparks.Color = Color.FromHex("#FFB347");
        sparks.Scale = 4f;
        sparks.Duration = 0.7f;
        go.AddComponent<BlastShake>();
        var effect = go.AddComponent<PooledEffect>();
        effect.pool = pool;
        effect.index = BLAST;
        // Must cover the longest part: the smoke lasts exactly this long, and the flash, ring,
        // fireball and sparks are shorter.
        effect.duration = BLAST_TIME;
        return go;
    });

    static Prefab Shock(MultiPooler pool) => new("ShockCrackle", parent =>
    {
        var go = new GameObject("ShockCrackle", parent);
        // a film of ice light over the fish, and bolts crackling over it that still let it show through
        var glow = Sprite(go.Transform, "Ice", SpriteIds.FX_GLOW, 1.9f, new Color(0.6f, 0.9f, 1f, 0.4f), 30);
        var bolts = Sprite(go.Transform, "Bolts", SpriteIds.Shock(0), 1.25f, new Color(1f, 1f, 1f, 0.8f), 31);
        bolts.GameObject.AddComponent<SpriteFrames>();
        // Next names the clip itself, which makes it loop. At 0.32 seconds against the hum's 0.5,
        // the two line up again only every 8 seconds, so the repetition is hard to see.
        Clip(bolts, new AnimationClip("crackle", 0.32f) { Frames = shockFrames, Next = "crackle" });
        // Starts and ends at 0.25, so the loop has no visible jump.
        Clip(glow, new AnimationClip("hum", 0.5f) { Alpha = new AnimationCurve(0f, 0.25f, 0.5f, 0.5f, 1f, 0.25f), Next = "hum" });
        var arcs = go.AddComponent<ParticleEffect>();
        arcs.Kind = ParticleKind.ElectricArc;
        arcs.Color = Color.FromHex("#BDF3FF");
        arcs.Scale = 1.4f;
        arcs.Duration = 0.5f;
        arcs.Loop = true;
        // Everything in the crackle loops, so it has no end of its own and gets a plain PoolMember
        // without a duration.
        return Member(go, pool, SHOCK);
    });

    static Prefab ShockBurst(MultiPooler pool) => new("ShockBurst", parent =>
    {
        float strength = FlashSettings.Strength;
        var go = new GameObject("ShockBurst", parent);
        var flash = Sprite(go.Transform, "Flash", SpriteIds.FX_GLOW, 7f, Color.FromHex("#D8F7FF"), 40);
        // Only this flash is scaled by the strength; the ring and arcs keep their full brightness
        // so the burst still shows when flashes are reduced.
        Clip(flash, new AnimationClip("flash", 0.3f) { Alpha = new AnimationCurve(0f, 0.9f * strength, 1f, 0f), Scale = AnimationCurve.Line(0.6f, 1.3f) });
        var ring = Sprite(go.Transform, "Ring", SpriteIds.FX_RIPPLE, 4.4f, Color.FromHex("#9EEBFF"), 41);
        Clip(ring, new AnimationClip("ring", 0.45f) { Alpha = new AnimationCurve(0f, 1f, 1f, 0f), Scale = AnimationCurve.Line(0.1f, 1f) });
        var arcs = go.AddComponent<ParticleEffect>();
        arcs.Kind = ParticleKind.ElectricArc;
        arcs.Color = Color.FromHex("#E6FBFF");
        arcs.Scale = 3.5f;
        arcs.Duration = BURST_TIME;
        var effect = go.AddComponent<PooledEffect>();
        effect.pool = pool;
        effect.index = SHOCK_BURST;
        effect.duration = BURST_TIME;
        return go;
    });
}
