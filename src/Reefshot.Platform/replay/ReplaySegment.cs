namespace Reefshot.Platform;

/// <summary>
/// One engine's run inside a replay: the scene it loaded, the generators' and clocks' state just before
/// that load, and the frames that followed. A replay of one level is one segment; a run that restarted
/// the game (the monkey's) holds one per engine, all on the same store.
/// </summary>
public sealed class ReplaySegment
{
    public int Scene;
    public ulong Random, Cosmetic;
    public double GameTime, RealTime;
    public float TimeScale = 1f;
    /// <summary>The device clock's reading (ticks of local time).</summary>
    public long ClockTicks;
    /// <summary>What answers the web in this run: <see cref="NO_WEB"/>, <see cref="RECORDED_WEB"/> (the <see cref="Answers"/>), else the seed of the game's stand-in.</summary>
    public long WebSeed = NO_WEB;
    public const long NO_WEB = -1, RECORDED_WEB = -2;
    /// <summary>The web's answers as they came, when <see cref="WebSeed"/> is <see cref="RECORDED_WEB"/>.</summary>
    public List<WebAnswer> Answers = new();
    public ReplayTape Tape = new();

    /// <summary>The state of a running engine at the moment a scene is about to be built.</summary>
    public static ReplaySegment Capture(Engine engine, int scene, long webSeed, int tapeCapacity = 16 * 1024) => new()
    {
        Scene = scene,
        Random = engine.Services.Random.State,
        Cosmetic = engine.Services.CosmeticRandom.State,
        GameTime = engine.Clock.GameTime,
        RealTime = engine.Clock.RealTime,
        TimeScale = engine.Clock.TimeScale,
        ClockTicks = engine.Services.Clock.Now.Ticks,
        WebSeed = webSeed,
        Tape = new ReplayTape(tapeCapacity),
    };

    /// <summary>Puts a fresh engine where the recorded one stood before its scene was built.</summary>
    public void Restore(Engine engine)
    {
        if (engine.Services.Clock is ManualClock clock) clock.Now = new DateTime(ClockTicks, DateTimeKind.Local);
        engine.Services.Random.State = Random;
        engine.Services.CosmeticRandom.State = Cosmetic;
        engine.Clock.GameTime = GameTime;
        engine.Clock.RealTime = RealTime;
        engine.Clock.TimeScale = TimeScale;
    }

    /// <summary>The segment as it stands, its frames copied, while its own tape goes on recording.</summary>
    public ReplaySegment CopyUpToNow()
    {
        var copy = (ReplaySegment)MemberwiseClone();
        copy.Tape = ReplayTape.Of(Tape.Bytes.ToArray(), Tape.Frames);
        copy.Answers = new List<WebAnswer>(Answers);
        return copy;
    }
}
