using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Base of every scene controller. When created: makes the persistent shell object from
/// <see cref="gameMaster"/> unless one exists, and applies the store's encryption switch. When first
/// updated: writes the store to disk and waits for it, tells the scene-entered listener, and plays the scene's music. The store
/// is written again, and waited for, whenever the application is paused or resumed.
/// </summary>
public abstract class BaseController : Component
{
    /// <summary>Template of the persistent shell object, set with the scene.</summary>
    public Prefab gameMaster;
    /// <summary>This scene's track; None keeps the previous scene's.</summary>
    public Music.Type music;
    public string sceneName;

    /// <summary>Called with <see cref="sceneName"/> when a scene starts; the missions' job worker listens here.</summary>
    public static Action<string> onEnterScene
    {
        get => Engine.Current.Slots.Of<SceneEntered>().listeners;
        set => Engine.Current.Slots.Of<SceneEntered>().listeners = value;
    }
    sealed class SceneEntered { public Action<string> listeners; }

    protected override void Awake()
    {
        if (GameMaster.instance == null && gameMaster != null) GameObject.Instantiate(gameMaster);
        CPlayerPrefs.useRijndael(CommonConst.ENCRYPTION_PREFS);
    }

    protected override void Start()
    {
        CPlayerPrefs.Flush();
        onEnterScene?.Invoke(sceneName);
        if (Music.instance != null) Music.instance.Play(music);
    }

    protected override void OnApplicationPause(bool paused) => CPlayerPrefs.Flush();

    /// <summary>A player who switches away may not come back: what was played goes to the disk now.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) CPlayerPrefs.Flush();
    }
}
