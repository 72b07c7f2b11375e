using static Reefshot.Content.Art.SpriteIds;

namespace Reefshot.Content.Art;

/// <summary>
/// Every sprite the game draws, with its native size, pivot and 9-slice borders, and the frame
/// sequences. Pure data, built once; layout code and tests read it without a window, and the desktop
/// art module renders each entry at exactly this size.
/// </summary>
public static class SpriteCatalog
{
    /// <summary>Swim-frame box per species in FishType order: length (facing right) and height.</summary>
    public static readonly (int W, int H)[] FISH_SIZES =
    {
        (140, 110), (136, 104), (96, 44), (100, 90), (76, 50), (240, 104), (160, 130), (56, 40), (80, 54),
        (140, 96), (72, 124), (180, 160), (260, 116), (250, 120),
    };

    /// <summary>Decoration size per DecorationType; a decoration stands on its pivot at the bottom centre.</summary>
    public static readonly (int W, int H)[] DECO_SIZES =
    {
        (140, 120), (130, 150), (140, 160), (150, 170), (170, 180), (150, 170), (110, 200), (160, 180),
        (150, 110), (170, 170), (150, 180), (190, 200), (120, 160), (130, 170), (120, 100), (140, 150),
        (150, 220), (110, 140), (120, 140), (240, 180), (150, 120), (150, 150), (110, 100), (170, 120),
    };

    /// <summary>Transparent margin kept round a decoration so its selection glow fits inside the same box.</summary>
    public const int DECO_MARGIN = 10;

    public const int LEVEL_BACKDROP_W = 960, LEVEL_BACKDROP_H = 540;
    public const int FISH_ICON_SIZE = 96, FISH_SHOP_W = 160, FISH_SHOP_H = 128, ICON_SIZE = 64;

    static readonly Dictionary<string, SpriteInfo> byId = new();
    static readonly List<SpriteInfo> all = new();
    static readonly Dictionary<string, SpriteAnimation> animations = new();

    public static IReadOnlyList<SpriteInfo> All => all;

    public static bool TryGet(string id, out SpriteInfo info) => byId.TryGetValue(id ?? "", out info);

    /// <summary>The entry of an id; an unknown id is a programming error.</summary>
    public static SpriteInfo Get(string id) =>
        TryGet(id, out var info) ? info : throw new KeyNotFoundException($"no sprite '{id}'");

    public static bool Contains(string id) => byId.ContainsKey(id ?? "");

    /// <summary>Frames of an animation such as "fish.Shark.swim" or "coin"; 0 for an unknown one.</summary>
    public static int FrameCount(string animationId) =>
        animations.TryGetValue(animationId ?? "", out var a) ? a.Frames : 0;

    public static bool TryGetAnimation(string animationId, out SpriteAnimation animation) =>
        animations.TryGetValue(animationId ?? "", out animation);

