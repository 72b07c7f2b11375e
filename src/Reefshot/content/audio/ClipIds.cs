namespace Reefshot.Content;

/// <summary>
/// The stable names of every sound the game plays. The audio device turns each id into a clip; the
/// game only ever passes these strings, so the tables below are the whole contract between the two.
/// </summary>
public static class ClipIds
{
    public const string Click = "ui.click";
    public const string Fanfare = "ui.fanfare";
    public const string Coin = "fx.coin";
    public const string Bubble = "fx.bubble";
    public const string Explosion = "fx.explosion";
    public const string Electric = "fx.electric";

    public const string MusicMenu = "music.menu";
    public const string MusicMain = "music.main";
    public const string MusicTank = "music.tank";

    /// <summary>One firing sound per bullet template: 0–8 the cannons 1–9, 9 the power bullet.</summary>
    public const int ShotCount = 10;

    /// <summary>Shot ids by bullet template index ("shot.0" … "shot.9").</summary>
    public static readonly string[] Shots = MakeShots();

    /// <summary>By <c>Sound.Button</c> value: 0 Default, 1 Gratz.</summary>
    public static readonly string[] ButtonClips = { Click, Fanfare };

    /// <summary>By <c>Sound.Others</c> value: 0 CoinCollected, 1 Bubble, 2 Explosion, 3 Electric.</summary>
    public static readonly string[] OtherClips = { Coin, Bubble, Explosion, Electric };

    /// <summary>By <c>Music.Type</c> value: 0 None (no track), 1 MainMusic, 2 MenuMusic, 3 TankMusic.</summary>
    public static readonly string[] MusicClips = { null, MusicMain, MusicMenu, MusicTank };

    /// <summary>Every effect id (shots included), each once.</summary>
    public static readonly string[] Effects = MakeEffects();

    /// <summary>The looping music tracks.</summary>
    public static readonly string[] Music = { MusicMenu, MusicMain, MusicTank };

    /// <summary>Enumeration member name (of <c>Sound.Button</c>, <c>Sound.Others</c> or <c>Music.Type</c>) → clip id.</summary>
    public static readonly IReadOnlyDictionary<string, string> ByEnumName = new Dictionary<string, string>
    {
        ["Default"] = Click,
        ["Gratz"] = Fanfare,
        ["CoinCollected"] = Coin,
        ["Bubble"] = Bubble,
        ["Explosion"] = Explosion,
        ["Electric"] = Electric,
        ["MainMusic"] = MusicMain,
        ["MenuMusic"] = MusicMenu,
        ["TankMusic"] = MusicTank,
    };

    /// <summary>The shot of a bullet template; an index out of range takes the nearest template.</summary>
    public static string Shot(int templateIndex) => Shots[Math.Clamp(templateIndex, 0, ShotCount - 1)];

    public static bool IsMusic(string clipId) => clipId is MusicMenu or MusicMain or MusicTank;

    static string[] MakeShots()
    {
        var shots = new string[ShotCount];
        for (int i = 0; i < ShotCount; i++) shots[i] = "shot." + i;
        return shots;
    }

    static string[] MakeEffects()
    {
        var all = new List<string> { Click, Fanfare, Coin, Bubble, Explosion, Electric };
        all.AddRange(Shots);
        return all.ToArray();
    }
}
