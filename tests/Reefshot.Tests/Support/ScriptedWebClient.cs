using Reefshot.Platform;

namespace Reefshot.Tests;

/// <summary>
/// A web client that answers from a script: each request takes the next reply (the last one repeats),
/// delivered on the main thread after the reply's number of frames, or never for a hanging reply.
/// </summary>
public sealed class ScriptedWebClient : IWebClient
{
    public readonly record struct Reply(string Error, string Body, int Frames = 1, bool Hang = false);

    public static Reply Page(string body = "<html>ok</html>", int frames = 1) => new(null, body, frames);
    public static Reply Refused(int frames = 1) => new("Connection refused", "", frames);
    public static Reply Empty(int frames = 1) => new(null, "", frames);
    public static Reply Hangs() => new(null, null, 0, true);

    readonly List<Reply> replies;
    public readonly List<(string url, float timeout, long frame)> Requests = new();

    public ScriptedWebClient(params Reply[] replies) => this.replies = new List<Reply>(replies);

    public void Get(string url, float timeoutSeconds, Action<string, string> done)
    {
        var engine = Engine.Current;
        Requests.Add((url, timeoutSeconds, engine.FrameCount));
        var reply = replies[Math.Min(Requests.Count - 1, replies.Count - 1)];
        if (reply.Hang) return;
        Deliver(engine, reply.Frames, () => done(reply.Error, reply.Body));
    }

    static void Deliver(Engine engine, int frames, Action action)
    {
        if (frames <= 1) engine.Post(action);
        else engine.Post(() => Deliver(engine, frames - 1, action));
    }
}
