using System.Collections;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Scene changes and the connectivity probe. Probe result codes: 0 the page answered with a body, 1 the
/// request failed (or timed out), 2 it answered with an empty body. A probe is a timed step of the
/// component that runs it: it never blocks a frame, and it ends with that component.
/// </summary>
public static partial class CUtils
{
    public const int CONNECTED = 0, CONNECTION_ERROR = 1, CONNECTION_EMPTY = 2;
    /// <summary>Seconds between the two probes of a disconnection check.</summary>
    public const float RECHECK_DELAY = 2f;
    // The web client enforces the timeout; this margin only covers a client that never answers.
    internal const float TIMEOUT_MARGIN = 1f;

    /// <summary>Loads the scene at the end of this frame, or through the screen fader when asked.</summary>
    public static void LoadScene(int sceneIndex, bool useScreenFader = false)
    {
        var engine = Engine.Current;
        var fade = useScreenFader ? engine.Slots.Get<ISceneFade>() : null;
        if (fade != null) fade.GotoScene(sceneIndex);
        else engine.Scenes.Load(sceneIndex);
    }

    public static void LoadLevel(int levelIndex) => LoadScene(levelIndex, false);

    /// <summary>Probes the endpoint once; <paramref name="connectionListener"/> gets the code on the main thread.</summary>
    public static Coroutine CheckConnection(Component behaviour, Action<int> connectionListener) =>
        behaviour.StartCoroutine(Probe(connectionListener));

    /// <summary>Probes, and after a failure probes once more 2 s later; a second failure calls <paramref name="onDisconnected"/>.</summary>
    public static Coroutine CheckDisconnection(Component behaviour, Action onDisconnected) =>
        behaviour.StartCoroutine(Disconnection(onDisconnected));

    static IEnumerator Disconnection(Action onDisconnected)
    {
        int code = CONNECTED;
        yield return Probe(c => code = c);
        if (code == CONNECTED) yield break;
        yield return new WaitForSeconds(RECHECK_DELAY);
        yield return Probe(c => code = c);
        if (code != CONNECTED) onDisconnected?.Invoke();
    }

    static IEnumerator Probe(Action<int> listener)
    {
        var engine = Engine.Current;
        var web = engine.Services.Web;
        int code = -1;
        if (web == null) code = CONNECTION_ERROR;
        else
        {
            float timeout = GameSettings.GetSeconds(GameSettings.PROBE_TIMEOUT);
            double deadline = engine.Clock.RealTime + timeout + TIMEOUT_MARGIN;
            try
            {
                web.Get(GameSettings.GetUrl(GameSettings.PROBE_URL), timeout, (error, body) =>
                {
                    if (code < 0) code = ResultCode(error, body);
                });
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning($"connectivity probe: {e.Message}");
                code = CONNECTION_ERROR;
            }
            // Polled per frame in real time, so a frozen time scale cannot stall it.
            while (code < 0 && engine.Clock.RealTime < deadline) yield return null;
            if (code < 0) code = CONNECTION_ERROR;
        }
        listener?.Invoke(code);
    }

    internal static int ResultCode(string error, string body)
    {
        if (!string.IsNullOrEmpty(error)) return CONNECTION_ERROR;
        return string.IsNullOrEmpty(body) ? CONNECTION_EMPTY : CONNECTED;
    }
}
