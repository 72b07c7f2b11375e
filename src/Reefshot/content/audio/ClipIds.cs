namespace Reefshot.Content;

/// <summary>
/// The stable names of every sound the game plays. The audio device turns each id into a clip; the
/// game only ever passes these strings, so the tables below are the whole contract between the two.
/// </summary>
public static class ClipIds
{
    public const string CLICK = "ui.click";
    public const string FANFARE = "ui.fanfare";
    public const string COIN = "fx.coin";
    /// <summary>A coin landing in the counter: a quick rising sparkle after the catch's chime.</summary>
    public const string COIN_LAND = "fx.coin.land";
    public const string BUBBLE = "fx.bubble";
    public const string EXPLOSION = "fx.explosion";
    public const string ELECTRIC = "fx.electric";
    /// <summary>The special round's shoal is on its way: low horn calls and a shimmer.</summary>
    public const string WAVE = "fx.wave";

    public const string MUSIC_MENU = "music.menu";
    public const string MUSIC_MAIN = "music.main";
    public const string MUSIC_TANK = "music.tank";

    /// <summary>One firing sound per bullet template: 0–8 the cannons 1–9, 9 the power bullet.</summary>
    public const int SHOT_COUNT = 10;

    /// <summary>Shot ids by bullet template index ("shot.0" … "shot.9").</summary>
    public static readonly string[] Shots = MakeShots();

    /// <summary>By <c>Sound.Button</c> value: 0 Default, 1 Gratz.</summary>
    public static readonly string[] ButtonClips = { CLICK, FANFARE };

    /// <summary>By <c>Sound.Others</c> value: 0 CoinCollected, 1 BUBBLE, 2 EXPLOSION, 3 ELECTRIC.</summary>
    public static readonly string[] OtherClips = { COIN, BUBBLE, EXPLOSION, ELECTRIC };

    /// <summary>By <c>Music.Type</c> value: 0 None (no track), 1 MainMusic, 2 MenuMusic, 3 TankMusic.</summary>
    public static readonly string[] MusicClips = { null, MUSIC_MAIN, MUSIC_MENU, MUSIC_TANK };

    /// <summary>Every effect id (shots included), each once.</summary>
    public static readonly string[] Effects = MakeEffects();

    /// <summary>The looping music tracks.</summary>
    public static readonly string[] Music = { MUSIC_MENU, MUSIC_MAIN, MUSIC_TANK };

    /// <summary>Enumeration member name (of <c>Sound.Button</c>, <c>Sound.Others</c> or <c>Music.Type</c>) → clip id.</summary>
    public static readonly IReadOnlyDictionary<string, string> ByEnumName = new Dictionary<string, string>
    {
        ["Default"] = CLICK,
        ["Gratz"] = FANFARE,
        ["CoinCollected"] = COIN,
        ["Bubble"] = BUBBLE,
        ["Explosion"] = EXPLOSION,
        ["Electric"] = ELECTRIC,
        ["MainMusic"] = MUSIC_MAIN,
        ["MenuMusic"] = MUSIC_MENU,
        ["TankMusic"] = MUSIC_TANK,
    };

    /// <summary>The shot of a bullet template; an index out of range takes the nearest template.</summary>
    public static string Shot(int templateIndex) => Shots[Math.Clamp(templateIndex, 0, SHOT_COUNT - 1)];

    public static bool IsMusic(string clipId) => clipId is MUSIC_MENU or MUSIC_MAIN or MUSIC_TANK;

    static string[] MakeShots()
    {
        var shots = new string[SHOT_COUNT];
        for (int i = 0; i < SHOT_COUNT; i++) shots[i] = "shot." + i;
        return shots;
    }

    static string[] MakeEffects()
    {
        var all = new List<string> { CLICK, FANFARE, COIN, COIN_LAND, BUBBLE, EXPLOSION, ELECTRIC, WAVE };
        all.AddRange(Shots);
        return all.ToArray();
    }
}
