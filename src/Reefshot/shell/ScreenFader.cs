using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Optional fade between scenes, kept on the persistent shell object. <see cref="GotoScene"/> fades out
/// over <see cref="DURATION"/> and then loads; after any load, a fader that had faded out fades back in
/// and hides its full-screen image once the fade is over.
/// </summary>
public sealed class ScreenFader : Component
{
    public const float DURATION = 0.37f;
    public const string FADE_OUT = "fade_out", FADE_IN = "fade_in";
    public const string OUT_STATE = "ScreenFader_Out", IN_STATE = "ScreenFader_In";

    public static ScreenFader instance;
    /// <summary>The full-screen image, shown while faded.</summary>
    public GameObject image;
    /// <summary>The fade's state, as its animator would name it.</summary>
    public string state = IN_STATE;

    internal static void Reset() => instance = null;

    protected internal override void Awake()
    {
        instance = this;
        Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected internal override void OnDestroy()
    {
        Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        if (instance == this) instance = null;
    }

    public void GotoScene(int sceneIndex)
    {
        SetTrigger(FADE_OUT);
        image?.SetActive(true);
        Timer.Schedule(this, DURATION, () => CUtils.LoadScene(sceneIndex, false));
    }

    void OnSceneLoaded(int sceneIndex)
    {
        if (state != OUT_STATE) return;
        SetTrigger(FADE_IN);
        Timer.Schedule(this, DURATION, () => image?.SetActive(false));
    }

    void SetTrigger(string trigger) => state = trigger == FADE_OUT ? OUT_STATE : IN_STATE;
}
