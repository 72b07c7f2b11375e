using Reefshot.Platform;
using Reefshot.Foundation;

namespace Reefshot.Shell;

/// <summary>
/// The lost-connection check of <see cref="CUtils.CheckDisconnection"/> as an object made once and stepped by
/// its owner every frame, for a scene that checks every few seconds for as long as it lives: a probe, and
/// after a failure a second one 2 s (game time) later; two failures call the listener, a success at either
/// ends the check. Starting and running it makes no garbage. Idle → first probe → pause → second probe → idle.
/// </summary>
public sealed class DisconnectionCheck
{
    enum Stage { Idle, First, Pause, Second }

    readonly Action onDisconnected;
    readonly Action<string, string> answer;
    Stage stage;
    int code;
    double deadline, pauseEnds;
    /// <summary>Answers still owed to probes that were given up at their deadline: they must not count for a later one.</summary>
    int late;
    // read once: the address's check makes a new Uri on every read
    string url;
    float timeout;

    public DisconnectionCheck(Action onDisconnected)
    {
        this.onDisconnected = onDisconnected;
        answer = OnAnswer;
    }

    public bool IsRunning => stage != Stage.Idle;

    /// <summary>Starts a check unless one is running.</summary>
    public void Begin()
    {
        if (IsRunning) return;
        stage = Stage.First;
        Probe();
    }

    public void Step()
    {
        var engine = Engine.Current;
        switch (stage)
        {
            case Stage.First:
            case Stage.Second:
                if (code < 0 && engine.Clock.RealTime < deadline) return;
                if (code < 0)
                {
                    late++;
                    code = CUtils.CONNECTION_ERROR;
                }
                if (code == CUtils.CONNECTED) stage = Stage.Idle;
                else if (stage == Stage.First)
                {
                    stage = Stage.Pause;
                    pauseEnds = Time.timeAsDouble + CUtils.RECHECK_DELAY;
                }
                else
                {
                    stage = Stage.Idle;
                    onDisconnected?.Invoke();
                }
                return;
            case Stage.Pause:
                if (Time.timeAsDouble < pauseEnds - 1e-9) return;
                stage = Stage.Second;
                Probe();
                return;
        }
    }

    void Probe()
    {
        var engine = Engine.Current;
        code = -1;
        var web = engine.Services.Web;
        if (web == null)
        {
            code = CUtils.CONNECTION_ERROR;
            return;
        }
        if (url == null)
        {
            url = GameSettings.GetUrl(GameSettings.PROBE_URL);
            timeout = GameSettings.GetSeconds(GameSettings.PROBE_TIMEOUT);
        }
        deadline = engine.Clock.RealTime + timeout + CUtils.TIMEOUT_MARGIN;
        try { web.Get(url, timeout, answer); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"connectivity probe: {e.Message}");
            code = CUtils.CONNECTION_ERROR;
        }
    }

    void OnAnswer(string error, string body)
    {
        if (late > 0)
        {
            late--;
            return;
        }
        if (code < 0) code = CUtils.ResultCode(error, body);
    }
}
