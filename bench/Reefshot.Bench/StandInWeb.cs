using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// A web client for the bench that never leaves the process: every request is answered with a page at the
/// start of the next frame, from a reused list, so the probes themselves make no garbage.
/// </summary>
public sealed class StandInWeb : IWebClient, IFrameSystem
{
    const string PAGE = "<html>reef</html>";
    readonly List<Action<string, string>> due = new(8), now = new(8);
    bool installed;

    public FramePhase Phase => FramePhase.Input;
    public void OnDestroyed(GameObject go) { }

    public void Get(string url, float timeoutSeconds, Action<string, string> done)
    {
        if (!installed)
        {
            Engine.Current.AddSystem(this);
            installed = true;
        }
        due.Add(done);
    }

    public void Step(Engine engine)
    {
        now.AddRange(due);
        due.Clear();
        for (int i = 0; i < now.Count; i++) now[i](null, PAGE);
        now.Clear();
    }
}
