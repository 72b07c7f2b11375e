using Reefshot.Platform;

namespace Reefshot.Autoplay;

/// <summary>
/// A long run of the <see cref="Monkey"/> on a headless game: each frame the monkey drives the input, the
/// game steps, and the <see cref="InvariantWatch"/> checks it. When the monkey quits the game (the home
/// screen's quit question answered yes), or an exception escapes a frame, the game is started again on
/// the same settings store and clock, as a player would start it again a while later (from a minute to a
/// day and a half: the day's top-ups and the lives come back), and the run goes on.
/// </summary>
public sealed class MonkeySession
{
    readonly Func<int, HeadlessHost> start;
    readonly Monkey monkey;
    readonly GameRandom away;
    const float AWAY_MIN_HOURS = 1f / 60f, AWAY_MAX_HOURS = 36f;

    public InvariantWatch Watch { get; }
    public HeadlessHost Host { get; private set; }
    /// <summary>Friends on their own devices beside the monkey; none plays alone.</summary>
    public FriendHands Friends { get; init; }
    /// <summary>Times the game was started again after quitting or crashing.</summary>
    public int Restarts { get; private set; }

    /// <param name="start">Makes the game's host for the given run (0 first, then 1, 2, … after each
    /// restart); every call must use the same settings store and clock.</param>
    /// <param name="seed">Seeds the random player and its time away, so a run can be played again.</param>
    /// <param name="log">Where the first breach of each invariant is told, with its frame.</param>
    public MonkeySession(Func<int, HeadlessHost> start, int seed, TextWriter log)
    {
        this.start = start;
        monkey = new Monkey(seed);
        away = new GameRandom(seed ^ 0xA3A7);
        Watch = new InvariantWatch(log);
        Begin();
    }

    public void Run(long frames)
    {
        for (long i = 0; i < frames; i++)
        {
            Watch.BeginFrame();
            try
            {
                monkey.Drive(Host);
                Friends?.Drive(Host.Input.Devices);
                Host.Step();
                Watch.Check(Host.Engine);
            }
            catch (Exception e)
            {
                Watch.Thrown(e);
                Restart();
                continue;
            }
            if (Host.Engine.QuitRequested) Restart();
        }
    }

    /// <summary>The game goes away as the window would close it: told it is paused, so it saves.</summary>
    public void End() => Host.Engine.ApplicationPause(true);

    void Restart()
    {
        End();
        Restarts++;
        Host.Clock.Advance(TimeSpan.FromHours(away.Range(AWAY_MIN_HOURS, AWAY_MAX_HOURS)));
        Begin();
    }

    void Begin()
    {
        Host = start(Restarts);
        Watch.Attach(Host.Engine);
    }
}