    static SpriteCatalog()
    {
        for (int s = 0; s < FISH_SPECIES.Length; s++)
        {
            var (w, h) = FISH_SIZES[s];
            for (int f = 0; f < FISH_SWIM_FRAMES; f++) Add(FishSwim(s, f), w, h);
            Add(FishDie(s), w, h);
            Add(FishIcon(s), FISH_ICON_SIZE, FISH_ICON_SIZE);
            Add(FishShop(s), FISH_SHOP_W, FISH_SHOP_H);
            Anim($"fish.{FISH_SPECIES[s]}.swim", FISH_SWIM_FRAMES, 10, true);
        }
        for (int c = 0; c < 10; c++)
        {
            // The base pivot is the barrel's mounting point; the muzzle's pivot goes on it.
            var (bw, bh, mw, mh) = CannonSize(c);
            Add(CannonBase(c), bw, bh, 0.5f, 0.56f);
            Add(CannonMuzzle(c), mw, mh, 0.5f, 1f - mw * 0.5f / mh);
            Add(Bullet(c + 1), c < 9 ? 30 + c * 2 : 60, c < 9 ? 30 + c * 2 : 60);
            if (c < 9) Add(Net(c + 1), 96 + c * 10, 96 + c * 10);
        }
        Add(BEAM, 96, 128, 0.5f, 1f);
        Add(BEAM_FLARE, 128, 128);
        for (int f = 0; f < COIN_FRAMES; f++) Add(Coin(f), 48, 48);
        Anim("coin", COIN_FRAMES, 12, true);
        for (int f = 0; f < EXPLOSION_FRAMES; f++) Add(Explosion(f), 192, 192);
        Anim("fx.explosion", EXPLOSION_FRAMES, 15, false);
        for (int f = 0; f < SHOCK_FRAMES; f++) Add(Shock(f), 128, 128);
        Anim("fx.shock", SHOCK_FRAMES, 12, true);
        foreach (var id in new[] { BOOSTER_BOMB, BOOSTER_FOOD, BOOSTER_ELECTRIC }) Add(id, 96, 96);
        Add(BOOSTER_RING, 140, 140);
        foreach (var id in new[] { REWARD_COIN, REWARD_BOMB, REWARD_FOOD, REWARD_ELECTRIC }) Add(id, 64, 64);
        for (int m = 0; m < MISSIONS.Length; m++) Add(Mission(m), 96, 96);

        for (int d = 0; d < DECORATIONS.Length; d++)
        {
            var (w, h) = DECO_SIZES[d];
            float py = 1f - (float)DECO_MARGIN / h;
            Add(DecoIdle(d), w, h, 0.5f, py);
            Add(DecoSelected(d), w, h, 0.5f, py);
            Add(DecoIcon(d), 96, 96);
        }

        AddUi();
        for (int l = 0; l < LANGUAGES.Length; l++)
        {
            Add(Flag(l, false), 96, 64);
            Add(Flag(l, true), 96, 64);
        }
        for (int e = 0; e < EMOTICONS; e++) Add(Emoticon(e), 72, 72);
        foreach (var id in ICONS) Add(id, ICON_SIZE, ICON_SIZE);

        Add(BG_HOME, 1366, 768);
        Add(BG_BATTLE, 1366, 768);
        Add(BG_TANK, 1366, 768);
        // soft water drawn smaller and stretched: five more full screens would double the atlas
        foreach (var id in LEVEL_BACKDROPS) Add(id, LEVEL_BACKDROP_W, LEVEL_BACKDROP_H);
        Add(FX_CAUSTIC, 256, 256);
        Add(FX_RAY, 128, 512, 0.5f, 0f);
        Add(FX_BUBBLE, 32, 32);
        Add(FX_SPARK, 32, 32);
        Add(FX_GLOW, 64, 64);
        Add(FX_RIPPLE, 128, 128);
        Add(FX_SMOKE, 64, 64);
        Add(FX_AIM, 96, 96);
        // drawn at the width of the widest view, its pivot on its bottom edge
        Add(SEABED, SEABED_W, SEABED_H, 0.5f, 1f);
    }

    public const int SEABED_W = 1800, SEABED_H = 140;

    /// <summary>The square icons, all ICON_SIZE design pixels.</summary>
    public static readonly string[] ICONS =
    {
        ICON_COIN, ICON_HEART, ICON_CLOCK, ICON_GEAR, ICON_SHELL, ICON_GIFT, ICON_CART, ICON_TROPHY, ICON_LOCK,
        ICON_MUSIC, ICON_MUSIC_OFF, ICON_SOUND, ICON_SOUND_OFF, ICON_PAUSE, ICON_HOME, ICON_UPGRADE, ICON_PLAY,
        ICON_CLOSE, ICON_ARROW_LEFT, ICON_ARROW_RIGHT, ICON_PLUS, ICON_MINUS, ICON_CHAT, ICON_EMOJI, ICON_CHECK,
        ICON_STAR, ICON_GLOBE, ICON_FISH, ICON_TANK, ICON_PENCIL, ICON_SELL, ICON_VIDEO, ICON_REPLAY, ICON_MISSION,
        ICON_LIGHTNING,
    };

