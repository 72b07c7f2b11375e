namespace Reefshot.Platform;

/// <summary>One answer of the web as a recorded run received it: the frame its callback ran in and the request it answered.</summary>
public readonly record struct WebAnswer(int Frame, int Request, string? Error, string? Body)
{
    /// <summary>Only so much of a page is kept: the game reads whether one came, never what it says.</summary>
    public const int MAX_BODY = 1024;
}

/// <summary>
/// Passes requests to the real web and writes each answer into the segment being recorded, with the frame
/// its callback ran in, so a replay can hand the game the same answers at the same frames.
/// </summary>
public sealed class RecordingWebClient : IWebClient
{
    readonly IWebClient inner;
    readonly ReplaySegment segment;
    int requests;

    public RecordingWebClient(IWebClient inner, ReplaySegment segment)
    {
        this.inner = inner;
        this.segment = segment;
    }

    /// <summary>The client it passes to.</summary>
    public IWebClient Inner => inner;

    public void Get(string url, float timeoutSeconds, Action<string?, string?> done)
    {
        int request = requests++;
        inner.Get(url, timeoutSeconds, (error, body) =>
        {
            string? kept = body != null && body.Length > WebAnswer.MAX_BODY ? body[..WebAnswer.MAX_BODY] : body;
            segment.Answers.Add(new WebAnswer(segment.Tape.Frames, request, error, kept));
            done(error, body);
        });
    }
}

/// <summary>The web of a replay: each request is answered as the recording was, in the frame it was.</summary>
public sealed class AnsweringWebClient : IWebClient
{
    readonly IReadOnlyList<WebAnswer> answers;
    readonly List<Action<string?, string?>> waiting = new();
    int next;

    public AnsweringWebClient(IReadOnlyList<WebAnswer> answers) => this.answers = answers;

    public void Get(string url, float timeoutSeconds, Action<string?, string?> done) => waiting.Add(done);

    /// <summary>Before frame <paramref name="frame"/> of the segment runs: posts the answers its callbacks ran in.</summary>
    public void BeforeFrame(Engine engine, int frame)
    {
        while (next < answers.Count && answers[next].Frame <= frame)
        {
            var a = answers[next++];
            if (a.Frame < frame || a.Request >= waiting.Count) continue; // asked otherwise than recorded: the replay has gone its own way
            var done = waiting[a.Request];
            engine.Post(() => done(a.Error, a.Body));
        }
    }
}
