using Reefshot.Platform;

namespace Reefshot.Autoplay;

/// <summary>
/// A network for random play: every request is answered on the next frame, by a page or by a failure at
/// the toss of a seeded coin, so a random player finds the arena's door both open and shut.
/// </summary>
public sealed class CoinFlipWebClient : IWebClient
{
    const string PAGE = "<html>ok</html>", FAILURE = "offline";
    readonly GameRandom random;

    public CoinFlipWebClient(int seed) => random = new GameRandom(seed ^ 0x7EB);

    public void Get(string url, float timeoutSeconds, Action<string, string> done)
    {
        bool answers = random.Value < 0.5f;
        Engine.Current.Post(() => done(answers ? null : FAILURE, answers ? PAGE : ""));
    }
}
