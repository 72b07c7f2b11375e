using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// Runs an engine without a window: a fixed frame step, a manual device clock, a seeded generator, an
/// in-memory settings store (unless given one) and a scripted pointer and keyboard. Tests drive it frame
/// by frame; nothing here sleeps.
/// </summary>
public sealed class HeadlessHost
{
    public readonly Engine Engine;
    public readonly ManualClock Clock;
    public float FrameStep = 1f / 60f;
    Vector2 pointer;
    bool held;

    /// <param name="createEngine">Makes the engine from the host's services (the game's own start, or a bare engine).</param>
    /// <param name="seed">Seeds the play and the cosmetic generators.</param>
    /// <param name="settings">The settings store; an in-memory one by default.</param>
    /// <param name="clock">A clock to go on with (a restart on the same machine); a new one by default.</param>
    public HeadlessHost(Func<Services, Engine> createEngine, int seed = 12345, ISettingsStore? settings = null, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        var services = new Services
        {
            Settings = settings ?? new MemorySettingsStore(),
            Random = new GameRandom(seed),
            CosmeticRandom = new GameRandom(seed ^ 0x5EED),
            Clock = Clock,
            Web = new OfflineWebClient(),
        };
        Engine = createEngine(services);
        Engine.Input.ScreenSize = new Vector2(1366, 768);
    }

    public Services Services => Engine.Services;
    public InputState Input => Engine.Input;

    /// <summary>A screen set smaller than the window may be is taken at the window's floor, as the window manager would.</summary>
    void KeepToTheFloor() => Engine.Input.ScreenSize = Vector2.Max(Engine.Input.ScreenSize, Screen.Minimum);

    /// <summary>Runs one frame; the device clock moves with real time.</summary>
    public void Step()
    {
        KeepToTheFloor();
        Engine.Input.SetPointer(pointer, held);
        Engine.Step(FrameStep);
        Clock.Advance(TimeSpan.FromSeconds(FrameStep));
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameStep - 1e-4f);
        Run(frames);
    }

    /// <summary>Moves the pointer, in screen pixels (y down).</summary>
    public void PointerAt(Vector2 screen) => pointer = screen;
    public void PointerDown(Vector2 screen) { pointer = screen; held = true; }
    public void PointerUp() => held = false;

    /// <summary>A press and release at a point over two frames.</summary>
    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Presses the back key (Escape) for the next frame.</summary>
    public void Back()
    {
        Engine.Input.BackPressed = true;
        KeepToTheFloor();
        Engine.Step(FrameStep);
        Clock.Advance(TimeSpan.FromSeconds(FrameStep));
    }

    public void Type(string text)
    {
        Engine.Input.TypedText.Append(text);
        Step();
    }
}

/// <summary>A web client with no network: every request fails on the next frame.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public string? Error = "offline";
    public string Body = "";
    public int Requests { get; private set; }

    public void Get(string url, float timeoutSeconds, Action<string?, string?> done)
    {
        Requests++;
        var engine = Engine.Running;
        string? error = Error;
        string body = Body;
        engine.Post(() => done(error, body));
    }
}
