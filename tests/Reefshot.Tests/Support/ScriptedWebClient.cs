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
        if (engine.GetSystem<Delivery>() == null) engine.AddSystem(new Delivery());
        engine.GetSystem<Delivery>().Add(engine.FrameCount + reply.Frames, () => done(reply.Error, reply.Body));
    }

    /// <summary>Hands each answer over at the start of its frame, as a real client's main-thread post would.</summary>
    sealed class Delivery : IFrameSystem
    {
        readonly List<(long frame, Action action)> due = new();
        public FramePhase Phase => FramePhase.Input;
        public void Add(long frame, Action action) => due.Add((frame, action));
        public void OnDestroyed(GameObject go) { }

        public void Step(Engine engine)
        {
            for (int i = 0; i < due.Count; i++)
            {
                if (due[i].frame > engine.FrameCount) continue;
                var action = due[i].action;
                due.RemoveAt(i--);
                action();
            }
        }
    }
}
