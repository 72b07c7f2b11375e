namespace Reefshot.Platform;

/// <summary>One answer of the web as a recorded run received it: the frame its callback ran in and the request it answered.</summary>
public readonly record struct WebAnswer(int Frame, int Request, string? Error, string? Body)
{
    /// <summary>A longer page is kept only as a marker: the game reads whether one came, never what it says.</summary>
    public const int MAX_BODY = 1024;
}

/// <summary>
/// Passes requests to the real web and writes each answer into the segment being recorded, with the frame
/// its callback ran in, so a replay can hand the game the same answers at the same frames. A page longer than
/// <see cref="WebAnswer.MAX_BODY"/> is kept as a marker of that length's worth of nothing: the game reads only
/// whether a page came. Each request's callback comes from a small pool, so a probe allocates nothing here.
/// </summary>
public sealed class RecordingWebClient : IWebClient
{
    /// <summary>What stands for a page too long to keep.</summary>
    public const string LONG_PAGE = "(a page)";

    readonly IWebClient inner;
    readonly ReplaySegment segment;
    readonly Stack<Pending> free = new(2);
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
        var pending = free.Count > 0 ? free.Pop() : new Pending(this);
        pending.request = requests++;
        pending.done = done;
        inner.Get(url, timeoutSeconds, pending.answer);
    }

    void Record(int request, string? error, string? body)
    {
        string? kept = body != null && body.Length > WebAnswer.MAX_BODY ? LONG_PAGE : body;
        segment.Answers.Add(new WebAnswer(segment.Tape.Frames, request, error, kept));
    }

    /// <summary>One request on its way: its number and whom to tell, with its callback made once.</summary>
    sealed class Pending
    {
        readonly RecordingWebClient owner;
        public readonly Action<string?, string?> answer;
        public int request;
        public Action<string?, string?>? done;

        public Pending(RecordingWebClient owner)
        {
            this.owner = owner;
            answer = Answer;
        }

        void Answer(string? error, string? body)
        {
            var tell = done;
            done = null;
            owner.Record(request, error, body);
            owner.free.Push(this);
            tell?.Invoke(error, body);
        }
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
