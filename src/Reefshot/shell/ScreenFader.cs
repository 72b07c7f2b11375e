using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Optional fade between scenes, kept on the persistent shell object. <see cref="GotoScene"/> fades the
/// full-screen image in over <see cref="DURATION"/> and then loads; after any load, a fader that had
/// faded out fades back in and hides its image once the fade is over.
/// </summary>
public sealed class ScreenFader : Component, ISceneFade
{
    public const float DURATION = 0.37f;
    public const string FADE_OUT = "fade_out", FADE_IN = "fade_in";
    public const string OUT_STATE = "ScreenFader_Out";

    public static ScreenFader instance => Engine.Current?.Slots.Get<ISceneFade>() as ScreenFader;
    public Animator animator;
    /// <summary>The full-screen image, shown while a fade runs.</summary>
    public Image image;

    protected override void Awake()
    {
        Engine.Current.Slots.Set<ISceneFade>(this);
        Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        Engine.Current.Slots.Clear<ISceneFade>(this);
    }

    public void GotoScene(int sceneIndex)
    {
        animator.SetTrigger(FADE_OUT);
        image.Enabled = true;
        Timer.Schedule(this, DURATION, () => CUtils.LoadScene(sceneIndex, false));
    }

    void OnSceneLoaded(int sceneIndex)
    {
        if (!animator.IsInState(OUT_STATE)) return;
        animator.SetTrigger(FADE_IN);
        Timer.Schedule(this, DURATION, () => image.Enabled = false);
    }
}
