namespace Reefshot.Platform;

/// <summary>
/// The devices and services one engine runs with. The desktop host fills it with real devices; the
/// headless host with a manual clock, a seeded generator, silent audio and an in-memory settings store.
/// </summary>
public sealed class Services
{
    public ISettingsStore Settings = new MemorySettingsStore();
    public GameRandom Random = new(Environment.TickCount);
    /// <summary>Cosmetic randomness (bubbles, sparkle), kept apart so effects never change play.</summary>
    public GameRandom CosmeticRandom = new(Environment.TickCount ^ 0x5EED);
    public IDeviceClock Clock = new SystemClock();
    public IAudioDevice Audio = new SilentAudio();
    public ITextMeasurer TextMeasurer = new ApproximateTextMeasurer();
    public ISpriteCatalog SpriteCatalog = new DefaultSpriteCatalog();
    public IWebClient Web = new HttpWebClient();
    public IAdvertService Adverts = new StandInAdverts();
    public IAnalytics Analytics = new NoAnalytics();
    /// <summary>The window's mode; the headless stand-in only remembers what it was asked.</summary>
    public IWindowMode Window = new StandInWindow();
    /// <summary>Where the engine's log lines go (standard error unless a test collects them).</summary>
    public ILogSink LogSink = new ConsoleLogSink();
    /// <summary>The host's messages for the player, which the game shows as toasts.</summary>
    public readonly HostNotices Notices = new();
    /// <summary>Values set from the command line or the environment (probe address, font, …).</summary>
    public readonly Dictionary<string, string> Options = new();

    /// <summary>The game's embedded data files; the game names the assembly that holds them when it makes its engine.</summary>
    public Resources? Content;

    LocalizationService? localization;
    /// <summary>Phrases by name in the current language, from <see cref="Content"/>'s phrases/ tables; made on first use, keeping the chosen language in <see cref="Settings"/>.</summary>
    public LocalizationService Localization
    {
        get => localization ??= new LocalizationService(Settings, name => Content?.LoadText("phrases/" + name), new EngineLog(LogSink));
        set => localization = value;
    }

    public string? Option(string name, string? fallback = null) => Options.TryGetValue(name, out var v) ? v : fallback;
}

/// <summary>The platform's key-value settings: int, float and string slots by key.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    /// <summary>A number held as text, or an int asked as a float, reads as that number; anything else reads as the fallback.</summary>
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    IEnumerable<string> Keys { get; }
    /// <summary>Asks for pending changes to reach the disk soon; a store on disk writes them off the frame, at most once per interval.</summary>
    void Save();
    /// <summary>Writes pending changes now and returns once they are on the disk (pause, focus loss, scene change, quit).</summary>
    void Flush();
    /// <summary>Called once per frame with the engine's real time; a store that writes in the background starts its writes here.</summary>
    void Tick(double realTime);
    /// <summary>Saves that failed in this session.</summary>
    int SaveErrors { get; }
    /// <summary>Why the last save failed, or null.</summary>
    SaveProblem? LastSaveProblem { get; }
    /// <summary>Keeps a copy of the stored file aside after the game repaired values in it, and says why once.</summary>
    void KeepCopyAside(string reason);
}

/// <summary>Why a save failed: a kind the game can put in the player's words, and the system's own message.</summary>
public sealed record SaveProblem(SaveProblemKind Kind, string Message);

public enum SaveProblemKind { ReadOnly, DiskFull, NotAFolder, Other }

/// <summary>The device's local clock.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that only moves when told to; tests and the headless host use it.</summary>
public sealed class ManualClock : IDeviceClock
{
    public DateTime Now { get; set; } = new(2026, 1, 15, 10, 0, 0, DateTimeKind.Local);
    public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Utc);
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Plays clips by id. Handles let a source stop or re-volume what it started.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip; returns a handle (0 when nothing plays).</summary>
    int Play(string clipId, float volume, bool loop);
    void Stop(int handle);
    void SetVolume(int handle, float volume);
    bool IsPlaying(int handle);
}

public sealed class SilentAudio : IAudioDevice
{
    public int Play(string clipId, float volume, bool loop) => 0;
    public void Stop(int handle) { }
    public void SetVolume(int handle, float volume) { }
    public bool IsPlaying(int handle) => false;
}

/// <summary>Measures text as it will be drawn, so labels know their preferred width without a window.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in design pixels of a single line at the given font size.</summary>
    float Measure(string text, float fontSize);
}

/// <summary>A stand-in measurer: an average glyph width per font size; used when no font is loaded.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Measure(string text, float fontSize) => string.IsNullOrEmpty(text) ? 0f : text.Length * fontSize * 0.52f;
}

/// <summary>An HTTP GET whose result arrives on the main thread, through the engine's main-thread queue.</summary>
public interface IWebClient
{
    /// <summary>Starts a GET; <paramref name="done"/> receives (error or null, body) on the main thread.</summary>
    void Get(string url, float timeoutSeconds, Action<string?, string?> done);
}

/// <summary>Interstitial adverts and rewarded videos.</summary>
public interface IAdvertService
{
    bool IsInterstitialReady { get; }
    void RequestInterstitial();
    void ShowInterstitial();
    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsRewardedVideoReady { get; }
    /// <summary>Shows a rewarded video; <paramref name="rewarded"/> is told once whether it was watched to the end.</summary>
    void ShowRewardedVideo(Action<bool> rewarded);
}

/// <summary>
/// The stand-in of a run without an advertising service (the headless host, tests): no interstitials,
/// and a rewarded video that is over at once, watched to the end or not as set.
/// </summary>
public sealed class StandInAdverts : IAdvertService
{
    public bool RewardedVideoReady = true;
    public bool WatchedToTheEnd = true;
    public int InterstitialRequests { get; private set; }
    public int RewardedVideos { get; private set; }
    public bool IsInterstitialReady => false;
    public void RequestInterstitial() => InterstitialRequests++;
    public void ShowInterstitial() { }
    public bool IsRewardedVideoReady => RewardedVideoReady;

    public void ShowRewardedVideo(Action<bool>? rewarded)
    {
        RewardedVideos++;
        rewarded?.Invoke(RewardedVideoReady && WatchedToTheEnd);
    }
}

public interface IAnalytics
{
    void LogEvent(string name, string parameter, int value);
}

public sealed class NoAnalytics : IAnalytics
{
    public readonly List<string> Events = new();
    public void LogEvent(string name, string parameter, int value) => Events.Add($"{name}:{parameter}={value}");
}

/// <summary>Fullscreen or windowed. A switch may take a few frames to show; the value is what was last asked.</summary>
public interface IWindowMode
{
    bool Fullscreen { get; set; }
}

public sealed class StandInWindow : IWindowMode
{
    public bool Fullscreen { get; set; }
}