    /// <summary>Sizes grow with the cannon level 0..8; level 9 is the power cannon.</summary>
    public static (int BaseW, int BaseH, int MuzzleW, int MuzzleH) CannonSize(int level)
    {
        if (level >= 9) return (170, 104, 70, 140);
        int bw = 100 + level * 15 / 2;
        return (bw, bw * 62 / 100, 34 + level * 4, 84 + level * 6);
    }

    static void AddUi()
    {
        Add(UI_PANEL, 128, 128, 0.5f, 0.5f, 44, 44, 44, 44);
        Add(UI_CARD, 96, 96, 0.5f, 0.5f, 30, 30, 30, 30);
        Add(UI_BUTTON_PRIMARY, 160, 80, 0.5f, 0.5f, 40, 38, 40, 40);
        Add(UI_BUTTON_SECONDARY, 160, 80, 0.5f, 0.5f, 40, 38, 40, 40);
        Add(UI_BUTTON_DISABLED, 160, 80, 0.5f, 0.5f, 40, 38, 40, 40);
        Add(UI_BUTTON_ROUND, 96, 96);
        Add(UI_TAB, 128, 64, 0.5f, 0.5f, 28, 28, 28, 24);
        Add(UI_TAB_SELECTED, 128, 64, 0.5f, 0.5f, 28, 28, 28, 24);
        Add(UI_BADGE, 36, 36);
        Add(UI_BAR_BACK, 64, 28, 0.5f, 0.5f, 14, 13, 14, 13);
        Add(UI_BAR_FILL, 64, 28, 0.5f, 0.5f, 14, 13, 14, 13);
        Add(UI_PADLOCK, 64, 72);
        Add(UI_DOT_ON, 24, 24);
        Add(UI_DOT_OFF, 24, 24);
        Add(UI_BUBBLE, 96, 84, 0.5f, 0.5f, 28, 26, 28, 40);
        Add(UI_TOAST, 96, 64, 0.5f, 0.5f, 30, 30, 30, 30);
        Add(UI_INPUT, 96, 64, 0.5f, 0.5f, 26, 26, 26, 26);
        Add(UI_FOCUS, 96, 96, 0.5f, 0.5f, 34, 34, 34, 34);
        Add(UI_RIBBON, 256, 72, 0.5f, 0.5f, 80, 0, 80, 0);
        Add(UI_RIBBON_GOLD, 256, 72, 0.5f, 0.5f, 80, 0, 80, 0);
        Add(UI_SPOTLIGHT, 256, 256);
        Add(UI_SPOT_FRAME, 96, 96, 0.5f, 0.5f, 32, 32, 32, 32);
        Add(UI_SPOT_RING, 128, 128, 0.5f, 0.5f, 48, 48, 48, 48);
        Add(UI_HAND, 112, 128, 0.3f, 0.95f);
        Add(UI_SLIDER_KNOB, 56, 56);
        Add(UI_TAG_DONE, 96, 48);
        Add(UI_RAYS, 256, 256);
        Add(UI_SHELL_CLOSED, 128, 112);
        Add(UI_SHELL_OPEN, 128, 112);
        Add(UI_POWER_FRAME, 160, 160);
        Add(UI_POWER_SEGMENT, 160, 160);
        Add(UI_POWER_FULL, 160, 160);
    }

    static void Add(string id, int w, int h, float px = 0.5f, float py = 0.5f, int l = 0, int t = 0, int r = 0, int b = 0)
    {
        var info = new SpriteInfo(id, w, h, px, py, l, t, r, b);
        if (!byId.TryAdd(id, info)) throw new InvalidOperationException($"sprite id '{id}' twice");
        all.Add(info);
    }

    static void Anim(string id, int frames, float fps, bool loops) => animations[id] = new SpriteAnimation(id, frames, fps, loops);
}
